namespace Roadforge.Game;

/// <summary>
/// The one gateway to the stored progress. Flags are integers, 1 for set. A Sub operation that cannot be paid changes
/// nothing and returns false. A value that cannot be read is logged and reads as its default.
/// </summary>
public static partial class UserData
{
    /// <summary>The type of <see cref="AddPower"/> that stops at the maximum.</summary>
    public const int CappedPower = 0;

    static readonly Balance GoldBalance = new("gold", StaticData.startGold);
    static readonly Balance JewelBalance = new("jewel", StaticData.startJewel);
    static readonly Balance GearBalance = new("gear", StaticData.startGear);

    static Store Store => World.Current.Store;

    public static double Gold => GoldBalance.Amount;
    public static string GetGold() => GoldBalance.Text;
    public static void SetGold(double amount) => GoldBalance.Amount = amount;
    public static void AddGold(double amount) => GoldBalance.Amount += amount;
    public static bool SubGold(double amount) => GoldBalance.Sub(amount);

    public static double Jewel => JewelBalance.Amount;
    public static string GetJewel() => JewelBalance.Text;
    public static void SetJewel(double amount) => JewelBalance.Amount = amount;
    public static void AddJewel(double amount) => JewelBalance.Amount += amount;
    public static bool SubJewel(double amount) => JewelBalance.Sub(amount);

    public static double Gear => GearBalance.Amount;
    public static string GetGear() => GearBalance.Text;
    public static void SetGear(double amount) => GearBalance.Amount = amount;
    public static void AddGear(double amount) => GearBalance.Amount += amount;
    public static bool SubGear(double amount) => GearBalance.Sub(amount);

    public static int GetPower() => Store.GetInt("power", StaticData.maxPower);
    public static void SetPower(int value) => Store.Set("power", value);

    /// <summary>A capped addition stops at the maximum, but leaves bought power above it alone.</summary>
    public static void AddPower(int num, int type)
    {
        var power = GetPower();
        SetPower(type == CappedPower ? Math.Min(power + num, Math.Max(power, StaticData.maxPower)) : power + num);
    }

    public static bool SubPower(int num)
    {
        if (GetPower() < num)
            return false;
        SetPower(GetPower() - num);
        return true;
    }

    /// <summary>The next level to play, or the stage of the current challenge run.</summary>
    public static int GetGameModeAndLevel(int mode) => ReadWithin(Keys.Of("Game_Mode_", mode), 1, 1, int.MaxValue);

    public static void SetGameModeAndLevel(int mode, int level)
    {
        if (mode == GameMode.Normal)
            QZ_Config.SubMit(TaskType.Level, 1);
        Store.Set(Keys.Of("Game_Mode_", mode), level);
        SetMaxGameModeAndLevel(mode, level);
    }

    public static int GetMaxGameModeAndLevel(int mode) => ReadWithin(Keys.Of("MaxGame_Mode_", mode), 1, 1, int.MaxValue);

    public static void SetMaxGameModeAndLevel(int mode, int level)
    {
        if (level >= GetMaxGameModeAndLevel(mode))
            Store.Set(Keys.Of("MaxGame_Mode_", mode), level);
    }

    static bool IsSet(string key) => Store.GetInt(key) == 1;

    static void Add(string key, int num, int fallback = 0) => Store.Set(key, Store.GetInt(key, fallback) + num);

    /// <summary>
    /// Reads an integer that must lie within bounds, such as a level that a table has a row for. One outside them is
    /// logged, and <paramref name="outside"/> stands in, or else the nearest bound.
    /// </summary>
    static int ReadWithin(string key, int fallback, int lowest, int highest, int? outside = null)
    {
        var value = Store.GetInt(key, fallback);
        if (value >= lowest && value <= highest)
            return value;
        var standIn = outside ?? Math.Clamp(value, lowest, highest);
        Store.ReportUnreadable(key, standIn.ToText());
        return standIn;
    }

    static T Unreadable<T>(string key, T fallback)
    {
        Store.ReportUnreadable(key);
        return fallback;
    }
}
