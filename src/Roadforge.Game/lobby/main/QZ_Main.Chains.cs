using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Game;

// The two chains of pop-ups. Each call opens at most one screen, and that screen calls the chain again when it closes.
public sealed partial class QZ_Main
{
    const int FirstSignInLevel = 3;

    /// <summary>An announcement with this id ends the list of those that are shown.</summary>
    const int NoAnnouncement = -1;

    /// <summary>The levels of the campaign on whose arrival a feature notice shows, by the number of the notice.</summary>
    static readonly int[] NoticeLevels = [2, 3, 6];

    DailyStep order;
    ReturnStep IsOpenUI;
    bool hasRerunUnlocks;
    long offLineSecond;

    enum DailyStep
    {
        /// <summary>What an interruption left owed, one reward for each turn.</summary>
        Owed,
        Announcement,
        SignIn,
        OfflineEarnings,
        Wheel,
        Unlock,
        Done,
    }

    enum ReturnStep
    {
        Unarmed,
        Wheel,
        Achievements,
        DroneTasks,
        Done,
    }

    static bool IsWheelRefilled =>
        QZ_Config.tunetable.dialTime - QZ_Config.SecondsSince(Stamps.Tunetable) < 0 && UserData.GetTunetableNum() >= 1;

    /// <summary>The daily chain has yet to pay for the last absence, so its stamp must stay.</summary>
    bool OwesOfflineEarnings => !IsTutorial && order <= DailyStep.OfflineEarnings;

    /// <summary>Goes on with the pop-ups of the start of the application. The last step lifts the start-up lock.</summary>
    public void OnEveryDayFirstGame()
    {
        while (!IsTutorial && isStart && order < DailyStep.Done)
        {
            if (order == DailyStep.Owed && PaysWhatIsOwed())
                return;
            if (OpensScreen(order++))
                return;
        }
    }

    /// <summary>Goes on with the pop-ups that follow a level.</summary>
    public void OnEveryReturnMain()
    {
        while (!isStart && IsOpenUI < ReturnStep.Done)
        {
            var step = IsOpenUI++;
            if (step == ReturnStep.Unarmed || OpensScreen(step))
                return;
        }
    }

    public void OnVIP_EveryDay()
    {
        if (!QZ_Config.IsVIP() || UserData.IsDraw_VIPAward())
            return;
        UserData.SetDraw_VIPAward(1);
        Open<QZ_Gain>(UI_Gain).Init_2(
            $"{(int)RewardType.Jewel}/{(int)RewardType.AutoMergeTime}",
            $"{StaticData.vip_everyday_getJewel}/{StaticData.vip_everyday_automodeTime}");
        StatisticData.OnStatistic_EarnJewelSum("VIP_EveryDay", StaticData.vip_everyday_getJewel.ToInt());
    }

    /// <summary>Opens the notice of the feature that the level just won unlocks, if it has one that was not shown yet.</summary>
    public bool OnOpenFunction()
    {
        var level = CampaignLevel;
        var info = Array.IndexOf(NoticeLevels, level);
        if (info < 0 || UserData.GetOpenFunction(level) > 0)
            return false;
        UserData.SetOpenFunction(level, 1);
        Open<QZ_Prompt>(UI_Prompt, GetUiId()).Init(info);
        return true;
    }

    protected override void BackgroundChanged(bool inBackground)
    {
        if (!inBackground && isMain)
            CatchUpWithClock();
        if (IsTutorial || OwesOfflineEarnings)
            return;
        if (inBackground)
            UserData.SetTodayTime(Stamps.OffLine);
        else if (!QZ_Game.instance.isLockAD)
            Open_OffLineUI();
    }

    /// <summary>Time away begins at the last moment played, however the game ended, unless an absence waits to be paid.</summary>
    void KeepOffLineStamp()
    {
        var second = QZ_Config.Now.Ticks / TimeSpan.TicksPerSecond;
        if (second == offLineSecond || OwesOfflineEarnings
            || QZ_UIManager.IsOpen(UI_OffLine) && QZ_UIManager.GetUi(UI_OffLine)!.Get<QZ_OffLine>().IsPayingTimeAway)
            return;
        offLineSecond = second;
        UserData.SetTodayTime(Stamps.OffLine);
    }

    protected override void Quitting()
    {
        if (!OwesOfflineEarnings)
            UserData.SetTodayTime(Stamps.OffLine);
    }

    /// <summary>An interruption that cut off a new level's award also cut off the slots that the level opens.</summary>
    bool PaysWhatIsOwed()
    {
        if (!hasRerunUnlocks && OwedBook.Carries(QZ_UnlockEquip_Award.Source))
            QZ_EquipCompound.instance.IsUnlock_Item();
        hasRerunUnlocks = true;
        return OwedBook.PayCarried();
    }

    static bool OpenIf(bool isDue, QZ_Config.UIs screen)
    {
        if (isDue)
            QZ_UIManager.OpenUI(screen, UI_None);
        return isDue;
    }

    static bool OpensScreen(ReturnStep step) => step switch
    {
        ReturnStep.Wheel =>
            OpenIf(IsWheelRefilled && Chance.Range(0, 100) < StaticData.returnMain_Open_Tunetable, UI_Tunetable),
        ReturnStep.Achievements => OpenIf(QZ_Config.IsDrawAchieve(), UI_Achieve),
        _ => OpenIf(QZ_Config.IsDrawUAVTask(), UI_UAVTask),
    };

    static bool OpensAnnouncement()
    {
        var due = Array.Find(QZ_Config.announConfig.datas, data => !UserData.IsDrawAnnounAward(data.id));
        if (due is null || due.id == NoAnnouncement)
            return false;
        Open<QZ_Announ>(UI_Announ).Init(due.id);
        return true;
    }

    static bool WasAway() => QZ_Config.SecondsSince(Stamps.OffLine) > StaticData.compoundMinOffLine;

    static void Open_OffLineUI()
    {
        if (!WasAway())
            UserData.SetTodayTime(Stamps.OffLine);
        else if (!IsTutorial)
            Open<QZ_OffLine>(UI_OffLine).Init(QZ_OffLine.TimeAway);
    }

    bool OpensScreen(DailyStep step)
    {
        var isReturningPlayer = !UserData.IsFirstGame();
        switch (step)
        {
            case DailyStep.Announcement:
                return isReturningPlayer && OpensAnnouncement();
            case DailyStep.SignIn:
                return OpenIf(!UserData.IsSign() && CampaignLevel >= FirstSignInLevel, UI_SignIn);
            case DailyStep.OfflineEarnings when isReturningPlayer && WasAway():
                Open_OffLineUI();
                return true;
            case DailyStep.Wheel:
                return OpenIf(isReturningPlayer && UserData.IsTunetableLotto(), UI_Tunetable);
            case DailyStep.Unlock:
                OnVIP_EveryDay();
                QZ_EquipCompound.instance.IsLood_False();
                isStart = false;
                return true;
            default:
                return false;
        }
    }

    /// <summary>No frames run in the background, so the power countdown is late and the day may have changed.</summary>
    void CatchUpWithClock()
    {
        IsShowRecoverPower();
        RefreshChallenge();
        if (!IsTutorial)
            Show_UAVTask_True();
    }
}
