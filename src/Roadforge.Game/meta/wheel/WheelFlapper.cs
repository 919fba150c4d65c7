namespace Roadforge.Game;

/// <summary>Bends the wheel's pointer aside while one of the disc's pegs passes under it.</summary>
public sealed class WheelFlapper(Node disc) : Component
{
    const float MostBend = 26;

    /// <summary>How many degrees of the disc's turn a peg touches the pointer for, on either side.</summary>
    const float PegReach = 16;

    protected override void LateFrame()
    {
        const float HalfSlot = QZ_Tunetable.SlotDegrees / 2f;
        var toPeg = Math.Abs(disc.LocalRotation % QZ_Tunetable.SlotDegrees - HalfSlot);
        Node.LocalRotation = MostBend * Math.Max(0, 1 - toPeg / PegReach);
    }
}
