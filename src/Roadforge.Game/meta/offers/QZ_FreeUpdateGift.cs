/*
 * Runs the offer to replace a piece just bought with a higher one. The caller opens the screen and
 * then calls Init with the piece's level and slot; the target level, price and slot kept there
 * serve whichever button is pressed. Both the advert and the jewel path end in Upgrade, which puts
 * the new piece into the slot and closes the screen through the same method as the close button.
 */
namespace Roadforge.Game;

/// <summary>The name, picture and level of a piece.</summary>
public sealed record PieceCard(Text Name, Image Picture, Text Level)
{
    /// <summary>
    /// Name, picture and level text all come from the one level, so they cannot disagree.
    /// </summary>
    public void Show(int level)
    {
        Name.Value = MergeLevels.Name(level);
        Picture.Sprite = MergeLevels.Sprite(level);
        Level.Value = QZ_Config.GetLevelText(level);
    }
}

/// <summary>The free-upgrade offer: swaps the piece just bought for a higher one, for an advert or for jewels.</summary>
public sealed class QZ_FreeUpdateGift : QZ_UIParent
{
    const string EventName = "FreeUpdateEquipLevel";
    /// <summary>
    /// Counted from the opening, so it includes SecondsBeforeTaps and must not be less than it, or
    /// the second wait in IInit would be negative.
    /// </summary>
    const float SecondsBeforeReturn = 1;

    /// <summary>The offer interrupts a run of taps on a buy button; for this long they land on nothing.</summary>
    const float SecondsBeforeTaps = 0.4f;

    public static QZ_FreeUpdateGift instance = null!;

    public required PieceCard m_Now_Equip_Obj;
    public required PieceCard m_New_Equip_Obj;
    public required Node m_FreeUpdate_Btn;
    public required PriceButton m_JewelUpdate_Btn;
    public required Node m_Return_Btn;
    public required Node tapShield;

    QZ_EquipCompound_Item Item_Obj = null!;
    int newLevel;
    int buyPrice;

    /// <summary>An advert upgrade has been taken since the launch.</summary>
    bool isLookAD;

    /// <param name="slot">Holds the piece of <paramref name="nowLevel"/>.</param>
    public void Init(int nowLevel, QZ_EquipCompound_Item slot)
    {
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_OpenFreeUpgradeGiftVar);
        Item_Obj = slot;
        // Capped at the number of merge levels: with 30 records, a target of 32 becomes 30. The
        // price below is read for the capped level, so the cap has to come first.
        newLevel = Math.Min(QZ_Config.GetFreeUpdateGiftLevel(nowLevel), MergeLevels.Records.Length);
        buyPrice = MergeLevels.Record(newLevel).freeUpdatePrice;
        m_Now_Equip_Obj.Show(nowLevel);
        m_New_Equip_Obj.Show(newLevel);
        m_JewelUpdate_Btn.Node.SetActive(buyPrice > 0);
        m_JewelUpdate_Btn.Price.Value = QZ_Config.OnNumConversions(buyPrice);
        StatisticData.OnStatistic_Event(EventName, "Open");
        Run(IInit());
    }

    public void OnClick_FreeUpdate_Btn() => GameAdvert.instance.ShowRequestRewardBasedVideo("UpdateEquip", OnUpdateEquip_1);

    public void OnClick_JewelUpdate_Btn()
    {
        // Without enough jewels nothing is recorded and the offer stays open.
        if (!QZ_Main.instance.OnUseJewel(buyPrice))
            return;
        StatisticData.OnStatistic_UseJewelSum("FreeUpdateEquip", buyPrice);
        OnUpdateEquip_2();
    }

    public void OnUpdateEquip_1()
    {
        // Set before Upgrade, because Upgrade closes the screen and the closing reads it.
        isLookAD = true;
        Upgrade("AD_FreeUpdate");
    }

    public void OnUpdateEquip_2() => Upgrade("Jewel_FreeUpdate");

    public void OnClick_Retrun_Btn()
    {
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_CloseFreeUpgradeGiftVar_1);
        // The flag is not reset by Init, so after one advert upgrade this second request is
        // skipped at later closings too. A jewel upgrade does not set it.
        if (!isLookAD)
            GameAdvert.instance.IsShowInterstitial(StaticData.AD_CloseFreeUpgradeGiftVar_2);
        QZ_UIManager.CloseUI(Node);
    }

    protected override void Created()
    {
        instance = this;
        m_FreeUpdate_Btn.OnClick(OnClick_FreeUpdate_Btn);
        m_JewelUpdate_Btn.Node.OnClick(OnClick_JewelUpdate_Btn);
        m_Return_Btn.OnClick(OnClick_Retrun_Btn);
    }

    /// <summary>
    /// The shield goes after 0.4 s and the close button appears 0.6 s later, 1 s after the opening.
    /// The pay buttons can thus be used before the offer can be dismissed.
    /// </summary>
    async Routine IInit()
    {
        m_Return_Btn.Hide();
        tapShield.Show();
        await Wait.Seconds(SecondsBeforeTaps);
        tapShield.Hide();
        await Wait.Seconds(SecondsBeforeReturn - SecondsBeforeTaps);
        m_Return_Btn.Show();
    }

    /// <summary>
    /// The slot is filled before the screen closes; the level is passed on as text.
    /// </summary>
    void Upgrade(string how)
    {
        StatisticData.OnStatistic_Event(EventName, how);
        Item_Obj.OnCreateGift(newLevel.ToText(), GiftKind.Bought);
        OnClick_Retrun_Btn();
    }
}
