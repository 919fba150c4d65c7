namespace Roadforge.Game;

/// <summary>Drives a car's picture in from the right whenever it is shown, and swings it round as it stops.</summary>
public sealed class QZ_EquipAnim : Component
{
    const float animTime = 0.4f;
    const float StartX = 700;
    const float FacingLeft = 90;
    const float startAngles = -60;

    protected override void Enabled()
    {
        Node.KillTweens();
        Node.LocalPosition = Node.LocalPosition with { X = StartX };
        Node.Rotation = FacingLeft;
        Node.TweenLocalX(0, animTime).Eased(Ease.Linear);
        Run(IOnEquipAnim());
    }

    async Routine IOnEquipAnim()
    {
        await Wait.Seconds(animTime / 2);
        Node.TweenRotationBy(startAngles, animTime / 2).Eased(Ease.InQuad);
    }
}
