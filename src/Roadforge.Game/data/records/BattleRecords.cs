using System.Text.Json.Serialization;

namespace Roadforge.Game;

public sealed class Enemys
{
    [JsonRequired] public EnemyData[] enemys = [];
}

public sealed class EnemyData
{
    public int id;
    public string name = "";

    /// <summary>Layers of the health bar.</summary>
    public int ply;

    public double blood;
    public double bloodVar;
    public double armor;
    public double armorVar;
    public int attack;
    public double speed;
    public double ranSpeedMinVar;
    public double ranSpeedMaxVar;
    public EnemyKind enemyType;

    /// <summary>In spawn units.</summary>
    public int length;

    public int odds;
    public int maxnum;

    /// <summary>Large coins dropped.</summary>
    public int fallNum;

    /// <summary>Small coins dropped.</summary>
    public int goldNum;

    /// <summary>The chance in 10000 that each coin really drops.</summary>
    public int goldOdds;

    public int jewelNum;
    public int jewelOdds;

    /// <summary>"/"-list of the power-up kinds it may drop; <see cref="skillOdds"/> holds their weights.</summary>
    public string skillsType = "";

    public string skillOdds = "";
    public string bulletStyle = "";
    public string positions = "";
    public double attackMinTime;
    public double attackMaxTime;
    public double attackTimeVar;
    public BlastKind blastType;
    public string sprite = "";
    public string prefab = "";
}

/// <summary>Reserved: no table holds it.</summary>
public sealed class AIData
{
    public int id;
    public int type;
}

public sealed class Equips
{
    [JsonRequired] public EquipData[] equips = [];
}

/// <summary>A drone (ids 1 to 10) or a car (from 101).</summary>
public sealed class EquipData
{
    public int id;
    public string name = "";
    public string info = "";
    public int rare;
    public double blood;
    public double armor;
    public int buyprice;

    /// <summary>The gold paid when it is won while already owned.</summary>
    public int sellprice;

    /// <summary>Copies owned before any is gained.</summary>
    public int initnum;

    public int level;
    public int maxnum;

    /// <summary>"/"-list of the guns' bullet ids.</summary>
    public string bulletStyle = "";

    /// <summary>"%"-list of the guns' points, each "x/y".</summary>
    public string positions = "";

    /// <summary>The guns while intensified, at <see cref="positions_2"/>.</summary>
    public string IBulletStyle = "";

    public string positions_2 = "";
    public string sprite = "";
    public string prefab = "";
}

public sealed class Bullets
{
    [JsonRequired] public BulletData[] bullets = [];
}

public sealed class BulletData
{
    public int id;
    public BulletKind type;
    public BulletPattern attackType;
    public double attack;

    /// <summary>Seconds before the gun starts firing.</summary>
    public double delay;

    public double rotation;
    public double speed;

    /// <summary>Acceleration.</summary>
    public double aSpeed;

    /// <summary>Shots a second.</summary>
    public double frequency;

    public double lifeTime;

    /// <summary>The range; 0 for none.</summary>
    public double distance;

    public double size;
    public string color = "";
    public string anim = "";
    public string sprite = "";
    public string prefab = "";

    [JsonIgnore] public bool StaysOnGun => attackType is BulletPattern.Beam or BulletPattern.Pulse;
}

public sealed class Skills
{
    [JsonRequired] public SkillData[] skills = [];
}

public sealed class SkillData
{
    public int id;
    public int type;
    public string name = "";
    public double time;
    public string info = "";
}

public sealed class Levels
{
    /// <summary>The number of levels of mode m, at index m - 1.</summary>
    [JsonRequired] public int[] modeSums = [];

    [JsonRequired] public LevelData[] levels = [];
}

public sealed class LevelData
{
    public int modeId;
    public int levelId;

    /// <summary>The factor of enemy health; it grows with the level's progress by <see cref="progressVar"/>.</summary>
    public double difficulty;

    public double progressVar;
    public double goldVar;
    public int isBoss;
    public int bossTime;
    public int isAward;

    /// <summary>The equipment id of the level's trial car, when above 1.</summary>
    public int isExp;

    public int distance;
    public int enemyNum;
    public int time;
    public int maxEnemyNum;
    public double enemyInterval;

    /// <summary>"/"-list of the enemy ids that the lanes draw from.</summary>
    public string enemyDatas = "";

    /// <summary>"/"-list of timed event ids; <see cref="times"/> holds the seconds before each.</summary>
    public string timeEvents = "";

    public string times = "";
    public string passAward = "0";
    public RewardType awardType;
    public string awardNum = "0";
}

public sealed class EnemyEvents
{
    [JsonRequired] public EnemyEvent[] events = [];
}

public sealed class EnemyEvent
{
    public int eventid;

    /// <summary>The lane.</summary>
    public int wayid;

    public int enemyid;
}

public sealed class TimeEvents
{
    [JsonRequired] public TimeEvent[] timeEvents = [];
}

public sealed class TimeEvent
{
    public int timeid;
    public double interval;

    /// <summary>"/"-list of enemy event ids; <see cref="posYs"/> holds their start heights.</summary>
    public string eventIDs = "";

    public string posYs = "";
}
