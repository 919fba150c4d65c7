namespace Roadforge.Game;

// The boss's bar and countdown. Either of them ends the boss phase.
public sealed partial class QZ_LevelUI
{
    const float BossWarningSeconds = 1;
    const int CellsPerFlame = 5;

    public required Node m_BossBlood_Obj;
    public required CellBar m_BossCells;
    public required Node m_Time_Obj;
    public required Text m_Time_Text_Obj;
    public required Template BossPrompt_Prefab;

    public Node? boss_Obj;
    public double bossBlood;

    /// <summary>The countdown runs.</summary>
    public bool isStart;

    /// <summary>The seconds left to destroy the boss.</summary>
    public float time = 60;

    public void OnShowBossBloodAnim()
    {
        m_CurLevel_Obj.Hide();
        Run(IOnShowBossBloodAnim());
    }

    public void OnBossBloodInit(double blood, Node obj) => (bossBlood, boss_Obj) = (blood, obj);

    /// <param name="harm">All the damage that the boss has taken.</param>
    public void OnDeductBossBlood(double harm)
    {
        if (harm <= 0)
            return;
        m_BossCells.ShowHarm(harm, bossBlood);
        if (harm < bossBlood)
            return;
        boss_Obj?.Get<QZ_Enemy>().OnObjDestroy();
        isStart = false;
        Game.OnIsGameBossSuccess_True();
        if (Game.IsChallenge)
            OnStart();
    }

    /// <summary>How many of the boss's flames its lost cells have earned.</summary>
    public int GetShowBloodNum() => m_BossCells.HiddenCells / CellsPerFlame;

    public void OnAddTime(float t)
    {
        time += t;
        ShowTime();
    }

    async Routine IOnShowBossBloodAnim()
    {
        m_BossCells.Empty();
        QZ_Music.instance.OnPlay_Game_Boss_1();
        BossPrompt_Prefab.Instantiate(Node);
        await Wait.Seconds(BossWarningSeconds);

        // A replay may have begun meanwhile, which must not inherit the bar or the countdown.
        m_BossBlood_Obj.SetActive(Game.isBoss);
        await m_BossCells.Refill();
        if (!Game.isBoss)
            return;
        if (!Game.IsChallenge)
        {
            (isStart, time) = (true, Game.bossTime);
            m_Time_Obj.Show();
            ShowTime();
        }
        QZ_Music.instance.OnPlay_Game_BGM_Boss();
    }

    void CountDownBoss()
    {
        if (!isStart || Game.IsChallenge || Game.isSuccess != Outcome.Running)
            return;
        var shownSeconds = (int)time;
        time -= Time.StepSeconds;
        if (time <= 0)
            Game.OnGameSuccess(won: false);
        else if ((int)time != shownSeconds)
            ShowTime();
    }

    void ShowTime()
    {
        const float hurrySeconds = 10;
        m_Time_Text_Obj.ShowNumber(Math.Min(time, 60 * 60), NumberForms.Minutes);
        m_Time_Text_Obj.Color = time < hurrySeconds ? Theme.Red : Color.White;
    }
}
