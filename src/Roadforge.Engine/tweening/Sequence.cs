namespace Roadforge.Engine;

/// <summary>Tweens, waits and calls on one time line, which plays, loops and ends as a whole.</summary>
public sealed class Sequence : Tween
{
    readonly List<(float Start, Tween? Tween, Action? Call)> entries = [];
    float length;
    float lastStart;

    Sequence() { }

    internal static Sequence MakeSpare() => new();

    internal static Sequence Start(Node owner)
    {
        var sequence = World.Current.Tweens.SpareSequences.Take() ?? new Sequence();
        (sequence.length, sequence.lastStart) = (0, 0);
        sequence.Begin(owner);
        return sequence;
    }

    private protected override float PassSeconds => length;

    /// <summary>Plays after everything added so far.</summary>
    public Sequence Then(Tween tween) => At(length, tween);

    /// <summary>Plays alongside the tween added last.</summary>
    public Sequence With(Tween tween) => At(lastStart, tween);

    public Sequence At(float start, Tween tween)
    {
        tween.HandTo(this);
        Making.NoteRoom(entries);
        entries.Add((start, tween, null));
        lastStart = start;
        length = Math.Max(length, start + tween.TotalSeconds);
        return this;
    }

    public Sequence Wait(float seconds)
    {
        length += seconds;
        return this;
    }

    /// <summary>Calls the action whenever the sequence passes this point going forward.</summary>
    public Sequence Call(Action action)
    {
        Making.NoteRoom(entries);
        entries.Add((length, null, action));
        return this;
    }

    private protected override void Apply(float from, float to)
    {
        var isForward = to > from;
        for (var i = 0; i < entries.Count; i++)
        {
            var (start, tween, call) = entries[isForward ? i : entries.Count - 1 - i];
            tween?.GoTo(to - start);
            if (from < start && start <= to)
                call?.Invoke();
        }
    }

    private protected override void Forget(Tweens tweens)
    {
        foreach (var (_, tween, _) in entries)
            tween?.Release(tweens);
        entries.Clear();
        tweens.SpareSequences.Keep(this);
    }
}
