namespace Roadforge.Engine;

/// <summary>Plays a clip, in real time, from when it is added until it is stopped, hidden or removed.</summary>
public sealed class AudioSource(AudioClip clip) : Component
{
    int? voice;
    double endsAt;
    float volume = 1;

    /// <summary>Made by <see cref="PlayOnce"/>: it rests in the world's pool once it has ended.</summary>
    bool rests;

    /// <summary>Scales everything that is heard.</summary>
    public static float ListenerVolume
    {
        get => Output.ListenerVolume;
        set => Output.ListenerVolume = value;
    }

    public AudioClip Clip => clip;
    public float Volume
    {
        get => volume;
        init => volume = value;
    }
    public bool Loops { get; init; }

    /// <summary>The source takes itself off its node once it no longer plays.</summary>
    public bool RemovesItself { get; init; }

    public bool IsPlaying => voice is not null && (Loops || Time.RealSeconds < endsAt);

    static IAudioOutput Output => World.Current.Host.Audio;

    /// <summary>
    /// Plays a clip once, on a source that takes itself off the owner when the clip ends. It then rests, to play the same
    /// clip on the same owner again, at the same volume, for whoever asks next: as a new source added there would, so
    /// that what is heard stays the same. The caller may look at the source while it plays, but must not keep it.
    /// </summary>
    public static AudioSource PlayOnce(Node owner, AudioClip clip, float volume)
    {
        var sources = World.Current.RestingSources;
        var source = sources.Take(owner, clip, volume);
        if (source is not null)
            source.AddAgain();
        else
        {
            sources.SpareOrphans();
            source = RestingSources.TakeSpare();
            if (source is not null)
                source.PlayAgainOn(owner, clip, volume);
            else
                source = owner.Add(new AudioSource(clip) { Volume = volume, RemovesItself = true, rests = true });
        }
        sources.Sounds(source);
        return source;
    }

    /// <summary>
    /// It has ended and its node is gone, or its world has: it no longer holds on to that node, nor to a voice whose
    /// number the output may have given to another sound since, nor to the lists of an ended world.
    /// </summary>
    internal void LetGo(bool worldEnds)
    {
        (Node, voice) = (null!, null);
        if (worldEnds)
            ListedIn = 0;
    }

    /// <summary>A source that an ended world left plays, as a new one made by <see cref="PlayOnce"/> there would.</summary>
    void PlayAgainOn(Node owner, AudioClip newClip, float newVolume)
    {
        (clip, volume, IsEnabled) = (newClip, newVolume, true);
        Node = owner;
        AddAgain();
    }

    /// <summary>Plays from the start of the clip.</summary>
    public void Play()
    {
        Stop();
        voice = Output.Play(clip, Volume, Loops);
        endsAt = Time.RealSeconds + clip.Seconds;
    }

    /// <summary>
    /// Plays from the start as a new source with the same clip and settings, added to the same node, would: this one is
    /// taken off and added again. A caller that plays one sound again and again thus makes a single source.
    /// </summary>
    public void PlayAgain()
    {
        if (IsAlive)
            Remove();
        AddAgain();
    }

    /// <summary>
    /// Plays from the start on the owner as a new source with the same clip and settings, added there, would: one that
    /// has never been added is added, one that has is taken off if it plays and added again. A caller that keeps a source
    /// for each of its clips thus makes none as it goes from one clip to another.
    /// </summary>
    public void PlayOn(Node owner)
    {
        if (Node is null)
            owner.Add(this);
        else if (Node == owner)
            PlayAgain();
        else
            throw new InvalidOperationException($"A source of {clip.Path} that belongs to {Node} cannot play on {owner}.");
    }

    public void Stop()
    {
        // A clip that has run its time is left alone: the device may still be sounding its tail.
        if (IsPlaying)
            Output.Stop(voice!.Value);
        voice = null;
    }

    protected internal override void Created() => Play();

    protected internal override void Disabled() => Stop();

    protected internal override void Frame()
    {
        if (!RemovesItself || IsPlaying)
            return;
        Remove();
        if (rests)
            World.Current.RestingSources.Add(this);
    }
}
