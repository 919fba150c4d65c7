/*
 * Checks which events the StatisticData calls send to analytics and to the attribution service,
 * and what they change in UserData. Both event lists belong to the headless machine and are
 * compared in full, so an extra, missing or reordered event fails the test.
 */
namespace Roadforge.Tests;

public sealed class StatisticDataTests : IDisposable
{
    /// <summary>
    /// Launched before the constructor's body runs and anew for each test, as xUnit creates one
    /// instance per test.
    /// </summary>
    readonly HeadlessGame game = TestGame.Launch();

    public StatisticDataTests()
    {
        // Launching may log events of its own, which would upset the exact comparisons.
        game.Machine.Events.Clear();
        game.Machine.AttributionEvents.Clear();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Jewels_raise_their_lifetime_total_which_only_analytics_hears()
    {
        // Starting from 100, earning 20 must report 120 as the lifetime total.
        UserData.SetEarnJewelSum(100);

        StatisticData.OnStatistic_EarnJewelSum("SignIn", 20);
        StatisticData.OnStatistic_UseJewelSum("Relive", 6);

        Assert.Equal(
            [
                "EarnJewel:EarnJewelSum_1=20", "EarnJewel:EarnJewelSum_2=120", "EarnJewel:EarnJewel=SignIn_20",
                "UseJewel:UseJewelSum_1=6", "UseJewel:UseJewelSum_2=6", "UseJewel:UseJewel=Relive_6",
            ],
            game.Machine.Events);
        Assert.Equal(["EarnJewel:EarnJewelSum_1=20", "UseJewel:UseJewelSum_1=6"], game.Machine.AttributionEvents);
    }

    [Fact]
    public void Other_events_reach_both_services_alike()
    {
        StatisticData.OnStatistic_LevelWin(StatisticData.LevelLabel(GameMode.Challenge, 3));
        StatisticData.OnStatistic_LevelFail(StatisticData.LevelLabel(GameMode.Normal, 7));
        StatisticData.OnStatistic_TunetableLotto(5);
        StatisticData.OnStatistic_RewardAd_PlayComplete("AddGear");

        Assert.Equal(
            [
                "GameLevel:Win=level_2_3", "Event:GameWin=Win", "GameLevel:Fail=level_7", "Event:GameFail=Fail",
                "TunetableLotto:jewelLotto=1", "Advert_Reward:Advert=AddGear",
            ],
            game.Machine.Events);
        Assert.Equal(game.Machine.Events, game.Machine.AttributionEvents);
        // A video played to its end also counts towards the daily task of watching one.
        Assert.Equal(1, UserData.GetAchiveProgress(QZ_Config.GetAchieveData(AchieveData.DailyTask, TaskType.Look)!.id));
    }
}
