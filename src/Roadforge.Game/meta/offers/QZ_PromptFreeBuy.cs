using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

/// <summary>The not-enough offer: some of whatever ran short, for an advert or, for gold, for jewels.</summary>
public sealed class QZ_PromptFreeBuy : QZ_UIParent
{
    const float GrantSeconds = 0.2f;

    public static QZ_PromptFreeBuy instance = null!;

    public required SalesTalk talk;

    /// <summary>Keeps the pointer off while a grant runs.</summary>
    public required Node m_Panel_Obj;

    public required Image m_Good_Obj;
    public required Text m_Num_obj;
    public required Node m_FreeTag_Obj;
    public required Node m_FreeDraw_Btn;
    public required PriceButton m_JewelDraw_Btn;

    /// <summary>Only closes: shown where there is nothing to offer.</summary>
    public required Node m_Confirm_Btn;

    RewardType type;

    /// <summary>The offer is one of the shop's daily rows, and taking it uses that row up.</summary>
    bool isFree;

    /// <summary>That row: the id of a gold row, or the position of a free jewel row.</summary>
    int id;

    double buyNum;
    int buyPrice;

    /// <summary>What has been paid for and is not granted yet, which the save owes from the frame of the payment.</summary>
    readonly List<OwedReward> owed = [];

    static QZ_Game Game => QZ_Game.instance;
    static QZ_Main Lobby => QZ_Main.instance;

    Vector2 GoodPlace => m_Good_Obj.Node.Position;
    RewardType Good => type is RewardType.Jewel or RewardType.AutoMergeTime or RewardType.Gear ? type : RewardType.Gold;

    public static void Open(RewardType lacking) =>
        QZ_UIManager.OpenUI<QZ_PromptFreeBuy>(UIs.UI_PromptFreeBuy, UIs.UI_None).Init(lacking);

    /// <param name="type">What ran short. Anything but jewels, automatic-merge time and gear counts as gold.</param>
    public void Init(RewardType type)
    {
        (this.type, isFree) = (type, false);
        m_Panel_Obj.Hide();
        switch (Good)
        {
            case RewardType.Jewel: OnItemTypeInit_Jewel(); break;
            case RewardType.AutoMergeTime: OnItemTypeInit_AutoMode(); break;
            case RewardType.Gear: OnItemTypeInit_Gear(); break;
            default: OnItemTypeInit_Gold(); break;
        }
        Run(talk.IAnim());
    }

    public void OnClick_FreeDraw_Btn() =>
        GameAdvert.instance.ShowRequestRewardBasedVideo("PromptFreeBuy_" + (int)type, OnFreeDraw, earned: OweGood);

    public void OnFreeDraw() => Run(Good switch
    {
        RewardType.Jewel => IDrawJewel(),
        RewardType.AutoMergeTime => IDrawAutoMode(),
        RewardType.Gear => IDrawGear(),
        _ => IDrawGold(),
    });

    public void OnClick_JewelDraw_Btn()
    {
        if (Lobby.OnUseJewel(buyPrice))
            Run(IDrawGold());
    }

    /// <summary>Grants the jewel offer as a purchase.</summary>
    public void OnClick_BuyJewel_Btn_Success()
    {
        UserData.SetRechargeNum(1);
        Run(IDrawJewel());
    }

    public void OnClick_Retrun_Btn() => QZ_UIManager.CloseUI(Node);

    protected override void Created()
    {
        instance = this;
        m_FreeDraw_Btn.OnClick(OnClick_FreeDraw_Btn);
        m_JewelDraw_Btn.Node.OnClick(OnClick_JewelDraw_Btn);
        talk.m_Return_Btn_Obj.OnClick(OnClick_Retrun_Btn);
        m_Confirm_Btn.OnClick(OnClick_Retrun_Btn);
    }

    protected override void Disabled() => Settle();


    void OnItemTypeInit_Gold()
    {
        var rows = goldShop.shops;
        var free = Array.Find(rows, row => row.buyType == GoldShopData.ForAdverts && row.AdvertsLeft > 0);
        var offered = free ?? Array.Find(rows, row => row.buyType == GoldShopData.ForJewels) ?? rows[0];
        (isFree, id, buyPrice) = (free is not null, offered.id, offered.buyPrice);
        m_JewelDraw_Btn.Price.Value = buyPrice.ToText();
        Offer(offered.Gold, isFree ? "txt_gain_info_6" : "txt_gain_info_7", forAdvert: isFree);
        if (buyNum > 0)
            return;

        // An empty board makes no gold, so there is nothing to ask an advert or jewels for: the offer shows the empty
        // garage and says what earns gold instead.
        talk.m_Dialogue_Info_Text.Value = GetLines("txt_gain_info_no_income");
        m_Good_Obj.Sprite = Art.Icon("garage");
        m_Num_obj.Value = GetLines("txt_gain_no_income_title");
        m_FreeTag_Obj.Hide();
        m_FreeDraw_Btn.Hide();
        m_JewelDraw_Btn.Node.Hide();
        m_Confirm_Btn.Show();
    }

    // Once the day's rows are all taken, the first one can be had again and again.
    void OnItemTypeInit_Jewel()
    {
        id = jewelShop.freeshop.Length - 1;
        while (id > 0 && UserData.GetJewelShop_FreeBuy(id) != 0)
            id--;
        isFree = UserData.GetJewelShop_FreeBuy(id) == 0;
        Offer(jewelShop.freeshop[id].itemNums[0].ToDouble(), "txt_gain_info_8");
    }

    void OnItemTypeInit_AutoMode()
    {
        Offer(StaticData.lookAD_AddAutomaTime, "txt_gain_info_10");
        m_Num_obj.Value = OnTimeText_2(StaticData.lookAD_AddAutomaTime);
    }

    void OnItemTypeInit_Gear() => Offer(StaticData.uavGiftAddGear, "txt_gain_info_11");

    void Offer(double amount, string speechKey, bool forAdvert = true)
    {
        buyNum = amount;
        Game.OnShowAward_Sprite(m_Good_Obj, Good, amount.ToText());
        m_Num_obj.Value = OnNumConversions(amount);
        talk.m_Dialogue_Info_Text.Value = GetLines(speechKey);
        m_FreeTag_Obj.SetActive(forAdvert);
        m_FreeDraw_Btn.SetActive(forAdvert);
        m_JewelDraw_Btn.Node.SetActive(!forAdvert);
        m_Confirm_Btn.Hide();
    }

    static void UseUpJewelRow(int row) => UserData.SetJewelShop_FreeBuy(row, 1);

    /// <summary>In the frame in which the advert has earned, the offer's row is used up and its good owed.</summary>
    void OweGood()
    {
        switch (Good)
        {
            case RewardType.Jewel: TakeAndOwe(RewardType.Jewel, UseUpJewelRow); break;
            case RewardType.AutoMergeTime: TakeAndOwe(RewardType.AutoMergeTime); break;
            case RewardType.Gear: TakeAndOwe(RewardType.Gear); break;
            default: TakeAndOwe(RewardType.Gold, UserData.AddGoldShopDraw_ADSum); break;
        }
    }

    Routine IDrawGold()
    {
        QZ_AddItem_Anim.Fly(Game.m_AddGold_Prefab_2, Chance.Range(8, 15), GoodPlace, Lobby.m_Gold_Obj.Position, Node.Parent!);
        return IDraw(RewardType.Gold, UserData.AddGoldShopDraw_ADSum);
    }

    Routine IDrawJewel()
    {
        QZ_AddItem_Anim.FlyHandful(Game.m_AddJewel_Prefab, GoodPlace, Lobby.m_Jewel_Obj.Position, Node.Parent!);
        return IDraw(RewardType.Jewel, UseUpJewelRow);
    }

    Routine IDrawAutoMode() => IDraw(RewardType.AutoMergeTime);

    Routine IDrawGear()
    {
        QZ_AddItem_Anim.FlyHandful(Game.m_AddGear_Prefab, GoodPlace, QZ_UAVGift.GearTarget.Position, Node.Parent!);
        return IDraw(RewardType.Gear);
    }

    /// <param name="useUpRow">Marks the shop's daily row, if the offer is one.</param>
    async Routine IDraw(RewardType good, Action<int>? useUpRow = null)
    {
        m_Panel_Obj.Show();
        TakeAndOwe(good, useUpRow);
        await Wait.Seconds(GrantSeconds);
        Settle();
        m_Panel_Obj.Hide();
        OnClick_Retrun_Btn();
    }

    /// <summary>Uses up the offer's row and owes its good, once, whether the advert's earning or the show comes first.</summary>
    void TakeAndOwe(RewardType good, Action<int>? useUpRow = null)
    {
        if (owed.Count > 0)
            return;
        if (isFree)
            useUpRow?.Invoke(id);
        owed.Add(OwedReward.Owe(new(good, buyNum), "offer"));
    }

    void Settle()
    {
        foreach (var reward in owed)
            reward.Settle();
        owed.Clear();
    }
}
