/*
 * Checks what a finished level pays and that it pays once, whether the player takes it, replays,
 * quits or is cut off by a kill. AtLevel prepares the stored data in the lobby, ToTotals skips to
 * the result and past a win's gear page, and the tests then tap a button and measure the balance
 * through Earned. Restart followed by TakeOwed plays the next start, at which gold still owed is
 * paid out. WinExtrasTests builds on the same two helpers.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Tests;

public sealed class ResultScreenTests
{
    const int StartGold = 2000;

    static double Earned => UserData.GetGold().ToDouble() - StartGold;

    /// <summary>The test levels have a pass award of 100 times their number, and 12 gear.</summary>
    internal static HeadlessGame AtLevel(int level, Action? arrange = null, GameSetup? setup = null) => TestGame.InLobby(() =>
    {
        UserData.SetGameModeAndLevel(GameMode.Normal, level);
        UserData.SetGear(0);
        // Runs last, so that a test can override the level and the empty gear box set above.
        arrange?.Invoke();
    }, setup);

    internal static HeadlessGame ToTotals(HeadlessGame game, bool won, double collected, int kills = 0)
    {
        game.SkipToResult(won, collected, kills);
        // A win shows the gear page first, and the totals come up only after it is closed; a loss
        // has them at once.
        return won ? game.TapWhenReady("CloseUAVItem_Btn") : game;
    }

    /// <summary>
    /// Winning level 9 gives the award of level 10, 1000, plus the 250 collected. Income level 5
    /// adds a fifth: 1250 becomes 1500, and three times that is 4500. A lost level 11 adds 11 to
    /// what was collected: 179 + 11 = 190, or 228 with the fifth.
    /// </summary>
    [Theory]
    [InlineData(true, 9, 250, 1, "Receive_Btn", "+1.25K | +3.75K", 1250)]
    [InlineData(true, 9, 250, 5, "Double_Btn", "+1.5K | +4.5K", 4500)]
    [InlineData(false, 11, 179, 1, "Double_Btn", "+190 | +570", 570)]
    [InlineData(false, 11, 179, 5, "Receive_Btn", "+228 | +684", 228)]
    [InlineData(false, 11, 0, 1, "Receive_Btn", "+11 | +33", 11)]
    [InlineData(true, 20, 0, 1, "Receive_Btn", "+2K | +6K", 2000)]
    public void The_total_is_counted_up_and_paid(
        bool won, int level, double collected, int income, string button, string totals, double paid)
    {
        using var game = ToTotals(AtLevel(level, () => UserData.SetIncomeLevel(income)), won, collected);

        Assert.False(game.CanTap(button));
        game.Wait(1.5f);
        Assert.Equal(totals, $"{game.Read("Draw_Item/Total_Text")} | {game.Read("DoubleDraw_Item/Total_Text")}");
        game.Tap(button).WaitUntil(() => QZ_Main.instance.isMain);

        Assert.Equal(paid, Earned, tolerance: 0.001);
        // A win gives back the point of power that the level cost, and its event names the level
        // reached, not the one played.
        Assert.Equal(won ? 5 : 4, UserData.GetPower());
        Assert.Contains(won ? $"GameLevel:Win=level_{level + 1}" : $"GameLevel:Fail=level_{level}", game.Machine.Events);
    }

    [Theory]
    [InlineData(true, "Receive_Btn", 1000)]
    [InlineData(true, "Double_Btn", 3000)]
    [InlineData(false, "Receive_Btn", 9)]
    public void The_gold_is_paid_once_whatever_follows_the_take(bool won, string button, double paid)
    {
        using var game = ToTotals(AtLevel(9), won, collected: 0).TapWhenReady(button);
        game.WaitUntil(() => game.Shows("Flying_gold"));
        ResultScreen screen = won ? QZ_Win.instance : QZ_Fail.instance;

        Assert.False(game.CanTap("Receive_Btn") || game.CanTap("Double_Btn") || game.CanTap("Replay_Btn"));
        // Calls the handlers directly, past the dead buttons, since the screen itself has to
        // refuse a second take.
        screen.OnReceive();
        screen.OnClick_Double_Btn();
        game.Wait(5).Restart();

        Assert.Equal(paid, Earned);
    }

    /// <summary>Level 11 is lost for 11 gold; the way out that replays it pays nothing.</summary>
    [Theory]
    [InlineData("killed", 11)]
    [InlineData("replays", 0)]
    public void A_lost_levels_gold_is_owed_from_its_screen_until_taken_or_given_up(string how, double paid)
    {
        using var game = ToTotals(AtLevel(11), won: false, collected: 0).Wait(0.2f);

        // Choosing the replay gives the gold up, so the debt has to be gone before the kill.
        if (how == "replays")
            game.TapWhenReady("Replay_Btn").Frames();
        game.Restart(killed: true).TakeOwed().Wait(1);

        Assert.Equal(paid, Earned);
    }

    /// <summary>Level 9 is won for 1000 and level 11 lost for 11, each three times over by the advert.</summary>
    [Theory]
    [InlineData(true, 3000)]
    [InlineData(false, 33)]
    public void An_advert_that_has_earned_pays_its_multiple_after_a_kill_once(bool won, double paid)
    {
        using var game = ToTotals(AtLevel(won ? 9 : 11), won, collected: 0);

        game.TapWhenReady("Double_Btn").WaitUntil(() => GameAdvert.instance.IsPayCheckPending);
        game.Restart(killed: true).TakeOwed();

        Assert.Equal(paid, Earned);
        game.Restart(killed: true).TakeOwed().Wait(1);
        Assert.Equal(paid, Earned);
    }

    [Fact]
    public void A_skipped_advert_pays_nothing_and_says_why_and_gold_in_flight_survives_a_quit()
    {
        using var game = ToTotals(AtLevel(9), won: true, collected: 0);
        game.Adverts.Outcome = AdvertOutcome.ClosedEarly;

        game.TapWhenReady("Double_Btn").WaitUntil(() => game.Shows("QZ_Gain_3"), 2);
        Assert.Equal(QZ_Config.GetLines("txt_game_info_11"), game.Read("QZ_Gain_3"));
        game.Wait(3);
        Assert.Equal(0, Earned);
        // The plain gold can still be taken after the skipped advert; 0.3 seconds after the tap it
        // is in flight, and the next start pays it.
        game.Tap("Receive_Btn").Wait(0.3f).Restart().TakeOwed();

        Assert.Equal(1000, Earned);
    }

    [Fact]
    public void A_lost_challenge_pays_300_seconds_of_the_board_and_returns_to_its_cool_down()
    {
        using var game = AtLevel(9, () => HeadlessGame.StoreBoard(1));

        game.SkipToResult(won: false, collected: 400, mode: GameMode.Challenge).TapWhenReady("CloseUAVItem_Btn").Wait(1);

        // 400 collected plus 300 seconds at 10 gold each makes 3400.
        Assert.Equal("+3.4K", game.Read("Draw_Item/Total_Text"));
        Assert.False(game.Shows("OpenLotto_Progress"));
        Assert.True(game.Tap("Receive_Btn").Wait(2).Shows("RecoverChallengeCool_UI"));
    }

    /// <summary>
    /// The bar grows by 20 a level: 80 at level 7, full at 8 and back to 20 at level 9.
    /// </summary>
    [Theory]
    [InlineData(true, 7, 80)]
    [InlineData(true, 9, 20)]
    [InlineData(false, 8, 100)]
    public void The_bar_shows_the_way_to_the_next_award_level(bool won, int level, float percent)
    {
        using var game = ToTotals(AtLevel(level), won, collected: 0).Wait(1.5f);

        Assert.Equal(percent, game.Find("OpenLotto_Progress/Bar").Get<Slider>().Value);
    }

    /// <summary>
    /// Starting the level costs a point and a loss returns none: 2 leaves one for the replay, 1
    /// leaves none, so both cases end at 0.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void Replay_restarts_the_level_while_power_lasts_and_pays_nothing(int power, bool plays)
    {
        using var game = AtLevel(9, () =>
        {
            UserData.SetPower(power);
            UserData.SetTodayTime(Stamps.Power);
        });

        ToTotals(game, won: false, collected: 100).Tap("Replay_Btn");

        Assert.Equal((plays, !plays), (QZ_Game.instance.IsUndecided, game.Shows("QZ_RecoverPower_UI")));
        Assert.Equal((9, 0, 0d), (QZ_Game.instance.m_levelId, UserData.GetPower(), Earned));
    }

    [Fact]
    public void The_next_level_goes_by_the_power_before_the_refund()
    {
        using var game = AtLevel(9, () =>
        {
            UserData.SetPower(1);
            UserData.SetTodayTime(Stamps.Power);
        });
        ToTotals(game, won: true, collected: 100);

        // The level used up the last point, so the button finds 0 and opens the recovery screen,
        // although the refund brings the power to 1.
        QZ_Win.instance.OnClick_NextLevel_Btn();

        Assert.Equal((true, 1, 0d), (game.Shows("QZ_RecoverPower_UI"), UserData.GetPower(), Earned));
    }

    /// <summary>
    /// The task needs 500 kills, and two finished tasks are the day's limit: with one done another
    /// is paid, with two it is not.
    /// </summary>
    [Theory]
    [InlineData(true, 499, 0, false)]
    [InlineData(true, 500, 0, true)]
    [InlineData(false, 500, 1, true)]
    [InlineData(false, 500, 2, false)]
    public void A_finished_game_task_is_awarded_within_the_days_limit(bool won, int kills, int finished, bool isAwarded)
    {
        using var game = ToTotals(AtLevel(9, () => UserData.SetGameTaskFinishNum(finished)), won, 0, kills).Wait(3);

        Assert.Equal(isAwarded, game.Shows("QZ_AwardGain"));
        Assert.Equal(isAwarded ? ("5", finished + 1) : ("0", finished), (UserData.GetJewel(), UserData.GetGameTaskFinishNum()));
        if (isAwarded)
            game.Tap("QZ_AwardGain/Close_Btn");
        // An award uses the progress up; without one the kills stay counted, even the 500 that
        // came over the limit.
        Assert.Equal(isAwarded ? 0 : kills, UserData.GetAchiveProgress(201));
        Assert.True(game.CanTap("Receive_Btn"));
    }

    [Fact]
    public void A_quit_over_the_task_award_leaves_no_finished_task_to_be_paid_again()
    {
        using var game = ToTotals(AtLevel(9), won: false, 0, kills: 500).WaitFor(UI_AwardGain).Restart().TakeOwed();

        // No kills this time, so an award here could come only from progress that the quit had
        // left behind.
        ToTotals(game, won: false, 0).Wait(3);

        Assert.Equal(("5", 1), (UserData.GetJewel(), UserData.GetGameTaskFinishNum()));
    }
}
