/*
 * Builds the node tree of the revival offer and hands the parts that change at run time to a
 * QZ_Relive component. The component is added last because it needs the finished nodes, and only
 * then can the skip button be tied to it. The other two buttons are tied by QZ_Relive itself.
 */
namespace Roadforge.Game;

public static class ReliveLayout
{
    /// <summary>
    /// Must equal OfferSeconds in QZ_Relive, which reads digit sprites up to that number and one
    /// mark for each second.
    /// </summary>
    const int Seconds = 5;

    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_Relive");
        screen.AddDimmer();

        // Covers the level's own counter and bar, which would show beside the balances.
        screen.AddBlock(Theme.Dim.WithAlpha(1), 0, Theme.TopBarY, Screen.Width, Screen.Height - 2 * Theme.TopBarY);
        screen.AddBalanceBar();
        var panel = screen.AddPanel(0, 90, 880, 1160);
        panel.AddRibbon("txt_relive_title", 0, 558, 680);

        var dial = panel.AddChild("Dial", 0, 250);
        dial.AddRays(Theme.Red, 0, 0, 760);
        dial.AddImage(Art.Ui("podium"), 0, 0, 440, 440);
        var ring = dial.AddImage(Art.Ui("podium_ring"), 0, 0, 440, 440).Node;
        // Six sprites, 0 to 5, so that the index is the digit shown.
        var digits = Enumerable.Range(0, Seconds + 1).Select(digit => Art.Ui($"digit_{digit}")).ToArray();

        // The first mark to go is the rightmost.
        var sockets = panel.AddChild("Sockets", 0, -30);
        var marks = panel.AddChild("Marks", 0, -30);
        for (var i = 0; i < Seconds; i++)
        {
            // Integer division makes the centre 2, so x runs 224, 112, 0, -112, -224. The dim
            // sockets share these places and stay behind when a mark is hidden.
            var x = (Seconds / 2 - i) * 112;
            sockets.AddIcon("heart", x, 0, 100).Tinted(Theme.Ink.WithAlpha(0.6f));
            marks.AddIcon("heart", x, 0, 100).Node.Add(new Breathe(0.05f, 1));
        }
        panel.AddLabel("txt_relive_info", 0, -138, 760, 96, 36).Tinted(Theme.Pale);

        var free = panel.AddAdvertButton("FreeRelive_Btn", "txt_relive_free", 0, -286, 620, 140);
        var paid = panel.AddPriceButton("JewelRelive_Btn", "jewel", 0, -444, 620, 140);
        paid.Icon.Node.Parent!.AddLabel("txt_relive_buy", 0, 0, 380, 100, 53).Node.SiblingIndex = 0;
        // Starts hidden; QZ_Relive shows it once the digit has dropped to 3.
        var skip = screen.AddTextButton("Skip_Btn", ButtonStyle.Grey, "txt_relive_skip", 0, -600, 420, 110).Hidden();
        skip.Add(new PopIn());

        var offer = screen.Add(new QZ_Relive
        {
            numSprites = digits,
            m_Time_List = marks,
            m_Num_Img = dial.AddImage(digits[Seconds], 0, 0, 200, 260, "Digit"),
            m_BG_Tra = ring,
            m_Price_Text = paid.Price,
            skip_Btn = skip,
            freeRelive_Btn = free,
            jewelRelive_Btn = paid.Node,
        });
        skip.OnClick(offer.OnClickSkip_Btn);
        return screen;
    }
}
