using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

/// <summary>The screen of a won level or a finished challenge run: gear first, then the gold and the level's extras.</summary>
public sealed partial class QZ_Win : ResultScreen
{
    // A level's extra award has codes of its own, which are not reward types.
    const int ExtraGold = 1;
    const int ExtraDrone = 2;
    const int ExtraCar = 3;

    public static QZ_Win instance = null!;

    public required Node m_Win_Obj;
    public required Text m_Title_Text;

    const string Source = "win";

    /// <summary>What the screen on show pays, as the save owes it.</summary>
    Winnings? winnings;

    protected override string Placement => "win_Double";

    public void OnClick_NextLevel_Btn() => PlayOn(refreshesGold: true);

    /// <summary>
    /// Owes all that the won level pays, in the frame that stores it as won: a quit or a kill before the screen has paid
    /// leaves it to the next start. The tutorial plays its level again after an interruption, so it owes nothing early.
    /// </summary>
    public static void OweWinnings()
    {
        if (Game.isNewbie)
            return;
        var gear = Game.Level.awardNum.ToDouble();
        LastRun.winnings = new(
            OwedReward.Keep(new(RewardType.Gold, WithIncome(WonGold())), Source),
            gear > 0 ? OwedReward.Keep(new(RewardType.Gear, gear), Source) : null,
            OtherAward() is { } extra ? OwedReward.Keep(extra, Source) : null,
            OwedBook.OwePower(1, Source));
    }

    protected override void Created()
    {
        instance = this;
        base.Created();
        m_UAV_Item_Obj.m_OpenGift_Btn_Obj.OnClick(OnClick_OpenUAVGift_Btn);
        m_UAV_Item_Obj.m_CloseUAVItem_Btn_Obj.OnClick(OnClick_CloseUAVItem_Btn);
        m_OpenUAVGift_Obj.m_Close_Gift_Btn_Obj.OnClick(OnClick_Close_Gift_Btn);
        m_Lotto_Panel_Obj.m_CloseLotto_Btn_Obj.OnClick(OnClick_CloseLotto_Panel_Btn);
        m_Lotto_Panel_Obj.m_LuckyLotto_Btn_Obj.OnClick(OnClick_LuckyLotto_Btn);
    }

    protected override void Enabled()
    {
        m_Win_Obj.Hide();
        m_UAV_Item_Obj.Node.Hide();
        m_OpenUAVGift_Obj.Close();
        m_Lotto_Panel_Obj.Node.Hide();
        m_AddDoubleAnim_Obj.Node.Hide();
        (winnings, LastRun.winnings) = (LastRun.winnings, null);
        base.Enabled();

        // A challenge run ends here also when it is lost.
        m_Title_Text.Value = GetTxt(modeid == GameMode.Normal ? "txt_win_title" : "txt_win_title_challenge");
        if (Game.isNewbie)
            Run(IOnShow());
        else
            OnShow_UAVItemInit(Game.Level);
    }

    protected override void LogResult(string levelLabel) => StatisticData.OnStatistic_LevelWin(levelLabel);

    /// <summary>The level controller has moved on by now, so the pass award is that of the next level.</summary>
    protected override double LevelGold() => WonGold();

    static double WonGold()
    {
        var collect = LastRun.gold;
        return collect + (Game.m_modeId == GameMode.Normal
            ? Game.Level.passAward.ToDouble()
            : GetChallengeLevelGoldAward(Game.m_levelId));
    }

    protected override OwedReward? KeptGold() => winnings?.Gold;

    protected override void OnDouble()
    {
        StatisticData.OnStatistic_Event("GameWin", "Win_Double");
        base.OnDouble();
    }

    protected override void Closed()
    {
        if (winnings is { } owed)
            OwedBook.PayPower(owed.PowerSlot, 1);
        else
            Lobby.OnAddPower(1, UserData.CappedPower);
        winnings = null;
        Lobby.OnAddPowerAnim(Node.Position, 1);
    }

    static Reward? OtherAward() => (int)Game.awardType switch
    {
        ExtraGold => new(RewardType.Gold, Game.awardNum),
        ExtraDrone or ExtraCar => UserData.IsHasEquip((int)Game.awardNum)
            ? new(RewardType.Gold, GetEquipData((int)Game.awardNum)!.sellprice)
            : new(RewardType.Equipment, Game.awardNum),
        _ => null,
    };

    async Routine IOpenGain(OwedReward reward)
    {
        QZ_UIManager.OpenUI(UIs.UI_Gain, UIs.UI_None);
        await Wait.Seconds(0.5f);
        QZ_Gain.instance.Init(reward);
    }

    void OnOtherAward()
    {
        var owed = winnings is not null ? winnings.Extra : OtherAward() is { } extra ? OwedReward.Keep(extra, Source) : null;
        if (owed is not null)
            Run(IOpenGain(owed));
    }



    async Routine IOnShow()
    {
        m_Win_Obj.Show();
        ShowTotals();
        OnOtherAward();
        OnSubMitGameTask();
        await Wait.Seconds(0.4f);

        if (modeid == GameMode.Normal)
            OnShow_OpenLotto_Progress(GetWillLevelAward_1());
        if (!Game.isNewbie && Game.isAward)
            OnClick_OpenLotto_Panel_Btn();
        m_Receive_Btn_Obj.IsInteractable = true;
        m_Double_Btn_Obj.IsInteractable = true;
    }
}

/// <summary>What a won level owes from the frame that stores it as won.</summary>
/// <param name="PowerSlot">Where the save owes the point of power that leaving the screen gives back.</param>
public sealed record Winnings(OwedReward Gold, OwedReward? Gear, OwedReward? Extra, int PowerSlot);
