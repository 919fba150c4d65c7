using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

/// <summary>The drone screen: it sells drone boxes for gear and lists every drone with its copies and levels.</summary>
public sealed class QZ_UAVGift : QZ_UIParent
{
    public static QZ_UAVGift instance = null!;

    public required Node m_Gear_Obj;
    public required Readout m_Gear_Text;
    public required PriceButton m_GearBuyGift_Btn_Obj;

    /// <summary>How far the gear goes towards a box.</summary>
    public required Slider m_Gear_Slider;

    /// <summary>The shine around the box while it can be bought.</summary>
    public required Node m_GiftReady_Obj;

    public required Node m_UAV_List_Content_Tra;
    public required Node m_Retrun_Btn_Obj;
    public required DroneBoxShow m_OpenUAVGift_Obj;

    /// <summary>The list index of the drone in the box.</summary>
    int openItemID;

    /// <summary>Where gear icons fly: the gear counter, else the won screen's box, else the top bar.</summary>
    public static Node GearTarget =>
        QZ_UIManager.IsOpen(UIs.UI_UAVGift) ? instance.m_Gear_Obj
        : QZ_UIManager.IsOpen(UIs.UI_Win) && QZ_Win.instance.m_UAV_Item_Obj is { Node.IsActive: true } page ? page.Box
        : QZ_Main.instance.m_Gold_Obj;

    public override void OpenPanel()
    {
        Init();
        base.OpenPanel();
    }

    public void Init()
    {
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_OpenUAVGiftVar);
        m_GearBuyGift_Btn_Obj.Price.Value = $"{StaticData.buyUAVGiftPrice}";
        m_Gear_Slider.MaxValue = StaticData.buyUAVGiftPrice;
        m_OpenUAVGift_Obj.Close();
        ShowGear();
        var drones = uavGiftConfig.giftDatas;
        m_UAV_List_Content_Tra.FillRows<QZ_UAVGift_Item>(drones.Length, (row, i) => row.Init(drones[i]));
    }

    // During the tutorial its overlay takes the taps on these two buttons and calls what lies behind them.
    public void OnClick_GearBuyGift_Btn()
    {
        if (!QZ_Game.instance.isNewbie)
            OnGearBuyGift();
    }

    public void OnClick_Close_Gift_Btn()
    {
        if (!QZ_Game.instance.isNewbie)
            OnClose_Gift();
    }

    public void OnGearBuyGift()
    {
        if (!DroneBox.TryBuy(out var row))
            return;
        openItemID = row;
        OnOpen_UAVGift();
    }

    public void OnOpen_UAVGift() => m_OpenUAVGift_Obj.Open(openItemID);

    public void OnClose_Gift()
    {
        m_OpenUAVGift_Obj.Close();
        var row = m_UAV_List_Content_Tra[openItemID].Get<QZ_UAVGift_Item>();
        row.Init(uavGiftConfig.giftDatas[openItemID]);
        row.Celebrate();
    }

    public void OnClick_AddGear_Btn() =>
        GameAdvert.instance.ShowRequestRewardBasedVideo("AddGear", () => AddedGear, owed => QZ_Gain.Present(owed));

    public void OnAddGear() => AddedGear.Present();

    static Reward AddedGear => new(RewardType.Gear, StaticData.uavGiftAddGear);

    public void OnClick_Retrun_Btn()
    {
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_CloseUAVGiftVar);
        QZ_UIManager.CloseUI(Node);
    }

    protected override void Created()
    {
        instance = this;
        m_Retrun_Btn_Obj.OnClick(OnClick_Retrun_Btn);
        m_GearBuyGift_Btn_Obj.Node.OnClick(OnClick_GearBuyGift_Btn);
        m_OpenUAVGift_Obj.m_Close_Gift_Btn_Obj.OnClick(OnClick_Close_Gift_Btn);
    }

    protected override void Step() => ShowGear();

    void ShowGear()
    {
        m_Gear_Text.Show(UserData.Gear);
        m_Gear_Slider.Value = (float)UserData.Gear;
        m_GiftReady_Obj.SetActive(DroneBox.IsAffordable);
    }
}
