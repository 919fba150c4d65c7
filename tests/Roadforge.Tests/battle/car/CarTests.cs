/*
 * Puts the player's car through collisions, shields, sprints, steering, pick-ups, drones and
 * revives, and checks the harm, flags, guns and counts that result. Every test opens its own game
 * and disposes it at the end, and acts on it through the shared Player, Battle and Tally. Game
 * time runs through calls on the game such as Wait, WaitUntil and Frames, so calls on Player or
 * Battle made in a row act at the same moment. Many checks come in pairs, one shortly before an
 * expected change and one shortly after, so changing a duration means moving the waits on both
 * sides of it.
 */
using static Roadforge.Game.QZ_Config.UIs;
using static Roadforge.Lab.EmptyRoad;
using static Roadforge.Tests.Arena;

namespace Roadforge.Tests;

public class CarTests
{
    [Fact]
    public void Enemies_and_their_bullets_cost_their_attack_and_are_used_up_but_the_boss_stays()
    {
        using var game = Open();
        var obstacle = Ram(30);
        var boss = Park(Add(new EnemyData { enemyType = EnemyKind.Boss, blood = 1, attack = 40 }, "Boss_1"), 0, -3);
        var gun = boss.Node.AddChild("Gun").Add(new QZ_EnemyLaunch { id = Add(new BulletData { attack = 20 }) });
        gun.OnFire(boss.Node, 0);

        // The obstacle's 30, the boss's 40 and the bullet's 20 add up to 90. The boss is still
        // alive on the car's spot, so the sum also shows that touching it is not charged again
        // within this time.
        game.Wait(0.2f);
        Assert.Equal((90, true, false, 0), (Player.harm, obstacle.isDie, boss.isDie, EnemyBullets.Length));

        // These 10 bring the harm from 90 to exactly 100, the point at which the car's node goes
        // inactive and the run counts as lost.
        Ram(10);
        game.Frames(2);
        Assert.Equal((false, Outcome.Lost), (Player.Node.IsActive, Battle.isSuccess));
    }

    [Fact]
    public void A_shield_takes_one_hit_and_leaves_a_moment_of_grace()
    {
        using var game = Open();
        Player.OnInvincibleTime(10);

        // Each pause is the wait before the next hit. The first hit uses up the shield, so
        // isInvincible is already false, yet the two hits that follow at 0.03 seconds still cost
        // nothing. After a further 0.15 seconds the grace has run out and the fourth hit costs its
        // full 10.
        foreach (var (pause, harm) in (ReadOnlySpan<(float, float)>)[(0, 0), (0.03f, 0), (0.03f, 0), (0.15f, 10)])
        {
            game.Wait(pause);
            var obstacle = Ram(10);
            game.WaitUntil(() => obstacle.isDie);
            Assert.Equal((harm, false), (Player.harm, Player.isInvincible));
        }
    }

    [Fact]
    public void A_sprint_rams_unharmed_keeps_the_shield_and_ends_by_sweeping_the_road()
    {
        using var game = Open();
        Player.OnInvincibleTime(10);
        Player.OnSprintTime(1);
        Player.OnSprintTime(2);
        var (obstacle, bystander) = (Ram(1000), Target(2, 3));

        // At a time scale of 2 the sprint's 2 seconds go by in 1 second of waiting, so the checks
        // at 0.9 and 1.1 lie on either side of its end. If the two sprint calls added up to 3
        // seconds, it would still be running at 1.1. The bystander is never touched and falls only
        // to the sweep at the end.
        game.Wait(0.9f);
        Assert.Equal((2, 0, true, true, false), (Time.Scale, Player.harm, Player.isInvincible, obstacle.isDie, bystander.isDie));

        game.Wait(0.2f);
        Assert.Equal((1, true), (Time.Scale, bystander.isDie));
        Assert.DoesNotContain(Battle.m_Game_Obj.Tree(), node => node.Name is "SpeedLines" or "SprintAura");
    }

    [Fact]
    public void Steering_tilts_the_car_and_it_comes_back_upright()
    {
        using var game = Open();

        // Rotation is kept within a full turn, so a tilt of 4 degrees to the right reads as 356.
        // It shrinks evenly: half of it, 2 degrees, is left after 0.2 seconds, and none at 0.45.
        // Angle.Between is needed for the middle check because 358 and 2 are equally far from
        // upright.
        foreach (var (x, angle) in (ReadOnlySpan<(float, float)>)[(2, 356), (-2, 4)])
        {
            game.SteerToward(x);
            Assert.Equal(angle, Player.Node.Rotation);
            game.Wait(0.2f);
            Assert.Equal(2, Math.Abs(Angle.Between(0, Player.Node.Rotation)), 0.01);
            game.Wait(0.25f);
            Assert.Equal(0, Player.Node.Rotation);
        }
    }

    [Fact]
    public void Each_power_up_is_counted_and_lasts_its_time()
    {
        using var game = Open();
        bool[] Running() =>
            [Player.isSprint, Player.isUAY_1, Player.isIntensify, Player.isDouble, Player.isAdsorb, Player.isInvincible];
        int[] Counts() =>
            [Tally.getSkill_0, Tally.getSkill_1, Tally.getSkill_2, Tally.getSkill_3, Tally.getSkill_4, Tally.getSkill_5];

        // The loop number serves both as the PickUpKind and as the index into Running and Counts,
        // so those two arrays must keep the order of the enum. For kind 2, only the third flag may
        // be on, while the counts read 1, 1, 1, 0, 0, 0. The waits of 0.3 and 0.8 add up to more
        // than the 1 second each power-up lasts, so none reaches into the next round.
        for (var kind = 0; kind < 6; kind++)
        {
            Lay((PickUpKind)kind).time = 1;
            game.Wait(0.3f);
            Assert.Equal(Enumerable.Range(0, 6).Select(other => other == kind), Running());
            Assert.Equal(Enumerable.Range(0, 6).Select(other => other <= kind ? 1 : 0), Counts());
            game.Wait(0.8f);
            Assert.DoesNotContain(true, Running());
        }
        Assert.Equal((6, 0), (Tally.getSkills, PickUps.Length));
    }

    [Fact]
    public void A_magnet_brings_in_coins_after_half_a_second_and_double_gold_doubles_them()
    {
        using var game = Open();
        Player.OnAdsorbTime(0.55f);
        Player.OnDoubleTime(5);
        QZ_Skill.Drop(PickUpKind.SmallCoin, new(2, 5), 1, 4, wayid: 0, value: 4);
        var coin = PickUps.Single();

        // At 0.45 seconds the coin is not yet drawn in. The magnet lasts only 0.55, so it has
        // ended by the time the coin arrives, which shows that a coin once caught keeps coming.
        // Its value of 4 is doubled to 8 but it counts as one coin.
        game.Wait(0.45f);
        Assert.False(coin.isAdsorb);
        game.WaitUntil(() => !coin.IsAlive);

        Assert.Equal((8, 1, false), (Tally.gold, Tally.getnum, Battle.isAdsorb));
    }

    [Fact]
    public void A_power_up_dropped_above_the_screen_comes_down_bounces_inside_and_blinks_before_it_goes()
    {
        using var game = Open();
        // With its collector hidden the car can't pick up either drop, so both live out their full
        // time.
        Player.playerCollect_Obj!.Hide();
        QZ_Skill.Drop(PickUpKind.Shield, new(2.2f, 6.4f), 1, 4, wayid: 0);
        QZ_Skill.Drop(PickUpKind.BigCoin, new(2.2f, 6.4f), 1, 4, wayid: 0);
        var (powerUp, coin) = (PickUps[0], PickUps[1]);

        // Both drops start above the screen, so the bounds are checked only once they have had
        // half a second to come in. The loop then runs to 8.4 seconds, when the coin is gone and
        // the power-up still opaque. At 8.8 it is half transparent, and by 10.1 it has gone too.
        game.Wait(0.5f);
        for (var i = 0; i < 79; i++)
        {
            game.Wait(0.1f);
            Assert.InRange(Math.Abs(powerUp.Node.Position.X), 0, Battle.m_ScreenWidth + 0.1f);
            Assert.InRange(Math.Abs(powerUp.Node.Position.Y), 0, Battle.m_ScreenHeight + 0.2f);
        }
        Assert.Equal((1, false), (powerUp.picture.Color.A, coin.IsAlive));
        game.Wait(0.4f);
        Assert.Equal(0.5, powerUp.picture.Color.A, 0.05);
        game.Wait(1.3f);
        Assert.False(powerUp.IsAlive);
    }

    [Theory]
    [InlineData(12, 5, 12, 20)]
    [InlineData(5, 12, 20, 12)]
    [InlineData(7, 7, 7, 20)]
    public void A_third_drone_renews_the_site_with_less_time_left(float left, float right, float newLeft, float newRight)
    {
        using var game = Open();

        // The first two calls fill the two sites and the third has to choose one for its 20
        // seconds. With 12 and 5 left the right site becomes 20, with 5 and 12 the left one does,
        // and the tie of 7 and 7 goes to the right. The child count of 2 shows that no third drone
        // joins them.
        foreach (var seconds in (float[])[left, right, 20])
            Player.OnCreateUAY(seconds);

        Assert.Equal((newLeft, newRight, 2), (Player.uayTime_1, Player.uayTime_2, Player.m_UAY_Tar.ChildCount));
    }

    [Fact]
    public void The_skill_upgrade_lengthens_a_power_up_by_the_share_it_shows()
    {
        using var game = Open(() => UserData.SetSkillLevel(26));
        QZ_Skill.Drop(PickUpKind.Shield, Player.Node.Position, 1, 4, wayid: 0);
        // The time has to be read before any frame runs, because the shield lies on the car and is
        // gone from PickUps once collected. The pick-up carries the plain time; the upgrade shows
        // only in how long the shield lasts, which is checked 0.2 seconds before and after one and
        // a half times that value.
        var seconds = PickUps[0].time;

        game.WaitUntil(() => Player.isInvincible).Wait(1.5f * seconds - 0.2f);
        Assert.True(Player.isInvincible);
        game.Wait(0.4f);
        Assert.False(Player.isInvincible);
    }

    [Fact]
    public void Without_an_owned_drone_none_comes()
    {
        using var game = Open();
        Battle.m_UAYID_List.Clear();

        Lay(PickUpKind.Drone);
        game.Wait(0.3f);

        Assert.Equal((false, 1), (Player.isUAY_1, Tally.getSkill_1));
    }

    [Fact]
    public void An_intensify_that_starts_or_ends_after_the_win_leaves_the_guns_silent()
    {
        using var game = Open();
        Player.OnIntensifyTime(0.5f);
        // Without guns firing before the win, the empty checks below would prove nothing.
        Assert.NotEmpty(FiringGuns);

        Battle.OnIsGameSuccess_True();
        // The check runs at the end of every frame from here on, so it covers both the first
        // intensify running out within the next second and the second one being started after the
        // win.
        game.FrameEnded += () => Assert.Empty(FiringGuns);
        game.Wait(1);
        Player.OnIntensifyTime(20);
        game.Wait(3);

        Assert.False(Player.isIntensify);
    }

    [Fact]
    public void A_car_that_died_with_power_ups_revives_with_intensified_guns_and_two_firing_drones()
    {
        using var game = Open(() => UserData.SetJewel(50));
        Player.OnIntensifyTime(9);
        Player.OnCreateUAY(9);
        game.Wait(1);

        Ram(100);
        game.WaitFor(UI_Relive).Release().TapWhenReady("JewelRelive_Btn").Resume().Wait(1);

        // OnCreateUAY was called once before the crash, yet both drone holders must have a gun
        // firing now, so the second drone comes with the revive. The same goes for the
        // invincibility, as no shield was picked up.
        Assert.Equal((GunSet.Intensified, true), (Player.launchState, Player.isInvincible));
        Assert.All([Player.m_Launch_Tar_2, Player.uayObj_1!, Player.uayObj_2!],
            holder => Assert.Contains(FiringGuns, gun => gun.Node.IsWithin(holder)));
    }

    [Fact]
    public void A_run_lost_with_the_car_alive_passes_neither_its_damage_to_a_revive_nor_its_power_ups_to_a_replay()
    {
        using var game = Open();
        Player.OnDeductBlood(60);

        Battle.OnGameSuccess(false);
        Battle.OnRelive();
        Assert.Equal(0f, Player.harm);

        // The revive has just given the car power-ups, so this second loss has something that must
        // not reach the replay. Only the plain guns, one for each entry in lines_1, may fire
        // there.
        Battle.OnGameSuccess(false);
        Battle.OnNextLevel(GameMode.Normal, 1);
        game.Frames(2);
        Assert.Equal([false, false, false, false], [Player.isUAY_1, Player.isIntensify, Player.isAdsorb, Player.isInvincible]);
        Assert.Equal(Player.lines_1.Length, FiringGuns.Length);
    }

    [Fact]
    public void All_power_ups_at_once_fire_both_gun_sets_until_the_intensify_ends()
    {
        using var game = Open();
        Battle.OnStartLaunch();

        Player.OnAddAllSkill();
        Assert.Equal((2, Player.lines_1.Length + Player.lines_2.Length), (Time.Scale, FiringGuns.Length));

        game.WaitUntil(() => !Player.isUAY_1);
        Assert.Equal((1, Player.lines_1.Length, true), (Time.Scale, FiringGuns.Length, Player.isInvincible));
    }
}
