/*
 * Checks which enemies come onto the road, when they come, how a clear removes them and whether
 * each formation can be passed. Running levels are watched through the children of m_Enemy_Tra;
 * two tests collect these at every FrameEnded, so that enemies already gone still count. The last
 * test drives no level and works on the formation data alone.
 */
using static Roadforge.Tests.TestLevels;

namespace Roadforge.Tests;

public class SpawningTests
{
    static EnemyKind[] KindsOnRoad => [.. Battle.m_Enemy_Tra.Children.Select(enemy => enemy.Get<QZ_Enemy>().enemyType)];

    [Fact]
    public void A_boss_in_the_list_gives_its_odds_to_the_next_enemy()
    {
        using var game = Driving(new() { time = 60, enemyDatas = $"{Weakling}/{WeakBoss}/{Spikes}/{Wall}" });
        var lane = Battle.Lane(0);
        // The rolls lie on both sides of the borders at 4000 and 9000; from 9000 on the pick is -1
        // instead of an id.
        int[] rolls = [0, 3999, 4000, 8999, 9000, 10000];

        var picks = rolls.Select(roll => QZ_CreateEnemy.GetEnemyDicKey(roll, lane.enemyDic));

        Assert.Equal([Weakling, Weakling, Wall, Wall, -1, -1], picks);
        Assert.Equal(WeakBoss, lane.bossid);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_spawn_window_stays_shut_through_a_pause(int places)
    {
        using var game = Lobby([new() { time = 60, maxEnemyNum = places, enemyDatas = $"{Weakling}/{Weakling}" }]).StartLevel();
        HashSet<Node> spawned = [];
        game.FrameEnded += () => spawned.UnionWith(Battle.m_Enemy_Tra.Children);

        game.Wait(60);

        // The set keeps every node seen in the 60 seconds, so a later spawn would show as one too
        // many.
        Assert.Equal(places, spawned.DistinctBy(enemy => enemy.Position.X).Count());
        Assert.Equal(places, spawned.Count);
    }

    [Fact]
    public void Formations_come_at_their_times_from_the_levels_start_until_a_time_of_zero()
    {
        using var game = Driving(new() { time = 60, timeEvents = "2/2/2/2", times = "1/3/0/4" });
        Dictionary<Node, (float Second, float X, float Y)> spawned = [];
        game.FrameEnded += () =>
        {
            foreach (var enemy in Battle.m_Enemy_Tra.Children)
                spawned.TryAdd(enemy, (MathF.Round(Battle.curTime), enemy.Position.X, MathF.Round(enemy.Position.Y * 2) / 2));
        };

        game.Wait(6);

        Assert.Equal([(1, -2.2f, 9.5f), (1, 2.2f, 12.5f), (1, -2.2f, 7.5f)], spawned.Values.Take(3));
        // Six spawns in all: the time of 0 ends the list, so the formation at 4 never comes,
        // though the wait covers it.
        Assert.Equal([3, 3, 3], spawned.Values.Skip(3).Select(spawn => spawn.Second));
    }

    [Fact]
    public void A_clear_spares_its_kinds_counts_no_kills_and_shuts_out_another_for_a_moment()
    {
        using var game = Driving(new() { time = 60, timeEvents = $"{Roadside}", times = "1" }).Wait(1);

        Battle.OnDestroyEnemyAll_4();
        // Comes too soon after the first clear and does nothing; the fixed obstacle, which that
        // clear spared, falls to the same call 0.3 seconds later.
        Battle.OnDestroyEnemyAll();
        game.Wait(0.3f);
        Assert.Equal([EnemyKind.FixedObstacle], KindsOnRoad);

        Battle.OnDestroyEnemyAll();
        game.Frames();
        Assert.Equal((0, 0), (KindsOnRoad.Length, Battle.curEnemyNum));
    }

    [Fact]
    public void Every_formation_of_the_game_leaves_a_way_through_without_a_shot()
    {
        using var game = TestGame.Launch(new());
        // The smallest interval packs the enemies closest, which is the hardest case to pass.
        var unit = (float)QZ_Config.levels.levels.Min(level => level.enemyInterval);

        Assert.All(QZ_Config.timeEvents.timeEvents, formation =>
        {
            var enemies = formation.eventIDs.Ints().Select(id => QZ_Config.GetEnemyEvent(id)!).Zip(formation.posYs.Floats(),
                (spawn, offset) =>
                {
                    var length = QZ_Config.GetEnemyData(spawn.enemyid)!.length;
                    // Reach is half the length plus a margin: a length of 1 blocks 1.3 to either
                    // side of the middle.
                    return (Lane: spawn.wayid, Y: unit * (offset + length / 2f), Reach: 0.6f * length + 0.7f);
                }).ToList();

            // Up the road in small steps: the car keeps a lane while it is free, and may cross free lanes beside it.
            HashSet<int> reachable = [0, 1, 2, 3, 4];
            for (var y = -3f; y < enemies.Max(enemy => enemy.Y) + 3; y += 0.1f)
            {
                var free = Enumerable.Range(0, 5).Where(lane => !enemies.Any(e => e.Lane == lane && Math.Abs(e.Y - y) < e.Reach));
                reachable.IntersectWith(free);
                // ToList fixes the neighbours before any is added. Read lazily, {0} would spread
                // over all five free lanes in one step instead of growing to {0, 1}.
                reachable.UnionWith(free.Where(lane => reachable.Contains(lane - 1) || reachable.Contains(lane + 1)).ToList());
            }
            // A set once empty never fills again, as lanes join only beside reachable ones, so one
            // look at the end is enough.
            Assert.True(reachable.Count > 0, $"Formation {formation.timeid} is closed.");
        });
    }
}
