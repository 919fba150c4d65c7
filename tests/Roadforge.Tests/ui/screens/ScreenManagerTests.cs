/*
 * Runs the launched game headlessly against a test machine and checks how QZ_UIManager opens,
 * closes and stacks screens. Each test owns its game through a using declaration, acts through the
 * manager or by taps, and lets time pass with Wait or Frames before it looks at the result.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Tests;

public class ScreenManagerTests
{
    [Fact]
    public void The_logo_shows_with_music_for_two_seconds()
    {
        // 1.9 s and then 0.2 s more bracket the two-second mark from both sides.
        using var game = TestGame.Launch().Wait(1.9f);
        Assert.True(game.CanReach(game.Find("QZ_Logo")));
        Assert.StartsWith("SFX/bg_game", Assert.Single(game.Machine.Sounds));

        game.Wait(0.2f);
        Assert.Equal((false, UI_Main), (game.Shows("QZ_Logo"), game.CurrentScreen));
    }

    [Fact]
    public void Closing_returns_to_the_id_of_the_last_opening_and_reopening_is_silent()
    {
        using var game = TestGame.InLobby();
        QZ_UIManager.OpenUI(UI_Setting, UI_None);
        game.Machine.Sounds.Clear();

        // The second argument is the screen to go back to; this call replaces the UI_None given by
        // the first opening.
        var settings = QZ_UIManager.OpenUI(UI_Setting, UI_Shop)!;
        Assert.Empty(game.Machine.Sounds);
        // Neither opening UI_None nor setting another id may disturb the current screen.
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
        Assert.False(game.Shows("Refresh_Btn"));
        // A screen opened later must not cover the notice, and a tap on refresh while still
        // offline must not dismiss it.
        QZ_UIManager.OpenUI(UI_Setting, UI_None);
        game.TapWhenReady("Refresh_Btn");
        Assert.True(game.Shows("QZ_Network"));

        game.Machine.IsOnline = true;
        Assert.False(game.Frames().Shows("QZ_Network"));
    }

    [Theory]
    [InlineData(UI_Shop)]
    [InlineData(UI_Tunetable)]
    [InlineData(UI_SteedUp)]
    [InlineData(UI_UAVGift)]
    [InlineData(UI_FreeGift)]
    public void A_screen_that_takes_payment_shows_the_gold_bar_while_it_is_open(QZ_Config.UIs id)
    {
        using var game = TestGame.InLobby();
        var bar = QZ_UIManager.OpenUI<QZ_UIParent>(id, UI_None).goldpage!.Get<QZ_UIGold>();

        // The new player has no jewels, so spending one is refused; gold covers the 500 and the
        // bar shows the rest at once.
        Assert.False(bar.OnUseJewel(1));
        Assert.True(bar.OnUseGold(500));
        Assert.Equal("1.5K | 0", game.Read("QZ_UIGold"));

        UserData.AddJewel(7);
        Assert.Equal("1.5K | 7", game.Wait(0.1f).Read("QZ_UIGold"));

        QZ_UIManager.CloseUIByID(id);
        Assert.False(game.Shows("QZ_UIGold"));
    }
}
