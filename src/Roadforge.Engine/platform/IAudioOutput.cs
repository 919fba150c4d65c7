namespace Roadforge.Engine;

public interface IAudioOutput
{
    /// <summary>Scales every voice, those already playing included.</summary>
    float ListenerVolume { get; set; }

    /// <summary>Starts a voice and returns its number. An output may leave a voice unheard when too many play.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    /// <summary>Ends a voice; one that has already ended is ignored.</summary>
    void Stop(int voice);
}

public sealed record AudioClip(string Path, float Seconds);
