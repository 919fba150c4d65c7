namespace Roadforge.Game;

/// <summary>The upgrade screen: a row for each line of the upgrade table.</summary>
public sealed class QZ_Upgrade : QZ_UIParent
{
    public static QZ_Upgrade instance = null!;

    public required Node m_UpgradeList_Tra;
    public required Node m_Retrun_Btn_Obj;
    public required Readout m_Gold_Text;
    public required Readout m_Jewel_Text;
    public required Color m_MaxLevel_Color;

    /// <summary>The screen needs no arguments: it sets itself up whenever it is shown.</summary>
    public void Init() { }

    public void OnClick_Retrun_Btn()
    {
        QZ_UIManager.CloseUI(Node);
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_CloseUpgradeVar);
    }

    protected override void Created()
    {
        instance = this;
        m_Retrun_Btn_Obj.OnClick(OnClick_Retrun_Btn);
    }

    protected override void Enabled()
    {
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_OpenUpgradeVar);
        ShowBalances();
        m_UpgradeList_Tra.FillRows<QZ_Upgrade_Item>(QZ_Config.upgrade.upgrades.Length, (row, i) =>
        {
            row.Init(i);

            // Drones are improved one by one on their own screen.
            row.Node.SetActive((UpgradeLine)i is not (UpgradeLine.DroneAttack or UpgradeLine.DroneCrit));
        });
    }

    protected override void Step() => ShowBalances();

    void ShowBalances()
    {
        m_Gold_Text.Show(UserData.Gold);
        m_Jewel_Text.Show(UserData.Jewel);
    }
}
