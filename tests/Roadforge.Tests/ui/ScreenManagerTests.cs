/*
 * Tests the screen manager: the logo at the start, the return id on closing, the offline notice
 * and the gold bar. Screens are opened through QZ_UIManager, whose second argument is the screen
 * that becomes current again when the first one closes.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Tests;

public class ScreenManagerTests
{
    [Fact]
    public void The_logo_shows_with_music_for_two_seconds()
    {
        using var game = TestGame.Launch().Wait(1.9f);
        Assert.True(game.CanReach(game.Find("QZ_Logo")));
        Assert.StartsWith("SFX/bg_game", Assert.Single(game.Machine.Sounds));

        // Together with the 1.9 seconds before, this passes the two-second mark.
        game.Wait(0.2f);
        Assert.Equal((false, UI_Main), (game.Shows("QZ_Logo"), game.CurrentScreen));
    }

    [Fact]
    public void Closing_returns_to_the_id_of_the_last_opening_and_reopening_is_silent()
    {
        using var game = TestGame.InLobby();
        QZ_UIManager.OpenUI(UI_Setting, UI_None);
        game.Machine.Sounds.Clear();

        // Opening a screen that is already open makes no sound but replaces its return id, here
        // UI_None by UI_Shop.
        var settings = QZ_UIManager.OpenUI(UI_Setting, UI_Shop)!;
        Assert.Empty(game.Machine.Sounds);
        Assert.Null(QZ_UIManager.OpenUI(UI_None, UI_None));
        QZ_UIManager.SetUIID(UI_Gain_3);
        Assert.Equal(UI_Setting, game.CurrentScreen);

        QZ_UIManager.CloseUI(settings);
        Assert.Equal(UI_Shop, game.CurrentScreen);
    }

    [Fact]
    public void The_no_internet_notice_stays_on_top_until_the_device_is_online()
    {
        using var game = TestGame.InLobby(setup: TestGame.Setup.WithSettings("""{"detectionNetwork": 1}"""));

        game.Machine.IsOnline = false;
        game.Wait(1);
        // A second offline is not yet enough to show the button, so the notice comes with a delay.
        Assert.False(game.Shows("Refresh_Btn"));
        QZ_UIManager.OpenUI(UI_Setting, UI_None);
        // Refreshing while still offline must not dismiss the notice.
        game.TapWhenReady("Refresh_Btn");
        Assert.True(game.Shows("QZ_Network"));

        game.Machine.IsOnline = true;
        Assert.False(game.Frames().Shows("QZ_Network"));
    }

    [Fact]
    public void The_gold_bar_shows_the_balances_and_refuses_what_cannot_be_paid()
    {
        using var game = TestGame.InLobby();
        var bar = GoldBarLayout.Build(game.World.Canvas);
        bar.Show();

        Assert.False(bar.Get<QZ_UIGold>().OnUseJewel(1));
        Assert.True(bar.Get<QZ_UIGold>().OnUseGold(500));
        // The accepted 500 leave 1.5K gold, and the refused jewel leaves that balance at 0.
        Assert.Equal("1.5K | 0", game.Read("QZ_UIGold"));
    }
}
