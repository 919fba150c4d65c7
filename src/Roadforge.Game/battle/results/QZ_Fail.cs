namespace Roadforge.Game;

/// <summary>The screen of a lost level. It pays a consolation and offers a replay.</summary>
public sealed class QZ_Fail : ResultScreen
{
    const double PassAwardShare = 0.01;

    public static QZ_Fail instance = null!;

    protected override string Placement => "fail_Double";

    public void OnClick_Replay_Btn() => PlayOn(refreshesGold: false);

    protected override void Created()
    {
        instance = this;
        base.Created();
    }

    protected override void Enabled()
    {
        base.Enabled();
        Run(IOnShow());
    }

    protected override void LogResult(string levelLabel) => StatisticData.OnStatistic_LevelFail(levelLabel);

    protected override double LevelGold()
    {
        var collect = LastRun.gold;
        return collect + PassAwardShare * Game.Level.passAward.ToDouble();
    }

    /// <summary>The consolation is owed from the frame that shows it, since the run that earned it is over.</summary>
    protected override OwedReward? KeptGold() => OwedReward.Keep(new(RewardType.Gold, Total()), Placement);

    async Routine IOnShow()
    {
        ShowTotals();
        OnSubMitGameTask();
        await Wait.Seconds(0.4f);

        if (modeid == GameMode.Normal)
            OnShow_OpenLotto_Progress(QZ_Config.GetWillLevelAward_2());
        m_Double_Btn_Obj.IsInteractable = !Game.isNewbie;
        m_Receive_Btn_Obj.IsInteractable = true;
    }
}
