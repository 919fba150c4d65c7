/*
 * Covers the power counter, from which each level start takes a point, and the ways to fill it
 * again: time, jewels or an advert. The clock starts with the first point spent below the maximum
 * of 5 and fills the whole counter after ten minutes. Tests read the label for the time left and
 * UserData for the stored points.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Tests;

public sealed class PowerTests
{
    const string Counter = "QZ_Main/Power";

    [Fact]
    public void Ten_minutes_after_the_first_spent_point_the_counter_is_full_again()
    {
        using var game = TestGame.InLobby();
        void PlayFor(int seconds)
        {
            Assert.True(QZ_Main.instance.OnUsePower(1));
            game.MoveClock(TimeSpan.FromSeconds(seconds));
            QZ_Main.instance.Init();
        }

        PlayFor(200);
        // 200 of 600 seconds are gone, which leaves 06:40. The second point does not start the
        // clock anew: after 595 seconds in all, 5 are left.
        Assert.Equal("4/5 | 06:40", game.Read(Counter));
        PlayFor(395);
        Assert.Equal("3/5 | 00:05", game.Read(Counter));
        Assert.Equal("3/5 | 00:00", game.Wait(4.9f).Read(Counter));
        Assert.Equal("5/5", game.Wait(1.2f).Read(Counter));
    }

    [Theory]
    [InlineData(true, 1300, "5/5")]
    [InlineData(false, 1300, "5/5")]
    [InlineData(false, 500, "0/5 | 01:39")]
    public void Time_away_counts_whether_the_game_was_closed_or_minimised(bool isClosed, int seconds, string shown)
    {
        using var game = TestGame.InLobby();
        // All five points are spent at once. After 500 seconds 100 remain, and one more has run
        // off by the time the label is read, hence 01:39.
        QZ_Main.instance.OnUsePower(5);
        var away = TimeSpan.FromSeconds(seconds);

        _ = isClosed ? game.Restart(away) : game.Minimise(away);

        Assert.Equal(shown, game.Read(Counter));
    }

    [Fact]
    public void A_start_without_power_leaves_the_lobby_whole_and_offers_power()
    {
        using var game = WithoutPower(jewels: 0);

        game.Tap("StartGame_Btn").Wait(1);

        Assert.True(game.Shows("QZ_Main/Backdrop") && QZ_Main.instance.isMain);
        // The offer lies over the lobby and takes its touches.
        Assert.False(game.CanTap("BuyEquip_Btn"));
        game.WatchAdvert("QZ_RecoverPower_UI/Free_Btn");
        Assert.Equal("5/5", game.Read(Counter));
        game.StartLevel();
    }

    [Theory]
    [InlineData(49, 49, 0)]
    [InlineData(120, 70, 5)]
    public void Jewels_buy_power_once_or_open_their_offer(int jewels, int jewelsLeft, int power)
    {
        using var game = WithoutPower(jewels);

        // A refill costs 50 jewels. The double tap pays once, from 120 to 70, while 49 jewels stay
        // whole and lead on to another offer.
        game.Tap("Power_Plus_Btn").DoubleTap("QZ_RecoverPower_UI/Jewel_Btn");

        Assert.Equal((jewelsLeft, power), (UserData.Jewel, UserData.GetPower()));
        Assert.Equal(power == 0, QZ_UIManager.IsOpen(UI_PromptFreeBuy));
        Assert.False(game.Shows("QZ_RecoverPower_UI"));
    }

    [Fact]
    public void Bought_power_passes_the_maximum_and_spending_it_starts_no_clock()
    {
        using var game = TestGame.InLobby();
        var stamp = UserData.GetTodayTime(Stamps.Power);

        game.Tap("Power_Plus_Btn").WatchAdvert("Free_Btn").StartLevel();

        // The advert adds 5 to a full counter and the start takes 1, which leaves 9. That is still
        // above the maximum, so the stamp must not move.
        Assert.Equal((9, stamp), (UserData.GetPower(), UserData.GetTodayTime(Stamps.Power)));
    }

    static HeadlessGame WithoutPower(int jewels) => TestGame.InLobby(() =>
    {
        UserData.SetPower(0);
        UserData.SetTodayTime(Stamps.Power);
        UserData.SetJewel(jewels);
    });
}
