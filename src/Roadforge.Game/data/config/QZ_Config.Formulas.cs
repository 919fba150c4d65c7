namespace Roadforge.Game;

// The mix of float and double is deliberate: prices and damage depend on how each step rounds.
public sealed partial class QZ_Config
{
    public const int BoardSlots = 12;

    /// <summary>The most levels that the bar of the result screens shows before an award level.</summary>
    public const int MostLevelsToAward = 5;

    const int ChallengeAwardSeconds = 300;

    /// <summary>A square of the level, which leaps at every 10th, 20th, 50th and 100th level.</summary>
    public static double GetUpgradePrice(double basePrice, int level, int k1, int k2, int k3, int k4, int k5)
    {
        return basePrice + Square(level - 1) * k1 * Leap(10, k2) * Leap(20, k3) * Leap(50, k4) * Leap(100, k5);

        static float Square(float number) => number * number;

        int Leap(int every, int factor) => (int)(Square(level / every) * factor) + 1;
    }

    /// <summary>A drone's price rises by <paramref name="k1"/> percent with each level of a block, whatever the rest.</summary>
    public static double GetUpgradePrice_UAV(double basePrice, int level, int k1, int k2, int k3, int k4, int k5) =>
        basePrice * (k1 * 0.01f * (level % UAVGiftData.LevelsPerBlock) + 1);

    /// <summary>The price of a piece after <paramref name="count"/> of its merge level have been bought.</summary>
    public static double GetBuyPrice(double basePrice, int count) => basePrice + 5 * count * basePrice * count * 0.01f;

    /// <param name="attackVar">The growth with each level.</param>
    /// <param name="levelsPerTier">The growth gets steeper each time the level passes a multiple of this.</param>
    public static double GetAttack_1(float attack, int level, float crit, float attackVar, float levelsPerTier)
    {
        var growth = (10 * (int)(level / levelsPerTier) + 5) * (level - 1);
        return (growth * attackVar + StaticData.baseAttackVar) * attack * crit;
    }

    /// <inheritdoc cref="GetAttack_1"/>
    public static double GetAttack_2(float attack, int level, float crit, float attackVar, float levelsPerTier) =>
        GetAttack_1(attack, level, crit, attackVar, levelsPerTier);

    public static double GetTunetableGoldNum(double amount) => (UserData.GetGameModeAndLevel(GameMode.Normal) / 10 + 1) * amount;

    /// <summary>The share that the income upgrade adds to a level's gold.</summary>
    public static double GetIncome() => StaticData.incomeVar * (UserData.GetIncomeLevel() - 1);

    /// <summary>How many times longer the skill upgrade makes a picked-up power-up last.</summary>
    public static float GetSkillFactor() => 1 + StaticData.skillVar * (UserData.GetSkillLevel() - 1);

    /// <summary>The merge level that the free-upgrade offer gives in place of a bought one.</summary>
    public static int GetFreeUpdateGiftLevel(int buyLevel) =>
        Math.Clamp(UserData.GetEquipCompoundLevel() - 3, buyLevel + 1, buyLevel + 5);

    /// <summary>The board's gold rate: the unit of every reward that is counted in seconds.</summary>
    public static double GetCurCreateGoldSum()
    {
        var sum = 0.0;
        for (var slot = 0; slot < BoardSlots; slot++)
        {
            if (UserData.IsUnlock_EquipCompound(slot) && UserData.GetEquipCompound_Item(slot) is > 0 and var level)
                sum += GetCompoundLevelData(level)?.Gold ?? 0;
        }
        return sum;
    }

    /// <summary>The same for every level.</summary>
    public static double GetChallengeLevelGoldAward(int level) => ChallengeAwardSeconds * GetCurCreateGoldSum();

    /// <summary>The gold prices of an upgrade line's levels below <paramref name="level"/>.</summary>
    public static double GetCompensate_Gold(int id, int level) =>
        SumPrices(id, level, (row, passed, listed) => listed >= 0 ? row.GoldPrices[listed] : row.CurvePrice(passed));

    /// <summary>The jewel prices of an upgrade line's levels below <paramref name="level"/>.</summary>
    public static double GetCompensate_Jewel(int id, int level) =>
        SumPrices(id, level, (row, _, listed) => listed >= 0 ? row.JewelPrices[listed] : 0);

    /// <summary>The gear of the normal levels below <paramref name="level"/>.</summary>
    public static double GetCompensate_Gear(int level) =>
        levels.levels.Where(row => row.modeId == GameMode.Normal && row.levelId >= 1 && row.levelId < level)
            .DistinctBy(row => row.levelId).Sum(GetGearAward);

    public static int GetGearAward(LevelData level) => level switch
    {
        { isBoss: 1 } => StaticData.gearAwardNum_BossLevel,
        { isAward: 1 } => StaticData.gearAwardNum_AwardLevel,
        _ => StaticData.gearAwardNum_ComLevel,
    };

    /// <summary>Levels to the next award level after a win, when the level id has already gone up.</summary>
    public static int GetWillLevelAward_1() => LevelsToAward(QZ_Game.instance.m_levelId - 1);

    /// <summary>Levels to the next award level after a loss.</summary>
    public static int GetWillLevelAward_2() => LevelsToAward(QZ_Game.instance.m_levelId);

    static int LevelsToAward(int from)
    {
        for (var ahead = 0; ahead < Math.Min(MostLevelsToAward, levels.levels.Length - from); ahead++)
        {
            if (GetLevelData(GameMode.Normal, from + ahead) is { isAward: 1 })
                return ahead;
        }
        return MostLevelsToAward;
    }

    /// <param name="price">Gets the row, a level, and that level's index among the listed ones or -1.</param>
    static double SumPrices(int id, int level, Func<UpgradeData, int, int, double> price)
    {
        if (GetUpgradeData(id) is not { } row)
            return 0;
        var sum = 0.0;
        for (var passed = 0; passed < level; passed++)
            sum += price(row, passed, Array.IndexOf(row.JewelLevels, passed));
        return sum;
    }
}
