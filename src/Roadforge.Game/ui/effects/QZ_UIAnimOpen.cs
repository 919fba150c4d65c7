namespace Roadforge.Game;

/// <summary>Unfolds a panel to its full height whenever it is shown, in real time.</summary>
public sealed class QZ_UIAnimOpen : Component
{
    public required float animTime;

    /// <summary>The panel's width and height at the start and at the end.</summary>
    public required Vector2 startScale, endScale;

    public AnimOpenType openType = AnimOpenType.fix;

    Vector2 endPos;
    float time;
    bool isAnim;

    /// <summary>Which way the panel grows: from its bottom edge, from its top edge, or from its middle.</summary>
    public enum AnimOpenType
    {
        up,
        down,
        fix,
    }

    protected override void Enabled()
    {
        // A panel hidden halfway is not at its resting place.
        if (!isAnim)
            endPos = Node.LocalPosition;
        time = 0;
        Pose();
    }

    protected override void Frame()
    {
        if (!isAnim)
            return;
        time += Time.RealDelta;
        Pose();
    }

    void Pose()
    {
        var interval_y = (endScale.Y - startScale.Y) / animTime;
        isAnim = time < animTime;
        Node.Size = isAnim ? startScale with { Y = startScale.Y + interval_y * time } : endScale;
        var side = openType switch { AnimOpenType.up => -1, AnimOpenType.down => 1, _ => 0 };
        Node.LocalPosition = endPos + new Vector2(0, side * (endScale.Y - Node.Size.Y) / 2);
    }
}
