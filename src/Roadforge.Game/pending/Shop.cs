/*
 * Declares the shop and free upgrade screens, whose Init methods change nothing.
 */
namespace Roadforge.Game;

public sealed class QZ_Shop : QZ_UIParent
{
    public void Init(int tab) { }
}

public sealed class QZ_FreeUpdateGift : QZ_UIParent
{
    public void Init(int nowLevel, QZ_EquipCompound_Item slot) { }
}
