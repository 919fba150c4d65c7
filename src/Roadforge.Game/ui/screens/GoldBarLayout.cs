namespace Roadforge.Game;

public static class GoldBarLayout
{
    const string Holder = "Balances", Bar = "QZ_UIGold";

    /// <summary>Gives a screen that dims the lobby a gold bar of its own, which therefore goes when the screen does.</summary>
    public static QZ_UIGold AddBalanceBar(this Node screen)
    {
        // An opening moves the bar among its siblings; alone in a holder it stays below the screen's own pop-ups.
        var bar = screen.AddChild(Holder).AddChild(Bar);
        var (gold, jewel) = AddCounters(bar);
        return bar.Add(new QZ_UIGold
        {
            m_Gold_Obj = gold.Node,
            m_Gold_Text = Readout.Amount(gold.Text),
            m_Jewel_Obj = jewel.Node,
            m_Jewel_Text = Readout.Amount(jewel.Text),
        });
    }

    /// <summary>The gold bar of a screen, if it has one.</summary>
    public static Node? BarOf(Node screen) => screen.Find($"{Holder}/{Bar}");

    /// <summary>The lobby's two counters. On a screen above it they cover the dimmed ones exactly.</summary>
    public static (Amount Gold, Amount Jewel) AddCounters(Node screen) => (
        screen.AddCounter("Gold", "gold", -68, Theme.TopBarY, 310), screen.AddCounter("Jewel", "jewel", 258, Theme.TopBarY, 270));
}
