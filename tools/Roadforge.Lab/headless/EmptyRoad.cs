namespace Roadforge.Lab;

/// <summary>A level without end or traffic, on which the actors are tried one at a time.</summary>
public static class EmptyRoad
{
    const string Levels = """
        {"modeSums": [1, 1], "levels": [
          {"modeId": 1, "levelId": 1, "difficulty": 1, "goldVar": 1, "time": 3600, "bossTime": 60, "enemyInterval": 1}
        ]}
        """;

    static QZ_Game Battle => QZ_Game.instance;

    public static GameSetup WithEmptyRoad(this GameSetup setup) => setup.WithFile(StaticData.LevelsUrl, Levels);

    /// <summary>Puts an enemy of a record on the road.</summary>
    public static QZ_Enemy Place(int id, float x, float y, int lane = 2)
    {
        var template = QZ_Config.LoadObj(QZ_Config.GetEnemyData(id)!.prefab);
        var enemy = template.Instantiate(Battle.m_Enemy_Tra, new(x, y)).Get<QZ_Enemy>();
        enemy.Init(id, 0, lane);
        return enemy;
    }

    /// <summary>The same, for one that stays where it is put.</summary>
    public static QZ_Enemy Park(int id, float x, float y)
    {
        var enemy = Place(id, x, y);
        (enemy.isMove, enemy.isWillAttack_1, enemy.isWillAttack_2, enemy.bossMoveTime) = (false, false, false, 0);
        return enemy;
    }

    /// <summary>Lays a pick-up down, by default on the car.</summary>
    public static QZ_Skill Lay(PickUpKind kind, Vector2? place = null) =>
        Battle.m_Skill_Obj[(int)kind].Instantiate(Battle.m_Skill_Tra, place ?? Battle.Player.Node.Position).Get<QZ_Skill>();

    /// <summary>Takes another car, with its guns firing.</summary>
    public static void Drive(int carId) => Battle.OnChangeCar_4(carId);
}
