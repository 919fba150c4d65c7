/*
 * Stores the upgrade levels of the car, the income, the skill and the drones. Most lines are a
 * pair of values, the level and the step of its cap, and both read as 1 until something is stored.
 * Level setters for these lines take the new level and go through StoreUpgrade, which also counts
 * an upgrade towards the tasks; cap setters take no value and go through RaiseCap. The levels
 * shared by the drones and those of the upgrade screen's rows bypass StoreUpgrade.
 */
namespace Roadforge.Game;

// Upgrade levels. A "max level" is the step of a line's cap, and its setter raises it by one.
public static partial class UserData
{
    public static int GetMainAttackLevel() => Store.GetInt("MainAttack", 1);
    /// <summary>
    /// Takes the level to store, not an amount to add, unlike the cap's setter below.
    /// </summary>
    public static void SetMainAttackLevel(int level) => StoreUpgrade("MainAttack", level);
    public static int GetMainAttackMaxLevel() => Store.GetInt("MainAttack_max", 1);
    public static void SetMainAttackMaxLevel() => RaiseCap("MainAttack_max");

    public static int GetMainSpeedLevel() => Store.GetInt("MainSpeed", 1);
    public static void SetMainSpeedLevel(int level) => StoreUpgrade("MainSpeed", level);
    public static int GetMainSpeedMaxLevel() => Store.GetInt("MainSpeed_max", 1);
    public static void SetMainSpeedMaxLevel() => RaiseCap("MainSpeed_max");

    public static int GetMainCritLevel() => Store.GetInt("MainCrit", 1);
    public static void SetMainCritLevel(int level) => StoreUpgrade("MainCrit", level);
    public static int GetMainCritMaxLevel() => Store.GetInt("MainCrit_max", 1);
    public static void SetMainCritMaxLevel() => RaiseCap("MainCrit_max");

    public static int GetIncomeLevel() => Store.GetInt("income", 1);
    public static void SetIncomeLevel(int level) => StoreUpgrade("income", level);
    public static int GetIncomeMaxLevel() => Store.GetInt("income_max", 1);
    public static void SetIncomeMaxLevel() => RaiseCap("income_max");

    public static int GetSkillLevel() => Store.GetInt("skill", 1);
    public static void SetSkillLevel(int level) => StoreUpgrade("skill", level);
    public static int GetSkillMaxLevel() => Store.GetInt("skill_max", 1);
    public static void SetSkillMaxLevel() => RaiseCap("skill_max");

    // Which car line offers the free advert upgrade; 0 for none.
    public static int GetMainFreeUpgrade() => Store.GetInt("MainFreeUpgrade");
    public static void SetMainFreeUpgrade(int value) => Store.Set("MainFreeUpgrade", value);

    // The advert upgrades of the income line that are left.
    public static int GetIncomeUpgrade() => Store.GetInt("income_upgrade", 3);
    public static void SetIncomeUpgrade(int value) => Store.Set("income_upgrade", value);

    /// <summary>
    /// A drone's own level has the id right after the prefix, its cap after "_max_": id 21 uses
    /// "UAYAttack21" and "UAYAttack_max_21". A changed prefix would lose touch with levels already
    /// saved.
    /// </summary>
    public static int GetUAYAttackLevel(int id) => Store.GetInt(Keys.Of("UAYAttack", id), 1);
    public static void SetUAYAttackLevel(int id, int level) => StoreUpgrade(Keys.Of("UAYAttack", id), level);
    public static int GetUAYAttackMaxLevel(int id) => Store.GetInt(Keys.Of("UAYAttack_max_", id), 1);
    public static void SetUAYAttackMaxLevel(int id) => RaiseCap(Keys.Of("UAYAttack_max_", id));

    public static int GetUAYSpeedLevel(int id) => Store.GetInt(Keys.Of("UAYSpeed", id), 1);
    public static void SetUAYSpeedLevel(int id, int level) => StoreUpgrade(Keys.Of("UAYSpeed", id), level);
    public static int GetUAYSpeedMaxLevel(int id) => Store.GetInt(Keys.Of("UAYSpeed_max_", id), 1);
    public static void SetUAYSpeedMaxLevel(int id) => RaiseCap(Keys.Of("UAYSpeed_max_", id));

    public static int GetUAYCritLevel(int id) => Store.GetInt(Keys.Of("UAYCrit", id), 1);
    public static void SetUAYCritLevel(int id, int level) => StoreUpgrade(Keys.Of("UAYCrit", id), level);
    public static int GetUAYCritMaxLevel(int id) => Store.GetInt(Keys.Of("UAYCrit_max_", id), 1);
    public static void SetUAYCritMaxLevel(int id) => RaiseCap(Keys.Of("UAYCrit_max_", id));

    // A drone's level on the drone gift screen.
    public static int GetUAVLevel(int id) => Store.GetInt(Keys.Of("UAV", id));
    /// <summary>
    /// Counts as an upgrade like the lines above, though this level has no cap stored beside it.
    /// </summary>
    public static void SetUAVLevel(int id, int level) => StoreUpgrade(Keys.Of("UAV", id), level);

    // The upgrade screen's levels that all drones share, and those of its rows. Setting them counts towards no goal.
    public static int GetUAYAttackLevel() => Store.GetInt("UAYAttack", 1);
    /// <summary>
    /// Mind the overloads: with one argument this sets the level shared by the drones, whereas
    /// GetUAYAttackLevel with one argument reads the level of the drone with that id.
    /// SetUAYAttackLevel(5) is therefore read back by GetUAYAttackLevel(), not by
    /// GetUAYAttackLevel(5).
    /// </summary>
    public static void SetUAYAttackLevel(int value) => Store.Set("UAYAttack", value);

    public static int GetUAYCritLevel() => Store.GetInt("UAYCrit", 1);
    public static void SetUAYCritLevel(int value) => Store.Set("UAYCrit", value);

    public static int GetUpgradeLevel(int row) => Store.GetInt(Keys.Of("UpgradeLevel_", row), 1);
    public static void SetUpgradeLevel(int row, int value) => Store.Set(Keys.Of("UpgradeLevel_", row), value);

    /// <summary>
    /// The fallback has to match the 1 that the cap getters read when nothing is stored, so that
    /// the first raise leads from 1 to 2.
    /// </summary>
    static void RaiseCap(string key) => Add(key, 1, fallback: 1);

    /// <summary>
    /// Does not compare the level with the line's cap, so a caller that must respect the cap has to
    /// check it beforehand.
    /// </summary>
    static void StoreUpgrade(string key, int level)
    {
        // Counts one upgrade per call, whatever the size of the jump: going from level 3 to 5 in
        // one call counts once. Storing a level through here for another reason, such as a reset,
        // would count as well.
        QZ_Config.SubMit(TaskType.Upgrade, 1);
        Store.Set(key, level);
    }
}
