/*
 * Checks three upgrade pop-ups of the lobby, whose rows sell levels for gold or give them free at
 * set intervals. Showing puts 100000 gold in the purse, finds the pop-up in the canvas and
 * initialises it by hand, so no tap is needed to open it. The tests then tap row buttons, move the
 * clock to pass the waits, and compare the levels and the remaining gold in UserData.
 */
namespace Roadforge.Tests;

public sealed class BottomPopupTests
{
    static readonly TimeSpan Minute = TimeSpan.FromMinutes(1);

    [Fact]
    public void Gold_buys_levels_up_to_a_cap_that_rises_once_a_minute()
    {
        using var game = Showing<QZ_BottomPopup_1>();
        void BuyToCap()
        {
            // At the cap the row no longer shows Upgrade_Btn, which ends the loop. A cap step is
            // worth five levels: the first stop is at 5, the next at 10.
            while (game.Shows("Row_1/Upgrade_Btn"))
                game.Tap("Row_1/Upgrade_Btn");
        }

        BuyToCap();
        Assert.Equal((5, 100000 - 38 - 115 - 230 - 383), (UserData.GetMainAttackLevel(), UserData.Gold));

        game.Tap("Row_1/Cap_Btn");
        BuyToCap();
        Assert.Equal((10, "60s"), (UserData.GetMainAttackLevel(), game.Read("Row_1/Cap_Btn")));
        Assert.False(game.Tap("Row_1/Cap_Btn").Shows("Row_1/Upgrade_Btn"));

        game.MoveClock(Minute).Frames().Tap("Row_1/Cap_Btn");
        Assert.Equal(3, UserData.GetMainAttackMaxLevel());
    }

    [Theory]
    [InlineData(1, 1, "Row_1", 2, 1)]
    [InlineData(1, 2, "Row_2", 1, 3)]
    public void Every_twenty_seconds_the_costlier_car_row_is_free_once(
        int attack, int crit, string row, int attackAfter, int critAfter)
    {
        using var game = Showing<QZ_BottomPopup_1>(attack, crit, () => UserData.SetMainCritLevel(crit));
        Assert.False(game.Shows("Extra_Btn"));

        // Equal levels give Row_1 the free upgrade; with crit at 2 its row costs more and gets it.
        // The second tap of DoubleTap must add no further level.
        game.MoveClock(TimeSpan.FromSeconds(20)).Frames().DoubleTap($"{row}/Extra_Btn");

        Assert.Equal((attackAfter, critAfter, 100000),
            (UserData.GetMainAttackLevel(), UserData.GetMainCritLevel(), UserData.Gold));
        Assert.False(game.Shows("Extra_Btn"));
    }

    [Fact]
    public void Only_an_owned_drone_can_be_picked_and_each_has_its_own_levels()
    {
        using var game = Showing<QZ_BottomPopup_2>(arrange: () => UserData.SetEquip(3, 1));
        var drones = game.FindAll("Drone_Btn");

        // The first tap comes before an owned drone is picked and leaves drone 1 at level 1. The
        // tap on drone 10 does not move the pick from drone 3, whose crit level then costs the 21
        // gold.
        game.Tap("Row_1/Upgrade_Btn").Tap(drones[2]).Tap(drones[9]).Tap("Row_2/Upgrade_Btn");

        Assert.Equal((1, 1, 2), (UserData.GetUAYAttackLevel(1), UserData.GetUAYCritLevel(10), UserData.GetUAYCritLevel(3)));
        Assert.Equal(100000 - 21, UserData.Gold);
        Assert.Equal("<color=#ff0000>Coming soon</color>", game.Read("Drone_Btn/Note"));
    }

    [Fact]
    public void Income_rises_three_times_a_day_a_minute_apart()
    {
        using var game = Showing<QZ_BottomPopup_3>();

        // The fourth round finds the day's three free levels used, so income stops at level 4.
        for (var minute = 0; minute < 4; minute++)
            game.DoubleTap("Row_1/Extra_Btn").MoveClock(Minute).Frames(2);

        Assert.Equal((4, 3, 100000), (UserData.GetIncomeLevel(), UserData.GetIncomeUpgrade(), UserData.Gold));
        Assert.StartsWith("115", game.Read("Row_1/Value"));
        Assert.Equal("3 left today", game.Read("Row_1/Extra_Btn/Allowance"));
        game.MoveClock(TimeSpan.FromDays(1)).Tap("Row_2/Extra_Btn").Tap("Row_1/Extra_Btn");
        Assert.Equal((5, 2), (UserData.GetIncomeLevel(), UserData.GetSkillLevel()));
    }

    [Fact]
    public void At_the_hard_maximum_a_row_has_no_buttons()
    {
        using var game = Showing<QZ_BottomPopup_3>(level_2: StaticData.maxGrade_6 - 1);

        game.Tap("Row_2/Extra_Btn");

        Assert.True(game.Shows("Row_2/Max"));
        Assert.DoesNotContain(game.Find("Row_2").GetAllInTree<Button>(), button => button.IsRunning);
    }

    static HeadlessGame Showing<TPopup>(int level_1 = 1, int level_2 = 1, Action? arrange = null) where TPopup : BottomPopup
    {
        var game = TestGame.InLobby(() =>
        {
            UserData.SetGold(100000);
            arrange?.Invoke();
        });
        // The pop-up gets its levels from these arguments; the crit test also stores its level,
        // because it reads the saved value back.
        game.World.Canvas.GetAllInTree<TPopup>().Single().Init(0, level_1, level_2, StaticData.defalutCarID);
        return game.Frames();
    }
}
