using System.Text.Json;

namespace Roadforge.Tests;

/// <summary>Games on levels that a test writes itself, with a cast whose numbers leave no doubt about a fight.</summary>
static class TestLevels
{
    /// <summary>Dies of one shot, does no harm and drops only coins.</summary>
    public const int Weakling = 1;

    /// <summary>An obstacle that kills whatever it touches.</summary>
    public const int Wall = 2;

    public const int Spikes = 3;
    public const int WeakBoss = 4;
    public const int ToughBoss = 5;

    /// <summary>The formation of one wall in the middle lane.</summary>
    public const int WallAhead = 1;

    /// <summary>A weakling, a wall and spikes in the outer lanes; the last has no offset.</summary>
    public const int Roadside = 2;

    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public static QZ_Game Battle => QZ_Game.instance;
    public static QZ_LevelUI Hud => QZ_LevelUI.instance;
    public static Node Car => Battle.Player.Node;

    /// <summary>An idle lobby. The levels are numbered in order, and serve both modes.</summary>
    public static HeadlessGame Lobby(LevelData[] levels, Action? arrange = null, int seed = 1)
    {
        List<LevelData> rows = [];
        foreach (var mode in (int[])[GameMode.Normal, GameMode.Challenge])
        {
            foreach (var (index, level) in levels.Index())
            {
                var row = JsonSerializer.Deserialize<LevelData>(JsonSerializer.Serialize(level, Json), Json)!;
                (row.modeId, row.levelId, row.difficulty, row.goldVar, row.enemyInterval) = (mode, index + 1, 1, 1, 1);
                rows.Add(row);
            }
        }
        var setup = (TestGame.Setup with { Seed = seed })
            .With("Levels", new Levels { modeSums = [levels.Length, levels.Length], levels = [.. rows] })
            .With("Enemys", new Enemys
            {
                enemys =
                [
                    Enemy(Weakling, EnemyKind.Ordinary, "Scooter", blood: 1, attack: 0, odds: 4000),
                    Enemy(Wall, EnemyKind.Obstacle, "Barrier", blood: 0, attack: 1_000_000, odds: 3000),
                    Enemy(Spikes, EnemyKind.FixedObstacle, "SpikeBlock", blood: 0, attack: 0, odds: 0),
                    Enemy(WeakBoss, EnemyKind.Boss, "Boss_1", blood: 100, attack: 0, odds: 2000),
                    Enemy(ToughBoss, EnemyKind.Boss, "Boss_1", blood: 1e9, attack: 0, odds: 0),
                ],
            })
            .With("EnemyEvents", new EnemyEvents
            {
                events = [Spawn(1, lane: 2, Wall), Spawn(2, 0, Weakling), Spawn(3, 4, Wall), Spawn(4, 0, Spikes)],
            })
            .With("TimeEvents", new TimeEvents
            {
                timeEvents =
                [
                    new() { timeid = WallAhead, eventIDs = "1", posYs = "0" },
                    new() { timeid = Roadside, eventIDs = "2/3/4", posYs = "2/5" },
                ],
            });
        return TestGame.InLobby(() =>
        {
            // No notice of a new feature is to stand in for the first win screen.
            UserData.SetOpenFunction(2, 1);
            arrange?.Invoke();
        }, setup);
    }

    /// <summary>The first level, running, with the finger down.</summary>
    public static HeadlessGame Driving(LevelData level, Action? arrange = null, int seed = 1) =>
        Lobby([level, new() { time = 60 }], arrange, seed).StartLevel().Resume();

    /// <summary>Ends the car's life as any hit that is hard enough does.</summary>
    public static void Wreck() => Battle.Player.OnDeductBlood(Battle.Player.blood);

    static GameSetup With<T>(this GameSetup setup, string table, T rows) =>
        setup.WithFile("Config/" + table, JsonSerializer.Serialize(rows, Json));

    static EnemyEvent Spawn(int id, int lane, int enemy) => new() { eventid = id, wayid = lane, enemyid = enemy };

    static EnemyData Enemy(int id, EnemyKind kind, string template, double blood, int attack, int odds) => new()
    {
        id = id,
        enemyType = kind,
        prefab = "Prefabs/EnemyPrefabs/" + template,
        blood = blood,
        attack = attack,
        odds = odds,
        speed = 3,
        length = 1,
        goldNum = 3,
        goldOdds = 10000,
    };
}
