/*
 * Tests the VIP screen: its opening animation, the VIP earned by adverts and its links.
 * OpenAdvertVip goes to the second page, Watch plays one advert there, and NextIncome measures the
 * effect of VIP on the gold that the board pays. The long test carries one game over restarts and
 * into the next day.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Tests;

public class VipTests
{
    static HeadlessGame OpenAdvertVip(HeadlessGame game) => game.Tap("VIP_Btn").Tap("QZ_VIP/Next_Btn");

    /// <summary>
    /// The double tap must count as a single advert: after two calls one advert is still left to
    /// watch.
    /// </summary>
    static HeadlessGame Watch(HeadlessGame game) => game.DoubleTap("FreeGetVIP_Btn").Wait(2);

    /// <summary>The first payment of a lone level 1 piece, which makes 50 gold without VIP.</summary>
    static double NextIncome(HeadlessGame game)
    {
        // Takes the first change of the balance as the payment, so nothing else may give or take
        // gold meanwhile.
        var gold = UserData.Gold;
        game.WaitUntil(() => UserData.Gold != gold);
        return UserData.Gold - gold;
    }

    [Fact]
    public void Each_opening_lays_the_benefits_out_anew_and_hides_the_restore_button()
    {
        using var game = TestGame.InLobby().Tap("VIP_Btn");

        // The benefits are still hidden after 0.15 seconds and visible by 0.25.
        Assert.False(game.Wait(0.15f).Shows("BuyVIP_Info"));
        Assert.True(game.Wait(0.1f).Shows("BuyVIP_Info"));
        Assert.False(game.Shows("QZ_VIP/Restore_Btn"));
    }

    [Fact]
    public void Three_adverts_earn_a_vip_that_outlasts_a_restart_but_not_its_day()
    {
        using var game = TestGame.InLobby([1]);
        Watch(Watch(OpenAdvertVip(game)));
        Assert.False(IsVIP());

        OpenAdvertVip(game.Restart().EnterLobby());
        Assert.Equal("Adverts to watch: 1\nVIP for 1 day", game.Read("FreeGetVIP_Btn"));
        Watch(game).TapWhenReady("Confirm_Btn").TapWhenReady("Confirm_Btn");
        Assert.Equal((10, 0), (UserData.Jewel, UserData.GetLookAD_GetVIP_3()));
        Assert.InRange(UserData.GetAutomaticMode(), 43190, 43200);
        // VIP pays half as much again: 50 × 1.5 = 75.
        Assert.Equal(75, NextIncome(game));

        game.Restart().EnterLobby();
        // The 10 jewels stay at 10, so a restart keeps the VIP without giving its gift again.
        Assert.Equal((75, 10), (NextIncome(game), UserData.Jewel));
        Assert.True(game.Tap("VIP_Btn").Shows("txt_vip_free_active") && !game.Shows("FreeGetVIP_Btn"));

        game.NextDay();
        Assert.Equal((false, 50, 10), (IsVIP(), NextIncome(game), UserData.Jewel));
        Assert.StartsWith("Adverts to watch: 3", OpenAdvertVip(game).Read("FreeGetVIP_Btn"));
    }

    [Fact]
    public void The_first_opening_has_no_advert_button_and_the_links_open_their_pages()
    {
        using var game = TestGame.InLobby(() => { }, TestGame.Setup.WithSettings("""
            {"privacyUrl": "https://example.org/privacy", "serveUrl": "https://example.org/terms"}
            """));

        Assert.False(game.Tap("VIP_Btn").Shows("FreeGetVIP_Btn"));
        game.Tap("Deal_Btn").Tap("Serve_Btn");

        Assert.Equal(["https://example.org/privacy", "https://example.org/terms"], game.Machine.OpenedPages);
        // Closing and opening the screen once more is enough to bring the advert button.
        Assert.True(game.Tap("QZ_VIP/Close_Btn").Tap("VIP_Btn").CanTap("FreeGetVIP_Btn"));
    }
}
