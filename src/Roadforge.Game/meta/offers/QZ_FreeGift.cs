/*
 * Runs the big gift window, from drawing a gift to handing it over. Enabled calls Init, which
 * draws a row and keeps its reward and price in fields that both ways of paying use later, so the
 * player gets what the window showed. Either way ends in OnBuy, which presents the owed reward in
 * the gain popup and then closes this window.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

/// <summary>The big gift: a reward drawn by weight at each opening, for an advert or for its jewel price.</summary>
public sealed class QZ_FreeGift : QZ_UIParent
{
    const string Source = "FreeBigGift";

    public static QZ_FreeGift instance = null!;

    public required Text m_Title_Obj;
    public required Text m_Tag_Text;
    public required Image m_Item_Img_Obj;
    public required Node m_GiftAnim_Obj;
    public required Text m_Info_Obj;
    public required Node m_FreeBuy_Btn;
    public required PriceButton m_JewelBuy_Btn;

    Reward reward;
    int jewelNum;

    public void Init()
    {
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_OpenBigGiftVar);
        var gift = freeGift.freeGifts[WeightedPick.Draw(freeGift.freeGifts, row => row.odds)];
        (reward, jewelNum) = (new(gift.type, gift.num), gift.jewelPrice);
        // A price of 0 means that the gift cannot be had for jewels, which leaves the advert
        // button alone.
        m_JewelBuy_Btn.Node.SetActive(jewelNum > 0);
        m_JewelBuy_Btn.Price.Value = OnNumConversions(jewelNum);
        m_Title_Obj.Value = GetTxt(gift.title);
        m_Tag_Text.Value = GetTxt(gift.tag);

        var isBoxes = gift.type is RewardType.FourGifts or RewardType.EightGifts;
        m_GiftAnim_Obj.SetActive(isBoxes);
        // The indexes follow the order in which BigGiftLayout adds the groups: four boxes first,
        // then eight.
        m_GiftAnim_Obj[0].SetActive(gift.type == RewardType.FourGifts);
        m_GiftAnim_Obj[1].SetActive(gift.type == RewardType.EightGifts);
        m_Item_Img_Obj.Node.SetActive(!isBoxes);
        QZ_Game.instance.OnShowAward_Sprite(m_Item_Img_Obj, gift.type, gift.num);
        // The two time rewards bring their amount as a worded duration; the others pass null.
        m_Info_Obj.Value = reward.Describe(gift.info, gift.type switch
        {
            RewardType.OfflineEarnings => OnTimeText(reward.Whole),
            RewardType.AutoMergeTime => OnTimeText_2(reward.Whole),
            _ => null,
        });
    }

    public void OnClick_FreeBuy_Btn()
    {
        if (CheckWorth())
            GameAdvert.instance.ShowRequestRewardBasedVideo("BigGift/giftType_" + (int)reward.Type, () => reward, OnBuy);
    }

    public void OnClick_JewelBuy_Btn()
    {
        // The order matters: a gift that fails the check returns before any jewels are spent.
        if (!CheckWorth() || !QZ_Main.instance.OnUseJewel(jewelNum))
            return;
        StatisticData.OnStatistic_UseJewelSum(Source, jewelNum);
        OnBuy();
    }

    /// <summary>
    /// Owing comes first, so that the save already holds the reward while the popup is still to pay
    /// it.
    /// </summary>
    public void OnBuy() => OnBuy(OwedReward.Owe(reward, Source));

    void OnBuy(OwedReward owed)
    {
        owed.Reward.LogEarned(Source);
        QZ_Gain.Present(owed);
        OnClick_Retrun_Btn();
    }

    public void OnClick_Retrun_Btn()
    {
        QZ_UIManager.CloseUI(Node);
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_CloseBigGiftVar);
    }

    protected override void Created()
    {
        instance = this;
        m_FreeBuy_Btn.OnClick(OnClick_FreeBuy_Btn);
        m_JewelBuy_Btn.Node.OnClick(OnClick_JewelBuy_Btn);
    }

    protected override void Enabled() => Init();

    /// <summary>
    /// Only offline earnings depend on QZ_Gain_3.CheckIncome; other rewards pass without calling
    /// it.
    /// </summary>
    bool CheckWorth() => reward.Type != RewardType.OfflineEarnings || QZ_Gain_3.CheckIncome();
}
