namespace Roadforge.Game;

public static class GoldBarLayout
{
    /// <summary>A hidden gold bar whose counters lie where the lobby's do.</summary>
    public static Node Build(Node parent)
    {
        var bar = parent.AddScreen("QZ_UIGold");
        var (gold, jewel) = AddCounters(bar);
        bar.Add(new QZ_UIGold
        {
            m_Gold_Obj = gold.Node,
            m_Gold_Text = gold.Text,
            m_Jewel_Obj = jewel.Node,
            m_Jewel_Text = jewel.Text,
        });
        return bar;
    }

    /// <summary>The lobby's two counters. On a screen above it they cover the dimmed ones exactly.</summary>
    public static (Amount Gold, Amount Jewel) AddCounters(Node screen) => (
        screen.AddCounter("Gold", "gold", -68, Theme.TopBarY, 310), screen.AddCounter("Jewel", "jewel", 258, Theme.TopBarY, 270));
}
