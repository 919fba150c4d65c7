namespace Roadforge.Game;

/// <summary>Swells, wiggles and shrinks a label back and forth without end.</summary>
public sealed class Label_Anim : Component
{
    protected override void Enabled()
    {
        Node.KillTweens();
        (Node.LocalScale, Node.LocalRotation) = (Vector2.One, 0);
        var sequence = Node.Sequence().Then(Node.TweenScale(1.2f, 0.2f).Eased(Ease.InOutQuad));
        foreach (var angle in (float[])[-15, 15, -15, 15, -15])
            sequence.Then(Node.TweenRotation(angle, 0.2f).Eased(Ease.InOutQuad));
        sequence.Then(Node.TweenScale(1, 0.5f).Eased(Ease.InOutQuad)).Looped(Tween.Forever, LoopMode.Yoyo);
    }
}

/// <summary>Turns a flat picture about its upright axis, like a spinning coin.</summary>
public sealed class Rotate : Component
{
    const float DegreesPerSecond = 100;

    /// <summary>The starting angle, then the angle it has turned to.</summary>
    public float angle;

    float width;
    float builtAngle;

    protected override bool Rewinds => true;

    protected override void Built() => builtAngle = angle;

    protected override void Rewind() => (angle, width) = (builtAngle, 0);

    protected override void Created() => width = Node.LocalScale.X;

    protected override void Frame()
    {
        angle = Angle.Wrap(angle + DegreesPerSecond * Time.Delta);
        Node.LocalScale = Node.LocalScale with { X = width * Angle.Direction(angle).X };
    }
}

/// <summary>A pulse that its owner switches on and off.</summary>
public sealed class QZ_Scale_Anim : Component
{
    public float startScale = 1.2f;
    public float endScale = 1.35f;
    public float animTime = 0.5f;

    TweenHandle tween;

    public void OnPlay() => tween.Play();

    public void OnPause()
    {
        tween.Pause();
        Node.SetScale(startScale);
    }

    protected override void Created()
    {
        tween = Node.TweenScale(endScale, animTime).Eased(Ease.InOutQuad).Looped(Tween.Forever, LoopMode.Yoyo);
        OnPause();
    }
}

/// <summary>The wiggle of a reward that can be claimed; its owner switches it on and off.</summary>
public sealed class QZ_RotateAndScale_Anim : Component
{
    public float scale = 1.5f;

    TweenHandle s;

    public void OnPlay() => s.Play();

    public void OnPause()
    {
        s.Pause();
        (Node.Rotation, Node.LocalScale) = (0, Vector2.One);
    }

    protected override void Created() => s = Node.Sequence()
        .Then(Node.TweenScale(scale, 0.5f).Eased(Ease.InOutQuad))
        .With(Node.TweenRotation(40, 0.5f).Eased(Ease.InOutQuad))
        .Looped(Tween.Forever, LoopMode.Yoyo)
        .Pause();
}

/// <summary>Drifts by an offset in the world and back without end.</summary>
public sealed class QZ_Move_Anim : Component
{
    public required float time;
    public required Vector2 endPos;

    protected override void Created() =>
        Node.TweenPosition(Node.Position + endPos, time).Eased(Ease.Linear).Looped(Tween.Forever, LoopMode.Yoyo);
}

/// <summary>A ring that grows and rises to a local height, again and again.</summary>
public sealed class QZ_Quan_Anim_1 : Component
{
    public required float time;
    public required float endPos;

    protected override void Created()
    {
        Node.SetScale(0);
        Node.Sequence().Then(Node.TweenScale(1, time)).At(time / 2, Node.TweenLocalY(endPos, time)).Wait(0.15f)
            .Looped(Tween.Forever);
    }
}
