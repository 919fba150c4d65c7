/*
 * Turns each request to play into a numbered voice, on an instance rented from the clip library
 * or, for a clip of ten seconds or more, on a stream read from its file. Play first makes room,
 * and that is also when voices that ended by themselves are cleared from the list. A voice leaves
 * the list through End, which puts its instance or stream back for the next Play of that clip.
 * Without a device the library stays null and Play makes no voice.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework.Audio;
using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>Plays the baked clips through a limited number of voices; without a sound device it plays nothing.</summary>
public sealed class AudioOutput : IAudioOutput, IDisposable
{
    const int MostVoices = 20;
    const int MostVoicesPerClip = 4;
    /// <summary>
    /// Numbers start at 1, as Play increments before it uses them, so stopping 0 finds no voice.
    /// </summary>
    const int Unheard = 0;
    const float ShortestMusicSeconds = 10;

    /// <summary>Two starts of a clip closer than this would only sound like one, twice as loud.</summary>
    static readonly TimeSpan ShortestRepeat = TimeSpan.FromMilliseconds(30);

    readonly ClipLibrary? clips;

    /// <summary>The streams of music that has ended, for each clip, which play it again.</summary>
    readonly Dictionary<string, Stack<MusicStream>> idleMusic = [];

    /// <summary>Oldest first.</summary>
    readonly List<Voice> voices = new(MostVoices);

    int lastNumber;

    /// <summary>Opens the device, which may take a while; any thread may do it.</summary>
    public AudioOutput(ILog log)
    {
        // Must come before the device is opened, as the search for one is what brings the
        // complaints.
        SoundDevice.HushAlsa();
        try
        {
            SoundEffect.Initialize();
            clips = new(MostVoices);
        }
        catch (NoAudioHardwareException)
        {
            log.Info("There is no sound device: the game runs silent.");
        }
    }

    public float ListenerVolume
    {
        get;
        set
        {
            field = value;
            // Scaled anew from the volume asked for, so changes do not add up: 0.8 goes to 0.4 at
            // a listener volume of 0.5, and back to 0.8 at 1.
            foreach (var voice in voices)
                voice.Instance.Volume = Heard(voice.Volume);
        }
    } = 1;

    /// <summary>Holds every voice where it is.</summary>
    public void SetPaused(bool isPaused)
    {
        if (clips is not null)
            SoundDevice.SetPaused(isPaused);
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var isMusic = clip.Seconds >= ShortestMusicSeconds;
        if (clips is null || !MakeRoom(clip, mustPlay: loop || isMusic))
            return Unheard;
        var music = isMusic ? RentMusic(clip, loop) : null;
        // Music loops by rewinding its file, so its instance is not set to loop.
        var instance = music?.Instance ?? clips.Rent(clip);
        (instance.Volume, instance.IsLooped) = (Heard(volume), loop && !isMusic);
        instance.Play();
        voices.Add(new(++lastNumber, clip, instance, music, volume, Stopwatch.GetTimestamp()));
        return lastNumber;
    }

    public void Stop(int voice)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Number == voice)
                End(i);
        }
    }

    public void Dispose()
    {
        // Ending them first puts their instances and streams among the idle ones, which is where
        // the disposal below finds them.
        while (voices.Count > 0)
            End(0);
        foreach (var idle in idleMusic.Values)
        {
            foreach (var music in idle)
                music.Dispose();
        }
        idleMusic.Clear();
        clips?.Dispose();
    }

    float Heard(float volume) => Math.Clamp(volume * ListenerVolume, 0, 1);

    /// <summary>The oldest effect gives way to a new sound; music and loops never do.</summary>
    bool MakeRoom(AudioClip clip, bool mustPlay)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            // A stream tells for itself whether it has run out; an effect is judged by its state.
            if (voices[i].Music?.IsOver ?? voices[i].Instance.State == SoundState.Stopped)
                End(i);
        }

        var (twins, oldestTwin, oldest) = (0, -1, -1);
        // Going from newest to oldest leaves the oldest in both indices: for a new A over [A,
        // music, A, B], twins is 2 and both indices are 0.
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            var voice = voices[i];
            if (voice.Instance.IsLooped || voice.Music is not null)
                continue;
            oldest = i;
            if (voice.Clip.Path != clip.Path)
                continue;
            if (!mustPlay && Stopwatch.GetElapsedTime(voice.StartedAt) < ShortestRepeat)
                return false;
            (twins, oldestTwin) = (twins + 1, i);
        }

        // Ending a twin already frees a place, so the second case is needed only when the list is
        // full.
        if (twins >= MostVoicesPerClip)
            End(oldestTwin);
        else if (voices.Count == MostVoices && oldest >= 0)
            End(oldest);
        // Still full only if loops and music hold all the places.
        return voices.Count < MostVoices;
    }

    MusicStream RentMusic(AudioClip clip, bool loop)
    {
        if (!idleMusic.TryGetValue(clip.Path, out var idle))
            idleMusic[clip.Path] = idle = new(1);
        var music = idle.TryPop(out var kept) ? kept : new MusicStream(BakedContent.ClipFile(clip.Path));
        music.Start(loop);
        return music;
    }

    void End(int index)
    {
        var voice = voices[index];
        voices.RemoveAt(index);
        // Stopped before it is put back, as a stream must have nothing queued when it starts
        // again.
        voice.Instance.Stop();
        if (voice.Music is { } music)
            idleMusic[voice.Clip.Path].Push(music);
        else
            clips!.Return(voice.Clip, voice.Instance);
    }

    readonly record struct Voice(
        int Number, AudioClip Clip, SoundEffectInstance Instance, MusicStream? Music, float Volume, long StartedAt);
}
