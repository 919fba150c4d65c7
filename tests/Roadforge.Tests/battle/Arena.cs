namespace Roadforge.Tests;

/// <summary>An empty road on which a test sets out records of its own, so that balancing cannot break it.</summary>
static class Arena
{
    const int FirstOwnId = 10_000;

    public static QZ_Game Battle => QZ_Game.instance;
    public static QZ_Player Player => Battle.Player;
    public static TemporaryData Tally => QZ_Config.instance.temporary;

    public static QZ_Bullet[] EnemyBullets => [.. Battle.m_EnemyButtle_Tra.GetAllInTree<QZ_Bullet>()];
    public static QZ_Skill[] PickUps => [.. Battle.m_Skill_Tra.GetAllInTree<QZ_Skill>()];
    public static QZ_Launch[] FiringGuns => [.. Player.Node.GetAllInTree<QZ_Launch>().Where(gun => gun.isLaunch || gun.isDelay)];

    /// <summary>A running level with a silent car of 100 hit points. The player owns the first drone.</summary>
    public static HeadlessGame Open(Action? arrange = null)
    {
        var game = TestGame.InLobby(
            () =>
            {
                UserData.SetEquip(StaticData.defalutUAYID, 1);
                arrange?.Invoke();
            },
            TestGame.Setup.WithEmptyRoad()).StartLevel().Resume();
        Battle.OnPauseLaunch();
        Battle.OnTraInit();
        QZ_LevelUI.instance.OnPlayerBloodInit(Player.blood = 100);
        return game.Frames();
    }

    public static int Add(EnemyData row, string template = "Hatchback")
    {
        (row.id, row.prefab) = (FirstOwnId + QZ_Config.enemys.enemys.Length, "Prefabs/EnemyPrefabs/" + template);
        QZ_Config.enemys.enemys = [.. QZ_Config.enemys.enemys, row];
        return row.id;
    }

    public static int Add(BulletData row, string template = "Shot", string sprite = "pellet")
    {
        (row.id, row.size) = (FirstOwnId + QZ_Config.bullets.bullets.Length, 1);
        (row.prefab, row.sprite) = ("Prefabs/Bullets/" + template, "Sprites/shots/" + sprite);
        QZ_Config.bullets.bullets = [.. QZ_Config.bullets.bullets, row];
        return row.id;
    }

    /// <summary>An enemy that stands still and outlasts any fire.</summary>
    public static QZ_Enemy Target(float x, float y) => EmptyRoad.Park(Add(new EnemyData { blood = 1e15 }), x, y);

    /// <summary>Puts an obstacle on the car.</summary>
    public static QZ_Enemy Ram(int damage) => EmptyRoad.Park(
        Add(new EnemyData { enemyType = EnemyKind.Obstacle, attack = damage }, "Barrier"), 0, Player.Node.Position.Y);

    /// <summary>A firing gun on the middle of the car.</summary>
    public static QZ_Launch Mount(int bulletId, BulletOwner owner = BulletOwner.Car)
    {
        var gun = Battle.m_Launch_Obj.Instantiate(Player.Node).Get<QZ_Launch>();
        gun.Init(bulletId, StaticData.Player, 0, 0, owner, StaticData.defalutUAYID);
        return gun;
    }

    /// <summary>One bullet from the middle of the car.</summary>
    public static QZ_Bullet Shoot(HeadlessGame game, int bulletId, BulletOwner owner = BulletOwner.Car)
    {
        var gun = Mount(bulletId, owner);
        game.Frames();
        gun.OnStopFire();
        return Battle.m_PlayerButtle_Tra.Children[^1].Get<QZ_Bullet>();
    }

    /// <summary>Every bullet that enemies fire from now on, as it sets out.</summary>
    public static List<(float X, float Y, int Direction)> WatchEnemyFire(HeadlessGame game)
    {
        List<(float, float, int)> fired = [];
        HashSet<QZ_Bullet> seen = [];
        game.FrameEnded += () => fired.AddRange(EnemyBullets.Where(seen.Add).Select(bullet =>
            (MathF.Round(bullet.startPos.X, 2), bullet.startPos.Y, (int)MathF.Round(bullet.Node.Rotation))));
        return fired;
    }
}
