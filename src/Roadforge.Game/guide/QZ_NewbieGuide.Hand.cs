namespace Roadforge.Game;

public enum GuideGesture
{
    Tap,
    Drag,
    Circle,
}

public sealed partial class QZ_NewbieGuide
{
    const float BeatSeconds = 0.2f;
    const float DragSeconds = 1.5f;
    const float CircleRadius = 200;
    const float CircleCentreY = -400;
    const float RadiansPerSecond = 5;

    /// <summary>Its position is the fingertip's.</summary>
    public required Node m_Hand_Obj;

    public required Image m_Hand_Img;
    public required Node m_Arrow_Obj;

    Vector2 animStartPos;
    Vector2 animEndPos;
    Rect? targetEnemyRect;
    bool isRound;
    float temp_angle;

    void PlayAnim()
    {
        switch ((GuideGesture)step.animType)
        {
            case GuideGesture.Tap: OnAnim_Click(); break;
            case GuideGesture.Drag: OnAnim_ClickDrag(); break;
            case GuideGesture.Circle: OnAnim_Round(); break;
        }
    }

    void OnAnim_Click() => PressAtStart().Wait(BeatSeconds).Call(OnHandAnim_1).Wait(BeatSeconds).Looped(Tween.Forever);

    void OnAnim_ClickDrag() => PressAtStart()
        .Wait(BeatSeconds / 2).Then(m_Hand_Obj.TweenPosition(animEndPos, DragSeconds)).Wait(BeatSeconds / 2)
        .Call(OnHandAnim_1).Wait(BeatSeconds).Looped(Tween.Forever);

    Sequence PressAtStart()
    {
        m_Hand_Obj.Rotation = (float)step.animAngle;
        m_Hand_Obj.Position = (GuideGesture)step.animType == GuideGesture.Tap && TapTarget is { } target
            ? OnRim(target)
            : animStartPos;
        m_Hand_Obj.Show();
        return m_Hand_Obj.Sequence().Wait(BeatSeconds).Call(OnHandAnim_2);
    }

    /// <summary>The rectangle on the screen of what a tap is shown on, if the step points at anything.</summary>
    Rect? TapTarget => step.targetType != 0 ? targetEnemyRect : targetObj_List.Count > 0 ? targetObj_List[0].WorldRect : null;

    // A fingertip on the middle of a button would hide its words, and the hand below it the rest. So the fingertip
    // rests on the rim of the button on the side that the hand comes from, and the hand stays off the button.
    Vector2 OnRim(Rect rect)
    {
        const float Inset = 20;
        var fromHand = -Angle.Direction((float)step.animAngle + 90);
        var half = rect.Size / 2;
        var reach = MathF.Min(
            MathF.Abs(fromHand.X) > 1e-3f ? half.X / MathF.Abs(fromHand.X) : float.MaxValue,
            MathF.Abs(fromHand.Y) > 1e-3f ? half.Y / MathF.Abs(fromHand.Y) : float.MaxValue);
        return rect.Centre + fromHand * MathF.Max(0, reach - Inset);
    }

    void OnAnim_Round()
    {
        OnHandAnim_2();
        m_Hand_Obj.Show();
        m_Arrow_Obj.Show();
        isRound = true;
        OnRound();
    }

    void OnRound()
    {
        if (!isRound)
            return;
        temp_angle += RadiansPerSecond * Time.Delta;
        var degrees = float.RadiansToDegrees(temp_angle);
        var place = CircleRadius * Angle.Direction(degrees) + new Vector2(0, CircleCentreY);
        m_Hand_Obj.LocalPosition = m_Arrow_Obj.LocalPosition = place;
        m_Arrow_Obj.LocalRotation = degrees + 90;
    }

    void KillAnim()
    {
        isRound = false;
        OnHandAnim_1();
        m_Hand_Obj.KillTweens();
        m_Hand_Obj.Hide();
        m_Arrow_Obj.Hide();
    }

    void OnHandAnim_1() => m_Hand_Img.Sprite = Game.m_HandAnim_Sprites[0];

    void OnHandAnim_2() => m_Hand_Img.Sprite = Game.m_HandAnim_Sprites[1];
}
