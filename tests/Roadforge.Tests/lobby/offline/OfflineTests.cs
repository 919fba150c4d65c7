/*
 * Checks what the game pays for time spent away, whether it was minimised, closed or killed. The
 * board earns 12.5 gold a second and almost never pays out by itself, and the gold starts at zero,
 * so the final balance is what the window gave and can be worked out from the seconds. Time away
 * comes from moving the clock between leaving and returning. Some tests leave the window
 * unanswered, or stuck behind another pop-up, to see that its gold is not lost.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Tests;

public sealed class OfflineTests
{
    /// <summary>A piece that earns 12.5 gold a second, and so rarely pays out that only the window changes the gold.</summary>
    static readonly GameSetup Setup = TestGame.Setup.WithFile("Config/CompoundLevel", TestGame.Setup.Files["Config/CompoundLevel"]
        .Replace("\"createGold\": \"10\", \"createTime\": 5", "\"createGold\": \"12.5\", \"createTime\": 9999"));

    [Theory]
    [InlineData(20000, false, "Receive_Btn", 191250, true)]
    [InlineData(20000, false, "Double_Btn", 382500, true)]
    [InlineData(20000, true, "Receive_Btn", 261250, false)]
    [InlineData(14400, false, "Receive_Btn", 191250, false)]
    [InlineData(31, false, "Receive_Btn", 775, false)]
    public void Time_away_pays_the_gold_rate_up_to_a_cap_and_the_bank_once_more(
        int seconds, bool isVip, string button, double gold, bool isCapped)
    {
        // Only 14400 seconds count without VIP, and the bank of 900 pays for as many seconds as
        // were spent away. So 20000 seconds give (14400 + 900) * 12.5 = 191250, and with VIP
        // (20000 + 900) * 12.5 = 261250. After 31 seconds the bank covers just those 31, which
        // makes 62 * 12.5 = 775.
        using var game = InLobby(isVip);
        UserData.SetSteedUpTime(900);
        UserData.SetAutomaticMode(5000);

        game.World.SetBackground(true);
        game.MoveClock(TimeSpan.FromSeconds(seconds)).World.SetBackground(false);
        // Both timers run down by the full time away and stop at zero, even where the payment is
        // capped.
        Assert.Equal((Math.Max(0, 900 - seconds), Math.Max(0, 5000 - seconds)),
            (UserData.GetSteedUpTime(), UserData.GetAutomaticMode()));
        Assert.Equal(isCapped, game.Read("QZ_OffLine").Contains("4 hours"));
        game.DoubleTap(button).Wait(0.7f);

        Assert.Equal(gold, UserData.Gold);
        Assert.False(QZ_UIManager.IsOpen(UI_OffLine));
    }

    [Fact]
    public void An_empty_garage_s_time_away_offers_its_boxes_without_an_advert()
    {
        // No board is given, so there is no piece to earn gold and only the boxes are left to
        // offer.
        using var game = TestGame.InLobby();

        game.Restart(TimeSpan.FromHours(1)).SkipLogo().WaitFor(UI_OffLine);

        Assert.False(game.Shows("QZ_OffLine/Double_Btn"));
        game.Tap("QZ_OffLine/Receive_Btn").Wait(1);
        Assert.NotEmpty(game.FindAll("Gift_Btn"));
    }

    [Fact]
    public void Half_a_minute_away_pays_nothing_and_a_night_leaves_gift_boxes()
    {
        using var game = InLobby();

        // Thirty seconds are still too short for the window; 31 are paid in the test above.
        game.Minimise(TimeSpan.FromSeconds(30));
        Assert.False(QZ_UIManager.IsOpen(UI_OffLine));

        game.Restart(TimeSpan.FromHours(8)).SkipLogo().Tap("QZ_OffLine/Receive_Btn").Wait(3);
        // Eight hours are cut to the cap of four: 14400 * 12.5 = 180000. The list of free places
        // is empty because the boxes fill them all.
        Assert.Equal(180000, UserData.Gold);
        Assert.Empty(QZ_EquipCompound.instance.m_NoHasEquipItem_List);
    }

    [Fact]
    public void An_advert_closed_early_leaves_the_plain_amount_to_take()
    {
        using var game = InLobby().Minimise(TimeSpan.FromSeconds(100));
        game.Adverts.Outcome = AdvertOutcome.ClosedEarly;

        game.WatchAdvert("Double_Btn").Tap("Receive_Btn");

        Assert.Equal(1250, UserData.Gold);
    }

    [Fact]
    public void Earnings_that_wait_in_the_window_survive_another_absence_and_the_end_of_the_game()
    {
        using var game = InLobby();

        // Neither window is answered. The second absence adds to the first, and the restart pays
        // out the sum without a tap.
        game.Minimise(TimeSpan.FromSeconds(1000)).Minimise(TimeSpan.FromSeconds(100)).Restart();

        Assert.Equal(12500 + 1250, UserData.Gold);
    }

    [Fact]
    public void Earnings_that_wait_behind_an_earlier_pop_up_survive_minimising_and_quitting()
    {
        using var game = InLobby();
        LobbyPlayer.ReachLevel(3);

        game.Restart(TimeSpan.FromDays(1)).WaitFor(UI_SignIn).Minimise(TimeSpan.FromSeconds(5));
        // Marks the day as signed in, so that the next launch goes straight to the earnings that
        // were waiting behind the sign-in.
        UserData.SetIsSign(1);
        game.Restart().TapWhenReady("QZ_OffLine/Receive_Btn");

        Assert.Equal(180000, UserData.Gold);
    }

    [Theory]
    [InlineData(10, 0)]
    [InlineData(100, 100)]
    public void Time_away_counts_from_the_last_moment_played_even_after_a_kill(int away, int paid)
    {
        using var game = InLobby();

        // The 25 seconds played must not be paid. If time away were counted from the launch, the
        // 10 seconds of the first case would become 35 and open the window.
        game.Wait(25).Restart(TimeSpan.FromSeconds(away), killed: true).SkipLogo().Wait(1);

        // The start's own seconds before the window count as away too.
        Assert.Equal(paid > 0, QZ_UIManager.IsOpen(UI_OffLine));
        if (paid > 0)
            game.TapWhenReady("QZ_OffLine/Receive_Btn").Wait(1);
        Assert.InRange(UserData.Gold, 12.5 * paid, 12.5 * (paid + 4));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clock_set_back_and_right_again_pays_only_the_time_really_away(bool minimised)
    {
        using var game = InLobby();
        QZ_Main.instance.OnUsePower(1);
        // The two jumps add up to 27 seconds, too few to be paid. Taking the way forth for three
        // days away would pay the cap, bring a new sign-in and refill the spent power.
        var (back, forth) = (TimeSpan.FromDays(-3), TimeSpan.FromDays(3) + TimeSpan.FromSeconds(27));
        void Away(TimeSpan by) => _ = minimised ? game.Minimise(by) : game.Restart(by).SkipLogo();

        Away(back);
        game.Wait(20);
        Away(forth);
        game.Wait(1);

        Assert.False(QZ_UIManager.IsOpen(UI_OffLine));
        Assert.Equal((0, true), (UserData.Gold, UserData.IsSign()));
        Assert.StartsWith("4/5", game.Read("QZ_Main/Power"));
    }

    [Fact]
    public void A_reward_in_seconds_cannot_be_doubled_and_touches_neither_bank_nor_board()
    {
        using var game = InLobby();
        UserData.SetSteedUpTime(900);
        var room = QZ_EquipCompound.instance.m_NoHasEquipItem_List.Count;

        // 600 seconds at 12.5 make 7500. The bank loses only the moments that the test itself
        // takes, and the free places stay as they were.
        QZ_UIManager.OpenUI<QZ_OffLine>(UI_OffLine, UI_None).AddOffLineInit(600, false, 1);
        Assert.False(game.Frames().Shows("Double_Btn"));
        game.Tap("Receive_Btn").Wait(2);

        Assert.Equal((7500, room), (UserData.Gold, QZ_EquipCompound.instance.m_NoHasEquipItem_List.Count));
        Assert.InRange(UserData.GetSteedUpTime(), 897, 900);
    }

    static HeadlessGame InLobby(bool isVip = false) => TestGame.InLobby(board: [1], () =>
    {
        UserData.SetGold(0);
        UserData.SetIsVIP_2(isVip ? 1 : 0);
        UserData.SetDraw_VIPAward(1);
    }, Setup);
}
