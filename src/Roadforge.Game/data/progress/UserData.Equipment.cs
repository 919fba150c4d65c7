/*
 * Keeps the player's cars, drones, merge board and two banks of boost time as separate values in
 * the store, with no copy held in fields here. Ownership is a number of copies per equipment id,
 * and the equipped car is checked against the equipment table when it is read. The merge board is
 * stored slot by slot, next to the highest level reached and the purchase counters. The two time
 * banks are capped when time is added, but differ in how they are spent: one refuses a spend it
 * cannot cover, the other gives what is left.
 */
namespace Roadforge.Game;

// Cars and drones, the merge board and its two banks of time.
public static partial class UserData
{
    /// <summary>The copies owned.</summary>
    public static int GetEquip(int id) => Store.GetInt(Keys.Of("equip", id), QZ_Config.GetEquipData(id)?.initnum ?? 0);

    /// <summary>Adds copies, up to the most that can be owned.</summary>
    public static void SetEquip(int id, int num)
    {
        // Set before the cap is looked at, so a grant that adds no copy because maxnum is reached
        // still raises this flag.
        if (id > StaticData.defalutCarID)
            Store.Set("JustGetEquip", 1);
        // Counts up from the row's initnum while nothing is stored. With maxnum 10, owning 9 and
        // adding 3 stores 10; an id without a row, or one already at maxnum, leaves the stored
        // count as it is.
        var owned = GetEquip(id);
        if (QZ_Config.GetEquipData(id) is { } equip && owned < equip.maxnum)
            Store.Set(Keys.Of("equip", id), Math.Min(owned + num, equip.maxnum));
    }

    public static bool IsHasEquip(int id) => GetEquip(id) > 0;

    /// <summary>
    /// The drone ids are uaySum consecutive numbers starting at defalutUAYID, upper end excluded.
    /// An id outside that range gives false even if copies of it are owned.
    /// </summary>
    public static bool IsHasUAY(int id) =>
        id is >= StaticData.defalutUAYID and < StaticData.defalutUAYID + StaticData.uaySum && IsHasEquip(id);

    public static int GetCurCarEquip()
    {
        // The stored id must not lie below the default car's and must have a row in the equipment
        // table, since callers go on to use it as a car.
        var car = Store.GetInt("CurCarEquip", StaticData.defalutCarID);
        if (car >= StaticData.defalutCarID && QZ_Config.GetEquipData(car) is not null)
            return car;
        // The default is returned but not written back, so the stored id stays until
        // SetCurCarEquip replaces it.
        Store.ReportUnreadable("CurCarEquip", StaticData.defalutCarID.ToText());
        return StaticData.defalutCarID;
    }

    public static void SetCurCarEquip(int value) => Store.Set("CurCarEquip", value);

    /// <summary>
    /// Unlike the car, the left and right ids come back as stored, without a look into the
    /// equipment table.
    /// </summary>
    public static int GetCurLeftEquip() => Store.GetInt("CurLeftEquip", StaticData.defalutLiftID);
    public static void SetCurLeftEquip(int value) => Store.Set("CurLeftEquip", value);

    public static int GetCurRightEquip() => Store.GetInt("CurRightEquip", StaticData.defalutRightID);
    public static void SetCurRightEquip(int value) => Store.Set("CurRightEquip", value);

    // Trial cars: the level at which one was last granted, whether a level has granted its own, and the last one's id.
    public static int GetCurExperienceLevel(int mode) => Store.GetInt(Keys.Of("CurExperienceLevel_", mode));
    public static void SetCurExperienceLevel(int mode, int value) => Store.Set(Keys.Of("CurExperienceLevel_", mode), value);

    /// <summary>
    /// Keyed by mode and level together, so the same level number in two modes has two separate
    /// values.
    /// </summary>
    public static int GetExperienceLevelSlider(int mode, int level) =>
        Store.GetInt(Keys.Of("ExperienceLevelSlider_", mode, level));
    public static void SetExperienceLevelSlider(int mode, int level, int value) =>
        Store.Set(Keys.Of("ExperienceLevelSlider_", mode, level), value);

    public static int GetCurExperienceLevelEquioID() => Store.GetInt("CurExperienceLevelEquioID");
    public static void SetCurExperienceLevelEquioID(int value) => Store.Set("CurExperienceLevelEquioID", value);

    public static int GetUnlock_EquipCompound(int slot) => Store.GetInt(Keys.Of("Unlock_EquipCompound_", slot));
    public static void SetUnlock_EquipCompound(int slot, int value) => Store.Set(Keys.Of("Unlock_EquipCompound_", slot), value);
    public static bool IsUnlock_EquipCompound(int slot) => IsSet(Keys.Of("Unlock_EquipCompound_", slot));

    // The merge level that stands in a slot; 0 when it is empty.
    public static int GetEquipCompound_Item(int slot) =>
        ReadWithin(Keys.Of("EquipCompound_Item_", slot), 0, 0, MergeLevels.Records.Length, outside: 0);
    public static void SetEquipCompound_Item(int slot, int value) => Store.Set(Keys.Of("EquipCompound_Item_", slot), value);

    /// <summary>The highest merge level reached.</summary>
    public static int GetEquipCompoundLevel() => ReadWithin("EquipCompoundLevel", 1, 1, MergeLevels.Records.Length);

    /// <summary>Adds 1.</summary>
    public static void SetEquipCompoundLevel() => Add("EquipCompoundLevel", 1, fallback: 1);

    public static int GetBuyEquipLevelSum(int level) => Store.GetInt(Keys.Of("BuyEquipLevelSum_", level));

    /// <summary>Records the purchase of one piece.</summary>
    public static void SetBuyEquipLevelSum(int level)
    {
        // One purchase counts towards two tasks: buying any piece, and buying a piece of this
        // level.
        QZ_Config.SubMit(TaskType.BuyCar, 1);
        QZ_Config.SubMit(TaskType.Car(level), 1);
        StatisticData.OnStatistic_BuyEquipLevel_Sum(level);
        // Two totals are kept side by side, one for this level and one over the levels together;
        // both must grow with each purchase to stay in step.
        Add(Keys.Of("BuyEquipLevelSum_", level), 1);
        Add("BuyEquipSum", 1);
    }

    public static float GetSteedUpTime() => Store.GetFloat("SteedUpTime");
    public static void SetSteedUpTime(float seconds) => Store.Set("SteedUpTime", seconds);

    /// <summary>
    /// Time beyond the cap is lost: with a cap of 100, adding 30 to 90 stores 100.
    /// </summary>
    public static void AddSteedUpTime(float seconds) =>
        SetSteedUpTime(Math.Min(GetSteedUpTime() + seconds, StaticData.steedUpMaxTime));

    /// <summary>
    /// Spends all of the requested time or none. With 5 seconds left, a request for 8 returns false
    /// and keeps the 5, while a request for 5 stores 0 and returns true.
    /// </summary>
    public static bool SubSteedUpTime(float seconds)
    {
        var left = GetSteedUpTime() - seconds;
        if (left < 0)
            return false;
        SetSteedUpTime(left);
        return true;
    }

    public static float GetAutomaticMode() => Store.GetFloat("AutomaticMode");
    public static void SetAutomaticMode(float seconds) => Store.Set("AutomaticMode", seconds);

    public static void AddAutomaticMode(float seconds) =>
        SetAutomaticMode(Math.Min(GetAutomaticMode() + seconds, StaticData.automaticModeMaxTime));

    /// <summary>Takes what there is, and tells whether any time is left afterwards.</summary>
    public static bool SubAutomaticMode(float seconds)
    {
        // An empty bank is left without a write to the store.
        if (GetAutomaticMode() <= 0)
            return false;
        // With 3 seconds left and 5 asked for, the 3 are taken, 0 is stored and the result is
        // false. So false here does not mean that nothing was spent, as it does in SubSteedUpTime.
        var left = Math.Max(GetAutomaticMode() - seconds, 0);
        SetAutomaticMode(left);
        return left > 0;
    }
}
