/*
 * Plays the lobby's speed-up bank, a stock of seconds kept in UserData: while it lasts production
 * is doubled, and the lobby drains it as game time passes. The tests fill it through the pop-up
 * behind SpeedUp_Btn or set it directly, then read back the bank, the button's text and the
 * multiplier. Because the clock runs during waits, the bank is compared with a range.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Tests;

public sealed class SpeedUpTests
{
    [Theory]
    [InlineData(0, "Free_Btn", 0, 150, 1)]
    [InlineData(850, "Jewel_Btn", 20, 1000, 3)]
    [InlineData(3600, "Jewel_Btn", 20, 3600, 10)]
    [InlineData(0, "Jewel_Btn", 19, 0, 0)]
    public void A_refill_adds_to_the_bank_and_lights_its_segments(float bank, string button, int jewels, float after, int lit)
    {
        using var game = TestGame.InLobby(() => UserData.SetJewel(jewels));
        UserData.SetSteedUpTime(bank);

        game.Tap("SpeedUp_Btn").Tap(button).Wait(0.7f);

        // An expected bank of 0 marks the refused case: 19 jewels fall one short of the price of
        // 20, so they stay and the offer opens.
        var isRefused = after == 0;
        Assert.InRange(UserData.GetSteedUpTime(), after - 1, after);
        Assert.Equal(lit, game.FindAll("Segment").Count);
        Assert.Equal((isRefused ? jewels : 0, isRefused), (UserData.Jewel, QZ_UIManager.IsOpen(UI_PromptFreeBuy)));
    }

    /// <summary>The advert adds 150 s, which the lobby then drains second by second.</summary>
    [Fact]
    public void Time_that_an_advert_has_earned_is_added_after_a_kill_once()
    {
        using var game = TestGame.InLobby();

        game.Tap("SpeedUp_Btn").Tap("Free_Btn").WaitUntil(() => GameAdvert.instance.IsPayCheckPending);
        game.Restart(killed: true).TakeOwed();
        Assert.InRange(UserData.GetSteedUpTime(), 140, 150);

        var bank = UserData.GetSteedUpTime();
        game.Restart(killed: true).TakeOwed().Wait(1);
        Assert.InRange(UserData.GetSteedUpTime(), bank - 15, bank);
    }

    [Fact]
    public void The_bank_doubles_production_and_drains_only_in_the_lobby()
    {
        using var game = TestGame.InLobby();

        UserData.SetSteedUpTime(2.5f);
        // After 1 s the bank has about 1.5 s left, shown as 00:01; 2 s later it is empty and the
        // multiplier is back at 1.
        Assert.Equal(("00:01", 2), (game.Wait(1).Read("SpeedUp_Btn"), QZ_Main.instance.steepUp_double));
        Assert.Equal(("Speed up", 1), (game.Wait(2).Read("SpeedUp_Btn"), QZ_Main.instance.steepUp_double));

        UserData.SetSteedUpTime(100);
        game.StartLevel().Resume().Wait(2);
        Assert.InRange(UserData.GetSteedUpTime(), 99.9f, 100);
        Assert.Equal(2, QZ_Main.instance.steepUp_double);
    }
}
