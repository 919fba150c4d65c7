using Microsoft.Xna.Framework.Audio;

namespace Roadforge.Desktop;

/// <summary>
/// Plays a long clip straight from its file, so that only the next two seconds of it are ever in memory. It is kept
/// once it has ended, and plays its clip again from the start.
/// </summary>
sealed class MusicStream : IDisposable
{
    const int ChunksAhead = 4;
    const double ChunkSeconds = 0.5;

    readonly WavReader file;
    readonly byte[] chunk;
    bool loops;

    public MusicStream(string path)
    {
        file = new(path);
        Instance = new(file.SampleRate, AudioChannels.Mono);
        chunk = new byte[Instance.GetSampleSizeInBytes(TimeSpan.FromSeconds(ChunkSeconds))];
        Instance.BufferNeeded += (_, _) => Feed();
    }

    public DynamicSoundEffectInstance Instance { get; }

    public bool IsOver => !loops && Instance.PendingBufferCount == 0;

    /// <summary>Queues the clip from its start; the instance must be stopped, with nothing left queued.</summary>
    public void Start(bool loops)
    {
        this.loops = loops;
        file.Rewind();
        Feed();
    }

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
