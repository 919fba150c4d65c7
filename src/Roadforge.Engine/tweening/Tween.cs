namespace Roadforge.Engine;

public enum LoopMode
{
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    Yoyo,
}

/// <summary>
/// A change over time. It plays from the moment it is made, takes its start value when it first runs, goes on while
/// its node is hidden and ends when the node is destroyed.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    /// <summary>A time before the start, so that what lies at time 0 is still ahead.</summary>
    private protected const float NotBegun = -1;

    double elapsed;
    float delay;
    int passes = 1;
    LoopMode loopMode;
    bool isRealTime;
    long pass;
    float passTime = NotBegun;
    bool hasCompleted;
    Action? completed;

    private protected Tween(Node owner)
    {
        Owner = owner;
        World.Current.Tweens.Add(this);
        Making.Note();
    }

    public bool IsPaused { get; private set; }

    /// <summary>Completed, killed, or handed over to a sequence.</summary>
    public bool IsOver { get; private set; }

    internal Node Owner { get; }

    internal float TotalSeconds => passes == Forever ? float.PositiveInfinity : delay + PassSeconds * passes;

    private protected Ease Curve { get; private set; } = Ease.OutQuad;

    private protected abstract float PassSeconds { get; }

    public Tween Eased(Ease ease)
    {
        Curve = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <param name="count">The number of passes in all, or <see cref="Forever"/>.</param>
    public Tween Looped(int count, LoopMode mode = LoopMode.Restart)
    {
        (passes, loopMode) = (count, mode);
        return this;
    }

    public Tween InRealTime(bool realTime = true)
    {
        isRealTime = realTime;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    public void Play() => IsPaused = false;

    /// <summary>Stops where it is, without completing.</summary>
    public void Kill() => IsOver = true;

    /// <summary>Jumps to the end. An endless tween has none and just stops.</summary>
    public void Complete()
    {
        if (!IsOver && passes != Forever)
            GoTo(TotalSeconds);
        Kill();
    }

    internal void Advance()
    {
        elapsed += isRealTime ? Time.RealDelta : Time.Delta;
        GoTo(elapsed);
        IsOver |= hasCompleted;
    }

    /// <summary>Shows the state at a time since the start; a time before it rewinds.</summary>
    internal void GoTo(double time)
    {
        var isAtEnd = time + GameClock.Tolerance >= TotalSeconds;
        time -= delay;
        if (time < 0 && !isAtEnd)
        {
            Rewind();
            return;
        }

        var wantedPass = isAtEnd ? passes - 1 : (long)(time / Math.Max(PassSeconds, Time.RealDelta));
        for (; pass < wantedPass; pass++)
        {
            MoveWithinPass(PassSeconds);
            if (loopMode == LoopMode.Restart)
                Move(NotBegun);
        }
        MoveWithinPass(isAtEnd ? PassSeconds : (float)(time - pass * (double)PassSeconds));

        var isNewlyComplete = isAtEnd && !hasCompleted;
        hasCompleted = isAtEnd;
        if (isNewlyComplete)
            completed?.Invoke();
    }

    /// <summary>Goes from one time of a pass to another, in either direction.</summary>
    private protected abstract void Apply(float from, float to);

    void Rewind()
    {
        (pass, hasCompleted) = (0, false);
        Move(NotBegun);
    }

    void MoveWithinPass(float time) => Move(loopMode == LoopMode.Yoyo && pass % 2 == 1 ? PassSeconds - time : time);

    void Move(float time)
    {
        if (time == passTime)
            return;
        var from = passTime;
        passTime = time;
        Apply(from, time);
    }
}

sealed class ValueTween<T>(Node owner, float seconds, Func<T> start, Action<T, float> show) : Tween(owner)
{
    T startValue = default!;
    bool hasStartValue;

    private protected override float PassSeconds => seconds;

    private protected override void Apply(float from, float to)
    {
        if (!hasStartValue)
            (startValue, hasStartValue) = (start(), true);
        show(startValue, to < 0 ? 0 : to >= seconds ? 1 : Curve.At(to / seconds));
    }
}

sealed class Tweens
{
    readonly List<Tween> playing = [];

    public void Add(Tween tween) => playing.Add(tween);

    public void Kill(Node owner)
    {
        foreach (var tween in playing)
        {
            if (tween.Owner == owner)
                tween.Kill();
        }
    }

    // Tweens made by a callback wait for the next frame, so a chain of them cannot hold this one up.
    public void Advance()
    {
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            if (playing[i] is { IsOver: false, IsPaused: false, Owner.IsDoomed: false } tween)
                tween.Advance();
        }
        playing.RemoveAll(static tween => tween.IsOver || tween.Owner.IsDoomed);
    }
}
