/*
 * Shows one row of the equipment list and sells its merge level for gold, for jewels or for an
 * advert. Init resets the row; for a level that the player has reached, PutOnSale picks the
 * currency and base price, BuyPriceInit works out the charge, and OnShow_FreeBuy_Btn_Init may swap
 * in the advert button. A paid purchase checks for room, spends and then goes through Deliver,
 * while an advert purchase places its gift and runs Init again. The fields id, buyType, basicPrice
 * and buyPrice carry the state between these steps.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

/// <summary>A row of the equipment tab: one merge level, or the promise of more after the last.</summary>
public sealed class QZ_Shop_Item : Component
{
    const float UnaffordableOpacity = 0.7f;

    public required Node m_Info_Objs;
    public required Node m_Expect_Info_Obj;
    public required Image m_Equip_Img;

    /// <summary>The silhouette of a level that has not been reached.</summary>
    public required Image m_Locked_Img;

    public required Text m_Level_Text;
    public required Text m_Equip_Name_Text;
    public required Text m_Shop_Info_Text;
    public required PriceButton m_Buy_Btn_Obj;
    public required Node m_FreeBuy_Btn_Obj;

    /// <summary>Says why there is no button.</summary>
    public required Text m_Hint_Text;

    int id;
    BuyType buyType;
    double basicPrice;
    double buyPrice;

    enum BuyType
    {
        /// <summary>
        /// Also the state of the last row, which has no level; BuyPriceInit and OnClick_Buy do
        /// nothing in it.
        /// </summary>
        Locked,
        Gold,
        Jewels,
    }

    /// <summary>
    /// The limits for sale (buyLevel, buyLevel2 and freeBuyLevel) come from the record of the
    /// player's level, not from the row's own.
    /// </summary>
    static CompoundLevelData Highest => MergeLevels.Record(UserData.GetEquipCompoundLevel());

    int level => id + 1;

    public void Init(int id)
    {
        (this.id, buyType) = (id, BuyType.Locked);
        m_Buy_Btn_Obj.Node.Hide();
        m_FreeBuy_Btn_Obj.Hide();
        var exists = id < MergeLevels.Records.Length;
        m_Info_Objs.SetActive(exists);
        m_Expect_Info_Obj.SetActive(!exists);
        if (!exists)
            return;

        var record = MergeLevels.Record(level);
        var isOpen = level <= UserData.GetEquipCompoundLevel();
        m_Level_Text.Value = GetLevelText(level);
        m_Equip_Img.Sprite = m_Locked_Img.Sprite = MergeLevels.Sprite(level);
        m_Equip_Img.Node.SetActive(isOpen);
        m_Locked_Img.Node.SetActive(!isOpen);
        m_Equip_Name_Text.Value = MergeLevels.Name(level);
        m_Shop_Info_Text.Value = $"{OnNumConversions(record.createGold)} / {GetTxt("txt_shop_info")}";
        if (isOpen)
            PutOnSale(record);
        m_Hint_Text.Value = GetLines(isOpen ? "txt_shop_not_yet" : "txt_shop_locked");
        // Decided after PutOnSale, as the hint shows only when neither button has ended up
        // visible.
        m_Hint_Text.Node.SetActive(!m_Buy_Btn_Obj.Node.IsActive && !m_FreeBuy_Btn_Obj.IsActive);
    }

    public void BuyPriceInit()
    {
        if (buyType == BuyType.Locked)
            return;
        buyPrice = buyType == BuyType.Gold ? GetBuyPrice(basicPrice, UserData.GetBuyEquipLevelSum(level)) : basicPrice;
        m_Buy_Btn_Obj.Price.Value = OnNumConversions(buyPrice);
        m_Buy_Btn_Obj.Icon.Sprite = Art.Icon(buyType == BuyType.Gold ? "gold" : "jewel");
        BuyBtnInit();
    }

    public void OnShow_FreeBuy_Btn_Init()
    {
        // During the cooldown the free button stays as Init left it, hidden.
        if (SecondsSince(Stamps.FreeBuy) < StaticData.freeBuyCoolTime)
            return;
        var isFree = level == Highest.freeBuyLevel;
        m_FreeBuy_Btn_Obj.SetActive(isFree);
        if (isFree)
            m_Buy_Btn_Obj.Node.Hide();
    }

    public void BuyBtnInit()
    {
        var balance = buyType == BuyType.Jewels ? UserData.Jewel : UserData.Gold;
        // A price above the balance only dims the button, so a tap still goes through to the
        // spend, which can refuse it.
        m_Buy_Btn_Obj.Node.Opacity = buyPrice > balance ? UnaffordableOpacity : 1;
    }

    public void OnClick_Buy()
    {
        if (buyType == BuyType.Gold)
            BuyEquip_Gold();
        else if (buyType == BuyType.Jewels)
            BuyEquip_Jewel();
    }

    public void BuyEquip_Gold()
    {
        // Room is checked first, so a full board costs the player no gold.
        if (FindRoom() && QZ_Main.instance.OnUseGold(buyPrice))
            Deliver();
    }

    public void BuyEquip_Jewel()
    {
        if (!FindRoom() || !QZ_Shop.instance.OnUseJewel(buyPrice))
            return;
        StatisticData.OnStatistic_UseJewelSum("EquipShop", (int)buyPrice);
        Deliver();
    }

    public void OnClick_FreeBuy() =>
        GameAdvert.instance.ShowRequestRewardBasedVideo("EquipShop/EquipLevel_" + level, OnFreeCreate_BuyEquip);

    public void OnFreeCreate_BuyEquip()
    {
        // Without room it returns before the stamp, so the cooldown does not start; with room, the
        // slot at index 0 below exists.
        if (!FindRoom())
            return;
        UserData.SetBuyEquipLevelSum(level);
        UserData.SetTodayTime(Stamps.FreeBuy);
        QZ_EquipCompound.instance.m_NoHasEquipItem_List[0].OnCreateGift(level.ToText(), GiftKind.Bought);
        Init(id);
        Celebrate();
    }

    protected override void Step() => BuyBtnInit();

    /// <summary>Whether the board has an empty slot. If not, the player is told so.</summary>
    static bool FindRoom()
    {
        var hasRoom = QZ_EquipCompound.instance.m_NoHasEquipItem_List.Count > 0;
        if (!hasRoom)
            QZ_Gain_3.Show(Toast.BoardFull);
        return hasRoom;
    }

    void PutOnSale(CompoundLevelData record)
    {
        // With a buyLevel of 5, a buyLevel2 of 7 and level 9 reached, levels 1 to 5 cost gold, 6
        // and 7 cost jewels, and 8 and 9 get no buy button.
        var isForGold = level <= Highest.buyLevel;
        (buyType, basicPrice) = isForGold ? (BuyType.Gold, record.buyprice.ToDouble()) : (BuyType.Jewels, record.buyprice2);
        m_Buy_Btn_Obj.Node.SetActive(isForGold || level <= Highest.buyLevel2);
        BuyPriceInit();
        OnShow_FreeBuy_Btn_Init();
    }

    void Deliver()
    {
        // The purchase is recorded before BuyPriceInit, so that the next gold price takes it into
        // account.
        UserData.SetBuyEquipLevelSum(level);
        BuyPriceInit();
        Celebrate();
        QZ_EquipCompound.instance.OnIsOpen_FreeUpdateGift(level, QZ_EquipCompound.FromShop);
    }

    // The board lies behind the shop, so the row itself has to answer the purchase.
    void Celebrate() => QZ_Game.instance.UpgradeRowBurst.Instantiate(Node, m_Equip_Img.Node.Position);
}
