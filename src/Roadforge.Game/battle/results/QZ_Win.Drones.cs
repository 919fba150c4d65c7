namespace Roadforge.Game;

/// <summary>The won screen's first page: the level's gear, and the drone box that it fills.</summary>
/// <param name="Ready">Shown when the gear buys a box.</param>
/// <param name="Shade">Darkens the share of the box that is not yet paid for.</param>
public sealed record GearPage(
    Node Node, Node Box, Node Ready, Node Progress, Image Shade, Text Percent, Amount Gear, Node OpenButton, Node CloseButton);

public sealed partial class QZ_Win
{
    public required GearPage m_UAV_Item_Obj;
    public required DroneBoxShow m_OpenUAVGift_Obj;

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

    IEnumerable<Wait> IOnShow_UAVItemInit(float addDearNum)
    {
        var page = m_UAV_Item_Obj;
        page.OpenButton.Hide();
        page.CloseButton.Hide();
        page.Node.Show();
        ShowGearProgress();
        page.Gear.Text.Value = "+" + addDearNum.ToText();
        page.Gear.Node.Show();
        yield return Wait.Seconds(1);

        page.Gear.Node.Hide();
        if (addDearNum > 0)
            QZ_AddItem_Anim.FlyHandful(Game.m_AddGear_Prefab, Node.Position, page.Box.Position, Node.Parent!);
        yield return Wait.Seconds(0.5f);

        UserData.AddGear(addDearNum);
        yield return Wait.Seconds(0.5f);

        ShowGearProgress();
        (DroneBox.IsAffordable ? page.OpenButton : page.CloseButton).Show();
    }

    void ShowGearProgress()
    {
        var page = m_UAV_Item_Obj;
        var share = UserData.GetGear().ToDouble() / StaticData.buyUAVGiftPrice;
        page.Ready.SetActive(DroneBox.IsAffordable);
        page.Progress.SetActive(!DroneBox.IsAffordable);
        page.Shade.FillAmount = 1 - (float)share;
        page.Percent.Value = Math.Round(share * 100).ToText() + "%";
    }
}
