/*
 * Runs the screen that follows a merge to a new highest level, from the merge animation to the
 * handing over of the award. Init keeps the owed award and starts IOnCompoundAnim, which ends by
 * showing the confirm button; that button leads to the second panel, where the award is taken once
 * or multiplied after a video. Both ways end in OnDraw, which closes the screen and passes the
 * owed award to QZ_Gain. The award field carries the debt between these steps, and newLevel
 * decides every picture, text and amount.
 */
namespace Roadforge.Game;

/// <summary>A piece on the award screen: its picture and its level.</summary>
public sealed record PieceView(Node Node, Image Picture, Text Level)
{
    public void Show(int level)
    {
        Picture.Sprite = MergeLevels.Sprite(level);
        Level.Value = QZ_Config.GetLevelText(level);
        Node.Show();
    }
}

/// <summary>Presents a new highest merge level, and then its award.</summary>
public sealed class QZ_UnlockEquip_Award : QZ_UIParent
{
    /// <summary>
    /// The multiple for watching the video is three, whatever the name says. The second offer's
    /// text and the owed amount both use it, so they stay equal.
    /// </summary>
    public const int doubleVar = 3;

    const float SlideSeconds = 0.5f;
    const float SlideFromX = 250;
    const string EventName = "UnlockNewLevel";
    /// <summary>What the save says granted a new level's award.</summary>
    public const string Source = "merge";

    public static QZ_UnlockEquip_Award instance = null!;

    public required Node m_Panel_Obj_1;
    public required Node m_Equip_List_Obj;
    public required PieceView[] m_OldEquips;
    public required PieceView m_NewEquip;
    public required Text m_Name_Text;
    public required Node m_Figures_Obj;
    public required Text m_Attack_Text;
    public required Text m_Gold_Text;
    public required Node m_Confirm_Btn_Obj;

    public required Node m_Panel_Obj_2;
    public required Node m_Draw_Item_Obj;
    public required Image m_Award_Img_1;
    public required Text m_AawrdInfo_Text_1;
    public required Node m_Draw_Btn_Obj;
    public required Node m_DoubleDraw_Item_Obj;
    public required Image m_Award_Img_2;
    public required Text m_AawrdInfo_Text_2;
    public required Node m_DoubleDraw_Btn_Obj;

    int newLevel;

    /// <summary>The award, which the save owes from the merge that reached the level until it is taken.</summary>
    OwedReward? award;

    CompoundLevelData levelData => MergeLevels.Record(newLevel);

    /// <summary>
    /// The single award, worked out from newLevel at each read and never multiplied; OweTimes
    /// builds its multiples from it.
    /// </summary>
    Reward Award => AwardOf(newLevel);

    /// <summary>Owes the award of a new highest level, in the frame of the merge that reaches it.</summary>
    public static OwedReward Owe(int newLevel) => OwedReward.Keep(AwardOf(newLevel), Source);

    /// <summary>
    /// Makes a new debt. A caller that has already called Owe for this merge passes that result to
    /// the other overload instead.
    /// </summary>
    public void Init(int newLevel) => Init(newLevel, Owe(newLevel));

    public void Init(int newLevel, OwedReward award)
    {
        this.award = award;
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_OpenUnlockAwardVar);
        this.newLevel = newLevel;
        foreach (var part in m_Equip_List_Obj.Children)
            part.Hide();
        m_Confirm_Btn_Obj.Hide();
        m_Draw_Item_Obj.Hide();
        m_DoubleDraw_Item_Obj.Hide();
        // The opening is counted from level 3 up, while the draws are counted at any level.
        if (newLevel > 2)
            StatisticData.OnStatistic_Event(EventName, "Open");
        m_Panel_Obj_2.Hide();
        m_Panel_Obj_1.Show();
        Run(IOnCompoundAnim());
    }

    public void OnClick_Confirm_Btn()
    {
        m_Panel_Obj_1.Hide();
        m_Panel_Obj_2.Show();
        m_Draw_Item_Obj.Show();
        m_DoubleDraw_Item_Obj.Show();
    }

    /// <summary>
    /// During the tutorial the button does nothing by itself: the guide recognises the tap on
    /// Draw_Btn and calls OnDrawBtn, so the award is not drawn twice.
    /// </summary>
    public void OnClick_Draw_Btn()
    {
        if (!QZ_Game.instance.isNewbie)
            OnDrawBtn();
    }

    public void OnDrawBtn() => Run(IOnDraw());

    /// <summary>
    /// The earned callback raises the debt to three times the award, apart from OnDoubleDraw, which
    /// closes the screen.
    /// </summary>
    public void OnClick_DoubleDraw_Btn()
    {
        if (!QZ_Game.instance.isNewbie)
            GameAdvert.instance.ShowRequestRewardBasedVideo("unlockAward", OnDoubleDraw, earned: () => OweTimes(doubleVar));
    }

    /// <summary>
    /// Takes the single award at once, without the short wait and the "Draw" event of IOnDraw.
    /// </summary>
    public void OnClick_Retrun_btn() => OnDraw(1);

    protected override void Created()
    {
        instance = this;
        m_Confirm_Btn_Obj.OnClick(OnClick_Confirm_Btn);
        m_Draw_Btn_Obj.OnClick(OnClick_Draw_Btn);
        m_DoubleDraw_Btn_Obj.OnClick(OnClick_DoubleDraw_Btn);
    }

    /// <summary>
    /// Needs only the level's record, so Owe can use it before the screen is open.
    /// </summary>
    static Reward AwardOf(int level)
    {
        var record = MergeLevels.Record(level);
        return new(record.unlockAwardType, record.unlockAwardNum);
    }

    static void ShowAward(Image icon, Text info, Reward award)
    {
        // Converted first, so that the picture and the amount describe the same reward.
        award = award.InGold;
        QZ_Game.instance.OnShowAward_Sprite(icon, award.Type, award.Num);
        // Only a reward of auto-merge time is written as a time; for the others null leaves the
        // amount to Describe.
        var minutes = award.Type == RewardType.AutoMergeTime ? QZ_Config.OnTimeText_2(award.Whole) : null;
        info.Value = award.Describe(amountText: minutes);
    }

    async Routine IOnCompoundAnim()
    {
        await Wait.Seconds(0.1f);
        for (var i = 0; i < m_OldEquips.Length; i++)
        {
            var piece = m_OldEquips[i];
            // The first piece comes from the left and the other from the right, 250 from the
            // middle where they meet. They show the level below: two of level 4 for a new level 5.
            piece.Node.LocalPosition = new(i == 0 ? -SlideFromX : SlideFromX, 0);
            piece.Show(newLevel - 1);
            piece.Node.TweenLocalPosition(Vector2.Zero, SlideSeconds).Eased(Ease.InQuad);
        }
        m_Name_Text.Value = MergeLevels.Name(newLevel);
        m_Attack_Text.Value = levelData.showAttack;
        m_Gold_Text.Value = $"{levelData.createGold} / {QZ_Config.GetTxt("txt_shop_info")}";
        // Fills the second panel while it is still hidden. The confirm button appears only later,
        // so its click finds the offers ready.
        OnAwardInit();

        // As long as the slide, so the old pieces give way to the new one when they meet.
        await Wait.Seconds(SlideSeconds);
        foreach (var piece in m_OldEquips)
        {
            piece.Node.KillTweens();
            piece.Node.Hide();
        }
        m_NewEquip.Show(newLevel);
        m_Figures_Obj.Show();
        m_Confirm_Btn_Obj.Show();
    }

    void OnAwardInit()
    {
        ShowAward(m_Award_Img_1, m_AawrdInfo_Text_1, Award);
        ShowAward(m_Award_Img_2, m_AawrdInfo_Text_2, Award.Times(doubleVar));
    }

    async Routine IOnDraw()
    {
        await Wait.Seconds(0.05f);
        StatisticData.OnStatistic_Event(EventName, "Draw");
        OnDraw(1);
    }

    void OnDoubleDraw()
    {
        StatisticData.OnStatistic_Event(EventName, "DoubleDraw");
        OnDraw(doubleVar);
    }

    /// <summary>Owes the award times a multiple from now on; the first owing stands.</summary>
    OwedReward OweTimes(int multiplier)
    {
        award ??= Owe(newLevel);
        // An award already at the wanted multiple is left alone: after a video has raised it to
        // three times, OnDraw(3) finds it equal and does not raise it again.
        if (!award.IsSettled && award.Reward != Award.Times(multiplier))
            award.Raise(Award.Times(multiplier));
        return award;
    }

    void OnDraw(int multiplier)
    {
        QZ_UIManager.CloseUI(Node);
        var owed = OweTimes(multiplier);
        // From here the debt is in the hands of QZ_Gain, and this screen lets go of it.
        award = null;
        QZ_UIManager.OpenUI<QZ_Gain>(QZ_Config.UIs.UI_Gain, QZ_Config.UIs.UI_None).Init(owed);
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_CloseUnlockAwardVar);
        QZ_EquipCompound.instance.IsUnlock_Item();
    }
}
