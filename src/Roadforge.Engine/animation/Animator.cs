namespace Roadforge.Engine;

/// <summary>Plays one of its named clips at a time, in game time.</summary>
public sealed class Animator(params AnimationClip[] clips) : Component
{
    AnimationClip? playing;
    int repeatsLeft;
    float time;
    float fadeSeconds;
    float fadeTime;

    /// <summary>A clip has played its last repeat; the argument is its name.</summary>
    public event Action<string>? Completed;

    /// <summary>The clip that starts whenever the node is shown, if any.</summary>
    public string? AutoPlay { get; init; }

    public string? Playing => playing?.Name;

    protected internal override bool Rewinds => true;

    protected internal override void Rewind()
    {
        (playing, repeatsLeft, time, fadeSeconds, fadeTime) = (null, 0, 0, 0, 0);
        foreach (var clip in clips)
        {
            foreach (var track in clip.Tracks)
                track.ForgetFade();
        }
    }

    /// <param name="repeats">0 is without end; by default the clip's own count.</param>
    /// <param name="fadeIn">Seconds over which the present pose blends into the clip.</param>
    public void Play(string name, int? repeats = null, float fadeIn = 0)
    {
        playing = Find(name) ?? throw new ArgumentException($"{Node} has no animation \"{name}\".", nameof(name));
        (repeatsLeft, time, fadeSeconds, fadeTime) = (repeats ?? playing.Repeats, 0, fadeIn, 0);
        foreach (var track in playing.Tracks)
            track.BeginFade();
        Pose(playing);
    }

    protected internal override void Enabled()
    {
        if (AutoPlay is not null)
            Play(AutoPlay);
    }

    protected internal override void Frame()
    {
        if (playing is not { } clip)
            return;
        time += Time.Delta;
        fadeTime += Time.Delta;
        if (time >= clip.Seconds && repeatsLeft != 1)
        {
            time %= clip.Seconds;
            repeatsLeft = Math.Max(0, repeatsLeft - 1);
        }
        Pose(clip);
        if (time < clip.Seconds)
            return;
        playing = null;
        Completed?.Invoke(clip.Name);
    }

    // A loop, since a search with a predicate would allocate its closure at every start of a clip.
    AnimationClip? Find(string name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name)
                return clip;
        }
        return null;
    }

    void Pose(AnimationClip clip)
    {
        var weight = fadeTime >= fadeSeconds ? 1 : fadeTime / fadeSeconds;
        foreach (var track in clip.Tracks)
            track.Show(time, weight);
    }
}
