/*
 * Stages battle scenes on an empty road and photographs them. Start replaces the shared game field
 * with a fresh level, so no scene inherits actors from the one before. A scene then parks or
 * places its cast, lets game time run, and snaps at the moment when the effect is in view.
 */
using static Roadforge.Game.PickUpKind;
using static Roadforge.Lab.EmptyRoad;

namespace Roadforge.Lab;

/// <summary>The battle's actors on an empty road: guns, enemies, attacks, power-ups and explosions.</summary>
public sealed class CastShots : ShotSet
{
    const int Hatchback = 2, Bus = 5, Tanker = 6, Barrels = 22, Missile = 31, TrackingMissile = 32, FirstBoss = 41;

    static readonly int[] Cars = [101, 105, 107, 110, 113, 114, 116, 117, 119, 120];
    static readonly int[] Drones = [2, 6, 9];

    HeadlessGame game = null!;

    static QZ_Game Battle => QZ_Game.instance;

    protected override void Take()
    {
        TakeGuns();
        TakeEnemies();
        TakeBossAttacks();
        TakePowerUps();
        TakeExplosions();
    }

    /// <summary>
    /// Gives far more health than the volleys in TakeGuns can use up, so the targets stay in view
    /// for every car.
    /// </summary>
    static void Toughen(QZ_Enemy enemy) => enemy.blood = enemy.gridBlood = 1e12;

    /// <summary>
    /// Unless firing is true, launching is paused once the level has run for a second, so the car's
    /// own bullets do not cross the picture.
    /// </summary>
    void Start(bool firing = false)
    {
        var setup = new GameSetup { UsesLocalAdverts = true }.WithEmptyRoad();
        game = InLobby(() => Array.ForEach(Drones, id => UserData.SetEquip(id, 1)), setup);
        game.StartLevel().Resume().Wait(1);
        if (firing)
            return;
        Battle.OnPauseLaunch();
        Battle.OnTraInit();
    }

    void TakeGuns()
    {
        Start();
        Toughen(Park(Hatchback, 0.2f, 3));
        Toughen(Park(Bus, -2.2f, 3.5f));
        foreach (var (index, car) in Cars.Index())
        {
            // Clears the previous car's bullets, so each picture holds only the volley of the car
            // just driven in.
            Battle.m_PlayerButtle_Tra.DestroyChildren();
            Drive(car);
            Battle.Player.OnStartLaunch_2((GunSet)(index % 2));
            game.Wait(1.8f);
            Snap($"cast_car_{car}");
        }
    }

    void TakeEnemies()
    {
        Start();
        // The query is lazy and runs again for the shooters below.
        var cast = QZ_Config.enemys.enemys.Where(row => row.id < Missile);
        foreach (var (index, row) in cast.Index())
        {
            // Five columns 1.1 apart, rows 2.7 apart: index 7 stands at x = 0, y = 1.2. Those that
            // take bullets lose 0 to 3 cells of health in turn, which shows different states of
            // the bar.
            if (Park(row.id, 1.1f * (index % 5 - 2), 3.9f - 2.7f * (index / 5)) is { TakesBullets: true } enemy)
                enemy.OnDeductBlood(enemy.gridBlood * (index % 4));
        }
        game.Wait(0.3f);
        Snap("cast_enemies");

        Start();
        foreach (var (index, row) in cast.Where(row => row.enemyType == EnemyKind.Shooter).Index())
            Place(row.id, 1.45f * index - 2.2f, 7.5f);
        game.Wait(1.75f);
        Snap("cast_shooters");

        Start();
        Place(Missile, -1.1f, 8);
        // The head start gives the first missile 2.05 seconds of flight by the time of the
        // picture, against 1.25 for the tracking one.
        game.Wait(0.8f);
        Place(TrackingMissile, 2.2f, 8);
        game.Wait(1.25f);
        Snap("cast_missiles");
    }

    void TakeBossAttacks()
    {
        for (var number = 1; number <= 5; number++)
        {
            Start();
            var boss = Park(FirstBoss + number - 1, 0, 8);
            game.Wait(2.1f);
            for (var attack = 0; attack < boss.m_Launch_Tars.Count; attack++)
            {
                // Attack 0 asks for element -1 and gets null, so nothing is shown; attack 1 shows
                // object 0. A list shorter than the attacks also gives null.
                boss.m_HuoYan_Objs.ElementAtOrDefault(attack - 1)?.Show();
                boss.Run(boss.IOnAttack_0(attack));
                game.Wait(0.25f);
                if ((number, attack) is (1, 0))
                    Snap("cast_boss_hint");
                // Waits on bullet position instead of a fixed time, since attacks differ in how
                // soon their bullets come down the road.
                game.WaitUntil(() => Battle.m_EnemyButtle_Tra.Children.Any(bullet => bullet.Position.Y < -1.5f));
                Snap($"cast_boss_{number}_attack_{attack + 1}");
                Battle.m_EnemyButtle_Tra.DestroyChildren();
                game.Wait(0.5f);
                // The second clearing removes bullets that appeared during the half second, which
                // would otherwise satisfy the next attack's wait at once.
                Battle.m_EnemyButtle_Tra.DestroyChildren();
            }
        }
    }

    void TakePowerUps()
    {
        Start();
        foreach (var kind in Enum.GetValues<PickUpKind>())
            Lay(kind, new(1.4f * ((int)kind % 4) - 2.1f, 2 - 1.5f * ((int)kind / 4)));
        Lay(Shield);
        game.Wait(0.2f);
        Snap("cast_pick_ups");
        game.Wait(1);
        Park(Barrels, 0, -2.8f);
        game.Wait(0.15f);
        Snap("cast_shield_break");

        Start(firing: true);
        foreach (var kind in (PickUpKind[])[Drone, Drone, Intensify, Magnet, Shield])
            Lay(kind);
        game.Wait(1.5f);
        Snap("cast_power_ups");

        Start(firing: true);
        Lay(Sprint);
        game.Wait(1);
        Snap("cast_sprint");
    }

    void TakeExplosions()
    {
        Start();
        for (var i = 0; i < 4; i++)
        {
            Park(Hatchback, i % 2 * 3 - 1.5f, 3.5f - 1.6f * i).OnObjDestroy();
            // The explosions are 0.49, 0.35, 0.21 and 0.07 seconds old in the picture, so one shot
            // shows four stages.
            game.Wait(i < 3 ? 0.14f : 0.07f);
        }
        Snap("cast_explosions");

        Start();
        Park(Hatchback, 1.1f, 2.5f);
        Park(Tanker, 0, 2).OnObjDestroy();
        game.Wait(0.18f);
        Snap("cast_tanker");

        Start();
        var boss = Park(FirstBoss, 0, 8);
        game.Wait(2.1f);
        boss.OnObjDestroy();
        game.Wait(0.4f);
        Snap("cast_boss_death");
    }
}
