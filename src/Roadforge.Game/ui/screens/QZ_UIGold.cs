namespace Roadforge.Game;

/// <summary>The gold and jewel counters above the dimmer of a screen on which the player pays.</summary>
public sealed class QZ_UIGold : QZ_UIParent
{
    const double CheatAmount = 100000;

    public required Node m_Gold_Obj;
    public required Readout m_Gold_Text;
    public required Node m_Jewel_Obj;
    public required Readout m_Jewel_Text;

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
        m_Gold_Text.Show(UserData.Gold);
    }

    public void OnAddJewel(double n)
    {
        UserData.AddJewel(n);
        m_Jewel_Text.Show(UserData.Jewel);
    }

    public bool OnUseGold(int n) => UserData.SubGold(n) && ShowSpent();

    public bool OnUseJewel(int n) => UserData.SubJewel(n) && ShowSpent();

    public void OnClick_AddGold() => OnAddGold(CheatAmount);

    public void OnClick_AddJewel() => OnAddJewel(CheatAmount);

    // The bar has no power counter, so its power hooks do nothing.
    public void OnPowerInit() { }

    public void OnAddPower(int n, int type) { }

    public void IsShowRecoverPower() { }

    public bool OnUsePower(int n) => false;

    public void Refresh()
    {
        m_Gold_Text.Show(UserData.Gold);
        m_Jewel_Text.Show(UserData.Jewel);
    }

    public void Pulse() => QZ_Game.instance.PulseCounter(m_Gold_Obj);

    protected override void Enabled() => Init();

    // The board goes on earning behind the screen, and most spends pass through the lobby's wallet.
    protected override void Step() => Refresh();

    bool ShowSpent()
    {
        Refresh();
        Pulse();
        return true;
    }
}
