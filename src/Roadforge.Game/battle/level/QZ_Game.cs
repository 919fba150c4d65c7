namespace Roadforge.Game;

/// <summary>
/// Owns the battle field and runs one level at a time. It sits on an ancestor of all screens, so that presses bubble up to it.
/// This file holds the lobby state, the start of a level and the order of a step.
/// </summary>
public sealed partial class QZ_Game : Component
{
    /// <summary>The <see cref="isExp"/> of a level that hands out every power-up; higher values name a trial car.</summary>
    public const int AllPowerUps = 1;

    const int LevelsPerRoad = 10;
    const int FirstLevelWithoutTutorial = 4;
    const float DriveOutSeconds = 1.5f;
    const float StartPauseDelay = 0.2f;

    public static QZ_Game instance = null!;

    public required Template m_Game_Tra_Obj;
    public required Template[] m_Map_Objs;

    public bool isPlay;
    public Outcome isSuccess;
    public bool isBoss;
    public bool isAdsorb;

    /// <summary>The tutorial runs.</summary>
    public bool isNewbie;

    /// <summary>An advert has just been shown, so a return from the background is not time away.</summary>
    public bool isLockAD;

    public int m_modeId = GameMode.Normal;

    /// <summary>After a won normal level this is already the next one.</summary>
    public int m_levelId = 1;

    public float difficulty = 1;
    public float progressVar = 1;
    public float goldVar = 1;
    public float bossTime;
    public bool isAward;
    public int isExp;
    public RewardType awardType;
    public double awardNum;
    public int reliveNum;

    /// <summary>The drones that the player owned when the level began.</summary>
    public readonly List<int> m_UAYID_List = [];

    public Node m_Game_Obj = null!;
    public Node? m_Map_Obj;

    /// <summary>A level has been set up and runs.</summary>
    public event Action? LevelStarted;

    public Node RoadHolder => m_Game_Obj[0];
    public Node m_Player_Tra => m_Game_Obj[1];
    public Node m_Enemy_Tra => m_Game_Obj[2];
    public Node m_PlayerButtle_Tra => m_Game_Obj[3];
    public Node m_EnemyButtle_Tra => m_Game_Obj[4];
    public Node m_CreateEnemyTool_Tra => m_Game_Obj[5];
    public Node m_Effect_Tra => m_Game_Obj[6];
    public Node m_Skill_Tra => m_Game_Obj[7];

    public bool IsChallenge => m_modeId == GameMode.Challenge;

    /// <summary>A level runs and is neither won nor lost yet.</summary>
    public bool IsUndecided => isPlay && isSuccess == Outcome.Running;

    /// <summary>The record of <see cref="m_levelId"/>; past the end of the mode, that of its last level.</summary>
    public LevelData Level => QZ_Config.GetLevelData(m_modeId, Math.Min(m_levelId, LevelCount))!;

    int LevelCount => QZ_Config.levels.modeSums[m_modeId - 1];

    /// <summary>The goals, the timed events and the spawn window count only this time.</summary>
    bool IsLevelClockRunning => IsUndecided && !isPause && !isBoss;

    static int StoredNormalLevel => UserData.GetGameModeAndLevel(GameMode.Normal);

    static TemporaryData RunRecord => QZ_Config.instance.temporary;

    /// <summary>Returns the field to its lobby state.</summary>
    public void OnStart()
    {
        Time.Scale = 1;
        isPlay = false;
        speed = StaticData.gameMinSpeed;
        ResetRunFlags();
        m_modeId = GameMode.Normal;
        m_levelId = StoredNormalLevel;
        m_Game_Obj ??= m_Game_Tra_Obj.Instantiate(World.Current.Field);
        OnCreateMapObj();
        OnCreateCar();
        ResetCamera();
        OnNewGuideInit();
        OnPauseLaunch();
    }

    public void OnClick_Start_Btn(int mode) => Run(IOnClick_Start_Btn(mode));

    /// <summary>Starts a level at once, without the camera move and the start pause.</summary>
    public void OnNextLevel(int modeid, int levelid)
    {
        ResetRunFlags();
        Init(modeid, levelid);
    }

    /// <summary>Empties the field of all but the road, the car and the spawners.</summary>
    public void OnTraInit()
    {
        m_Enemy_Tra.DestroyChildren();
        m_PlayerButtle_Tra.DestroyChildren();
        m_EnemyButtle_Tra.DestroyChildren();
        m_Effect_Tra.DestroyChildren();
        m_Skill_Tra.DestroyChildren();
    }

    public void OnStartAdsorb() => isAdsorb = true;

    public void OnEndAdsorb() => isAdsorb = false;

    protected override void Created() => instance = this;

    protected override void Started()
    {
        m_Camera_Obj_2.Hide();
        OnStart();
    }

    protected override void Step()
    {
        OnTimeEvent();
        OnAddCurTime();
        OnCreateEnemyTime();
        Zoom();
        SpeedUp();
    }

    protected override void Frame() => Steer();

    void ResetRunFlags()
    {
        isSuccess = Outcome.Running;
        isExp = 0;
        isBoss = isMove = isSprint = isAdsorb = false;
    }

    void OnNewGuideInit()
    {
        if (isNewbie)
            return;
        isNewbie = StaticData.isOpenNewbieGuide != 0
            && UserData.GetNewbieGuideCurStep() < QZ_Config.newbie.newbieGuide.Length
            && StoredNormalLevel < FirstLevelWithoutTutorial;
        if (isNewbie)
            Run(IOnOpenNewGuide());
    }

    static async Routine IOnOpenNewGuide()
    {
        await Wait.Seconds(0.05f);
        QZ_UIManager.OpenUI(QZ_Config.UIs.UI_NewGuide, QZ_Config.UIs.UI_None);
    }

    // A challenge too is driven on the road that the campaign has reached.
    void OnCreateMapObj()
    {
        var road = m_Map_Objs[(StoredNormalLevel - 1) / LevelsPerRoad % m_Map_Objs.Length];
        if (m_Map_Obj?.Template == road)
            return;
        m_Map_Obj?.Destroy();
        m_Map_Obj = road.Instantiate(RoadHolder);
    }

    async Routine IOnClick_Start_Btn(int mode)
    {
        ResetGoalCounters();
        ResetRunFlags();
        isMove = true;
        OnCameraPlay();
        m_modeId = mode;
        m_levelId = IsChallenge ? 1 : UserData.GetGameModeAndLevel(mode);

        // The HUD opens before Init resets the record, and would show the last run's gold until then.
        RunRecord.gold = 0;
        QZ_UIManager.OpenUI(QZ_Config.UIs.UI_LevelUI, QZ_Config.UIs.UI_None);
        await Wait.Seconds(DriveOutSeconds);

        Init(m_modeId, m_levelId);
        if (isNewbie)
            return;
        await Wait.Seconds(StartPauseDelay);
        OnGamePause();
    }

    void Init(int modeid, int levelid)
    {
        (m_modeId, m_levelId) = (modeid, levelid);
        ResetGoalCounters();
        DriveOn();
        reliveNum = StaticData.reviveNum;
        OnCreateMapObj();
        QZ_Main.instance.OnUsePower(1);
        RunRecord.reset();
        (RunRecord.modeid, RunRecord.levelid) = (modeid, levelid);
        OnTraInit();
        OnTimeEventInit();
        OnCreateCar();
        OnCreateEnemyCreateTool();

        m_UAYID_List.Clear();
        m_UAYID_List.AddRange(Enumerable.Range(StaticData.defalutUAYID, StaticData.uaySum).Where(UserData.IsHasUAY));
        if (Car_Obj is not null)
            QZ_LevelUI.instance.OnPlayerBloodInit(Player.blood);
        OnStartLaunch();
        // The fight's pools get ready for as much as the earlier fights needed, so that it allocates nothing as it goes.
        Peaks.TopUp();
        LevelStarted?.Invoke();
    }

    /// <summary>Takes over the values of the level's record.</summary>
    void OnTimeEventInit()
    {
        var level = Level;
        m_levelId = level.levelId;
        (reachTime, reachDistance, reachEnemyNum) = (level.time, level.distance, level.enemyNum);
        isExp = level.isExp;
        if (isExp > AllPowerUps)
            GrantTrialCar();
        isAward = level.isAward != 0;
        maxEnemyNum = level.maxEnemyNum;
        enemyInterval = (float)level.enemyInterval;
        difficulty = (float)level.difficulty;
        progressVar = (float)level.progressVar;
        goldVar = (float)level.goldVar;
        bossTime = level.bossTime;
        awardType = level.awardType;
        awardNum = level.awardNum.ToDouble();
        ScheduleTimeEvents(level);
    }
}
