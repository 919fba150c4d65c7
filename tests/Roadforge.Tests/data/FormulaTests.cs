/*
 * Pins the formulas for prices, awards, red dots and weighted picks to worked values. The test
 * class is created anew for each case, so each begins with a freshly launched game, whose state
 * UserData and the store change before QZ_Config is asked for a result. Tests that need other
 * tables put their own game in the field. Expected numbers are often written as sums or products
 * to show the steps of the formula.
 */
namespace Roadforge.Tests;

public sealed class FormulaTests : IDisposable
{
    /// <summary>
    /// Not readonly, because some tests replace it with a game on other tables; Dispose ends the
    /// one held last.
    /// </summary>
    HeadlessGame game = TestGame.Launch();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The rows fit 60 + 2 * (level - 1)² times a factor 1 + k * (level / step)² for steps 10, 20,
    /// 50 and 100 with k of 3, 4, 5 and 6, in whole division. Level 20 gives 361 * 2 * 13 * 5,
    /// since 1 + 3 * 2² is 13 and 1 + 4 * 1² is 5; below level 10 all factors are 1.
    /// </summary>
    [Theory]
    [InlineData(1, 60)]
    [InlineData(9, 60 + 64 * 2)]
    [InlineData(10, 60 + 81 * 2 * 4)]
    [InlineData(20, 60 + 361 * 2 * 13 * 5)]
    [InlineData(50, 60 + 2401 * 2 * 76 * 17 * 6)]
    // The exact product is 87,600,299,094; a float holds only its leading digits.
    [InlineData(100, 60 + 87600300032)]
    public void An_upgrade_price_leaps_at_round_levels(int level, double price) =>
        Assert.Equal(price, QZ_Config.GetUpgradePrice(60, level, 2, 3, 4, 5, 6));

    [Fact]
    public void Prices_and_attack_keep_their_float_steps()
    {
        // The long decimals are the floats 0.01, 1.1 and, below, 0.1 widened to double; computing
        // in double throughout would give other last digits.
        Assert.Equal(100 + 2000 * 0.009999999776482582, QZ_Config.GetBuyPrice(100, 2));
        Assert.Equal(1000 * 1.100000023841858, QZ_Config.GetUpgradePrice_UAV(1000, 11, 10, 2, 3, 4, 5));
        Assert.Equal(100, QZ_Config.GetAttack_1(100, 1, 1, 0.02f, 10));
        Assert.Equal(1110, QZ_Config.GetAttack_1(100, 10, 3, 0.02f, 10), 0.001);
        UserData.SetIncomeLevel(3);
        Assert.Equal(0.10000000149011612, QZ_Config.GetIncome());
    }

    /// <summary>
    /// The rows fit the highest level minus 3, held between 3 and 7: 8 gives 5, 12 would give 9 and
    /// stops at 7, and 2 is raised to 3, one above the piece.
    /// </summary>
    [Theory]
    [InlineData(12, 7)]
    [InlineData(6, 3)]
    [InlineData(8, 5)]
    [InlineData(2, 3)]
    public void The_free_upgrade_of_a_second_level_piece_follows_the_highest_level(int highest, int offered)
    {
        // The tests' own table has too few merge levels to reach the cap.
        game = new HeadlessGame(new GameSetup());
        game.World.Store.Set("EquipCompoundLevel", highest);

        Assert.Equal(offered, QZ_Config.GetFreeUpdateGiftLevel(2));
    }

    [Fact]
    public void Gold_awards_follow_the_level_and_the_unlocked_slots()
    {
        UserData.SetGameModeAndLevel(GameMode.Normal, 9);
        Assert.Equal(100, QZ_Config.GetTunetableGoldNum(100));
        UserData.SetGameModeAndLevel(GameMode.Normal, 10);
        Assert.Equal(200, QZ_Config.GetTunetableGoldNum(100));

        // Slot 10 holds the best piece but is locked, so an award that overlooked the lock would
        // come out different.
        foreach (var (slot, unlocked, level) in new[] { (0, 1, 1), (11, 1, 3), (10, 0, 5) })
        {
            UserData.SetUnlock_EquipCompound(slot, unlocked);
            UserData.SetEquipCompound_Item(slot, level);
        }
        Assert.Equal((50, 15000), (QZ_Config.GetCurCreateGoldSum(), QZ_Config.GetChallengeLevelGoldAward(1)));
    }

    [Fact]
    public void Compensation_adds_up_the_curve_and_the_listed_prices()
    {
        // One term for each level from 0 to 6, the upper bound left out. They fit 100 + 10 *
        // (level - 1)², so level 0 gives 110 and level 6 gives 350, except level 5, where a listed
        // 1000 takes the place of 260.
        Assert.Equal(110 + 100 + 110 + 140 + 190 + 1000 + 350, QZ_Config.GetCompensate_Gold(0, 7));
        Assert.Equal([0, 10, 30], new[] { 5, 6, 12 }.Select(level => QZ_Config.GetCompensate_Jewel(0, level)));
    }

    [Fact]
    public void Levels_that_the_table_lacks_are_passed_over()
    {
        // Mode 1 runs to 11 but lacks level 4, while modeSums still says 11.
        var levels = new[] { 1, 2, 3, 5, 6, 7, 8, 9, 10, 11 }.Select(level => Level(1, level))
            .Concat(Enumerable.Range(1, 9).Select(level => Level(2, level)));
        game = TestGame.Launch(TestGame.Setup.WithFile(
            StaticData.LevelsUrl, $$"""{"modeSums": [11, 9], "levels": [{{string.Join(',', levels)}}]}"""));

        // Levels 1, 2, 3 and 5 lie below 6: plain ones add 10, the award level 2 adds 20 and the
        // boss level 5 adds 50. The missing level 4 adds nothing.
        Assert.Equal(10 + 20 + 10 + 50, QZ_Config.GetCompensate_Gear(6));
        Assert.Equal([(2, 1), (0, 5), (5, 5), (2, 1), (5, 5)], new[] { 1, 3, 4, 9, 12 }.Select(LevelsToAward));

        static string Level(int mode, int level) => $$"""
            {"modeId": {{mode}}, "levelId": {{level}},
             "isAward": {{(level is 2 or 10 ? 1 : 0)}}, "isBoss": {{(level == 5 ? 1 : 0)}}}
            """;

        static (int, int) LevelsToAward(int level)
        {
            // The getters take no level but read the one of the running game, so it has to be set
            // before they are called.
            QZ_Game.instance.m_levelId = level;
            return (QZ_Config.GetWillLevelAward_1(), QZ_Config.GetWillLevelAward_2());
        }
    }

    [Fact]
    public void Each_kind_of_goal_lights_its_own_red_dot_until_claimed()
    {
        UserData.SetAchiveProgress(101, 2);
        UserData.SetAchiveProgress(301, 20);
        // Only the first step of goal 301 is claimed, so its dot stays lit for the second, which
        // 20 also reaches.
        UserData.SetAchiveIsDraw(301, 0, 1);
        UserData.SetUAVTaskProgress(1, 100);
        Assert.Equal((false, true, true), Dots());

        UserData.SetAchiveProgress(101, 3);
        UserData.SetAchiveIsDraw(301, 1, 1);
        // Progress stays at 100 from here on; the stored cycle alone puts the drone dot out at 1
        // and lights it again at 2.
        UserData.SetDrawNum(UserData.UAVTaskCycle, 1);
        Assert.Equal((true, false, false), Dots());

        UserData.SetAchiveIsDraw(101, 0, 1);
        UserData.SetDrawNum(UserData.UAVTaskCycle, 2);
        Assert.Equal((false, false, true), Dots());

        static (bool, bool, bool) Dots() =>
            (QZ_Config.IsDrawAchieve(), QZ_Config.IsDrawAchieve_Handbook(), QZ_Config.IsDrawUAVTask());
    }

    [Theory]
    [InlineData(1, 99, false)]
    [InlineData(1, 100, true)]
    [InlineData(10, 1719, false)]
    [InlineData(10, 1720, true)]
    [InlineData(12, 1e12, false)]
    public void The_upgrade_dot_needs_an_affordable_line_below_its_maximum(int level, double gold, bool lit)
    {
        // All six lines get the same level, so no cheaper one can light the dot. At level 12 even
        // 1e12 gold does not help, as the lines are at their maximum.
        foreach (var key in new[] { "MainAttack", "MainCrit", "UAYAttack", "UAYCrit", "income", "skill" })
            game.World.Store.Set(key, level);
        UserData.SetGold(gold);

        Assert.Equal(lit, QZ_Config.IsUpgrade());
    }

    /// <summary>
    /// 100 gear is enough for a box. Otherwise a level must be open and payable in gold or jewels:
    /// one copy opens levels up to 5, so at level 5 wealth is useless until a second copy comes.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0, 0, 0, true)]
    [InlineData(99, 0, 0, 1e9, 1e9, false)]
    [InlineData(0, 1, 0, 1000, 9, false)]
    [InlineData(0, 1, 0, 1001, 0, true)]
    [InlineData(0, 1, 0, 0, 10, true)]
    [InlineData(0, 1, 5, 1e9, 1e9, false)]
    [InlineData(0, 2, 5, 0, 20, true)]
    public void The_drone_dot_needs_a_box_or_an_open_level(int gear, int copies, int level, double gold, double jewels, bool lit)
    {
        UserData.SetGear(gear);
        UserData.SetEquip(2, copies);
        UserData.SetUAVLevel(2, level);
        UserData.SetGold(gold);
        UserData.SetJewel(jewels);

        Assert.Equal(lit, QZ_Config.IsUAVGift());
    }

    [Fact]
    public void A_weighted_pick_takes_the_first_running_sum_above_the_roll()
    {
        // The running sums are 0, 50 and 100. A roll of 49 is below 50 and gives index 1, a roll
        // of 50 gives index 2, and 100 is above no sum and gives -1; the weight of 0 is passed
        // over.
        Assert.Equal([1, 1, 2, 2, -1], new[] { 0, 49, 50, 99, 100 }.Select(roll => WeightedPick.IndexAt([0, 50, 50], roll)));
        Assert.Equal(-1, WeightedPick.Draw([0, 0]));
        // Fifty draws make it all but impossible to miss index 0 or 2 by chance, while index 1
        // with weight 0 must not turn up.
        Assert.Equal([0, 2], Enumerable.Range(0, 50).Select(_ => WeightedPick.Draw([1, 0, 1])).Distinct().Order());
    }
}
