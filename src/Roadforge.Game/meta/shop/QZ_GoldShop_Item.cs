using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

/// <summary>A card of the gold tab: some time of the board's income, for jewels or for one of the day's adverts.</summary>
public sealed class QZ_GoldShop_Item : Component
{
    public required Image m_GoldItem_Img;
    public required Text m_GoldItem_Time_Text;
    public required Text m_Gold_Text;

    /// <summary>Stands in for the amount while the board makes no gold, when every card is worth nothing.</summary>
    public required Text m_NoIncome_Text;
    public required Text m_Info_2_Obj;
    public required PriceButton m_JewelDraw_Btn;
    public required Image m_FreeDraw_Btn;
    public required Text m_AdvertsLeft_Text;

    GoldShopData data = null!;

    int Seconds => data.itemNum.ToInt();
    static bool HasIncome => GetCurCreateGoldSum() > 0;
    string Source => "GoldShop_" + data.id;

    public void Init(GoldShopData row)
    {
        data = row;
        JewelDrawBtnInit();
        FreeDrawBtnInit();
        m_GoldItem_Img.Sprite = LoadSprite(row.spcript);
        m_GoldItem_Time_Text.Fill(OnTimeText(Seconds));
        m_Info_2_Obj.Fill(OnTimeText(Seconds));
        m_Gold_Text.Value = OnNumConversions(row.Gold);
        m_Gold_Text.Node.SetActive(HasIncome);
        m_NoIncome_Text.Node.SetActive(!HasIncome);
    }

    public void JewelDrawBtnInit()
    {
        m_JewelDraw_Btn.Node.SetActive(data.buyType == GoldShopData.ForJewels);
        m_JewelDraw_Btn.Price.Value = OnNumConversions(data.buyPrice);
        m_JewelDraw_Btn.Node.Get<Image>().Sprite = Art.Button(HasIncome ? ButtonStyle.Green : ButtonStyle.Grey);
    }

    /// <summary>The gold that the advert has earned, owed until the offline window pays it.</summary>
    OwedReward? earnedByAdvert;

    public void FreeDrawBtnInit()
    {
        m_FreeDraw_Btn.Node.SetActive(data.buyType == GoldShopData.ForAdverts);
        // Blue, with the play mark, like every advert button; grey when used up or worth nothing.
        m_FreeDraw_Btn.Sprite = Art.Button(data.AdvertsLeft > 0 && HasIncome ? ButtonStyle.Blue : ButtonStyle.Grey);
        m_AdvertsLeft_Text.Value = $"{data.AdvertsLeft} / {data.maxADSum}";
    }

    public void OnClick_JewelDraw_Btn()
    {
        // A card worth nothing is not sold; it says so itself.
        if (!HasIncome || !QZ_Main.instance.OnUseJewel(data.buyPrice))
            return;
        StatisticData.OnStatistic_UseJewelSum(Source, data.buyPrice);
        OnDraw(1);
    }

    public void OnClick_FreeDraw_Btn()
    {
        if (data.AdvertsLeft > 0 && HasIncome)
            GameAdvert.instance.ShowRequestRewardBasedVideo(Source, OnFreeDraw, earned: TakeAdvertRow);
    }

    public void OnFreeDraw()
    {
        if (earnedByAdvert is not { } owed)
        {
            OnDraw(1);
            return;
        }
        earnedByAdvert = null;
        QZ_UIManager.OpenUI<QZ_OffLine>(UIs.UI_OffLine, UIs.UI_None).Offer(owed);
        JewelDrawBtnInit();
        FreeDrawBtnInit();
    }

    /// <summary>In the frame in which the advert has earned, one of the day's adverts is used and its gold owed.</summary>
    void TakeAdvertRow()
    {
        UserData.AddGoldShopDraw_ADSum(data.id);
        earnedByAdvert = OwedReward.Keep(new(RewardType.OfflineEarnings, Seconds), Source);
    }

    /// <summary>Pays a multiple of the row's time through the offline-earnings window.</summary>
    public void OnDraw(int val)
    {
        if (data.buyType == GoldShopData.ForAdverts)
            UserData.AddGoldShopDraw_ADSum(data.id);
        QZ_UIManager.OpenUI<QZ_OffLine>(UIs.UI_OffLine, UIs.UI_None).AddOffLineInit(val * Seconds, false, 1);
        JewelDrawBtnInit();
        FreeDrawBtnInit();
    }
}
