namespace Roadforge.Game;

/// <summary>The ids of the level modes.</summary>
public static class GameMode
{
    public const int Normal = 1;
    public const int Challenge = 2;
}

/// <summary>The record of the running level and of this run of the game. Nothing in it is stored.</summary>
public sealed class TemporaryData
{
    /// <summary>The screen last opened or returned to.</summary>
    public QZ_Config.UIs uiID;

    public int modeid;
    public int levelid;

    /// <summary>Gold collected in the level.</summary>
    public double gold;

    /// <summary>What the level last stored as won owes, until its screen opens.</summary>
    public Winnings? winnings;

    public int fallnum;
    public double maxscore;

    /// <summary>Coins picked up.</summary>
    public int getnum;

    public int vanishEnemys;

    /// <summary>Power-ups picked up, of any kind.</summary>
    public int getSkills;

    // By kind: sprint, drones, intensify, double gold, magnet, shield.
    public int getSkill_0, getSkill_1, getSkill_2, getSkill_3, getSkill_4, getSkill_5;

    /// <summary>The current game task; null only when the table has none.</summary>
    public AchieveData? gameTaskData;

    /// <summary>Which of the game task's steps is asked for.</summary>
    public int gameTaskStep;

    public void reset()
    {
        gold = maxscore = 0;
        fallnum = vanishEnemys = getSkills = 0;
        getSkill_0 = getSkill_1 = getSkill_2 = getSkill_3 = getSkill_4 = getSkill_5 = 0;
        modeid = GameMode.Normal;
        levelid = 1;
    }
}
