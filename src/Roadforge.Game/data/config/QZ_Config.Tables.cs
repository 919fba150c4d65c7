/*
 * Keeps the game's parsed tables in static fields and answers lookups on them. LoadTables fills
 * the fields from JSON, and LoadAchievesList then sorts the goals by kind. A lookup by id, level,
 * step or pair of keys gives the first matching row in table order, or null. Enemies, equips and
 * bullets go through an index that RowsById builds at the first lookup, while the other lookups
 * scan with First. The fields start as null, so a lookup made before its table is loaded throws.
 */
namespace Roadforge.Game;

public sealed partial class QZ_Config
{
    public static Enemys enemys = null!;
    public static Equips equips = null!;
    public static Bullets bullets = null!;
    public static Skills skills = null!;
    public static Achieves achieves = null!;
    public static Levels levels = null!;
    public static EnemyEvents enemyEvents = null!;
    public static TimeEvents timeEvents = null!;
    public static ChangeCars changeCars = null!;
    public static SignIn signIn = null!;
    public static Tunetable tunetable = null!;
    public static Compound compound = null!;
    public static CompoundLevel compoundLevel = null!;
    public static Upgrade upgrade = null!;
    public static JewelShop jewelShop = null!;
    public static GoldShop goldShop = null!;
    public static FreeGift freeGift = null!;
    public static UAVGiftConfig uavGiftConfig = null!;
    public static AnnouncementConfig announConfig = null!;
    public static FirstFlushConfig flushConfig = null!;
    public static UAVTaskConfig uavTaskConfig = null!;
    /// <summary>
    /// OnFirstGame fills this one, not LoadTables, so GetNewbieGuideData works only after that step
    /// of the launch.
    /// </summary>
    public static NewbieGuides newbie = null!;

    // The rows of the goal table by kind.
    public static List<AchieveData> achievesList = [];
    /// <summary>
    /// Like its two neighbours, this holds the same row objects as the goal table, not copies, in
    /// table order.
    /// </summary>
    public static List<AchieveData> taskList = [];
    public static List<AchieveData> gameTaskList = [];

    // A battle looks these up as it goes, with every bullet fired and every enemy made.
    static readonly RowsById<EnemyData> EnemiesById = new(row => row.id);
    static readonly RowsById<EquipData> EquipsById = new(row => row.id);
    static readonly RowsById<BulletData> BulletsById = new(row => row.id);

    /// <summary>
    /// The table's current array goes along with each call, which is how the index notices that a
    /// table was replaced.
    /// </summary>
    public static EnemyData? GetEnemyData(int id) => EnemiesById.First(enemys.enemys, id);

    public static EquipData? GetEquipData(int id) => EquipsById.First(equips.equips, id);

    public static BulletData? GetBulletData(int id) => BulletsById.First(bullets.bullets, id);

    public static AchieveData? GetAchieveData(int id) => First(achieves.achieves, id, row => row.id);

    public static CompoundData? GetCompoundData(int id) => First(compound.compounds, id, row => row.id);

    /// <summary>
    /// The key is the level itself, and a level without a row gives null, so callers that step to
    /// the next level must expect it.
    /// </summary>
    public static CompoundLevelData? GetCompoundLevelData(int level) => First(compoundLevel.levelDatas, level, row => row.level);

    public static UpgradeData? GetUpgradeData(int id) => First(upgrade.upgrades, id, row => row.id);

    public static AnnouncementData? GetAnnounData(int id) => First(announConfig.datas, id, row => row.id);

    public static EnemyEvent? GetEnemyEvent(int id) => First(enemyEvents.events, id, row => row.eventid);

    public static TimeEvent? GetTimeEvent(int id) => First(timeEvents.timeEvents, id, row => row.timeid);

    public static SignInItemData? GetSignInItem(int id) => First(signIn.signin, id, row => row.id);

    public static TunetableItemData? GetTunetableData(int id) => First(tunetable.awardPool, id, row => row.id);

    public static NewbieGuideData? GetNewbieGuideData(int step) => First(newbie.newbieGuide, step, row => row.step);

    /// <summary>
    /// Both parts must match: with rows (1, "a"), (2, "a") and (2, "a"), asking for (2, "a") gives
    /// the second row.
    /// </summary>
    public static AchieveData? GetAchieveData(int daily, string type) =>
        First(achieves.achieves, (daily, type), row => (row.daily, row.type));

    public static LevelData? GetLevelData(int modeid, int levelid) =>
        First(levels.levels, (modeid, levelid), row => (row.modeId, row.levelId));

    /// <summary>The level at which a drone is won, or 0.</summary>
    public static int GetUAYGetLevel(int equipid) => First(levels.levels, equipid, row => row.awardNum.ToInt())?.levelId ?? 0;

    /// <summary>
    /// A plain scan whose cost grows with the table. The IEquatable constraint lets numbers and
    /// tuples be compared without boxing, and a tuple key is equal only when each of its parts is.
    /// </summary>
    static TRow? First<TRow, TKey>(IReadOnlyList<TRow> rows, TKey key, Func<TRow, TKey> keyOf)
        where TRow : class
        where TKey : IEquatable<TKey>
    {
        for (var i = 0; i < rows.Count; i++)
        {
            if (keyOf(rows[i]).Equals(key))
                return rows[i];
        }
        return null;
    }

    /// <summary>
    /// Finds a table's first row of an id as a search from the top would, by an index of the table that is made again
    /// when the table is replaced.
    /// </summary>
    sealed class RowsById<TRow>(Func<TRow, int> idOf) where TRow : class
    {
        readonly Dictionary<int, TRow> byId = [];
        /// <summary>
        /// The array that byId was built from; null until the first lookup.
        /// </summary>
        TRow[]? indexed;

        public TRow? First(TRow[] rows, int id)
        {
            // This compares references, not contents. A newly loaded table is a new array and is
            // indexed again, but a row swapped or given another id within the same array goes
            // unnoticed, so replace a table whole.
            if (rows != indexed)
            {
                // Without this, rows of the old table would stay, since TryAdd never overwrites an
                // id that is there.
                byId.Clear();
                // For ids 5, 7, 7 the second row is kept for 7 and the third is skipped, as a scan
                // from the top would choose. Add would throw on the repeated id.
                foreach (var row in rows)
                    byId.TryAdd(idOf(row), row);
                // Set only when the index is whole, so if the loop throws, the next lookup in this
                // array builds it again.
                indexed = rows;
            }
            return byId.GetValueOrDefault(id);
        }
    }

    /// <summary>
    /// Runs in Created before OnFirstGame, which reads announConfig for a new player.
    /// </summary>
    static void LoadTables()
    {
        enemys = GameTools.readJson<Enemys>(StaticData.EnemysUrl);
        equips = GameTools.readJson<Equips>(StaticData.EquipsUrl);
        bullets = GameTools.readJson<Bullets>(StaticData.BulletsUrl);
        skills = GameTools.readJson<Skills>(StaticData.SkillsUrl);
        achieves = GameTools.readJson<Achieves>(StaticData.AchievesUrl);
        // Must follow the line above, because it splits the rows of the achieves table just read.
        LoadAchievesList();
        levels = GameTools.readJson<Levels>(StaticData.LevelsUrl);
        enemyEvents = GameTools.readJson<EnemyEvents>(StaticData.EnemyEventsUrl);
        timeEvents = GameTools.readJson<TimeEvents>(StaticData.TimeEventsUrl);
        changeCars = GameTools.readJson<ChangeCars>(StaticData.ChangeCarUrl);
        signIn = GameTools.readJson<SignIn>(StaticData.SignInUrl);
        tunetable = GameTools.readJson<Tunetable>(StaticData.TunetableUrl);
        compound = GameTools.readJson<Compound>(StaticData.CompoundUrl);
        compoundLevel = GameTools.readJson<CompoundLevel>(StaticData.CompoundLevelUr);
        upgrade = GameTools.readJson<Upgrade>(StaticData.UpgradeUrl);
        jewelShop = GameTools.readJson<JewelShop>(StaticData.JewelShopUrl);
        goldShop = GameTools.readJson<GoldShop>(StaticData.GoldShopUrl);
        freeGift = GameTools.readJson<FreeGift>(StaticData.FreeGiftUrl);
        uavGiftConfig = GameTools.readJson<UAVGiftConfig>(StaticData.UAVGiftUrl);
        announConfig = GameTools.readJson<AnnouncementConfig>(StaticData.AnnouncementUrl);
        flushConfig = GameTools.readJson<FirstFlushConfig>(StaticData.FirstFlushUrl);
        uavTaskConfig = GameTools.readJson<UAVTaskConfig>(StaticData.UAVTaskUrl);
    }

    static void LoadAchievesList()
    {
        var goals = achieves.achieves;
        gameTaskList = [.. goals.Where(goal => goal.daily == AchieveData.GameTask)];
        taskList = [.. goals.Where(goal => goal.daily == AchieveData.DailyTask)];
        // Takes whatever is neither of the two task kinds, so a goal with an unfamiliar daily
        // value lands here and is not dropped.
        achievesList = [.. goals.Where(goal => goal.daily is not (AchieveData.GameTask or AchieveData.DailyTask))];
    }
}
