namespace Roadforge.Game;

// The road's speed and the level's goals. A goal of 0 is no goal; the first one reached counts.
public sealed partial class QZ_Game
{
    public int reachTime;
    public int reachDistance;
    public int reachEnemyNum;

    // These count from the start of the run, through all the levels of a challenge.
    public float curTime;
    public float curDistance;
    public float curEnemyNum;

    /// <summary>The share of the goal reached, by which enemies grow tougher.</summary>
    public float curProgress;

    /// <summary>The road's speed in units a second.</summary>
    public float speed = 2;

    static float speedUpInterval => StaticData.gameMaxSpeedUp / StaticData.gameSpeedUpTime;

    float CruisingSpeed => isNewbie ? StaticData.gameNewbieSpeed : StaticData.gameMaxSpeed + curTime * speedUpInterval;

    /// <summary>An enemy was shot down.</summary>
    public void OnAddCurEnemyNum()
    {
        if (isSuccess != Outcome.Running)
            return;
        RunRecord.vanishEnemys++;
        curEnemyNum++;
        if (reachEnemyNum != 0)
            ReportProgress(curEnemyNum, reachEnemyNum);
    }

    public void GetCurProgress(float cur, float reach) => curProgress = cur / reach;

    void ResetGoalCounters() => curTime = curDistance = curEnemyNum = curProgress = 0;

    void DriveOn()
    {
        isPlay = true;
        speed = CruisingSpeed;
    }

    void SpeedUp()
    {
        if (isPlay && !isNewbie)
            speed = Math.Min(speed + speedUpInterval * Time.StepSeconds, StaticData.gameMaxSpeed + StaticData.gameMaxSpeedUp);
    }

    // The distance is the time goal's clock times the present speed, so a distance goal needs a time goal beside it.
    void OnAddCurTime()
    {
        if (!IsLevelClockRunning)
            return;
        if (reachTime != 0 && !ReportProgress(curTime, reachTime))
            curTime += Time.StepSeconds;
        if (reachDistance != 0 && !ReportProgress(curDistance, reachDistance))
            curDistance = curTime * speed;
    }

    /// <summary>Shows how far a goal is and acts on it if it is reached, which the result tells.</summary>
    bool ReportProgress(float cur, int reach)
    {
        GetCurProgress(cur, reach);
        QZ_LevelUI.instance.OnShowCurLevelSlider(curProgress);
        if (cur < reach)
            return false;
        OnIsGameSuccess_True();
        return true;
    }
}
