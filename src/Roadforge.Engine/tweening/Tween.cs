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
/// <remarks>
/// Once a tween is over and has left the tweens that play, its object may be made again as a later tween, so a tween is
/// set up in the frame that starts it. Whoever keeps one beyond that keeps a <see cref="TweenHandle"/>, which sees a
/// later life as over and leaves it alone.
/// </remarks>
public abstract class Tween
{
    public const int Forever = -1;

    /// <summary>A time before the start, so that what lies at time 0 is still ahead.</summary>
    private protected const float NotBegun = -1;

    double elapsed;
    float delay;
    int passes;
    LoopMode loopMode;
    bool isRealTime;
    long pass;
    float passTime;
    bool hasCompleted;
    Action? completed;

    /// <summary>Among the tweens that play: it leaves them in the frame after it is over.</summary>
    bool isPlaying;

    /// <summary>The sequence that plays it, which lets it go when the sequence itself goes.</summary>
    Sequence? holder;

    private protected Tween() => Making.Note();

    public bool IsPaused { get; private set; }

    /// <summary>Completed, killed, or handed over to a sequence.</summary>
    public bool IsOver { get; private set; }

    /// <summary>How many times the object has been let go, to be made again as another tween.</summary>
    internal int Life { get; private set; }

    internal Node Owner { get; private set; } = null!;

    internal float TotalSeconds => passes == Forever ? float.PositiveInfinity : delay + PassSeconds * passes;

    private protected Ease Curve { get; private set; }

    private protected abstract float PassSeconds { get; }

    /// <summary>How far along its pass the tween is at a time of the pass, on its curve: 0 before it, 1 at its end.</summary>
    private protected float Share(float time) => time < 0 ? 0 : time >= PassSeconds ? 1 : Curve.At(time / PassSeconds);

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

    /// <summary>Starts a life: every field of the tween is set here, as for a new one.</summary>
    private protected void Begin(Node owner)
    {
        (elapsed, delay, passes, loopMode, isRealTime) = (0, 0, 1, LoopMode.Restart, false);
        (pass, passTime, hasCompleted, completed) = (0, NotBegun, false, null);
        (IsPaused, IsOver, Curve, Owner, holder) = (false, false, Ease.OutQuad, owner, null);
        isPlaying = true;
        World.Current.Tweens.Add(this);
    }

    /// <summary>A sequence takes the tween over.</summary>
    internal void HandTo(Sequence sequence)
    {
        Kill();
        holder = sequence;
    }

    /// <summary>It has left the tweens that play.</summary>
    internal void Leave(Tweens tweens)
    {
        isPlaying = false;
        if (holder is null)
            LetGo(tweens);
    }

    /// <summary>Its sequence has gone.</summary>
    internal void Release(Tweens tweens)
    {
        holder = null;
        if (!isPlaying)
            LetGo(tweens);
    }

    void LetGo(Tweens tweens)
    {
        Life++;
        (Owner, completed) = (null!, null);
        Forget(tweens);
    }

    /// <summary>Drops what the life referred to, and keeps the object for a later tween if its kind is made again.</summary>
    private protected virtual void Forget(Tweens tweens) { }
}

/// <summary>A tween through closures, for the rare values that no other kind reaches; it is made anew each time.</summary>
sealed class ValueTween<T> : Tween
{
    readonly float seconds;
    readonly Func<T> start;
    readonly Action<T, float> show;
    T startValue = default!;
    bool hasStartValue;

    public ValueTween(Node owner, float seconds, Func<T> start, Action<T, float> show)
    {
        (this.seconds, this.start, this.show) = (seconds, start, show);
        Begin(owner);
    }

    private protected override float PassSeconds => seconds;

    private protected override void Apply(float from, float to)
    {
        if (!hasStartValue)
            (startValue, hasStartValue) = (start(), true);
        show(startValue, Share(to));
    }
}

/// <summary>A tween of one of a node's own values, which needs no closures and is made again from those that are over.</summary>
sealed class NodeTween : Tween
{
    public enum Channel
    {
        Position,
        LocalPosition,
        LocalX,
        LocalY,
        Scale,
        Size,
        Opacity,
        Rotation,
        RotationBy,
    }

    Channel channel;
    Vector2 to;
    float seconds;
    Vector2 start;
    bool hasStart;

    NodeTween() { }

    internal static NodeTween MakeSpare() => new();

    public static NodeTween Start(Node owner, Channel channel, Vector2 to, float seconds)
    {
        var tween = World.Current.Tweens.SpareNodeTweens.Take() ?? new NodeTween();
        (tween.channel, tween.to, tween.seconds, tween.start, tween.hasStart) = (channel, to, seconds, default, false);
        tween.Begin(owner);
        return tween;
    }

    private protected override float PassSeconds => seconds;

    private protected override void Forget(Tweens tweens) => tweens.SpareNodeTweens.Keep(this);

    private protected override void Apply(float from, float time)
    {
        if (!hasStart)
            (start, hasStart) = (Read(), true);
        var share = Share(time);
        switch (channel)
        {
            case Channel.Position:
                Owner.Position = Vector2.Lerp(start, to, share);
                break;
            case Channel.LocalPosition:
                Owner.LocalPosition = Vector2.Lerp(start, to, share);
                break;
            case Channel.LocalX:
                Owner.LocalPosition = Owner.LocalPosition with { X = float.Lerp(start.X, to.X, share) };
                break;
            case Channel.LocalY:
                Owner.LocalPosition = Owner.LocalPosition with { Y = float.Lerp(start.X, to.X, share) };
                break;
            case Channel.Scale:
                Owner.LocalScale = Vector2.Lerp(start, to, share);
                break;
            case Channel.Size:
                Owner.Size = Vector2.Lerp(start, to, share);
                break;
            case Channel.Opacity:
                Owner.Opacity = float.Lerp(start.X, to.X, share);
                break;
            case Channel.Rotation:
                Owner.LocalRotation = start.X + Angle.Between(start.X, to.X) * share;
                break;
            case Channel.RotationBy:
                Owner.LocalRotation = start.X + to.X * share;
                break;
        }
    }

    // A single number rides in the X of the vectors.
    Vector2 Read() => channel switch
    {
        Channel.Position => Owner.Position,
        Channel.LocalPosition => Owner.LocalPosition,
        Channel.LocalX => new(Owner.LocalPosition.X, 0),
        Channel.LocalY => new(Owner.LocalPosition.Y, 0),
        Channel.Scale => Owner.LocalScale,
        Channel.Size => Owner.Size,
        Channel.Opacity => new(Owner.Opacity, 0),
        _ => new(Owner.LocalRotation, 0),
    };
}

sealed class ColorTween : Tween
{
    Graphic graphic = null!;
    Color to;
    float seconds;
    Color start;
    bool hasStart;

    ColorTween() { }

    internal static ColorTween MakeSpare() => new();

    public static ColorTween Start(Graphic graphic, Color to, float seconds)
    {
        var tween = World.Current.Tweens.SpareColorTweens.Take() ?? new ColorTween();
        (tween.graphic, tween.to, tween.seconds, tween.start, tween.hasStart) = (graphic, to, seconds, default, false);
        tween.Begin(graphic.Node);
        return tween;
    }

    private protected override float PassSeconds => seconds;

    private protected override void Forget(Tweens tweens)
    {
        graphic = null!;
        tweens.SpareColorTweens.Keep(this);
    }

    private protected override void Apply(float from, float time)
    {
        if (!hasStart)
            (start, hasStart) = (graphic.Color, true);
        graphic.Color = Color.Lerp(start, to, Share(time));
    }
}

sealed class NumberTween : Tween
{
    float start;
    float to;
    float seconds;
    Action<float> show = null!;

    NumberTween() { }

    internal static NumberTween MakeSpare() => new();

    public static NumberTween Start(Node owner, float start, float to, float seconds, Action<float> show)
    {
        var tween = World.Current.Tweens.SpareNumberTweens.Take() ?? new NumberTween();
        (tween.start, tween.to, tween.seconds, tween.show) = (start, to, seconds, show);
        tween.Begin(owner);
        return tween;
    }

    private protected override float PassSeconds => seconds;

    private protected override void Forget(Tweens tweens)
    {
        show = null!;
        tweens.SpareNumberTweens.Keep(this);
    }

    private protected override void Apply(float from, float time) =>
        show(float.Lerp(start, to, Share(time)));
}

sealed class Tweens
{
    // Those that play, in the order in which they were started.
    readonly List<Tween> playing;

    public Tweens()
        : this([], new(), new(), new(), new())
    {
    }

    Tweens(List<Tween> playing, Spares<NodeTween> nodeTweens, Spares<ColorTween> colorTweens,
        Spares<NumberTween> numberTweens, Spares<Sequence> sequences) =>
        (this.playing, SpareNodeTweens, SpareColorTweens, SpareNumberTweens, SpareSequences) =
        (playing, nodeTweens, colorTweens, numberTweens, sequences);

    // The objects of tweens that are over, for the next ones of their kind.
    internal Spares<NodeTween> SpareNodeTweens { get; }
    internal Spares<ColorTween> SpareColorTweens { get; }
    internal Spares<NumberTween> SpareNumberTweens { get; }
    internal Spares<Sequence> SpareSequences { get; }

    /// <summary>
    /// The world is over as the next one is made: every tween that still plays is let go, and the next world's tweens are
    /// made from the objects kept here, in a list with the room that this one has, so that a new world is ready for as
    /// many tweens at once as the worlds before it have needed. A world left with tweens playing would hold them for good.
    /// </summary>
    public Tweens HandOn()
    {
        foreach (var tween in playing)
            tween.Leave(this);
        playing.Clear();
        return new(playing, SpareNodeTweens, SpareColorTweens, SpareNumberTweens, SpareSequences);
    }

    /// <summary>Makes ready twice as many of each kind as the most that have played or been kept at once.</summary>
    public void TopUp()
    {
        SpareNodeTweens.TopUp(NodeTween.MakeSpare);
        SpareColorTweens.TopUp(ColorTween.MakeSpare);
        SpareNumberTweens.TopUp(NumberTween.MakeSpare);
        SpareSequences.TopUp(Sequence.MakeSpare);
    }

    public void Add(Tween tween)
    {
        Making.NoteRoom(playing);
        playing.Add(tween);
    }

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

        // The rest keep their order, which decides who wins where two tweens change the same value.
        var kept = 0;
        for (var i = 0; i < playing.Count; i++)
        {
            var tween = playing[i];
            if (tween.IsOver || tween.Owner.IsDoomed)
                tween.Leave(this);
            else
                playing[kept++] = tween;
        }
        playing.RemoveRange(kept, playing.Count - kept);
    }
}

/// <summary>Objects kept for later; more room for them counts as making, as the objects themselves do.</summary>
sealed class Spares<T> where T : class
{
    // The most of this kind that have been playing or kept at once in any world, over the program's run.
    static Peaks.Mark mark;

    readonly List<T> kept = [];

    // How many this world has made, and how many of them were made ahead and have not played yet. Those lie at the
    // bottom of the kept ones, below every one that has played, and so are the last to be taken.
    int made, unused;

    /// <summary>A spare, or null if there is none, in which case the caller makes a new one.</summary>
    public T? Take()
    {
        if (kept.Count == 0)
        {
            made++;
            mark.Note(made - unused);
            Peaks.NoteGrowth();
            return null;
        }
        var last = kept[^1];
        kept.RemoveAt(kept.Count - 1);
        if (unused > kept.Count)
        {
            unused = kept.Count;
            mark.Note(made - unused);
        }
        return last;
    }

    /// <summary>Makes ready twice as many as the most that have been playing or kept at once.</summary>
    public void TopUp(Func<T> make)
    {
        var wanted = mark.Ready();
        if (made >= wanted)
            return;
        var ahead = wanted - made;
        kept.EnsureCapacity(kept.Count + ahead);
        kept.InsertRange(0, Enumerable.Range(0, ahead).Select(_ => make()));
        (made, unused) = (wanted, unused + ahead);
        Making.Note();
    }

    public void Keep(T spare)
    {
        Making.NoteRoom(kept);
        kept.Add(spare);
    }
}
