/*
 * Slides, scales, turns or fades a node in the way animtype selects. Showing the node calls
 * SetAnimData, which puts it in the start pose and, with autoPlay, calls StartPlay; otherwise the
 * owner calls StartPlay. On each frame of a run Advance takes one step, and the state it returns
 * decides whether the run goes on, settles or ends. The step methods share count and isReturning,
 * which StartPlay resets.
 */
namespace Roadforge.Game;

/// <summary>Animates a panel frame by frame. Speeds are per frame; their accelerations are per second.</summary>
public sealed class UIAnimation : Component
{
    const int SettleFrames = 2;

    /// <summary>Far above opaque, so a fade shows only once it has come down to 1.</summary>
    const float StartAlpha = 255;

    public AnimationType animtype = AnimationType.MoveLeftIn;
    public float movespeed = 50, rotatespeed, alphspeed, scalespeed, bouncespeed;
    public float addspeed, rotateaddspeed, alphaddspeed, scaleaddspeed, bounceaddspeed;
    public float rotateangle, bouncesize;
    public int rotatecount, bouncecount;

    /// <summary>What <see cref="AnimationType.RotateIn"/> turns, and what it shows meanwhile.</summary>
    public Node? panel, swing;

    public bool isloop, autoPlay;

    /// <summary>
    /// The resting pose, recorded once in Created. Slides start from and return to it, so a node
    /// hidden halfway through does not drift.
    /// </summary>
    Vector2 sourcePosition;
    Vector2 sourceScale;
    bool isstart;
    bool isplaydone;
    AnimationState state;
    float playedSeconds;
    bool isReturning;

    /// <summary>Bounces or swings made, or frames spent settling.</summary>
    int count;

    public enum AnimationType
    {
        None, MoveLeftIn, MoveRightIn, MoveTopIn, MoveBottomIn, ZoomIn, ZoomOut, Bounce, RotateZ,
        Forward, Alpha, Gravity, RotateY, MoveX, RotatePPZ, Bubble, RotateIn,
    }

    public enum AnimationState
    {
        Start,
        Play,
        Bounce,
        Ended,
    }

    /// <summary>The way a moving kind travels.</summary>
    Vector2 Heading => animtype switch
    {
        AnimationType.MoveLeftIn or AnimationType.MoveX => Vector2.UnitX,
        AnimationType.MoveRightIn => -Vector2.UnitX,
        AnimationType.MoveTopIn => -Vector2.UnitY,
        AnimationType.MoveBottomIn => Vector2.UnitY,
        _ => Vector2.Zero,
    };

    /// <summary>
    /// False before the first run, and true from the end of a run until the next StartPlay. With
    /// isloop that is only until the next frame.
    /// </summary>
    public bool GetAnimIsDone() => isplaydone;

    /// <summary>Starts a run from the present pose.</summary>
    public void StartPlay() =>
        (isstart, isplaydone, state, playedSeconds, isReturning, count) = (true, false, AnimationState.Play, 0, false, 0);

    /// <summary>
    /// Without autoPlay this changes only the kind and the pose: a run already under way is not
    /// stopped and goes on as the new kind.
    /// </summary>
    public void SetAnimData(AnimationType t)
    {
        animtype = t;
        TakeStartPose();
        if (autoPlay)
            StartPlay();
    }

    protected override void Created() => (sourcePosition, sourceScale) = (Node.LocalPosition, Node.LocalScale);

    protected override void Enabled() => SetAnimData(animtype);

    protected override void Frame()
    {
        if (isstart)
        {
            state = state == AnimationState.Bounce ? Settle() : Advance();
            // Added after the step, so the first step of a run uses the plain starting speed.
            playedSeconds += Time.Delta;
            isplaydone = state == AnimationState.Ended;
            isstart = !isplaydone;
        }
        else if (isloop)
        {
            // Reached whenever no run is under way, so isloop also starts a node whose autoPlay is
            // off. This frame only sets the pose; the first step comes on the next.
            TakeStartPose();
            StartPlay();
        }
    }

    static AnimationState EndedIf(bool isOver) => isOver ? AnimationState.Ended : AnimationState.Play;

    void TakeStartPose()
    {
        // Starts one panel size back along the heading. MoveLeftIn with a width of 300 and a rest
        // at X 0 starts at -300, and at 50 per frame arrives on the sixth step.
        if (Heading != Vector2.Zero)
            Node.LocalPosition = sourcePosition - Heading * Node.Size;
        switch (animtype)
        {
            case AnimationType.ZoomIn: Node.SetScale(0); break;
            case AnimationType.ZoomOut: Node.LocalScale = sourceScale; break;
            case AnimationType.RotateZ or AnimationType.RotatePPZ: Node.LocalRotation = 0; break;
            case AnimationType.Alpha: Node.Graphic?.Color = Node.Graphic.Color.WithAlpha(StartAlpha); break;
            case AnimationType.RotateIn:
                swing?.Show();
                panel?.LocalRotation = -180;
                break;
        }
    }

    float Speed(float start, float acceleration) => start + acceleration * playedSeconds;

    /// <summary>
    /// Holds an arrived slide for two more frames before it counts as done. Slides do not use count
    /// before this, so it starts from 0.
    /// </summary>
    AnimationState Settle() => ++count < SettleFrames ? AnimationState.Bounce : AnimationState.Ended;

    /// <summary>
    /// Order matters: MoveX has a heading too, so its arm must come before the general one for
    /// slides. It runs on to X = its own width and ends without settling. Kinds with no arm stay in
    /// Play, so they never report being done.
    /// </summary>
    AnimationState Advance() => animtype switch
    {
        AnimationType.MoveX => EndedIf(MoveTo(sourcePosition with { X = Node.Size.X })),
        _ when Heading != Vector2.Zero => MoveTo(sourcePosition) ? AnimationState.Bounce : AnimationState.Play,
        AnimationType.ZoomIn => EndedIf(ScaleTo(1, Speed(scalespeed, scaleaddspeed))),
        AnimationType.ZoomOut => EndedIf(ScaleTo(0, -Speed(scalespeed, scaleaddspeed))),
        AnimationType.Bounce => EndedIf(Bounce()),
        AnimationType.RotateZ => EndedIf(TurnOnce(Node, Speed(rotatespeed, rotateaddspeed))),
        AnimationType.RotatePPZ => EndedIf(Swing()),
        AnimationType.Alpha => EndedIf(Fade()),
        AnimationType.RotateIn => EndedIf(RotateIn()),
        _ => AnimationState.Play,
    };

    // Each of the following takes one frame's step and tells whether it has arrived.
    bool MoveTo(Vector2 goal)
    {
        var next = Node.LocalPosition + Heading * Speed(movespeed, addspeed);
        // Projecting onto the heading gives one test for all directions: zero or more means the
        // goal is reached or passed. The node is then put exactly on the goal, so a large step
        // cannot overshoot.
        var hasArrived = Vector2.Dot(next - goal, Heading) >= 0;
        Node.LocalPosition = hasArrived ? goal : next;
        return hasArrived;
    }

    bool ScaleTo(float goal, float step)
    {
        var next = Node.LocalScale.X + step;
        // The sign of the step tells which side the goal is on. Only the X scale is read, and the
        // result is set as one scale for both axes.
        var hasArrived = step < 0 ? next <= goal : next >= goal;
        Node.SetScale(hasArrived ? goal : next);
        return hasArrived;
    }

    bool Bounce()
    {
        var speed = Speed(bouncespeed, bounceaddspeed);
        if (isReturning ? ScaleTo(1, -speed) : ScaleTo(bouncesize, speed))
            TurnAround();
        // Only the way back to 1 is counted. With bouncesize 1.2 and bouncecount 2, a node at
        // scale 1 goes to 1.2, 1, 1.2 and 1, then ends.
        return count >= bouncecount;
    }

    bool Swing()
    {
        var angle = Node.LocalRotation + (isReturning ? -1 : 1) * Speed(rotatespeed, rotateaddspeed);
        var limit = isReturning ? 360 - rotateangle : rotateangle;
        var hasArrived = isReturning ? angle <= limit : angle >= limit;
        if (hasArrived)
            TurnAround();
        // The last return leaves the node at 0 and not at the limit.
        Node.LocalRotation = count >= rotatecount ? 0 : hasArrived ? limit : angle;
        return count >= rotatecount;
    }

    void TurnAround()
    {
        // Must come before the flip below, since it is the finished leg that decides whether a
        // round trip is complete.
        count += isReturning ? 1 : 0;
        isReturning = !isReturning;
    }

    static bool TurnOnce(Node node, float step)
    {
        var angle = node.LocalRotation + step;
        var hasArrived = step < 0 ? angle <= 0 : angle >= 360;
        // Stores a finished turn as 0, the same pose as 360. From 0, a steady 90 per frame
        // finishes on the fourth step.
        node.LocalRotation = hasArrived ? 0 : angle;
        return hasArrived;
    }

    bool RotateIn()
    {
        // Without a panel there is nothing to turn, so the run ends on its first step and swing is
        // hidden at once.
        var hasArrived = panel is null || TurnOnce(panel, -Speed(rotatespeed, rotateaddspeed));
        swing?.SetActive(!hasArrived);
        return hasArrived;
    }

    bool Fade()
    {
        // A node with nothing to fade counts as finished, so the run still ends.
        if (Node.Graphic is not { } graphic)
            return true;
        // The floor makes the last value exactly 0, which the equality test below relies on. At a
        // steady 5 per frame, coming down from 255 takes 51 steps.
        graphic.Color = graphic.Color.WithAlpha(Math.Max(0, graphic.Color.A - Speed(alphspeed, alphaddspeed)));
        return graphic.Color.A == 0;
    }
}
