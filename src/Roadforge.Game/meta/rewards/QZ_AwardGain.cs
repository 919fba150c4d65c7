/*
 * Grants the award of a finished game task as soon as Init runs, then draws one extra reward by
 * weight and offers it next to the award. A VIP gets the extra from the draw button or simply by
 * leaving, while others go through an advert, whose callback brings the extra as an OwedReward.
 * The extra is paid by the QZ_Gain popup, the award without it. These paths end in OnClose, which
 * refreshes the task and requests the banner that Init took down.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

/// <summary>Pays the award of a finished game task and offers an extra one: free to a VIP, to others for an advert.</summary>
public sealed class QZ_AwardGain : QZ_UIParent
{
    const int BigGiftSprite = 7;

    public required Image m_AwardItem_Image_Obj;
    public required Text m_AwardItem_Info_Text;
    public required Node m_OtherAward_Obj;
    public required Image m_OtherAward_Img_Obj;
    public required Text m_OtherAward_Info_Text;
    public required Node m_Draw_Btn;
    public required Node m_FreeDraw_Btn;
    public required Node m_Retrun_Btn;

    Reward award;
    Reward? otherAward;
    /// <summary>
    /// Index into the other-award tables and the end of the advert's name; negative when no extra
    /// was drawn.
    /// </summary>
    int otherAwardID;

    /// <summary>The first entry whose running sum is at least the draw, or -1.</summary>
    public static int GetItemDicKey(int num, int[] odds) => WeightedPick.IndexAt(odds, num - 1);

    /// <summary>
    /// Each call pays the award again, so it must run once per finished task.
    /// </summary>
    public void Init(RewardType _type, string _num)
    {
        GameAdvert.instance.DestroyBanner();
        award = new(_type, _num);
        OnAwardInit();
        OnOtherAwardInit();
        StatisticData.OnStatistic_Event("GameTask", "Open");
    }

    public void OnClick_FreeDraw_Btn()
    {
        // The lambda works out InGold only when it is called, so offline earnings turn into gold
        // at the income of that moment.
        if (otherAward is { } extra)
            GameAdvert.instance.ShowRequestRewardBasedVideo(
                "GameTask_OtherAward_" + otherAwardID, () => extra.InGold, OnFreeDraw);
    }

    public void OnFreeDraw() => TakeOtherAward("AD_OherAward");

    void OnFreeDraw(OwedReward extra)
    {
        StatisticData.OnStatistic_Event("GameTask", "AD_OherAward");
        // This extra is an OwedReward already; presenting a bare Reward here would owe it a second
        // time.
        QZ_Gain.Present(extra);
        OnClose();
    }

    public void OnClick_Draw_Btn() => TakeOtherAward("VIP_OherAward");

    public void OnClick_Retrun_Btn()
    {
        if (IsVIP())
            OnDraw_OtherAward();
        OnClose();
    }

    protected override void Created()
    {
        m_Retrun_Btn.OnClick(OnClick_Retrun_Btn);
        m_Draw_Btn.OnClick(OnClick_Draw_Btn);
        m_FreeDraw_Btn.OnClick(OnClick_FreeDraw_Btn);
    }

    // Left standing, the finished task would be paid again after the next level.
    protected override void Quitting() => OnRefreshGameTask();

    static void Show(Reward reward, Image icon, Text info)
    {
        QZ_Game.instance.OnShowAward_Sprite(icon, reward.Type, reward.Num);
        info.Value = reward.Describe(reward.Type == RewardType.Gear ? "txt_freegift_info_0" : null);
    }

    void OnAwardInit()
    {
        Show(award, m_AwardItem_Image_Obj, m_AwardItem_Info_Text);
        // Must follow Show, which would otherwise overwrite this sprite.
        if (award.Type == RewardType.EightGifts)
            m_AwardItem_Image_Obj.Sprite = QZ_Game.instance.m_Award_Sprites[BigGiftSprite];
        award.Grant();
    }

    void OnOtherAwardInit()
    {
        var odds = StaticData.gameTaskOtherAwardOdds;
        // Without this, a draw that finds no entry would leave the extra of an earlier Init to be
        // taken.
        otherAward = null;
        otherAwardID = GetItemDicKey(Chance.Range(0, WeightedPick.Total(odds)), odds);
        m_OtherAward_Obj.Hide();
        if (otherAwardID < 0)
            return;

        otherAward = new(StaticData.gameTaskOtherAwardTypes[otherAwardID], StaticData.gameTaskOtherAwardNums[otherAwardID]);
        Show(otherAward.Value, m_OtherAward_Img_Obj, m_OtherAward_Info_Text);
        m_Draw_Btn.SetActive(IsVIP());
        m_FreeDraw_Btn.SetActive(!IsVIP());
        m_OtherAward_Obj.Show();
    }

    void TakeOtherAward(string way)
    {
        StatisticData.OnStatistic_Event("GameTask", way);
        OnDraw_OtherAward();
        OnClose();
    }

    void OnDraw_OtherAward() => otherAward?.InGold.Present();

    void OnClose()
    {
        // Offline earnings fly as gold because Credit pays them as gold.
        if (award.Type is RewardType.Gold or RewardType.OfflineEarnings)
            FlyToLobby.Gold(Node);
        else if (award.Type == RewardType.Jewel)
            FlyToLobby.Jewels(Node);
        OnRefreshGameTask();
        QZ_UIManager.CloseUI(Node);
        GameAdvert.instance.RequestBanner();
    }
}
