namespace Roadforge.Game;

/// <summary>Gold and jewel counters that follow the stored balances, for a screen that dims the lobby's.</summary>
public sealed class BalanceBar(Amount gold, Amount jewel) : Component
{
    readonly Readout m_Gold_Text = Readout.Amount(gold.Text);
    readonly Readout m_Jewel_Text = Readout.Amount(jewel.Text);

    public Node m_Jewel_Obj => jewel.Node;

    public void Refresh()
    {
        m_Gold_Text.Show(UserData.Gold);
        m_Jewel_Text.Show(UserData.Jewel);
    }

    public void PulseGold() => QZ_Game.instance.CounterPulse.Instantiate(gold.Node).LocalPosition = gold.Icon.Node.LocalPosition;

    protected override void Enabled() => Refresh();

    protected override void Step() => Refresh();
}
