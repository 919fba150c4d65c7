namespace Roadforge.Lab;

/// <summary>
/// Whether the screen shows two enemies on top of each other. An enemy takes up its collider, the body that the car and
/// the bullets meet, and above it the health bar that it shows. Missiles are left out: they fly over whatever holds their
/// lane, as they are meant to.
/// </summary>
public static class Crowding
{
    /// <summary>Half the height of a health cell as it is drawn.</summary>
    const float HealthCellReach = 0.05f;

    static QZ_Game Battle => QZ_Game.instance;

    /// <summary>The part of the field on the screen.</summary>
    public static Rect View
    {
        get
        {
            var camera = Camera.Main;
            return Rect.Around(camera.Node.Position, new Vector2((float)Screen.Width / Screen.Height, 1) * 2 * camera.Size);
        }
    }

    /// <summary>The frames that count: those in which the level runs, undecided and not paused.</summary>
    public static bool IsBattleFrame => Battle is { IsUndecided: true, isPause: false };

    public static bool IsCounted(QZ_Enemy enemy) =>
        enemy is { IsAlive: true, isDie: false } && enemy.enemyType is not (EnemyKind.Missile or EnemyKind.TrackingMissile)
        && enemy.Node.GetOrNull<BoxCollider>() is not null;

    /// <param name="drawn">The picture's bounds in place of the collider: a looser reading, since pictures have margins.</param>
    public static Rect Box(QZ_Enemy enemy, bool drawn = false)
    {
        var node = enemy.Node;
        var collider = node.Get<BoxCollider>();
        var box = drawn && node.Graphic is SpriteRenderer { Sprite: { } sprite } picture
            ? Rect.Around(node.Position + node.DrawnOffset,
                sprite.Size / picture.PixelsPerUnit * node.WorldScale * node.DrawnScale)
            : Rect.Around(node.ToWorld(collider.Offset), collider.Size * node.WorldScale);
        if (enemy.enemyType is not (EnemyKind.Ordinary or EnemyKind.Shooter) || node.ChildCount == 0)
            return box;
        var healthTop = node.ToWorld(node[0].LocalPosition).Y + HealthCellReach;
        return box with { Max = box.Max with { Y = Math.Max(box.Max.Y, healthTop) } };
    }

    /// <summary>The first two enemies whose boxes meet where the screen shows them, if any do.</summary>
    public static (QZ_Enemy First, QZ_Enemy Second)? FindOverlap(bool drawn = false)
    {
        var (enemies, view) = (Battle.m_Enemy_Tra, View);
        for (var i = 0; i < enemies.ChildCount; i++)
        {
            if (enemies[i].GetOrNull<QZ_Enemy>() is not { } first || !IsCounted(first))
                continue;
            var box = Box(first, drawn);
            if (!box.Overlaps(view))
                continue;
            for (var j = i + 1; j < enemies.ChildCount; j++)
            {
                if (enemies[j].GetOrNull<QZ_Enemy>() is not { } second || !IsCounted(second))
                    continue;
                var shared = box.Intersect(Box(second, drawn));
                if (!shared.IsEmpty && shared.Overlaps(view))
                    return (first, second);
            }
        }
        return null;
    }
}

/// <summary>Counts, level by level, the battle frames of a game and those that show an overlap.</summary>
public sealed class CrowdWatch : IDisposable
{
    readonly HeadlessGame game;
    readonly Dictionary<(int Mode, int Level), Tally> tallies = [];

    public CrowdWatch(HeadlessGame game)
    {
        this.game = game;
        game.FrameEnded += Watch;
    }

    static QZ_Game Battle => QZ_Game.instance;

    public IReadOnlyDictionary<(int Mode, int Level), Tally> Tallies => tallies;

    public Tally Total(int? mode = null)
    {
        var rows = tallies.Where(pair => mode is null || pair.Key.Mode == mode).Select(pair => pair.Value).ToArray();
        return new()
        {
            Frames = rows.Sum(row => row.Frames),
            Overlaps = rows.Sum(row => row.Overlaps),
            DrawnOverlaps = rows.Sum(row => row.DrawnOverlaps),
        };
    }

    public void Dispose() => game.FrameEnded -= Watch;

    void Watch()
    {
        if (!Crowding.IsBattleFrame)
            return;
        var key = (Battle.m_modeId, Battle.m_levelId);
        if (!tallies.TryGetValue(key, out var tally))
            tallies[key] = tally = new();
        tally.Frames++;
        if (Crowding.FindOverlap() is var (first, second))
        {
            tally.Overlaps++;
            tally.Note(first, second);
        }
        if (Crowding.FindOverlap(drawn: true) is not null)
            tally.DrawnOverlaps++;
    }

    /// <summary>The frames of one level, and which enemies met in those that showed an overlap.</summary>
    public sealed class Tally
    {
        readonly Dictionary<string, int> meetings = [];

        public int Frames { get; set; }
        public int Overlaps { get; set; }

        /// <summary>Frames in which two pictures meet, though perhaps only at their margins.</summary>
        public int DrawnOverlaps { get; set; }

        public double Share => Frames == 0 ? 0 : (double)Overlaps / Frames;
        public double DrawnShare => Frames == 0 ? 0 : (double)DrawnOverlaps / Frames;

        public string MostOften => string.Join(", ",
            meetings.OrderByDescending(pair => pair.Value).Take(3).Select(pair => $"{pair.Key} {pair.Value}"));

        public void Note(QZ_Enemy first, QZ_Enemy second)
        {
            string[] names = [first.enemyData.name, second.enemyData.name];
            Array.Sort(names, StringComparer.Ordinal);
            var key = $"{names[0]}+{names[1]}{(first.wayid == second.wayid ? "" : " across")}";
            meetings[key] = meetings.GetValueOrDefault(key) + 1;
        }
    }
}
