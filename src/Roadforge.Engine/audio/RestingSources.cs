namespace Roadforge.Engine;

/// <summary>
/// The sources of <see cref="AudioSource.PlayOnce"/> that have ended, each waiting to play its clip on its node again, so
/// that a sound heard again and again makes its sources only once.
/// </summary>
sealed class RestingSources
{
    // Room for the sounds of a busy battle, so that a new peak of them allocates nothing.
    readonly List<AudioSource> resting = new(capacity: 64);

    // Those that play now; a node that is gone never lets its source rest.
    readonly List<AudioSource> sounding = new(capacity: 64);

    /// <summary>
    /// Resting sources whose node is gone, and those that ended worlds on this thread left resting: free to play any clip
    /// on any owner, so that a new world is ready for as many sounds at once as the worlds before it have needed.
    /// </summary>
    [ThreadStatic]
    static List<AudioSource>? spares;

    public void Add(AudioSource source)
    {
        sounding.Remove(source);
        resting.Add(source);
    }

    public void Sounds(AudioSource source) => sounding.Add(source);

    /// <summary>
    /// The world is ending: its sources, resting or still sounding, are let go of their nodes and kept for the worlds to
    /// come. The update lists that hold some of them go with the world.
    /// </summary>
    public void GiveToSpares()
    {
        foreach (var source in resting)
            Spare(source, worldEnds: true);
        foreach (var source in sounding)
            Spare(source, worldEnds: true);
        resting.Clear();
        sounding.Clear();
    }

    /// <summary>Spares the sources whose node has gone while they played.</summary>
    public void SpareOrphans()
    {
        for (var i = sounding.Count - 1; i >= 0; i--)
        {
            if (sounding[i].Node.IsAlive)
                continue;
            Spare(sounding[i], worldEnds: false);
            sounding[i] = sounding[^1];
            sounding.RemoveAt(sounding.Count - 1);
        }
    }

    static void Spare(AudioSource source, bool worldEnds)
    {
        source.LetGo(worldEnds);
        (spares ??= new(capacity: 64)).Add(source);
    }

    /// <summary>A source that an ended world left, or null if none is left.</summary>
    public static AudioSource? TakeSpare()
    {
        if (spares is not { Count: > 0 })
            return null;
        var source = spares[^1];
        spares.RemoveAt(spares.Count - 1);
        return source;
    }

    /// <summary>A source that played the clip on the owner at the volume, or null if none rests.</summary>
    public AudioSource? Take(Node owner, AudioClip clip, float volume)
    {
        for (var i = resting.Count - 1; i >= 0; i--)
        {
            var source = resting[i];
            var isDead = !source.Node.IsAlive;
            if (!isDead && (source.Node != owner || source.Clip != clip || source.Volume != volume))
                continue;
            resting[i] = resting[^1];
            resting.RemoveAt(resting.Count - 1);
            if (!isDead)
                return source;
            Spare(source, worldEnds: false);
        }
        return null;
    }
}
