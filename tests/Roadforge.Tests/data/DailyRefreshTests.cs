/*
 * Moves a game's clock across midnight and across the end of a VIP to see what is reset and when.
 * The launch is at 10:00 on 2030-03-04, so the hours given to Restart decide whether a new day has
 * begun. The day is checked at a launch and on a return from the background, and the task cycle,
 * which goes up by one per refresh, shows whether a refresh took place.
 */
namespace Roadforge.Tests;

public class DailyRefreshTests
{
    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    static readonly string[] DailyKeys =
    [
        "isSign", "achive_101", "achivedraw_101_1", "achive_201", "GameTaskFinishNum", "UAVTask_1", "UAVTaskDraw_1_2",
        "UAVAwardIsDraw", "Draw_VIPAward", "JewelShopIsBuy", "GoldShopDraw_ADSum_0", "JewelShop_FreeBuy_2", "ChallengeNum",
        "isLotto",
    ];

    static readonly string[] LastingKeys = ["achive_1", "achivedraw_1_0", "signs", "tunetable_num"];

    static int Cycle => UserData.GetDrawNum(UserData.UAVTaskCycle);

    [Fact]
    public void A_new_day_resets_the_daily_keys_and_no_others()
    {
        using var game = TestGame.Launch();
        // Every key gets 1, so a later 0 can only come from the refresh.
        foreach (var key in DailyKeys.Concat(LastingKeys))
            game.World.Store.Set(key, 1);
        UserData.SetEveryOpenGame_ReturnMain(1);

        // 10:00 plus 13.9 hours is 23:54 on the same day: the daily keys stay, but the count kept
        // per opening is already back at 0.
        game.Restart(TimeSpan.FromHours(13.9));
        Assert.All(DailyKeys, key => Assert.Equal(1, game.World.Store.GetInt(key)));
        Assert.Equal((1, 0), (Cycle, UserData.GetEveryOpenGame_ReturnMain()));
        Assert.Equal(201, QZ_Config.instance.temporary.gameTaskData?.id);

        // Another 12 minutes lead to 00:06 on the next day.
        game.Restart(TimeSpan.FromHours(0.2));
        Assert.All(DailyKeys, key => Assert.Equal(0, game.World.Store.GetInt(key)));
        Assert.All(LastingKeys, key => Assert.Equal(1, game.World.Store.GetInt(key)));
        Assert.Equal((2, "2030-03-05", 0), (Cycle, UserData.GetToday(), QZ_Config.SecondsSince(Stamps.JewelShop)));
    }

    [Fact]
    public void A_new_day_is_noticed_on_a_return_from_the_background_outside_the_tutorial()
    {
        // The clock is a day ahead and two frames have run, yet the cycle stays at 1: passing
        // midnight does not refresh by itself.
        using var game = TestGame.InLobby().MoveClock(Day).Frames(2);
        Assert.Equal(1, Cycle);

        QZ_Game.instance.isNewbie = true;
        game.World.SetBackground(true);
        game.World.SetBackground(false);
        Assert.Equal(1, Cycle);

        QZ_Game.instance.isNewbie = false;
        // No time is added, as the day has already changed; the only difference from the return
        // above is that the tutorial is off.
        game.Minimise(TimeSpan.Zero);
        Assert.Equal(2, Cycle);
    }

    [Theory]
    [InlineData(true, 999)]
    [InlineData(false, 1)]
    public void A_vip_survives_restarts_until_its_days_are_over(bool bought, int days)
    {
        using var game = TestGame.Launch();
        Action<int> grant = bought ? UserData.SetIsVIP_2 : UserData.SetIsVIP_3;
        grant(1);
        UserData.SetNoHasAdvert(1);

        // One second short of the limit, for one day at 23:59:59 after the grant; the last second
        // then passes in the background and must end it.
        game.Restart(days * Day - TimeSpan.FromSeconds(1));
        Assert.True(QZ_Config.IsVIP());

        game.Minimise(TimeSpan.FromSeconds(1));
        Assert.False(QZ_Config.IsVIP() || UserData.IsVIP_2() || UserData.IsVIP_3() || UserData.IsHasAdvert());
    }
}
