using Microsoft.Xna.Framework.Audio;

namespace Roadforge.Desktop;

/// <summary>Plays a long clip straight from its file, so that only the next two seconds of it are ever in memory.</summary>
sealed class MusicStream : IDisposable
{
    const int ChunksAhead = 4;
    const double ChunkSeconds = 0.5;

    readonly WavReader file;
    readonly bool loops;
    readonly byte[] chunk;

    public MusicStream(string path, bool loops)
    {
        (file, this.loops) = (new(path), loops);
        Instance = new(file.SampleRate, AudioChannels.Mono);
        chunk = new byte[Instance.GetSampleSizeInBytes(TimeSpan.FromSeconds(ChunkSeconds))];
        Instance.BufferNeeded += (_, _) => Feed();
        Feed();
    }

    public DynamicSoundEffectInstance Instance { get; }

    public bool IsOver => !loops && Instance.PendingBufferCount == 0;

    public void Dispose()
    {
        Instance.Dispose();
        file.Dispose();
    }

    void Feed()
    {
        while (Instance.PendingBufferCount < ChunksAhead)
        {
            if (file.Read(chunk) is > 0 and var length)
                Instance.SubmitBuffer(chunk, 0, length);
            else if (loops)
                file.Rewind();
            else
                return;
        }
    }
}
