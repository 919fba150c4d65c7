/*
 * Checks the battle tables row by row and against each other: keys, levels, events, enemies, guns
 * and bullets. The base constructor builds the scene before each test, so the tables of QZ_Config
 * and the fields of QZ_Game.instance are there to be read. Most checks go through AssertLevels or
 * AssertNone, which gather the offenders into one message. LevelsOf picks the levels of a mode and
 * Cast the enemies that a level lists itself, while enemies placed by formations are reached
 * through time events and then enemy events.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Tests;

/// <summary>What the battle takes for granted of its tables. <see cref="GameContent"/> has checked their form.</summary>
public class BattleTableTests : ContentTests
{
    /// <summary>
    /// The highest goldOdds allowed; InRange counts both ends as inside.
    /// </summary>
    const int Certain = 10000;

    /// <summary>
    /// Read anew on each use, because the base constructor builds another scene for each test.
    /// </summary>
    static int Lanes => QZ_Game.instance.m_EnemyStart_Pos.Length;

    [Fact]
    public void No_row_hides_behind_another_with_its_key()
    {
        // A lookup returns the first row with an id, so a later row with the same id could never
        // be reached.
        AssertUnique(enemys.enemys.Select(row => row.id), nameof(enemys));
        AssertUnique(equips.equips.Select(row => row.id), nameof(equips));
        AssertUnique(bullets.bullets.Select(row => row.id), nameof(bullets));
        AssertUnique(enemyEvents.events.Select(row => row.eventid), nameof(enemyEvents));
        AssertUnique(timeEvents.timeEvents.Select(row => row.timeid), nameof(timeEvents));
    }

    [Fact]
    public void A_row_is_found_by_its_id_as_a_search_from_the_top_would_find_it_also_once_the_table_is_replaced()
    {
        // Same compares references: a different row with equal values would not pass.
        Assert.All(enemys.enemys, row => Assert.Same(enemys.enemys.First(other => other.id == row.id), GetEnemyData(row.id)));
        Assert.All(equips.equips, row => Assert.Same(equips.equips.First(other => other.id == row.id), GetEquipData(row.id)));
        Assert.All(bullets.bullets, row => Assert.Same(bullets.bullets.First(other => other.id == row.id), GetBulletData(row.id)));
        Assert.Null(GetBulletData(-1));

        // The last row is copied by id and the copy put in front, so a right lookup must now
        // prefer the copy. With ids 1, 2, 3 the new table reads 3, 1, 2, 3, 4, where 4 is the
        // highest id plus one and so was free before.
        var (shipped, first) = (bullets.bullets, bullets.bullets[^1]);
        var (standIn, added) = (new BulletData { id = first.id }, new BulletData { id = shipped.Max(row => row.id) + 1 });
        bullets.bullets = [standIn, .. shipped, added];
        Assert.Same(standIn, GetBulletData(first.id));
        Assert.Same(added, GetBulletData(added.id));
        // Putting the old array back must also make the lookup forget what it found in the other
        // one: the shipped row returns and the added id is unknown again.
        bullets.bullets = shipped;
        Assert.Same(first, GetBulletData(first.id));
        Assert.Null(GetBulletData(added.id));
    }

    [Fact]
    public void The_campaign_has_fifty_levels_with_a_boss_on_every_fifth_and_the_challenge_fifteen()
    {
        Assert.Equal([50, 15], levels.modeSums);
        // Equal compares in order, so the rows must also stand in the table by rising number,
        // without gaps.
        Assert.Equal(Enumerable.Range(1, 50), LevelsOf(GameMode.Normal).Select(level => level.levelId));
        Assert.Equal(Enumerable.Range(1, 15), LevelsOf(GameMode.Challenge).Select(level => level.levelId));
        // The two comparisons are themselves compared, so the rule holds both ways: level 10 must
        // have a boss and level 11 must not. Levels of other modes pass by the first condition.
        AssertLevels(level => level.modeId != GameMode.Normal || level.isBoss == 1 == (level.levelId % 5 == 0), "Boss astray");
    }

    [Fact]
    public void Every_level_can_be_finished()
    {
        AssertLevels(level => level.time > 0 || level.enemyNum > 0, "No goal");
        AssertLevels(level => level.distance == 0 || level.time > 0, "A distance goal without a time goal");
        AssertLevels(level => level is { difficulty: > 0, enemyInterval: > 0, maxEnemyNum: > 0 }, "Nothing to fight");
        // Only the level's own list counts here, not its formations, and an enemy with odds of 0
        // does not help.
        AssertLevels(level => level.enemyNum == 0 || Cast(level).Any(enemy => IsPrey(enemy) && enemy.odds > 0),
            "A kill goal with nothing to kill");
        AssertLevels(level => level.isBoss == 0 || Cast(level).Count(IsBoss) == 1, "No boss to beat");
        // Only boss levels of the campaign need a boss time; the pattern lets those of other modes
        // pass.
        AssertLevels(level => level is not { modeId: GameMode.Normal, isBoss: 1, bossTime: <= 0 }, "No time to beat it");

        // A challenge run never resets its counters, so a goal that does not rise is met at once.
        AssertRising(LevelsOf(GameMode.Challenge).Select(level => (double)level.time).Where(goal => goal > 0));
        // Zero means that the level has no such goal and is left out before the order is checked:
        // 20, 0, 35 is judged as 20, 35.
        AssertRising(LevelsOf(GameMode.Challenge).Select(level => (double)level.enemyNum).Where(goal => goal > 0));
        AssertRising(LevelsOf(GameMode.Challenge).Select(level => (double)level.distance).Where(goal => goal > 0));
    }

    [Fact]
    public void Levels_name_only_what_exists()
    {
        AssertLevels(level => level.enemyDatas.Ints().All(id => GetEnemyData(id) is not null), "Unknown enemy");
        AssertLevels(level => level.timeEvents.Ints().All(id => GetTimeEvent(id) is not null), "Unknown event");
        // The "and" binds before the "or": values up to 1 name no car, and anything above must be
        // a car's id with a row in the equipment table.
        AssertLevels(level => level.isExp <= 1 || level.isExp >= StaticData.defalutCarID && GetEquipData(level.isExp) is not null,
            "Unknown trial car");
    }

    [Fact]
    public void Every_timed_event_fires_and_finds_its_lane_and_enemy()
    {
        // Equal times may follow each other, so 3, 3, 8 passes and 8, 3 fails. A level without
        // timed events passes as well.
        AssertLevels(level => level.times.Doubles() is var times && times.All(time => time > 0)
            && times.SequenceEqual(times.Order()), "Times not above 0 and in order");
        AssertNone(timeEvents.timeEvents.SelectMany(row => row.eventIDs.Ints()).Where(id => GetEnemyEvent(id) is null),
            "Unknown enemy events");
        Assert.All(enemyEvents.events, row =>
        {
            // The lane is an index from 0, hence the last one allowed is one less than their
            // number.
            Assert.InRange(row.wayid, 0, Lanes - 1);
            Assert.NotNull(GetEnemyData(row.enemyid));
        });
    }

    // The lane's own traffic enters at the foot of the spawner and tries again soon after a formation: cars start above
    // the longest car that may have just come, and obstacles, which outrun cars, far enough above to let them go.
    [Fact]
    public void Formations_start_clear_of_the_traffic_in_their_lanes()
    {
        // Ids and heights are paired by position. A formation with fewer heights than ids gets 0
        // for the rest, which is too low for a car or an obstacle and is therefore reported.
        const float CarHeight = 4, ObstacleHeight = 12;
        var placed = timeEvents.timeEvents.SelectMany(row => row.eventIDs.Ints().Select((id, i) =>
            (row.timeid, Enemy: GetEnemyData(GetEnemyEvent(id)!.enemyid)!, PosY: row.posYs.Floats().ElementAtOrDefault(i))));

        AssertNone(placed.Where(each => each.Enemy.enemyType switch
        {
            EnemyKind.Ordinary or EnemyKind.Shooter => each.PosY < CarHeight,
            EnemyKind.Obstacle or EnemyKind.FixedObstacle => each.PosY < ObstacleHeight,
            _ => false,
        }).Select(each => $"{each.timeid}: {each.Enemy.name} at {each.PosY}"), "Too low");
    }

    [Fact]
    public void Enemies_have_health_and_drop_only_power_ups() => Assert.All(enemys.enemys, enemy =>
    {
        Assert.True(Enum.IsDefined(enemy.enemyType) && enemy is { ply: > 0, length: > 0 }, enemy.name);
        // Health may be missing only where an enemy is neither prey nor a boss, as with obstacles.
        Assert.True(enemy.blood > 0 || !IsPrey(enemy) && !IsBoss(enemy), enemy.name);
        Assert.True(enemy.ranSpeedMinVar <= enemy.ranSpeedMaxVar && enemy.attackMinTime <= enemy.attackMaxTime, enemy.name);
        Assert.InRange(enemy.goldOdds, 0, Certain);
        Assert.All(enemy.skillsType.Ints(), kind => Assert.InRange(kind, 0, (int)PickUpKind.Shield));
    });

    [Fact]
    public void Every_gun_has_a_bullet_that_it_can_fire()
    {
        var own = equips.equips.SelectMany(row => row.bulletStyle.Ints().Concat(row.IBulletStyle.Ints()));
        // These ids stand in components, not in a table, so the templates have to be built to find
        // them.
        var hostile = BuildEverything().OfType<QZ_EnemyLaunch>().Select(gun => gun.id);

        // The pattern fails for null too, so this finds both unknown ids and bullets with no rate
        // of fire. Hostile guns are checked for existence only.
        AssertNone(own.Where(id => GetBulletData(id) is not { frequency: > 0 }), "Unknown, or without a rate of fire");
        AssertNone(hostile.Where(id => GetBulletData(id) is null), "Unknown");
        // An empty list yields no ids and would slip through the checks above unseen.
        AssertNone(equips.equips.Where(row => row.bulletStyle == "").Select(row => row.id), "Unarmed");
        AssertNone(bullets.bullets.Where(row => !IsSound(row)).Select(row => row.id), "Faulty bullets");

        static bool IsSound(BulletData bullet) => bullet is { size: > 0, sprite: not "" }
            && Enum.IsDefined(bullet.type) && Enum.IsDefined(bullet.attackType) && Color.TryParse(bullet.color, out _);
    }

    [Fact]
    public void The_scene_holds_as_many_lanes_and_templates_as_the_rules_count_on()
    {
        Assert.InRange(Lanes, 5, int.MaxValue);
        Assert.InRange(QZ_Game.instance.m_Blast_Objs.Length, 4, int.MaxValue);
        // Here the number must match exactly, one template for each kind of pick-up, while the two
        // above are only lower limits.
        Assert.Equal(Enum.GetValues<PickUpKind>().Length, QZ_Game.instance.m_Skill_Obj.Length);
    }

    [Fact]
    public void Each_level_brings_at_most_one_new_enemy_and_every_fifth_a_stronger_boss()
    {
        HashSet<EnemyData> met = [];
        var lastBossHealth = 0.0;

        foreach (var level in LevelsOf(GameMode.Normal))
        {
            var inFormations = level.timeEvents.Ints().SelectMany(id => GetTimeEvent(id)!.eventIDs.Ints())
                .Select(id => GetEnemyEvent(id)!.enemyid);
            // Add returns true only for an enemy not met on an earlier level, or earlier on this
            // one. It changes the set as it filters, so it must run once for each level: ToLookup
            // does that at once, and both groups can then be read freely.
            var newcomers = level.enemyDatas.Ints().Concat(inFormations).Select(id => GetEnemyData(id)!)
                .Where(met.Add).ToLookup(enemy => enemy.enemyType == EnemyKind.Boss);
            var boss = newcomers[true].SingleOrDefault();

            Assert.True(newcomers[false].Count() <= 1, $"Level {level.levelId} brings several new enemies.");
            // Without a new boss the health is null and the comparison false, so a fifth level
            // that repeats an old boss fails.
            Assert.True(level.levelId % 5 == 0 ? level.isBoss == 1 && boss?.blood > lastBossHealth : level.isBoss == 0,
                $"Level {level.levelId} has the wrong boss.");
            // Levels without a new boss leave the mark to beat as it was.
            lastBossHealth = boss?.blood ?? lastBossHealth;
        }
    }

    [Fact]
    public void Timed_levels_last_from_30_to_90_seconds_and_challenge_goals_are_running_totals()
    {
        int[] totals = [0, .. LevelsOf(GameMode.Challenge).Select(level => level.time)];

        // A distance is reckoned from the time goal's clock, so only a kill goal can do without one.
        Assert.All(LevelsOf(GameMode.Normal).Where(level => level.enemyNum == 0), level => Assert.InRange(level.time, 30, 90));
        Assert.All(totals.Zip(totals.Skip(1), (before, after) => after - before), seconds => Assert.InRange(seconds, 30, 90));
    }

    static bool IsPrey(EnemyData enemy) => enemy.enemyType is EnemyKind.Ordinary or EnemyKind.Shooter;

    static bool IsBoss(EnemyData enemy) => enemy.enemyType == EnemyKind.Boss;

    static IEnumerable<LevelData> LevelsOf(int mode) => levels.levels.Where(level => level.modeId == mode);

    /// <summary>
    /// Ids without a row are dropped here; Levels_name_only_what_exists reports them.
    /// </summary>
    static IEnumerable<EnemyData> Cast(LevelData level) => level.enemyDatas.Ints().Select(GetEnemyData).OfType<EnemyData>();

    /// <summary>
    /// Takes the rule that must hold, not the fault, and names each level that breaks it by mode
    /// and number.
    /// </summary>
    static void AssertLevels(Func<LevelData, bool> holds, string fault) =>
        AssertNone(levels.levels.Where(level => !holds(level)).Select(level => $"{level.modeId}/{level.levelId}"), fault);
}
