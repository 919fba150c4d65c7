namespace Roadforge.Game;

public sealed partial class QZ_Config
{
    /// <summary>An advert is open.</summary>
    public bool isPauseSound;

    /// <summary>Plays a clip once, on a source that then removes itself. Null when nothing may sound.</summary>
    public static AudioSource? PlaySound(string path, Node owner, float volume) =>
        Play(path, owner, volume, loops: false, removesItself: true);

    /// <summary>Loops a clip until the caller stops or removes the source.</summary>
    public static AudioSource? PlaySound_1(string path, Node owner, float volume) => PlayMusic(path, owner, true, volume);

    public static AudioSource? PlayMusic(string path, Node owner, bool loop, float volume) =>
        Play(path, owner, volume, loop, removesItself: false);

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
    static AudioSource? Play(string path, Node owner, float volume, bool loops, bool removesItself) =>
        UserData.IsOpenSound() && !instance.isPauseSound && owner.IsActiveInHierarchy
            ? owner.Add(new AudioSource(Resources.Clip(path)) { Volume = volume, Loops = loops, RemovesItself = removesItself })
            : null;

    static void PauseForAdvert(bool paused)
    {
        instance.isPauseSound = paused;
        AudioSource.ListenerVolume = Time.Scale = paused ? 0 : 1;
    }
}
