namespace Roadforge.Game;

/// <summary>The gold and jewel counters that a screen may show above its dimmer.</summary>
public sealed class QZ_UIGold : QZ_UIParent
{
    const double CheatAmount = 100000;

    public required Node m_Gold_Obj;
    public required Text m_Gold_Text;
    public required Node m_Jewel_Obj;
    public required Text m_Jewel_Text;

    public void Init()
    {
        OnGoldInit();
        OnJewelInit();
    }

    public void OnGoldInit()
    {
        m_Gold_Obj.Show();
        OnAddGold(0);
    }

    public void OnJewelInit()
    {
        m_Jewel_Obj.Show();
        OnAddJewel(0);
    }

    public void OnAddGold(double n)
    {
        UserData.AddGold(n);
        Pulse();
        Show(m_Gold_Text, UserData.GetGold());
    }

    public void OnAddJewel(double n)
    {
        UserData.AddJewel(n);
        Show(m_Jewel_Text, UserData.GetJewel());
    }

    public bool OnUseGold(int n) => UserData.SubGold(n) && ShowSpent(m_Gold_Text, UserData.GetGold());

    public bool OnUseJewel(int n) => UserData.SubJewel(n) && ShowSpent(m_Jewel_Text, UserData.GetJewel());

    public void OnClick_AddGold() => OnAddGold(CheatAmount);

    public void OnClick_AddJewel() => OnAddJewel(CheatAmount);

    // The bar has no power counter, so its power hooks do nothing.
    public void OnPowerInit() { }

    public void OnAddPower(int n, int type) { }

    public void IsShowRecoverPower() { }

    public bool OnUsePower(int n) => false;

    protected override void Enabled() => Init();

    static void Show(Text counter, string balance)
    {
        if (counter.Node.IsActiveInHierarchy)
            counter.Value = QZ_Config.OnNumConversions(balance, StaticData.decimalPart);
    }

    bool ShowSpent(Text counter, string balance)
    {
        Show(counter, balance);
        Pulse();
        return true;
    }

    void Pulse() => QZ_Game.instance.PulseCounter(m_Gold_Obj);
}
