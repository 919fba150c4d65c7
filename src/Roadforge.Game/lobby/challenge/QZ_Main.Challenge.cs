/*
 * Runs the lobby side of the challenge: whether a run may start, how long the wait is, and the
 * window that skips it. RefreshChallenge works the stage out from stored data and keeps it in
 * challengeStage, which the click handler, the button's look and the countdown all read.
 * CountDownChallenge moves the shown time on and refreshes the stage once the wait is over. A
 * skip, by advert or jewels, ends in OnRecoverChallengeCool, which stores a flag that holds until
 * the next run clears it.
 */
namespace Roadforge.Game;

public enum ChallengeStage
{
    Ready,
    CoolingDown,
    UsedUp,
    Locked,
}

// The challenge: a few runs a day, each followed by a cool-down that jewels or an advert skip.
public sealed partial class QZ_Main
{
    const string ChallengeSkip = "Challenge";

    public required ChallengeButton m_ChallengeGame_Btn_Obj;
    public required Text m_ChallengeGame_Info_1;
    public required Node m_ChallengeGame_Info_2;
    public required Text m_Challenge_CoolTime_Text;
    public required Text m_Challenge_Num_Text;
    public required Node m_RecoverChallengeCool_UI_Obj;
    public required Text m_RecoverChallengeCool_Time_Text;
    public required Node m_RecoverChallengeCool_Free_Btn_Obj;
    public required PriceButton m_RecoverChallengeCool_Jewel_Btn_Obj;

    ChallengeStage challengeStage = ChallengeStage.CoolingDown;
    /// <summary>
    /// The seconds as last worked out. The texts show this value, and CountDownChallenge compares
    /// it with the current one.
    /// </summary>
    float challengeCoolTime;
    bool isShowRecoverChallengeCool;

    // Read when they are shown, so that they follow a change of language.
    string Challenge_Num_String => QZ_Config.GetTxt(m_Challenge_Num_Text.Node.Name);
    NumberForm? coolTimeForm, recoverCoolForm;

    /// <summary>
    /// Falls as time passes since the last run's stamp, and is zero or less when the wait is over:
    /// with a cool-down of 600, 45 seconds after the stamp leave 555.
    /// </summary>
    static float ChallengeSecondsLeft => StaticData.challengeCoolTime - QZ_Config.SecondsSince(Stamps.ChallengeGame);

    public void OnClick_ChallengeGame_Btn()
    {
        if (!MayStartLevel)
            return;
        if (challengeStage == ChallengeStage.Ready)
            OnChallengeGame();
        else if (challengeStage == ChallengeStage.CoolingDown)
            OnClick_Open_RecoverChallengeCool_UI();
        else
            QZ_Gain_3.Show(challengeStage == ChallengeStage.UsedUp ? Toast.ChallengesUsedUp : Toast.ChallengeLocked);
    }

    /// <summary>
    /// Back from a run, offers to skip the wait for the next one, if there is a wait. Nobody clicked, so it is silent.
    /// </summary>
    public void OnReturnMain_ChallengeGame()
    {
        if (!isStart && challengeStage == ChallengeStage.CoolingDown)
            OnShowRecoverChallengeCool_UI();
    }

    public void OnClick_Open_RecoverChallengeCool_UI()
    {
        QZ_Music.instance.OnPlay_UI_Click();
        OnShowRecoverChallengeCool_UI();
    }

    public void OnClick_Close_RecoverChallengeCool_UI()
    {
        QZ_Music.instance.OnPlay_UI_Click();
        OnCloseRecoverChallengeCool_UI();
    }

    public void OnClick_FreeRecoverChallengeCool_Btn() =>
        GameAdvert.instance.ShowRequestRewardBasedVideo("ChallengeCool", OnRecoverChallengeCool);

    public void OnClick_JewelRecoverChallengeCool_Btn()
    {
        // A payment that fails closes the window and leaves the cool-down running.
        if (OnUseJewel(StaticData.challengeCoolJewelPrice))
            OnRecoverChallengeCool();
        else
            OnCloseRecoverChallengeCool_UI();
    }

    void OnChallengeGame()
    {
        // Power is tested first: a run that cannot start must not be counted.
        if (QZ_Game.instance.Car_Obj is not { IsAlive: true } || !HasPowerOrOffersIt() || !UserData.SubChallengeNum())
            return;
        // The new stamp starts the next wait, and clearing the skip flag makes that wait count.
        // Both come before RefreshChallenge, which reads them.
        UserData.SetTodayTime(Stamps.ChallengeGame);
        UserData.SetIsCool(ChallengeSkip, 0);
        RefreshChallenge();
        UserData.SetGameModeAndLevel(GameMode.Challenge, 1);
        Run(IOnClick_StartGame_Btn(GameMode.Challenge));
    }

    void RefreshChallenge()
    {
        challengeStage = OnGet_ChallengeStage();
        Show_ChallengeGame_True();
        // The window offers to skip a wait, so it closes in any stage without one.
        if (challengeStage != ChallengeStage.CoolingDown)
            OnCloseRecoverChallengeCool_UI();
    }

    ChallengeStage OnGet_ChallengeStage()
    {
        // The order decides which reason the player sees: locked comes before used up, and used up
        // before the wait. With an unlock level of 5, campaign level 5 is still locked and 6 is
        // open.
        if (CampaignLevel <= StaticData.unlockChallengeModeLevel)
            return ChallengeStage.Locked;
        if (UserData.GetChallengeNum() >= StaticData.challengeSum)
            return ChallengeStage.UsedUp;
        challengeCoolTime = ChallengeSecondsLeft;
        return !UserData.IsCool(ChallengeSkip) && challengeCoolTime > 0 ? ChallengeStage.CoolingDown : ChallengeStage.Ready;
    }

    void OnSet_ChallengeStage(ChallengeStage stage)
    {
        // Stored so that a later OnGet_ChallengeStage, which may still find seconds left, returns
        // Ready as well.
        UserData.SetIsCool(ChallengeSkip, 1);
        challengeStage = stage;
        Show_ChallengeGame_True();
    }

    void Show_ChallengeGame_True()
    {
        var button = m_ChallengeGame_Btn_Obj;
        button.Node.SetActive(!IsTutorial);
        if (IsTutorial)
            return;
        button.ShowReady(challengeStage == ChallengeStage.Ready);

        // With a daily sum of 3 and 1 run counted, this reads 2 / 3.
        var runsLeft = $"{StaticData.challengeSum - UserData.GetChallengeNum()} / {StaticData.challengeSum}";
        m_ChallengeGame_Info_1.Node.SetActive(challengeStage == ChallengeStage.Locked);
        m_ChallengeGame_Info_1.Value =
            QZ_Config.GetTxt(m_ChallengeGame_Info_1.Node.Name).Replace("%n", $"{StaticData.unlockChallengeModeLevel}");
        m_ChallengeGame_Info_2.SetActive(challengeStage != ChallengeStage.Locked);
        m_Challenge_Num_Text.Node.SetActive(challengeStage != ChallengeStage.UsedUp);
        m_Challenge_Num_Text.Value = runsLeft + Challenge_Num_String;
        button.UsedUp.Node.SetActive(challengeStage == ChallengeStage.UsedUp);
        button.UsedUp.Value = runsLeft;
        m_Challenge_CoolTime_Text.Node.SetActive(challengeStage == ChallengeStage.CoolingDown);
        ShowChallengeCountdowns();
    }

    void CountDownChallenge()
    {
        // While the seconds are the same as those last shown, there is no text to renew.
        if (challengeStage != ChallengeStage.CoolingDown || ChallengeSecondsLeft == challengeCoolTime)
            return;
        challengeCoolTime = ChallengeSecondsLeft;
        // At zero the stage is worked out afresh, so that the button and the window follow it.
        if (challengeCoolTime <= 0)
            RefreshChallenge();
        else
            ShowChallengeCountdowns();
    }

    void ShowChallengeCountdowns()
    {
        if (challengeStage != ChallengeStage.CoolingDown)
            return;
        m_ChallengeGame_Btn_Obj.Countdown.ShowNumber(challengeCoolTime, NumberForms.Minutes);
        m_Challenge_CoolTime_Text.ShowNumber(challengeCoolTime,
            coolTimeForm ??= NumberForms.Before(NumberForms.Hours, m_Challenge_CoolTime_Text.Node.Name));
        if (isShowRecoverChallengeCool)
            m_RecoverChallengeCool_Time_Text.ShowNumber(challengeCoolTime, recoverCoolForm ??=
                NumberForms.InWords(m_RecoverChallengeCool_Time_Text.Node.Name, NumberForms.Hours, lines: true));
    }

    void OnShowRecoverChallengeCool_UI()
    {
        m_RecoverChallengeCool_UI_Obj.Show();
        // Set before ShowChallengeCountdowns, which writes the window's time only while the flag
        // is on. Otherwise the window would open with an old text.
        isShowRecoverChallengeCool = true;
        // A price of zero or less takes the jewel button away.
        m_RecoverChallengeCool_Jewel_Btn_Obj.Node.SetActive(StaticData.challengeCoolJewelPrice > 0);
        m_RecoverChallengeCool_Jewel_Btn_Obj.Price.Value = $"{StaticData.challengeCoolJewelPrice}";
        ShowChallengeCountdowns();
    }

    void OnCloseRecoverChallengeCool_UI()
    {
        m_RecoverChallengeCool_UI_Obj.Hide();
        isShowRecoverChallengeCool = false;
    }

    void OnRecoverChallengeCool()
    {
        OnCloseRecoverChallengeCool_UI();
        OnSet_ChallengeStage(ChallengeStage.Ready);
    }
}
