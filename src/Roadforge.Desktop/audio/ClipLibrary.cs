using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Audio;
using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>Loads a sound effect when it is first played, and keeps it and its idle voices.</summary>
/// <param name="mostVoices">The most voices that play at once, of all clips.</param>
sealed class ClipLibrary(int mostVoices) : IDisposable
{
    /// <summary>
    /// The most voices of each clip that any library of the program has made: a clip loaded again comes with as many as
    /// the pools of the scene make ready for their peaks, so that a busy moment that goes no further than the earlier ones
    /// makes no voice.
    /// </summary>
    static readonly Dictionary<string, Peaks.Mark> MostMade = [];

    readonly Dictionary<string, Clip> loaded = [];

    public SoundEffectInstance Rent(AudioClip clip)
    {
        if (!loaded.TryGetValue(clip.Path, out var entry))
            loaded[clip.Path] = entry = Load(clip.Path);
        if (entry.Idle.TryPop(out var instance))
            return instance;
        entry.Made++;
        lock (MostMade)
            CollectionsMarshal.GetValueRefOrAddDefault(MostMade, clip.Path, out _).Note(entry.Made);
        return entry.Effect.CreateInstance();
    }

    public void Return(AudioClip clip, SoundEffectInstance instance) => loaded[clip.Path].Idle.Push(instance);

    public void Dispose()
    {
        foreach (var clip in loaded.Values)
        {
            foreach (var instance in clip.Idle)
                instance.Dispose();
            clip.Effect.Dispose();
        }
        loaded.Clear();
    }

    Clip Load(string path)
    {
        using var file = new WavReader(BakedContent.ClipFile(path));
        var samples = new byte[file.SampleBytes];
        file.Read(samples);
        // Room for every voice that may rest, so that giving one back allocates nothing.
        var clip = new Clip(new(samples, file.SampleRate, AudioChannels.Mono), new(mostVoices));
        int ready;
        lock (MostMade)
            ready = CollectionsMarshal.GetValueRefOrAddDefault(MostMade, path, out _).Ready();
        for (; clip.Made < ready; clip.Made++)
            clip.Idle.Push(clip.Effect.CreateInstance());
        return clip;
    }

    sealed class Clip(SoundEffect effect, Stack<SoundEffectInstance> idle)
    {
        public SoundEffect Effect { get; } = effect;
        public Stack<SoundEffectInstance> Idle { get; } = idle;
        public int Made { get; set; }
    }
}
