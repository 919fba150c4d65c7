/*
 * Runs the page that pays the level's gear before the gold is shown. OnShow_UAVItemInit starts a
 * routine that announces the gear, flies it to the box, credits it and then offers one button:
 * open the box or move on. Both ways lead to OnClick_CloseUAVItem_Btn, which starts the main part
 * of the win screen. A newbie never gets this page, as Enabled goes straight to that part.
 */
namespace Roadforge.Game;

/// <summary>The won screen's first page: the level's gear, and the drone box that it fills.</summary>
/// <param name="m_Anim_Obj">Shown when the gear buys a box.</param>
/// <param name="Shade">Darkens the share of the box that is not yet paid for.</param>
public sealed record GearPage(
    Node Node, Node Box, Node m_Anim_Obj, Node m_Progress_Obj, Image Shade, Slider Bar, Text Percent, Amount m_Gear_Obj,
    Node m_OpenGift_Btn_Obj, Node m_CloseUAVItem_Btn_Obj);

public sealed partial class QZ_Win
{
    public required GearPage m_UAV_Item_Obj;
    public required DroneBoxShow m_OpenUAVGift_Obj;

    /// <summary>
    /// TryBuy writes this even when it fails, and OnGearBuyGift then checks it for NoRow.
    /// </summary>
    int openItemID;

    public void OnClick_OpenUAVGift_Btn()
    {
        if (!Game.isNewbie)
            OnGearBuyGift();
    }

    public void OnGearBuyGift()
    {
        if (DroneBox.TryBuy(out openItemID))
            OnOpen_UAVGift();
        else if (openItemID == DroneBox.NoRow)
            OnClick_CloseUAVItem_Btn(); // The page has no other way on while the gear buys a box.
    }

    public void OnOpen_UAVGift() => m_OpenUAVGift_Obj.Open(openItemID);

    public void OnClick_Close_Gift_Btn()
    {
        if (Game.isNewbie)
            return;
        m_OpenUAVGift_Obj.Close();
        OnClick_CloseUAVItem_Btn();
    }

    public void OnClick_CloseUAVItem_Btn()
    {
        m_UAV_Item_Obj.Node.Hide();
        Run(IOnShow());
    }

    void OnShow_UAVItemInit(LevelData level)
    {
        // Both ways out stay hidden until the routine has credited the gear, so the player cannot
        // leave the page before it is paid.
        m_UAV_Item_Obj.m_OpenGift_Btn_Obj.Hide();
        m_UAV_Item_Obj.m_CloseUAVItem_Btn_Obj.Hide();
        m_UAV_Item_Obj.Node.Show();
        // Drawn before the payment, so the box first shows the old balance and fills up once the
        // gear has landed.
        ShowGearProgress();
        Run(IOnShow_UAVItemInit(level.awardNum.ToFloat()));
    }

    async Routine IOnShow_UAVItemInit(float addDearNum)
    {
        var page = m_UAV_Item_Obj;
        page.m_Gear_Obj.Text.Value = "+" + addDearNum.ToText();
        page.m_Gear_Obj.Node.Show();
        await Wait.Seconds(1);

        page.m_Gear_Obj.Node.Hide();
        if (addDearNum > 0)
            QZ_AddItem_Anim.FlyHandful(Game.m_AddGear_Prefab, Node.Position, page.Box.Position, Node.Parent!);
        await Wait.Seconds(0.5f);

        // Gear already owed by the save is settled, not granted again. Winnings without gear mean
        // that the level awarded none, so nothing is paid. Only without any winnings is the reward
        // granted directly.
        if (winnings?.Gear is { } gear)
            gear.Settle();
        else if (winnings is null)
            new Reward(RewardType.Gear, addDearNum).Grant();
        await Wait.Seconds(0.5f);

        IsShow_UAVGift();
    }

    void IsShow_UAVGift()
    {
        ShowGearProgress();
        (DroneBox.IsAffordable ? m_UAV_Item_Obj.m_OpenGift_Btn_Obj : m_UAV_Item_Obj.m_CloseUAVItem_Btn_Obj).Show();
    }

    void ShowGearProgress()
    {
        var page = m_UAV_Item_Obj;
        // Half the price gives a share of 0.5: half the box shaded, the bar at half and "50%".
        // Rounding can run ahead of the balance, as 0.996 reads "100%".
        var share = UserData.GetGear().ToDouble() / StaticData.buyUAVGiftPrice;
        page.m_Anim_Obj.SetActive(DroneBox.IsAffordable);
        page.m_Progress_Obj.SetActive(!DroneBox.IsAffordable);
        page.Shade.FillAmount = 1 - (float)share;
        page.Bar.Value = (float)share;
        page.Percent.Value = Math.Round(share * 100).ToText() + "%";
    }
}
