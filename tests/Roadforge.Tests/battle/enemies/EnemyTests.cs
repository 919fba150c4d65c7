/*
 * Follows enemies from their arrival on the road to their end: how they take damage, die, drop
 * pick-ups, blast their neighbours, move and leave. Most tests add a row of EnemyData holding just
 * the fields they are about and make an enemy from it, with Park where its spot has to be known
 * and Place where its own movement is watched. Damage adds up in harm, and isDie marks an enemy
 * that was killed, which one that merely leaves the road is not. Kills are counted in Tally, but
 * not for every kind of death, so several tests check that count as well.
 */
using static Roadforge.Lab.EmptyRoad;
using static Roadforge.Tests.Arena;

namespace Roadforge.Tests;

public class EnemyTests
{
    [Fact]
    public void Hit_points_follow_the_level_and_cells_empty_from_the_right()
    {
        using var game = Open();
        (Battle.difficulty, Battle.curProgress, Battle.progressVar) = (2, 0.5f, 0.5f);
        var enemy = Park(Add(new EnemyData { blood = 40, ply = 3 }), 2, 2);

        Assert.Equal("x3", enemy.m_BloodText_Obj.Get<Text>().Value);
        // At this difficulty and progress the 40 points of the row become 100, shown in five cells
        // of 20. A cell stays full while any part of it is left: 75 points show 4, 60 show 3 and
        // the last single point still shows 1. The second set of cells is the reverse, with 5 -
        // full of them active.
        foreach (var (damage, full) in (ReadOnlySpan<(int, int)>)[(25, 4), (15, 3), (59, 1)])
        {
            enemy.OnDeductBlood(damage);
            Assert.Equal(enemy.m_Blood_Tra_2.Children.Take(full), enemy.m_Blood_Tra_2.Children.Where(cell => cell.IsActive));
            Assert.Equal(5 - full, enemy.m_Blood_Tra_1.Children.Count(cell => cell.IsActive));
        }
        Assert.False(enemy.isDie);
        enemy.OnDeductBlood(1);
        Assert.True(enemy.isDie);
    }

    [Fact]
    public void No_damage_is_taken_above_the_screen_while_invincible_or_once_the_run_is_decided()
    {
        using var game = Open();
        var (entering, protectedOne, late) = (Target(2, 6.6f), Target(2, 3), Target(2, 0));
        protectedOne.IsInvincible_True();

        entering.OnDeductBlood(5);
        protectedOne.OnDeductBlood(5);
        Battle.isSuccess = Outcome.Lost;
        late.OnDeductBlood(5);

        Assert.Equal([0, 0, 0], [entering.harm, protectedOne.harm, late.harm]);
    }

    [Fact]
    public void An_enemy_that_is_shot_rammed_and_cleared_in_one_frame_dies_and_drops_once()
    {
        using var game = Open();
        Battle.goldVar = 2.5f;
        // The odds are set so high that neither the coins nor the magnet is left to chance.
        var row = new EnemyData { blood = 1, goldNum = 3, fallNum = 2, goldOdds = 10000, skillsType = "4", skillOdds = "10001" };
        var enemy = Park(Add(row), 2, 4);

        // No frame runs between these four calls, so each finds the enemy that the first one
        // killed still in place. A second death would show as a count of 2 and as more than the
        // six pick-ups expected.
        enemy.OnDeductBlood(5);
        enemy.OnDeductBlood(5);
        enemy.OnObjDestroy();
        Battle.OnDestroyEnemyAll();
        game.Wait(0.4f);

        Assert.Equal((1, 1), (Tally.vanishEnemys, game.World.Store.GetInt("DestroyEnemySum")));
        Assert.Equal([0, 10, 10, 10, 30, 30], PickUps.Select(pickUp => pickUp.num).Order());
        Assert.Single(PickUps, pickUp => pickUp.skillType == PickUpKind.Magnet);
    }

    [Fact]
    public void A_coin_in_the_drop_list_gives_its_share_to_the_next_power_up()
    {
        using var game = Open();
        var enemy = Park(Add(new EnemyData { blood = 1, skillsType = "1/6/3", skillOdds = "2000/5000/1000" }), 2, 4);

        // The roll is compared with the running sum of the odds: below 2000 it is type 1, below
        // 7000 type 6, below 8000 type 3, and from 8000 on nothing. Type 6 is a coin, so its range
        // from 2000 to 6999 passes to the type listed after it, DoubleGold.
        Assert.Equal(
            [PickUpKind.Drone, PickUpKind.DoubleGold, PickUpKind.DoubleGold, null],
            ((int[])[1999, 2000, 7999, 8000]).Select(enemy.GetSkillDicKey));
    }

    [Theory]
    [InlineData(BlastKind.None, null)]
    [InlineData(BlastKind.Destructive, "SFX/game_boom3")]
    [InlineData(BlastKind.Small, "SFX/game_boom2")]
    [InlineData(BlastKind.Chain, null)]
    [InlineData(BlastKind.Default, "SFX/game_boom1")]
    public void Each_blast_kind_makes_its_own_sound_or_none(BlastKind kind, string? sound)
    {
        using var game = Open();
        var enemy = Park(Add(new EnemyData { blood = 1, blastType = kind }), 2, 4);
        game.Machine.Sounds.Clear();

        enemy.OnDeductBlood(1);
        game.Wait(1);

        // The sounds were cleared after the set-up, so only those of the blast are left. Repeats
        // are dropped, since the test is about which sound is made and not how often.
        var booms = game.Machine.Sounds.Where(clip => clip.StartsWith("SFX/game_boom")).Distinct();
        Assert.Equal(sound is null ? [] : [sound], booms);
    }

    [Fact]
    public void A_destructive_blast_runs_through_ordinary_enemies_only_and_counts_no_kills()
    {
        using var game = Open();
        var tanker = Add(new EnemyData { blood = 1, blastType = BlastKind.Destructive });
        // The blast travels by steps of 1.5: the first sets off the second, and that one reaches
        // the enemy beyond, 3 units from the start. The shooter is only 1 unit from the first and
        // still survives, because of its kind.
        var (first, second, beyond, farOff) = (Park(tanker, -2, 4), Park(tanker, -0.5f, 4), Target(1, 4), Target(2, -1));
        var shooter = Park(Add(new EnemyData { blood = 1, enemyType = EnemyKind.Shooter }, "Tank"), -2, 3);

        first.OnDeductBlood(1);
        game.Wait(0.35f);
        // It stands where the first blast was, but 0.35 seconds later, when that can no longer
        // hurt it.
        var latecomer = Target(-2, 4);
        game.Wait(0.2f);

        Assert.All([second, beyond], enemy => Assert.True(enemy.isDie));
        Assert.All([farOff, shooter, latecomer], enemy => Assert.False(enemy.isDie));
        Assert.Equal(1, Tally.vanishEnemys);
    }

    /// <summary>
    /// The row's own speed of 3 counts only for the ordinary enemy and the shooter. The obstacle
    /// starts from the road's 14.5 instead, and the missile from twice that, 29.
    /// </summary>
    [Theory]
    [InlineData(EnemyKind.Ordinary, 3 + 4)]
    [InlineData(EnemyKind.Shooter, 3 + 8)]
    [InlineData(EnemyKind.Obstacle, 14.5f + 8)]
    [InlineData(EnemyKind.Missile, 29 + 8)]
    public void Each_kind_takes_its_share_of_the_roads_speed_and_leaves_without_a_trace(EnemyKind kind, float speed)
    {
        using var game = Open();
        Battle.speed = 14.5f;
        var enemy = Place(Add(new EnemyData { enemyType = kind, blood = 1, speed = 3, goldNum = 1, goldOdds = 10000 }), 2, 8);

        game.WaitUntil(() => enemy.Node.Position.Y < 0);
        Assert.Equal(speed, enemy.speed, 0.01);

        // The enemy is removed once it has left the road, but not as a kill, so isDie must stay
        // false.
        game.WaitUntil(() => !enemy.IsAlive);
        Assert.False(enemy.isDie);
    }

    [Fact]
    public void A_tracking_missile_follows_the_car_with_its_warning_and_then_holds_its_line()
    {
        using var game = Open();
        var missile = Place(Add(new EnemyData { enemyType = EnemyKind.TrackingMissile, speed = 4 }, "TrackingMissile"), 2, 8);

        // For the first part the missile keeps its height of 8 and only closes in sideways on the
        // car, from 2 to about 1.2, with the marker at the same x. By 1.95 seconds x is fixed, the
        // missile has dropped below 6 and the marker is gone.
        game.Wait(1.55f);
        var (x, y) = (missile.Node.Position.X, missile.Node.Position.Y);
        Assert.InRange(x, 1.1f, 1.3f);
        Assert.Equal((8, new Vector2(x, 0)), (y, missile.m_Missile_Prompt_Obj!.Position));

        game.Wait(0.4f);
        Assert.Equal(x, missile.Node.Position.X);
        Assert.True(missile.Node.Position.Y < 6);
        Assert.False(missile.m_Missile_Prompt_Obj.IsAlive);
    }

    [Fact]
    public void A_boss_enters_unharmed_stays_within_its_bounds_and_burns_by_quarters()
    {
        using var game = Open();
        QZ_LevelUI.instance.OnShowBossBloodAnim();
        game.Wait(2.5f);
        var row = new EnemyData { enemyType = EnemyKind.Boss, blood = 1000, skillsType = "5", skillOdds = "10001" };
        var boss = Place(Add(row, "Boss_1"), 0, 6);

        // The boss can't be harmed while it enters, which ends between 1.9 and 2.1 seconds. These
        // 500 must therefore leave no trace in the sums below.
        game.Wait(1.9f);
        boss.OnDeductBlood(500);
        Assert.Equal(0, boss.harm);

        game.Wait(0.2f);
        // One hit of 510 out of 1000 passes the marks at 250 and 500 together. Only the flame of
        // the second quarter lights, one pick-up falls, and the further 10 add nothing, since no
        // new mark is passed.
        boss.OnDeductBlood(510);
        boss.OnDeductBlood(10);
        Assert.Equal([false, true, false], boss.m_HuoYan_Objs.Select(flame => flame.IsActive));
        Assert.Single(PickUps);

        List<float> xs = [];
        game.FrameEnded += () => xs.Add(boss.Node.Position.X);
        game.Wait(45);
        // The lower limit shows that the boss really moves, so that staying within its bounds
        // means something.
        Assert.InRange(xs.Max(Math.Abs), 0.5f, boss.bossMoveMaxDistance);

        // 510, 10 and 480 make exactly 1000. The boss dies of it but isn't counted among the
        // vanished enemies.
        boss.OnDeductBlood(480);
        Assert.Equal((true, 0), (boss.isDie, Tally.vanishEnemys));
    }

    [Fact]
    public void A_roadblocks_marker_waits_and_then_rolls_away_with_the_road()
    {
        using var game = Open();
        var marker = Resources.Template("Prefabs/EnemyPrefabs/LuZhangHint_Anim").Instantiate(Battle.m_Effect_Tra, new(1, 5));

        game.Wait(0.6f);
        Assert.Equal(5, marker.Position.Y);
        game.WaitUntil(() => !marker.IsAlive, limitSeconds: 4);
    }
}
