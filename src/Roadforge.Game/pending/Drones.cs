namespace Roadforge.Game;

public sealed class QZ_UAVGift : QZ_UIParent
{
    public static QZ_UAVGift instance = null!;

    public void OnGearBuyGift() { }
    public void OnClose_Gift() { }
}
