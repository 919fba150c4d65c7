/*
 * Tests guns and bullets in a running level on an empty road. Arena opens the level, adds bullet
 * and enemy rows made for the test, and mounts guns or fires single bullets from the car. Tests
 * then advance the game by time or frames and read harm, position, speed or child counts. The
 * expected numbers count from the car's place at a height of about -3.5.
 */
using static Roadforge.Lab.EmptyRoad;
using static Roadforge.Tests.Arena;

namespace Roadforge.Tests;

public class WeaponTests
{
    [Fact]
    public void Both_gun_sets_of_every_car_and_every_drone_damage_an_enemy_ahead()
    {
        using var game = Open();
        var target = Add(new EnemyData { blood = 1e15 }, "Bus");

        // Each measurement parks a fresh enemy, so its harm covers only these 2.5 seconds and
        // normal and intensified fire can be compared.
        double DamageDone(float x)
        {
            Battle.OnTraInit();
            var enemy = Park(target, x, 1);
            game.Wait(2.5f);
            return enemy.harm;
        }

        foreach (var car in QZ_Config.equips.equips.Where(row => row.id >= StaticData.defalutCarID))
        {
            Drive(car.id);
            var normal = DamageDone(0);
            Player.OnStartLaunch_2(GunSet.Intensified);
            var intensified = DamageDone(0);
            Assert.True(normal > 0 && intensified > normal, $"Car {car.id} does {normal}, and {intensified} when intensified.");
        }

        // The car's guns must be quiet here, or their hits would hide a drone that does no damage.
        Battle.OnPauseLaunch();
        foreach (var id in Enumerable.Range(StaticData.defalutUAYID, StaticData.uaySum))
        {
            Battle.m_UAYID_List[0] = id;
            Player.OnCreateUAY(2);
            Assert.True(DamageDone(-0.9f) > 0, $"Drone {id} does no damage.");
        }
        Assert.DoesNotContain("SFX/game_laser2", game.Machine.Loops.Values);
    }

    [Fact]
    public void A_gun_waits_out_its_delay_and_then_keeps_its_rate()
    {
        using var game = Open();
        Mount(Add(new BulletData { frequency = 2, delay = 1 }));

        // The waits add up, to 0.95, 1.1, 1.45 and 1.6 seconds. After the delay of 1 second, a
        // rate of 2 puts the shots at about 1.0 and 1.5.
        Assert.Equal([0, 1, 1, 2], ((float[])[0.95f, 0.15f, 0.35f, 0.15f]).Select(seconds =>
        {
            game.Wait(seconds);
            return Battle.m_PlayerButtle_Tra.ChildCount;
        }));
    }

    /// <summary>
    /// The car's base of 10 is multiplied by 1.2 for attack level 3 and by 3 for the critical hit.
    /// The drone's is multiplied by 4.75 for its own level 6 only.
    /// </summary>
    [Theory]
    [InlineData(BulletOwner.Car, 10 * 1.2 * 3, true)]
    [InlineData(BulletOwner.Drone, 10 * 4.75, false)]
    public void Damage_follows_the_upgrades_and_only_the_car_hits_critically(BulletOwner owner, double damage, bool isRed)
    {
        using var game = Open(() =>
        {
            UserData.SetMainAttackLevel(3);
            UserData.SetMainCritLevel(200);
            UserData.SetUAVLevel(StaticData.defalutUAYID, 6);
        });
        // The obstacle stands in the line of fire before the targets, and the bullet must pass it
        // without doing harm.
        var obstacle = Park(Add(new EnemyData { enemyType = EnemyKind.Obstacle }, "Barrier"), 0, -1);
        // Twins on one spot show that a bullet is spent on one enemy: harming both would double
        // the sum, whichever is hit first.
        var (first, twin) = (Target(0, 2), Target(0, 2));

        var bullet = Shoot(game, Add(new BulletData { attack = 10, speed = 10, frequency = 1 }), owner);
        game.WaitUntil(() => !bullet.IsAlive);

        Assert.Equal(damage, first.harm + twin.harm, 0.001);
        Assert.Equal((0, isRed), (obstacle.harm, Battle.m_Effect_Tra.Children.Single().Graphic!.Color == Color.Red));
    }

    /// <summary>
    /// Accelerating starts from 0 and stops at the row's speed of 4; decelerating starts at 4 and
    /// stops at a tenth of it. At 4 units per second squared, both pass 2 after half a second.
    /// </summary>
    [Theory]
    [InlineData(BulletPattern.Accelerating, 2, 4)]
    [InlineData(BulletPattern.Decelerating, 2, 0.4f)]
    public void Speed_changes_up_to_its_limit(BulletPattern pattern, float halfway, float limit)
    {
        using var game = Open();
        var bullet = Shoot(game, Add(new BulletData { attackType = pattern, speed = 4, aSpeed = 4, frequency = 1 }));

        game.Wait(0.5f);
        Assert.Equal(halfway, bullet.speed, 0.01);
        game.Wait(1);
        Assert.Equal(limit, bullet.speed, 0.01);
    }

    [Fact]
    public void A_homing_bullet_turns_the_short_way_and_flies_straight_once_its_target_is_gone()
    {
        using var game = Open();
        var target = Target(-2, 5);
        var row = new BulletData { attackType = BulletPattern.Homing, rotation = -10, speed = 1, frequency = 1 };
        var bullet = Shoot(game, Add(row));

        game.Frames(10);
        // The target lies at about 13 degrees, so the bullet, set out at -10, is still turning
        // through 0 towards it when it reaches 5.
        Assert.Equal(5, bullet.Node.Rotation, 0.01);
        target.OnObjDestroy();
        // Without a target the rotation must stay at 5; further homing would have carried it on
        // towards 13.
        game.Frames(10);
        Assert.Equal(5, bullet.Node.Rotation, 0.01);
    }

    /// <summary>
    /// At speed 4, half a second covers 2 units, from -3.5 to -1.5, and a range of 3 ends at -0.5.
    /// A zero lifetime or range sets no limit, so the last missile flies on to the bounds near 8. A
    /// missile explodes when its time runs out, but not when it leaves the road.
    /// </summary>
    [Theory]
    [InlineData(BulletKind.Shot, 0.5, 0, -1.5f, 0)]
    [InlineData(BulletKind.Missile, 0.5, 0, -1.5f, 1)]
    [InlineData(BulletKind.Shot, 0, 3, -0.5f, 0)]
    [InlineData(BulletKind.Missile, 0, 0, 8, 0)]
    public void Bullets_end_by_time_range_or_bounds(BulletKind kind, double lifeTime, double range, float endY, int explosions)
    {
        using var game = Open();
        var row = new BulletData { type = kind, lifeTime = lifeTime, distance = range, speed = 4, frequency = 1 };
        var bullet = Shoot(game, Add(row));

        game.WaitUntil(() => !bullet.IsAlive);

        Assert.Equal(endY, bullet.Node.Position.Y, 0.15);
        Assert.Equal(explosions, Battle.m_Effect_Tra.ChildCount);
    }

    [Fact]
    public void A_saw_stops_at_its_first_hit_and_cuts_whatever_comes_next()
    {
        using var game = Open();
        var first = Target(0, 0);
        var row = new BulletData { type = BulletKind.Saw, attack = 7, speed = 8, frequency = 1 };
        var saw = Shoot(game, Add(row, "Saw", "saw_small"));

        game.Wait(2);
        // Set on the resting saw, the second target can only be harmed if the saw still cuts after
        // its first hit.
        var second = Target(0, saw.Node.Position.Y);
        game.Wait(1);

        Assert.InRange(saw.Node.Position.Y, -1, 0);
        // Equal to one attack each, although the saw goes on touching them: contact does not
        // repeat the damage.
        Assert.Equal((saw.attack, saw.attack), (first.harm, second.harm));
    }

    [Fact]
    public void A_beam_hits_all_inside_it_at_its_rate_and_goes_silent_with_the_car()
    {
        using var game = Open();
        var (near, far) = (Target(0, 0), Target(0, 5));
        var row = new BulletData { type = BulletKind.BeamLaser, attackType = BulletPattern.Beam, attack = 1, frequency = 4 };
        var gun = Mount(Add(row, "Beam", "beam_cyan"));

        game.Wait(0.65f);
        // At 4 hits a second, two have landed by 0.65 seconds. Moved aside, the near enemy misses
        // the two that the far one takes by 1.15.
        near.Node.Position = new(2, 0);
        game.Wait(0.5f);
        var hit = gun.bulletObj!.Get<QZ_Bullet>().attack;
        Assert.Equal((2 * hit, 4 * hit), (near.harm, far.harm));
        Assert.Contains("SFX/game_laser2", game.Machine.Loops.Values);

        Player.Node.Hide();
        game.Frames();
        Assert.Equal(0, Battle.m_PlayerButtle_Tra.ChildCount);
        Assert.DoesNotContain("SFX/game_laser2", game.Machine.Loops.Values);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.1f)]
    public void Every_pulse_hits_what_is_inside_it_once_and_nothing_that_only_crossed_the_last(float timeScale)
    {
        using var game = Open();
        Time.Scale = timeScale;
        var inside = Target(0, 1);
        var row = new BulletData { type = BulletKind.PulseLaser, attackType = BulletPattern.Pulse, attack = 1, frequency = 1.65 };
        var gun = Mount(Add(row, "Pulse", "pulse_arc"), BulletOwner.Drone);

        // Dividing by the scale makes both cases cover the same span of game time.
        game.Wait(0.2f / timeScale);
        var passer = Target(0, -1);
        game.WaitUntil(() => !gun.bulletObj!.IsActive);
        // The passer arrived during a pulse and leaves while the beam is off, so neither that
        // pulse nor the next may count it.
        passer.Node.Position = new(2.2f, -1);
        game.Wait(4 / timeScale);

        // Seven periods at 1.65 a second take about 4.2 seconds, so the first pulse and seven more
        // make 8 hits.
        Assert.Equal((8 * gun.bulletObj!.Get<QZ_Bullet>().attack, 0), (inside.harm, passer.harm));
        // The gun switches one pulse object on and off instead of adding another for each pulse.
        Assert.Equal(1, Battle.m_PlayerButtle_Tra.ChildCount);
    }
}
