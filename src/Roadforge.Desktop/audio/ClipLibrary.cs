using Microsoft.Xna.Framework.Audio;
using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>Loads a clip when it is first played. Effects stay; music, which is large, goes as soon as nobody plays it.</summary>
sealed class ClipLibrary(string contentFolder) : IDisposable
{
    const float ShortestMusicSeconds = 10;
    const int HeaderBytes = 44;
    const int SampleRateAt = 24;

    readonly Dictionary<string, Loaded> loaded = [];

    /// <summary>Reused, so that changing the music leaves no large garbage.</summary>
    byte[] buffer = [];

    public static bool IsMusic(AudioClip clip) => clip.Seconds >= ShortestMusicSeconds;

    public SoundEffectInstance Rent(AudioClip clip)
    {
        if (!loaded.TryGetValue(clip.Path, out var entry))
            loaded[clip.Path] = entry = new(Load(BakedContent.ClipFile(contentFolder, clip.Path)));
        entry.Rented++;
        return entry.Idle.TryPop(out var instance) ? instance : entry.Effect.CreateInstance();
    }

    public void Return(AudioClip clip, SoundEffectInstance instance)
    {
        var entry = loaded[clip.Path];
        entry.Idle.Push(instance);
        if (--entry.Rented == 0 && IsMusic(clip) && loaded.Remove(clip.Path))
            entry.Dispose();
    }

    public void Dispose()
    {
        foreach (var entry in loaded.Values)
            entry.Dispose();
        loaded.Clear();
    }

    SoundEffect Load(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            var length = (int)file.Length;
            if (buffer.Length < length)
                buffer = GC.AllocateUninitializedArray<byte>(length);
            file.ReadExactly(buffer, 0, length);
            if (length <= HeaderBytes || !buffer.AsSpan().StartsWith("RIFF"u8))
                throw new InvalidDataException("It is not a WAV file.");
            var sampleRate = BitConverter.ToInt32(buffer, SampleRateAt);
            return new(buffer, HeaderBytes, length - HeaderBytes, sampleRate, AudioChannels.Mono, 0, 0);
        }
        catch (Exception failure)
            when (failure is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException)
        {
            throw new ContentException($"The clip {path} cannot be read: {failure.Message}", failure);
        }
    }

    sealed class Loaded(SoundEffect effect) : IDisposable
    {
        public SoundEffect Effect => effect;
        public Stack<SoundEffectInstance> Idle { get; } = [];
        public int Rented { get; set; }

        public void Dispose()
        {
            foreach (var instance in Idle)
                instance.Dispose();
            effect.Dispose();
        }
    }
}
