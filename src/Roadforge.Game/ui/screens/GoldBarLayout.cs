namespace Roadforge.Game;

public static class GoldBarLayout
{
    /// <summary>A hidden gold bar whose counters lie where the lobby's do.</summary>
    public static Node Build(Node parent)
    {
        var bar = parent.AddScreen("QZ_UIGold");
        var gold = bar.AddCounter("Gold", "gold", 0, Theme.TopBarY);
        var jewel = bar.AddCounter("Jewel", "jewel", 350, Theme.TopBarY);
        bar.Add(new QZ_UIGold
        {
            m_Gold_Obj = gold.Node,
            m_Gold_Text = gold.Text,
            m_Jewel_Obj = jewel.Node,
            m_Jewel_Text = jewel.Text,
        });
        return bar;
    }
}
