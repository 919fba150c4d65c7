/*
 * Gives callers a drone gift panel whose gear node exists from construction and whose handlers do
 * nothing.
 */
namespace Roadforge.Game;

public sealed class QZ_UAVGift : QZ_UIParent
{
    public static QZ_UAVGift instance = null!;

    public Node m_Gear_Obj = new("Gear");

    public void OnGearBuyGift() { }
    public void OnClose_Gift() { }
}
