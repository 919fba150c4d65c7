/*
 * Checks the revive offered after a wreck: its price, its countdown, the advert that can pay for
 * it, and what happens when the run ends or is replayed soon after. AtOffer brings a game to the
 * open offer; a test then taps a button, waits or ends the run and compares the outcome with the
 * open screen. A result must win over anything still due from the revive, such as the pause that
 * follows it.
 */
using static Roadforge.Game.QZ_Config.UIs;
using static Roadforge.Tests.TestLevels;

namespace Roadforge.Tests;

public class ReviveTests
{
    static HeadlessGame AtOffer(int jewels = 0)
    {
        // 600 seconds keep the time goal out of reach while a test waits. The caller disposes the
        // returned game.
        var game = Driving(new() { time = 600 }, () => UserData.SetJewel(jewels));
        Wreck();
        return game.WaitFor(UI_Relive).Release();
    }

    [Fact]
    public void Six_revives_rise_in_price_and_there_is_no_seventh()
    {
        // The six prices add up to 126, which leaves 4 of 130 jewels; the seventh wreck goes to
        // the fail screen without an offer.
        using var game = AtOffer(jewels: 130);

        foreach (var price in (int[])[6, 12, 18, 24, 30, 36])
        {
            Assert.EndsWith($"| {price}", game.WaitFor(UI_Relive).Release().Read("JewelRelive_Btn"));
            game.Tap("JewelRelive_Btn").Resume().Wait(1);
            Assert.Equal((true, 10), (Car.IsActive, Hud.m_PlayerBlood_Obj.ShownCells));
            Wreck();
        }

        game.WaitFor(UI_Fail, 1.6f);
        Assert.Equal("4", UserData.GetJewel());
    }

    [Fact]
    public void An_offer_left_alone_counts_down_shows_its_skip_button_and_skips_itself_after_seven_seconds()
    {
        using var game = AtOffer().Wait(0.5f);
        List<string> seen = [];

        // Readings fall at 0.5, 1.5 and so on to 6.5 seconds, since the wait comes after each one;
        // the last wait ends at 7.5, past the automatic skip.
        for (var second = 0; second < 7; second++, game.Wait(1))
            seen.Add($"{game.Find("QZ_Relive/Digit").Get<Image>().Sprite!.Path[^1]}{(game.CanTap("Skip_Btn") ? "s" : "")}");

        Assert.Equal(["5", "4", "3s", "2s", "1s", "1s", "0s"], seen);
        Assert.Equal((false, true), (QZ_UIManager.IsOpen(UI_Relive), QZ_UIManager.IsOpen(UI_Fail)));
    }

    [Fact]
    public void Too_few_jewels_revive_nothing()
    {
        using var game = AtOffer(jewels: 5).Tap("JewelRelive_Btn");

        Assert.Equal((Outcome.Lost, "5", true), (Battle.isSuccess, UserData.GetJewel(), QZ_UIManager.IsOpen(UI_Relive)));
    }

    [Theory]
    [InlineData(AdvertOutcome.Watched, true)]
    [InlineData(AdvertOutcome.ClosedEarly, false)]
    public void An_advert_begun_at_the_last_moment_revives_if_it_is_watched(AdvertOutcome outcome, bool revives)
    {
        // The advert starts 0.3 seconds before the automatic skip and the wait runs past it, so
        // the countdown must not fail the run meanwhile.
        using var game = AtOffer().Wait(6.7f);
        game.Adverts.Outcome = outcome;

        game.Tap("FreeRelive_Btn").Wait(2);

        Assert.Equal((revives, revives, !revives), (Battle.isPlay, QZ_UIManager.IsOpen(UI_Pause), QZ_UIManager.IsOpen(UI_Fail)));
    }

    [Fact]
    public void A_car_that_dies_in_the_pause_can_replay()
    {
        using var game = Driving(new() { time = 1 }).Release();
        Wreck();
        game.WaitFor(UI_Relive).TapWhenReady("Skip_Btn");

        game.TapWhenReady("Replay_Btn");

        // At the pause's tenth of the speed, 1.1 seconds would move the clock by only 0.11, so the
        // replay has to run at full speed.
        game.WaitUntil(() => Battle.isSuccess == Outcome.Won, 1.1f);
    }

    [Fact]
    public void A_run_that_ends_right_after_a_revive_is_not_paused_over_its_result()
    {
        using var game = Lobby([new() { time = 60 }], () => UserData.SetGameModeAndLevel(GameMode.Normal, 9))
            .StartLevel(GameMode.Challenge).Resume();
        Wreck();
        game.WaitFor(UI_Relive).Release().Tap("FreeRelive_Btn").WaitUntil(() => Battle.isPlay);

        // The run ends before the pause that follows a revive has opened; the second of waiting
        // would let a pause still due appear.
        Battle.OnIsGameSuccess_True();
        game.Wait(1);

        Assert.Equal((false, false, 1f), (Battle.isPlay, QZ_UIManager.IsOpen(UI_Pause), Time.Scale));
    }

    [Fact]
    public void A_level_won_right_after_a_revive_plays_its_win_at_full_speed()
    {
        using var game = AtOffer(jewels: 6).Tap("JewelRelive_Btn");

        Battle.OnIsGameSuccess_True();
        game.Wait(1);

        Assert.Equal((Outcome.Won, false, 1f), (Battle.isSuccess, QZ_UIManager.IsOpen(UI_Pause), Time.Scale));
    }

    [Fact]
    public void A_boss_that_was_on_its_way_does_not_follow_into_the_replay()
    {
        using var game = Driving(new() { time = 10, isBoss = 1, bossTime = 1, enemyDatas = $"{ToughBoss}" });
        game.WaitUntil(() => Battle.isBoss, 11);
        Battle.reliveNum = 0;
        Wreck();
        game.WaitFor(UI_Fail);

        Battle.OnNextLevel(GameMode.Normal, 1);
        Hud.Init();
        // Longer than the 3.5 seconds within which a boss arrives in LevelFlowTests, and shorter
        // than this level's own ten-second goal.
        game.Wait(4);

        Assert.Equal((true, 0, false), (Battle.IsUndecided, Battle.m_Enemy_Tra.ChildCount, game.Shows("Boss_Bar")));
    }
}
