/*
 * Plays levels in a headless game to check how they begin, how each goal ends them and what
 * carries over to the next one. A test builds its LevelData, enters through Lobby or Driving,
 * advances the game by waiting, hunting or steering, and then reads Battle, the stored level and
 * the screens. Battle and UserData are reached statically, so a test creates its game before it
 * touches them.
 */
using static Roadforge.Game.QZ_Config.UIs;
using static Roadforge.Tests.TestLevels;

namespace Roadforge.Tests;

public class LevelFlowTests
{
    static int StoredLevel => UserData.GetGameModeAndLevel(GameMode.Normal);

    static LevelData Traffic(int kills) => new() { enemyNum = kills, maxEnemyNum = 2, enemyDatas = $"{Weakling}" };

    /// <summary>
    /// A goal of one second brings the boss on almost at once; the seconds then limit the fight
    /// itself.
    /// </summary>
    static LevelData BossLevel(int boss, int seconds) =>
        new() { time = 1, isBoss = 1, bossTime = seconds, enemyDatas = $"{boss}" };

    [Fact]
    public void A_level_costs_one_power_waits_for_the_first_touch_and_is_won_three_seconds_after_its_time()
    {
        using var game = Lobby([new() { time = 4 }, new() { time = 60 }]).StartLevel().Wait(5);
        Assert.Equal((StaticData.maxPower - 1, 0.1f), (UserData.GetPower(), Time.Scale));
        // Until the first touch the clock creeps at a tenth of its speed. After Resume, 0.2 + 1.85
        // is about 2.05 of 4 seconds, hence 50 or 51%.
        Assert.InRange(Battle.curTime, 0.15f, 0.25f);
        Assert.Equal((5.8f, 5.8f), (Camera.Main.Size, Battle.m_ScreenHeight));

        game.Resume().Wait(1.85f);
        Assert.Matches(@"^5[01]%$", game.Read("QZ_LevelUI/Progress_Text"));

        // The outcome is fixed at the goal, but the stored level moves on only with the win
        // screen, between 2.9 and 3.1 seconds later.
        game.WaitUntil(() => Battle.isSuccess == Outcome.Won, 2.1f).Wait(2.9f);
        Assert.Equal(1, StoredLevel);
        game.WaitFor(UI_Win, 0.2f);
        Assert.Equal((2, false, StaticData.gameMinSpeed), (StoredLevel, Battle.isPlay, Battle.speed));
    }

    [Fact]
    public void A_distance_goal_is_the_clock_times_the_speed_and_comes_before_a_later_time_goal()
    {
        using var game = Driving(new() { distance = 36, time = 100 }).WaitFor(UI_Win);

        // After 5 seconds, 36 units ask for a speed of 7.2.
        Assert.InRange(Battle.curTime, 4.9f, 5.1f);
    }

    [Fact]
    public void Hunting_wins_a_kill_level_and_a_pause_hands_the_kills_to_the_game_task_without_losing_them()
    {
        using var game = Driving(Traffic(kills: 6)).HuntUntil(() => Battle.curEnemyNum == 3).Release();

        Assert.Equal("3", game.Read("QZ_Pause/Current_Text"));
        Assert.Equal("50%", game.Read("QZ_LevelUI/Progress_Text"));
        // A second pause with no kill in between must still read 3: the count is neither dropped
        // nor added again.
        Assert.Equal("3", game.Resume().Release().Read("QZ_Pause/Current_Text"));

        game.Resume().HuntUntil(() => QZ_UIManager.IsOpen(UI_Win));
        Assert.Equal((6, 2), (Battle.curEnemyNum, StoredLevel));
    }

    [Fact]
    public void A_boss_comes_after_the_goal_and_its_death_wins_the_level()
    {
        using var game = Driving(BossLevel(WeakBoss, seconds: 60)).WaitUntil(() => Battle.isBoss).Wait(1.5f);
        Assert.True(game.Shows("Boss_Warning"));
        Assert.Equal(0, Battle.m_Enemy_Tra.ChildCount);

        game.Wait(2);
        Assert.Equal("00:59", game.Read("Boss_Time"));
        Assert.Equal((1, 20), (Battle.m_Enemy_Tra.ChildCount, Hud.m_BossCells.ShownCells));
        Hud.OnDeductBossBlood(26);
        Assert.Equal((15, 1), (Hud.m_BossCells.ShownCells, Hud.GetShowBloodNum()));

        game.HuntUntil(() => QZ_UIManager.IsOpen(UI_Win), 20);
        Assert.Equal(2, StoredLevel);
    }

    [Fact]
    public void The_boss_countdown_loses_the_level_and_a_revive_adds_ten_seconds()
    {
        using var game = Driving(BossLevel(ToughBoss, seconds: 3), () => UserData.SetJewel(6)).WaitFor(UI_Relive);
        // Running out of time leaves the car whole. The boss stays on the road too, and the clock
        // goes on from ten seconds, so after 9 more the level is still open.
        Assert.True(Car.IsActive);

        game.Release().Tap("JewelRelive_Btn").Resume();
        Assert.Equal("00:09", game.Read("Boss_Time"));
        Assert.Equal(1, Battle.m_Enemy_Tra.ChildCount);

        game.Wait(9);
        Assert.True(Battle.IsUndecided);
        game.WaitFor(UI_Relive, 1);
    }

    [Theory]
    [InlineData(0, UI_Relive)]
    [InlineData(1.5f, UI_Win)]
    public void A_wall_ahead_kills_a_car_that_does_not_steer_round_it(float x, QZ_Config.UIs result)
    {
        using var game = Driving(new() { time = 4, timeEvents = $"{WallAhead}", times = "1" });

        // Ends only because steering also advances the game, until the wall or the four seconds
        // finish the run.
        while (Battle.isPlay)
            game.SteerToward(x);

        Assert.True(QZ_UIManager.IsOpen(result));
    }

    [Fact]
    public void A_challenge_chains_its_levels_on_running_totals_and_ends_on_the_win_screen()
    {
        // Level 2 starts at 2 seconds, its boss comes one second later at 3, and level 3 ends at
        // 5. Without a bossTime the fight shows no countdown.
        LevelData[] levels = [new() { time = 2 }, new() { time = 3, isBoss = 1, enemyDatas = $"{WeakBoss}" }, new() { time = 5 }];
        using var game = Lobby(levels, () => UserData.SetGameModeAndLevel(GameMode.Normal, 9))
            .StartLevel(GameMode.Challenge).Resume();

        game.WaitUntil(() => Battle.m_levelId == 2, 2).Frames(2);
        Assert.Equal("2", game.Read("QZ_LevelUI/Level_Text"));
        game.WaitUntil(() => Battle.isBoss, 1.1f).Wait(4);
        Assert.False(game.Shows("Boss_Time"));

        game.HuntUntil(() => Battle.m_levelId == 3, 20).Frames(2);
        Assert.True(game.Shows("QZ_LevelUI/Progress"));
        game.WaitFor(UI_Win, 2.1f);
        Assert.Equal((3, 9), (UserData.GetGameModeAndLevel(GameMode.Challenge), StoredLevel));
    }

    [Fact]
    public void The_same_seed_gives_the_same_run()
    {
        static (double, double, Vector2) Run(int seed)
        {
            using var game = Driving(Traffic(kills: 10), seed: seed).HuntUntil(() => Battle.isSuccess == Outcome.Won);
            return (Time.GameSeconds, QZ_Config.instance.temporary.gold, Car.Position);
        }

        Assert.Equal(Run(5), Run(5));
        // Guards the check above, which would also pass if every run came out alike whatever the
        // seed.
        Assert.NotEqual(Run(5), Run(6));
    }

    [Fact]
    public void Past_the_last_level_the_last_is_played_again_on_the_stored_levels_road()
    {
        using var game = Lobby([new() { time = 60 }, new() { time = 1 }],
            () => UserData.SetGameModeAndLevel(GameMode.Normal, 25));

        game.StartLevel();

        // Only two levels exist, so level 2 supplies the play while the stored 25 is kept and
        // picks the road.
        Assert.Equal(("2", 25), (game.Read("QZ_LevelUI/Level_Text"), QZ_Config.instance.temporary.levelid));
        Assert.Same(Battle.m_Map_Objs[2], Battle.m_Map_Obj!.Template);
    }

    [Fact]
    public void A_level_begun_while_the_winning_car_still_drives_off_keeps_its_car_and_starts_from_nothing()
    {
        // Stops at the win itself, before the win screen is due, so the exit is still under way
        // when the next level begins.
        using var game = Driving(Traffic(kills: 2)).HuntUntil(() => !Battle.isPlay);

        Battle.OnNextLevel(GameMode.Normal, 1);
        Hud.Init();
        game.Wait(1.1f);

        Assert.True(Car.IsActive);
        Assert.Equal((-3.5f, 0f, "0%"), (Car.Position.Y, Battle.curProgress, game.Read("QZ_LevelUI/Progress_Text")));
    }

    [Fact]
    public void A_level_lost_in_the_tutorial_counts_as_won()
    {
        using var game = Driving(new() { time = 60 });
        // In the tutorial a lifted finger does not pause, and a wreck leads to the win screen
        // instead of a revive offer.
        Battle.isNewbie = true;

        game.Release();
        Assert.False(Battle.isPause);
        Wreck();

        game.WaitFor(UI_Win);
        Assert.Equal(2, StoredLevel);
    }
}
