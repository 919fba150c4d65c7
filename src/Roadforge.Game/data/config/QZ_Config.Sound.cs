namespace Roadforge.Game;

public sealed partial class QZ_Config
{
    /// <summary>An advert is open.</summary>
    public bool isPauseSound;

    /// <summary>
    /// Plays a clip once, on a source that then removes itself and rests for the next time the clip plays there (see
    /// <see cref="AudioSource.PlayOnce"/>): the caller must not keep it. Null when nothing may sound.
    /// </summary>
    public static AudioSource? PlaySound(string path, Node owner, float volume) =>
        MaySound(owner) ? AudioSource.PlayOnce(owner, Resources.Clip(path), volume) : null;

    /// <summary>Plays a clip once, on a source that then removes itself, for a caller that keeps its source.</summary>
    /// <param name="spent">The source that the caller played last, which plays again if it is alike and has stopped.</param>
    public static AudioSource? PlaySound(string path, Node owner, float volume, AudioSource? spent) =>
        Play(path, owner, volume, loops: false, removesItself: true, spent);

    /// <summary>Loops a clip until the caller stops or removes the source.</summary>
    public static AudioSource? PlaySound_1(string path, Node owner, float volume, AudioSource? spent = null) =>
        Play(path, owner, volume, loops: true, removesItself: false, spent);

    /// <summary>Plays a source that the caller keeps for its music from the start (see <see cref="AudioSource.PlayOn"/>).</summary>
    public static AudioSource? PlayMusic(AudioSource music, Node owner)
    {
        if (!MaySound(owner))
            return null;
        music.PlayOn(owner);
        return music;
    }

    /// <summary>Silences and freezes the game for an advert.</summary>
    public static void IsPauseSound_True() => PauseForAdvert(true);

    /// <summary>Ends the advert's pause. Time runs at full speed, whatever it did before.</summary>
    public static void IsPauseSound_False() => PauseForAdvert(false);

    public static void PlayShake()
    {
        if (UserData.IsOpenShake())
            World.Current.Host.Device.Vibrate();
    }

    // A source on a hidden owner would wait, and sound out of place when the owner next shows.
    static AudioSource? Play(string path, Node owner, float volume, bool loops, bool removesItself, AudioSource? spent)
    {
        if (!MaySound(owner))
            return null;
        var clip = Resources.Clip(path);
        if (spent is not { IsPlaying: false } || spent.Node != owner || spent.Clip != clip
            || (spent.Volume, spent.Loops, spent.RemovesItself) != (volume, loops, removesItself))
            return owner.Add(new AudioSource(clip) { Volume = volume, Loops = loops, RemovesItself = removesItself });
        spent.PlayAgain();
        return spent;
    }

    static bool MaySound(Node owner) => UserData.IsOpenSound() && !instance.isPauseSound && owner.IsActiveInHierarchy;

    static void PauseForAdvert(bool paused)
    {
        instance.isPauseSound = paused;
        AudioSource.ListenerVolume = Time.Scale = paused ? 0 : 1;
    }
}
