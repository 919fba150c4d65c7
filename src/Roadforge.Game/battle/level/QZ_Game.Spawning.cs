namespace Roadforge.Game;

// The lanes, the window that rations their random enemies, and the level's timed formations.
public sealed partial class QZ_Game
{
    const float SpawnerY = 7;

    public required Template m_CreateEnemyTool_Obj;

    /// <summary>The x of each lane.</summary>
    public required float[] m_EnemyStart_Pos;

    /// <summary>How many lanes may spawn within one window.</summary>
    public int maxEnemyNum;

    /// <summary>The seconds of a window, and the lanes' unit of spacing.</summary>
    public float enemyInterval;

    readonly List<int> m_WayId_List = [];
    float createTime;

    int[] timeEvents = [];
    float[] times = [];
    int eventNum;
    float gameTime;

    public QZ_CreateEnemy Lane(int wayid) => m_CreateEnemyTool_Tra[wayid].Get<QZ_CreateEnemy>();

    /// <summary>Whether a lane may spawn now: with an even chance, once in a window, while the window has room.</summary>
    public bool OnCurCreateEnemyNum(int wayid)
    {
        if (m_WayId_List.Count == 0)
            createTime = enemyInterval;
        if (m_WayId_List.Count >= maxEnemyNum || Chance.Range(0, 2) == 1 || m_WayId_List.Contains(wayid))
            return false;
        m_WayId_List.Add(wayid);
        return true;
    }

    void OnCreateEnemyCreateTool()
    {
        for (var wayid = 0; wayid < m_EnemyStart_Pos.Length; wayid++)
        {
            if (wayid == m_CreateEnemyTool_Tra.ChildCount)
                m_CreateEnemyTool_Obj.Instantiate(m_CreateEnemyTool_Tra, new(m_EnemyStart_Pos[wayid], SpawnerY));
            Lane(wayid).Init(Level.enemyDatas, wayid);
        }
    }

    void OnCreateEnemyTime()
    {
        if (!IsLevelClockRunning || createTime < 0)
            return;
        createTime -= Time.StepSeconds;
        if (createTime <= 0)
            m_WayId_List.Clear();
    }

    void ScheduleTimeEvents(LevelData level)
    {
        (eventNum, gameTime) = (0, 0);
        timeEvents = level.timeEvents.Ints();
        times = timeEvents.Length > 0 ? level.times.Floats() : [];
    }

    // Times count from the level's start. One of 0 or less never comes, and holds up those after it.
    void OnTimeEvent()
    {
        if (!IsLevelClockRunning || eventNum >= times.Length || times[eventNum] <= 0)
            return;
        if (times[eventNum] < gameTime)
            OnCreateTimeEvent(QZ_Config.GetTimeEvent(timeEvents[eventNum++])!);
        else
            gameTime += Time.StepSeconds;
    }

    void OnCreateTimeEvent(TimeEvent formation)
    {
        var (eventIDs, posYs) = (formation.eventIDs.Ints(), formation.posYs.Floats());
        for (var i = 0; i < eventIDs.Length; i++)
        {
            var spawn = QZ_Config.GetEnemyEvent(eventIDs[i])!;
            Lane(spawn.wayid).OnCreateEnemy_1(spawn.enemyid, posYs.ElementAtOrDefault(i));
        }
    }
}
