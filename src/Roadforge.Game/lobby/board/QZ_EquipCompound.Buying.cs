using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

public sealed partial class QZ_EquipCompound
{
    /// <summary>The purchase type of <see cref="OnIsOpen_FreeUpdateGift"/> whose piece arrives in a box.</summary>
    public const int FromShop = 1;

    const int FromBoard = 0;

    public required Node m_BuyEquip_Btn_Obj;
    public required Image m_BuyEquip_Img;
    public required Text m_BuyLevel_Text;
    public required Image m_BuyPrice_Icon;
    public required Text m_BuyPrice_Text;

    public double buyPrice;

    double basicPrice;
    int curMaxLevel;
    int buyEquipLevel;

    /// <summary>Grows with every purchase until the free upgrade is offered.</summary>
    int isOpen;

    /// <summary>The button says "Free" rather than its price.</summary>
    bool isPriceFree;

    public void OnClick_BuyEquip_Btn()
    {
        if (QZ_Game.instance.isNewbie)
            return;
        if (m_NoHasEquipItem_List.Count == 0)
        {
            if (!isAutomaticMode && UserData.SubAutomaticMode(Time.Delta))
                OnAutomaticMode_2(buyEquipLevel);
            QZ_Gain_3.Show(Toast.BoardFull);
        }
        else if (QZ_Main.instance.OnUseGold(buyPrice))
        {
            OnBuyEquip();
        }
    }

    /// <summary>Counts and places a piece of the buy level without charging for it. A slot must be empty.</summary>
    public void OnBuyEquip()
    {
        UserData.SetBuyEquipLevelSum(buyEquipLevel);
        BuyPriceInit();
        OnIsOpen_FreeUpdateGift(buyEquipLevel, FromBoard);
    }

    /// <summary>Places a bought piece, and now and then offers to upgrade it. A slot must be empty.</summary>
    public void OnIsOpen_FreeUpdateGift(int level, int type)
    {
        GameAdvert.instance.IsShowInterstitial_2(StaticData.AD_BuyEquipVar);
        var target = FirstEmptySlot;
        isOpen += Chance.Range(StaticData.freeUpdateEquip_MinVar, StaticData.freeUpdateEquip_MaxVar);
        var offersUpgrade = isOpen >= StaticData.freeUpdateEquip_Sum;
        if (type == FromShop && !offersUpgrade)
        {
            target.OnCreateGift(level.ToText(), GiftKind.Bought);
            return;
        }

        target.OnChange_Compound_Item(level);
        target.PopIn();
        if (!offersUpgrade)
            return;
        isOpen = 0;
        QZ_UIManager.OpenUI<QZ_FreeUpdateGift>(UIs.UI_FreeUpdateGift, UIs.UI_None).Init(level, target);
    }

    void OnShowBtnInit()
    {
        if (curMaxLevel == UserData.GetEquipCompoundLevel())
            return;
        curMaxLevel = UserData.GetEquipCompoundLevel();
        var highest = MergeLevels.Record(curMaxLevel);
        buyEquipLevel = highest.showBuyLevel;
        (freeGiftLevels, advertGiftLevels) = (highest.freeGiftLevels, highest.advertGiftLevels);
        basicPrice = MergeLevels.Record(buyEquipLevel).buyprice.ToDouble();
        m_BuyEquip_Img.Sprite = MergeLevels.Sprite(buyEquipLevel);
        m_BuyLevel_Text.Value = GetLevelText(buyEquipLevel);
        BuyPriceInit();
    }

    void BuyPriceInit()
    {
        buyPrice = GetBuyPrice(basicPrice, UserData.GetBuyEquipLevelSum(buyEquipLevel));
        ShowBuyPrice();
    }

    // The tutorial hands its cars out for nothing, and the button must not promise a price.
    void ShowBuyPrice()
    {
        isPriceFree = QZ_Game.instance.isNewbie;
        m_BuyPrice_Icon.Node.SetActive(!isPriceFree);
        m_BuyPrice_Text.Value = isPriceFree ? GetTxt("txt_lobby_free") : OnNumConversions(buyPrice);
    }

    void IsBuyPriceFree()
    {
        if (isPriceFree != QZ_Game.instance.isNewbie)
            ShowBuyPrice();
    }
}
