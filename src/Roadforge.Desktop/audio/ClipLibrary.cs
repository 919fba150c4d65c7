using Microsoft.Xna.Framework.Audio;
using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>Loads a sound effect when it is first played, and keeps it and its idle voices.</summary>
sealed class ClipLibrary : IDisposable
{
    readonly Dictionary<string, (SoundEffect Effect, Stack<SoundEffectInstance> Idle)> loaded = [];

    public SoundEffectInstance Rent(AudioClip clip)
    {
        if (!loaded.TryGetValue(clip.Path, out var entry))
            loaded[clip.Path] = entry = (Load(BakedContent.ClipFile(clip.Path)), []);
        return entry.Idle.TryPop(out var instance) ? instance : entry.Effect.CreateInstance();
    }

    public void Return(AudioClip clip, SoundEffectInstance instance) => loaded[clip.Path].Idle.Push(instance);

    public void Dispose()
    {
        foreach (var (effect, idle) in loaded.Values)
        {
            foreach (var instance in idle)
                instance.Dispose();
            effect.Dispose();
        }
        loaded.Clear();
    }

    static SoundEffect Load(string path)
    {
        using var file = new WavReader(path);
        var samples = new byte[file.SampleBytes];
        file.Read(samples);
        return new(samples, file.SampleRate, AudioChannels.Mono);
    }
}
