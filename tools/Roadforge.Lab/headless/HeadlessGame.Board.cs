namespace Roadforge.Lab;

public sealed partial class HeadlessGame
{
    /// <summary>The level on show in each slot of the merge board, 0 for none.</summary>
    public int[] BoardLevels =>
        [.. Enumerable.Range(0, QZ_EquipCompound.SlotCount).Select(id => QZ_EquipCompound.instance.Slot(id).level)];

    /// <summary>Stores pieces in the first slots for the next launch, with the merge level and the car that they imply.</summary>
    public static void StoreBoard(params int[] levels)
    {
        foreach (var (id, level) in levels.Index())
        {
            UserData.SetUnlock_EquipCompound(id, 1);
            UserData.SetEquipCompound_Item(id, level);
            while (UserData.GetEquipCompoundLevel() < level)
                UserData.SetEquipCompoundLevel();
        }
        UserData.SetCurCarEquip(MergeLevels.Record(UserData.GetEquipCompoundLevel()).equipId);
    }
}
