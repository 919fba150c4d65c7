namespace Roadforge.Game;

/// <summary>Glides to its parent's pivot whenever it is shown.</summary>
public sealed class GiftBox_Anim : Component
{
    const float animTime = 0.3f;

    protected override void Enabled() => Node.TweenLocalPosition(Vector2.Zero, animTime).Eased(Ease.InOutQuad);
}

/// <summary>Shows its first child at once and its second a moment later, as two rings.</summary>
public sealed class QZ_Quan_Anim : Component
{
    public void Init() => Run(IShowRings());

    protected override void Created() => Init();

    async Routine IShowRings()
    {
        var (first, second) = (Node[0], Node[1]);
        first.Hide();
        second.Hide();
        first.Show();
        await Wait.Seconds(0.25f);
        second.Show();
    }
}

/// <summary>Grows from nothing to a scale, once.</summary>
public class QZ_AnimScale : Component
{
    public required float time;
    public required Vector2 scale;

    protected override bool Rewinds => true;

    protected override void Created()
    {
        Node.SetScale(0);
        Node.TweenScale(scale, time).Eased(Ease.Linear);
    }
}

/// <summary>Grows to a scale, shrinks from it to 1, or pulses toward it.</summary>
public sealed class QZ_AnimScale_2 : QZ_AnimScale
{
    public ScaleType scaleType;

    /// <summary>Shrinks in real time.</summary>
    public bool isUpdate;

    public enum ScaleType
    {
        Magnify,
        Shrink,
        Isloop,
    }

    protected override void Created()
    {
        switch (scaleType)
        {
            case ScaleType.Magnify:
                base.Created();
                break;
            case ScaleType.Shrink:
                Node.LocalScale = scale;
                Node.TweenScale(1, time).Eased(Ease.Linear).InRealTime(isUpdate);
                break;
            case ScaleType.Isloop:
                Node.TweenScale(scale, time).Eased(Ease.OutQuart).Looped(Tween.Forever, LoopMode.Yoyo);
                break;
        }
    }
}

/// <summary>Destroys its node after a time.</summary>
public sealed class QZ_AnimSelfMotionDestroy : Component
{
    public required float destroyTime;

    protected override void Step()
    {
        if ((destroyTime -= Time.StepSeconds) < 0)
            Node.Destroy();
    }
}

/// <summary>Hides its node a time after each showing.</summary>
public sealed class QZ_AnimSelfMotionDestroy_2 : Component
{
    public required float destroyTime;

    float destroyTime_1;

    protected override void Enabled() => destroyTime_1 = destroyTime;

    protected override void Step()
    {
        if ((destroyTime_1 -= Time.StepSeconds) < 0)
            Node.Hide();
    }
}
