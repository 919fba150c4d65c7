namespace Roadforge.Engine;

/// <summary>
/// The sources of <see cref="AudioSource.PlayOnce"/> that have ended, each waiting to play its clip on its node again, so
/// that a sound heard again and again makes its sources only once.
/// </summary>
sealed class RestingSources
{
    // Room for the sounds of a busy battle, so that a new peak of them allocates nothing.
    readonly List<AudioSource> resting = new(capacity: 64);

    public void Add(AudioSource source) => resting.Add(source);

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
        }
        return null;
    }
}
