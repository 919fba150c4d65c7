/*
 * Records what enemy guns fire and when, and compares it with positions, directions and waits
 * worked out by hand. The pattern tests go through Fire, which mounts one gun at (1, 4), lets it
 * run to its own end and returns the shots in the order they were fired, with direction 180
 * pointing straight down. The shooter, boss and missile tests use whole enemies and read their
 * state as game time passes. One more test takes the attackers from the game's own enemy table and
 * checks that their attacks can be dodged.
 */
using static Roadforge.Lab.EmptyRoad;
using static Roadforge.Tests.Arena;

namespace Roadforge.Tests;

public class EnemyGunTests
{
    [Fact]
    public void A_row_is_centred_on_its_gun_and_a_sweeping_row_runs_to_the_right()
    {
        using var game = Open();

        // Five bullets 0.5 apart span 2 units, so a row centred on the gun at x = 1 starts at 0.
        // The sweeping row starts at the gun itself.
        var row = Fire(game, id => new() { id = id, type = GunPattern.Row, bulletNum = 5, interval_X = 0.5f });
        Assert.Equal([0, 0.5f, 1, 1.5f, 2], row.Select(shot => shot.X));

        var sweep = Fire(game, id => new() { id = id, type = GunPattern.SweepingRow, bulletNum = 3, interval_X = 0.5f });
        Assert.Equal([1, 1.5f, 2], sweep.Select(shot => shot.X));
    }

    /// <summary>
    /// Row and Fan add the turn after each bullet: the fan of 160, 180, 200 with a turn of 5 fires
    /// at 160, 185, 210 and goes on with 175. SweepingRow turns back only once it is past
    /// rotateMax, so with steps of 10 it reaches 220, not 210. SweepingFan turns once a round: 170
    /// and 190, then 35 more, then back. Burst sends its carrier at 180 and then a fan each round,
    /// and ignores the turn. A pattern number without a case of its own fires as a Fan.
    /// </summary>
    [Theory]
    [InlineData(GunPattern.Row, 2, 2, 5, new[] { 180, 185, 190, 195 })]
    [InlineData(GunPattern.Fan, 3, 1, 0, new[] { 160, 180, 200 })]
    [InlineData(GunPattern.Fan, 3, 2, 5, new[] { 160, 185, 210, 175, 200, 225 })]
    [InlineData((GunPattern)9, 3, 1, 0, new[] { 160, 180, 200 })]
    [InlineData(GunPattern.SweepingRow, 1, 14, 10,
        new[] { 180, 190, 200, 210, 220, 210, 200, 190, 180, 170, 160, 150, 140, 150 })]
    [InlineData(GunPattern.SweepingFan, 2, 3, 35, new[] { 170, 190, 205, 225, 170, 190 })]
    [InlineData(GunPattern.Burst, 2, 2, 5, new[] { 180, 170, 190, 170, 190 })]
    public void Patterns_fire_in_their_directions(GunPattern pattern, int bullets, int rounds, float turn, int[] directions)
    {
        using var game = Open();

        var fired = Fire(game, id => new()
        {
            id = id,
            type = pattern,
            bulletNum = bullets,
            rounds = rounds,
            angleInterval = 20,
            rotateSpeed = turn,
            rotateMax = 30,
        });

        Assert.Equal(directions, fired.Select(shot => shot.Direction));
    }

    [Fact]
    public void An_aimed_gun_points_at_the_car()
    {
        using var game = Open();
        Player.Node.Position = new(-2, 1);
        game.Release();
        Battle.OnGameContinue();

        // From the gun at (1, 4) to the car at (-2, 1) is 3 left and 3 down, which is halfway
        // between left at 90 and down at 180.
        Assert.Equal(135, Fire(game, id => new() { id = id, isAim = true }).Single().Direction);
    }

    [Theory]
    [InlineData(0, new[] { 4f, 3, 3 })]
    [InlineData(0.2, new[] { 4f })]
    public void A_burst_fans_out_from_its_carrier_if_that_still_flies(double lifeTime, float[] heights)
    {
        using var game = Open();

        // The carrier flies down at speed 2 for the round delay of 0.5 seconds, so the fan of two
        // starts 1 unit lower, at height 3. A lifetime of 0.2 ends the carrier before that and no
        // fan follows, while a lifetime of 0 sets no limit. In both cases the carrier itself is
        // gone at the end, hence one bullet fewer than was fired.
        var fired = Fire(game, id => new() { id = id, type = GunPattern.Burst, bulletNum = 2, roundDelay = 0.5f }, lifeTime);

        Assert.Equal(heights, fired.Select(shot => MathF.Round(shot.Y, 1)));
        Assert.Equal(heights.Length - 1, EnemyBullets.Length);
    }

    [Fact]
    public void A_shooter_attacks_at_once_and_then_ever_sooner()
    {
        using var game = Open();
        var row = new EnemyData { enemyType = EnemyKind.Shooter, attackMinTime = 1, attackMaxTime = 2.5, attackTimeVar = 0.5 };
        var shooter = Place(Add(row, "GunBuggy"), 2, 7);
        List<double> waits = [];

        // Each wait runs from the end of one attack to the start of the next. The first attack
        // comes at once; after that 0.5 is taken off the maximum of 2.5 each time, giving 2, 1.5
        // and 1, where the minimum of 1 holds it.
        for (var i = 0; i < 5; i++)
        {
            var since = Time.GameSeconds;
            game.WaitUntil(() => shooter.isAttack);
            waits.Add(Math.Round(Time.GameSeconds - since, 1));
            Assert.False(shooter.isMove);
            game.WaitUntil(() => !shooter.isAttack);
        }

        Assert.Equal([0, 2, 1.5, 1, 1], waits);
    }

    [Fact]
    public void A_boss_warns_before_it_fires_and_returns_to_idling()
    {
        using var game = Open();
        var row = new EnemyData { enemyType = EnemyKind.Boss, blood = 1, attackMinTime = 9, attackMaxTime = 9 };
        var boss = Place(Add(row, "Boss_1"), 0, 8);

        // The attack times of 9 seconds keep a second attack out of the period watched here. At
        // 0.4 seconds there is a warning but no bullet yet; at 1.3 the bullets are out and the
        // warning is gone.
        game.WaitUntil(() => boss.isAttack).Wait(0.4f);
        Assert.NotNull(boss.Node.Find("BossAttackHint_Anim"));
        Assert.Equal((0, "attack"), (EnemyBullets.Length, boss.armatureComponent!.Playing));

        game.Wait(0.9f);
        Assert.Null(boss.Node.Find("BossAttackHint_Anim"));
        Assert.Equal((true, "idle"), (EnemyBullets.Length > 0, boss.armatureComponent.Playing));
    }

    [Fact]
    public void A_missile_volley_takes_one_to_four_different_lanes()
    {
        using var game = Open();
        var missile = Add(new EnemyData { enemyType = EnemyKind.Missile }, "Missile");
        Battle.m_CreateEnemyTool_Tra.GetAllInTree<QZ_CreateEnemy>().ToList().ForEach(lane => lane.feidanid = missile);
        var boss = Park(Add(new EnemyData { enemyType = EnemyKind.Boss, blood = 1 }, "Boss_1"), 0, 8);
        boss.feidanNum = 9;
        HashSet<int> sizes = [];

        // The size of a volley varies from run to run, so it is repeated often enough for each
        // size from one to four to turn up. The missiles are destroyed and a frame is run after
        // each round, so that the next count finds only the new volley.
        for (var i = 0; i < 40; i++)
        {
            boss.Run(boss.IOnAttack_1());
            var missiles = Battle.m_Enemy_Tra.GetAllInTree<QZ_Enemy>().Where(enemy => enemy != boss).ToList();
            Assert.Distinct(missiles.Select(enemy => enemy.wayid));
            sizes.Add(missiles.Count);
            missiles.ForEach(enemy => enemy.Node.Destroy());
            game.Frames();
        }

        Assert.Equal([1, 2, 3, 4], sizes.Order());
        // Gun attacks are numbered from 0 to Count - 1, so an entry equal to Count lies just past
        // them and selects no gun mount.
        Assert.Contains(boss.m_Launch_Tars.Count, boss.m_Launch_List);
    }

    [Fact]
    public void Every_attack_of_the_game_reaches_the_cars_row_and_leaves_room_to_stand_in_it()
    {
        using var game = Open();
        var hull = Player.Node.Get<BoxCollider>();
        // Half the car's size plus a margin of 0.15, so a place counts as hit when a bullet comes
        // near the hull and not only when its centre passes over it.
        var reach = hull.Size * Player.Node.LocalScale / 2 + new Vector2(0.15f);
        // With the hull switched off the bullets fly on through the car's row instead of being
        // used up on it.
        hull.IsEnabled = false;
        var attackers = QZ_Config.enemys.enemys.Where(row => row.enemyType is EnemyKind.Shooter or EnemyKind.Boss);
        List<float> places = [];
        // The handler reads the variable places, not one list, so it goes on working when the loop
        // below assigns a fresh list for each attack. A place struck in any frame is out for the
        // rest of that attack.
        game.FrameEnded += () =>
        {
            foreach (var bullet in EnemyBullets.Where(b => Math.Abs(b.Node.Position.Y - StaticData.startCarPos.Y) < reach.Y))
                places.RemoveAll(x => Math.Abs(x - bullet.Node.Position.X) < reach.X);
        };

        foreach (var row in attackers.DistinctBy(row => row.prefab).ToList())
        {
            var enemy = Park(row.id, 0, QZ_Enemy.bossPosY);
            for (var attack = 0; attack < enemy.m_Launch_Tars.Count; attack++)
            {
                // 49 places, from -2.4 to 2.4 in steps of 0.1.
                places = [.. Enumerable.Range(-24, 49).Select(tenths => tenths / 10f)];
                enemy.Run(enemy.IOnAttack_0(attack));
                game.Wait(2).WaitUntil(() => EnemyBullets.Length == 0, limitSeconds: 4);
                // Fewer than 49 left proves that some bullet reached the car's row, and at least
                // 12 left means that there is room to stand untouched for the whole attack.
                Assert.True(places.Count is >= 12 and < 49, $"{row.name}, attack {attack}: {places.Count} safe places");
            }
            enemy.Node.Destroy();
        }
    }

    /// <summary>Fires a gun that points down from (1, 4) until it has removed itself.</summary>
    static List<(float X, float Y, int Direction)> Fire(HeadlessGame game, Func<int, QZ_EnemyLaunch> pattern, double lifeTime = 0)
    {
        Battle.OnTraInit();
        var fired = WatchEnemyFire(game.Frames());
        var owner = Target(1, 4).Node;
        var node = owner.AddChild("Gun");
        node.LocalRotation = 180;
        node.Add(pattern(Add(new BulletData { speed = 2, lifeTime = lifeTime }))).OnFire(owner, 0);
        // The gun removes its own node when its pattern is finished, so later rounds and the fan
        // of a burst are recorded too. The result is a copy, which later fire can't add to.
        game.WaitUntil(() => !node.IsAlive);
        return [.. fired];
    }
}
