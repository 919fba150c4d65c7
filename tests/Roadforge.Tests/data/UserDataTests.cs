/*
 * Checks the player's stored values (gold, power, time banks, equipment, task progress and advert
 * counts) through the static UserData and QZ_Config calls that the game itself uses. xunit builds
 * a new instance for every test case, so each case launches its own headless game and disposes it
 * afterwards, and the expected numbers count from that fresh state. Several tests depend on the
 * order of their calls, because a refused or capped change is followed by a read that shows what
 * was kept.
 */
namespace Roadforge.Tests;

public sealed class UserDataTests : IDisposable
{
    readonly HeadlessGame game = TestGame.Launch();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_balance_is_a_text_of_fifteen_digits_and_never_overdrawn()
    {
        // A new game holds 2000. The refused 2001 must leave the balance whole, or the exact spend
        // below would fail.
        Assert.False(UserData.SubGold(2001));
        Assert.Equal("2000", UserData.GetGold());
        Assert.True(UserData.SubGold(2000));
        Assert.Equal("0", UserData.GetGold());

        UserData.AddGold(0.1);
        UserData.AddGold(0.2);
        // As doubles, 0.1 + 0.2 gives 0.30000000000000004; cut to fifteen digits it is 0.3.
        Assert.Equal("0.3", UserData.GetGold());
        UserData.SetGold(1234567890123456);
        // Sixteen digits are one too many: ...3456 rounds to ...346E+15, and the number reads back
        // rounded like the text.
        Assert.Equal(("1.23456789012346E+15", 1234567890123460), (UserData.GetGold(), UserData.Gold));
    }

    [Fact]
    public void A_balance_reads_back_as_its_text_would_without_making_the_text()
    {
        UserData.SetGold(0);
        UserData.AddGold(0.1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        UserData.AddGold(0.2);
        // Turns 0.3 into 3e15, large enough for the exponent form, so the unformatted path is
        // tried on both kinds of text.
        UserData.SetGold(UserData.Gold * 1e16);
        var gold = UserData.Gold;

        // Measured before GetGold is called, since making its text would allocate. Gold is then
        // read once more, to show that having made the text changes nothing.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((3e15, "3E+15"), (gold, UserData.GetGold()));
        Assert.Equal(3e15, UserData.Gold);
    }

    [Theory]
    [InlineData(1, 3, UserData.CappedPower, 4)]
    [InlineData(4, 3, UserData.CappedPower, 5)]
    [InlineData(9, 1, UserData.CappedPower, 9)]
    [InlineData(4, 3, StaticData.buyPowerType, 7)]
    public void Capped_power_stops_at_the_maximum_but_never_drops(int before, int added, int type, int after)
    {
        UserData.SetPower(before);

        // With the cap at 5, 4 + 3 stops at 5 while 9 + 1 stays 9, so a balance already above the
        // cap is kept. Another type takes 4 + 3 to 7.
        UserData.AddPower(added, type);

        // A refused withdrawal of one more than expected shows that the power is no higher, and
        // must not change it.
        Assert.False(UserData.SubPower(after + 1));
        Assert.Equal(after, UserData.GetPower());
    }

    [Fact]
    public void The_banks_are_capped_and_run_dry_each_in_its_own_way()
    {
        UserData.AddSteedUpTime(100000);
        UserData.AddAutomaticMode(100000);
        Assert.Equal((3600, 86400), (UserData.GetSteedUpTime(), UserData.GetAutomaticMode()));

        // This bank refuses more than it holds and accepts exactly what it holds.
        Assert.False(UserData.SubSteedUpTime(3601));
        Assert.True(UserData.SubSteedUpTime(3600));
        // Leaves 86400 - 86390 = 10. Taking those last 10 returns false and still empties the
        // bank, unlike the exact spend above.
        Assert.True(UserData.SubAutomaticMode(86390));
        Assert.False(UserData.SubAutomaticMode(10));
        Assert.Equal((0, 0), (UserData.GetSteedUpTime(), UserData.GetAutomaticMode()));
    }

    [Fact]
    public void Copies_and_challenge_runs_stop_at_their_limits()
    {
        UserData.SetEquip(1, 4);
        UserData.SetEquip(1, 1000);
        UserData.SetEquip(102, 1);

        Assert.Equal(QZ_Config.GetEquipData(1)!.maxnum, UserData.GetEquip(1));
        // Only 1 counts as owned: 2 was never set, and 102 does not count although it was set to
        // 1.
        Assert.Equal([true, false, false], new[] { 1, 2, 102 }.Select(UserData.IsHasUAY));
        // Seven tries succeed five times. The number read afterwards is 5, so it counts runs used,
        // not runs left.
        Assert.Equal(5, Enumerable.Range(0, 7).Count(_ => UserData.SubChallengeNum()));
        Assert.Equal(5, UserData.GetChallengeNum());
    }

    [Fact]
    public void Progress_counts_towards_the_goals_of_its_type()
    {
        UserData.SetGameModeAndLevel(GameMode.Normal, 7);
        UserData.SetGameModeAndLevel(GameMode.Challenge, 2);
        UserData.SetBuyEquipLevelSum(2);
        UserData.SetMainAttackLevel(2);
        UserData.SetUAVLevel(1, 1);
        UserData.SetUAYAttackLevel(2);
        QZ_Config.SubMit(TaskType.VanishEnemy, 5);
        QZ_Config.SubMitGameTask(TaskType.VanishEnemy, 3, QZ_Config.instance.temporary.gameTaskData);
        // The nine of another task type must show up in none of the counts below.
        QZ_Config.SubMitGameTask(TaskType.GetSkill, 9, QZ_Config.instance.temporary.gameTaskData);

        Assert.Equal([1, 1, 1, 0, 1, 2, 8, 3], new[] { 1, 101, 102, 301, 302, 103, 2, 201 }.Select(UserData.GetAchiveProgress));
        Assert.Equal(0, UserData.GetUAVTaskProgress(1));

        // What was submitted at level 7 stays uncounted, so after five more at level 8 the
        // progress is 5, not 10.
        UserData.SetGameModeAndLevel(GameMode.Normal, 8);
        QZ_Config.SubMit(TaskType.VanishEnemy, 5);
        Assert.Equal(5, UserData.GetUAVTaskProgress(1));
    }

    [Fact]
    public void A_placement_reports_its_third_fifth_and_tenth_advert_of_each_day()
    {
        Watch(11);
        // The new day starts the count again, so its third advert is reported like the first
        // day's; the eleventh of the first day reports nothing.
        game.MoveClock(TimeSpan.FromDays(1));
        Watch(3);

        Assert.Equal(
            new[] { 3, 5, 10, 3 }.Select(count => $"LookADSum:LookADSum=win_{count}"),
            game.Machine.Events.Where(logged => logged.StartsWith("LookADSum")));

        static void Watch(int adverts)
        {
            for (var i = 0; i < adverts; i++)
                UserData.AddDayLookADSum("win");
        }
    }

    [Fact]
    public void What_the_lobby_reads_at_every_step_allocates_nothing()
    {
        UserData.SetGear(0);
        UserData.SetGold(1);
        UserData.SetEquip(1, 1);
        UserData.SetUnlock_EquipCompound(3, 1);
        UserData.SetEquipCompound_Item(3, 2);
        // A first read outside the measurement lets whatever is made only once be made before
        // counting starts.
        Read();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Read();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        static void Read()
        {
            _ = UserData.Gold + QZ_Config.SecondsSince(Stamps.CreatGift) + QZ_Config.GetCurCreateGoldSum();
            // The single | calls every check even when an earlier one is true; || would leave some
            // unmeasured.
            _ = QZ_Config.IsDrawAchieve() | QZ_Config.IsDrawAchieve_Handbook() | QZ_Config.IsDrawUAVTask();
            _ = QZ_Config.IsUpgrade() | QZ_Config.IsUAVGift();
        }
    }
}
