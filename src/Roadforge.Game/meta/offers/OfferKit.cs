namespace Roadforge.Game;

/// <summary>The widgets that shops and offers make their goods tempting with.</summary>
static class OfferKit
{
    /// <summary>A red sale tag, whose child 0 is its text.</summary>
    public static Text AddSaleTag(this Node parent, string name, float x, float y, float width, float tilt = 0) =>
        AddTagPlate(parent, x, y, width, tilt).AddText(name, 0, 3, width - 30, 48, 38);

    /// <summary>A red sale tag with a fixed text.</summary>
    public static Node AddSaleLabel(this Node parent, string key, float x, float y, float width, float tilt = 0) =>
        AddTagPlate(parent, x, y, width, tilt).AddLabel(key, 0, 3, width - 30, 48, 38).Node.Parent!;

    /// <summary>A picture that sways gently among twinkling stars.</summary>
    public static Image AddShowpiece(this Node parent, Sprite? sprite, float x, float y, float size)
    {
        var picture = parent.AddImage(sprite, x, y, size, size, "Showpiece");
        picture.Node.Add(new Breathe(0.025f, 2.4f));
        foreach (var (dx, dy, share, period) in ((float, float, float, float)[])
            [(-0.5f, 0.3f, 0.16f, 1.3f), (0.48f, 0.42f, 0.12f, 1.7f), (0.54f, -0.22f, 0.14f, 2.1f)])
        {
            picture.Node.AddImage(Art.Ui("sparkle"), dx * size, dy * size, share * size, share * size, "Sparkle").Node
                .Add(new Breathe(0.5f, period));
        }
        return picture;
    }

    /// <summary>A dimmer, the mechanic with her bubble and, below, a panel that is left empty for her goods.</summary>
    public static SalesTalk AddSalesTalk(this Node screen, string textKey)
    {
        screen.AddDimmer();
        var dialogue = screen.AddChild("Dialogue", 0, 450);
        var person = dialogue.AddIcon("mechanic", -300, -10, 400).Node;
        person.Add(new PopIn(from: 0.3f));
        var bubble = dialogue.AddImage(Art.Ui("bubble"), 190, 60, 560, 290, "Bubble").Node;
        bubble.AddImage(Art.Ui("bubble_tail"), -288, -30, 56, 48, "Tail").Node.LocalRotation = -90;
        bubble.Add(new PopIn(from: 0.3f));
        var speech = dialogue.AddText(textKey, 190, 66, 490, 230, 44).Tinted(Theme.Ink);
        speech.Outline = null;

        var panel = screen.AddPanel(0, -180, Kit.WindowWidth, 900);
        return new()
        {
            m_Dialogue_Obj = dialogue,
            m_Person_Img_Obj = person,
            m_Dialogue_BG_Obj = bubble,
            m_Dialogue_Info_Text = speech,
            m_Item_Obj = panel,
            m_Return_Btn_Obj = panel.AddButton("Close_Btn", Art.Ui("close"), 450, 426, 104, 104),
        };
    }

    /// <summary>The counters lie exactly over the lobby's.</summary>
    public static BalanceBar AddBalanceBar(this Node screen)
    {
        var bar = screen.AddChild("Balances", 0, Theme.TopBarY);
        return bar.Add(new BalanceBar(bar.AddCounter("Gold", "gold", -68, 0, 310), bar.AddCounter("Jewel", "jewel", 258, 0, 270)));
    }

    /// <summary>A holder that the lobby hides while purchases are off, so that code may show and hide what is inside.</summary>
    public static Node AddPurchaseOnly(this Node parent, float x = 0, float y = 0) =>
        parent.AddChild("PurchaseOnly", x, y).Add(new PurchaseOnly()).Node;

    /// <summary>Fills a text with the language text that is named like its node, "%n" standing for a value.</summary>
    public static void Fill(this Text text, string value) =>
        text.Value = QZ_Config.GetLines(text.Node.Name).Replace("%n", value.TrimEnd());

    static Node AddTagPlate(Node parent, float x, float y, float width, float tilt)
    {
        var plate = parent.AddImage(Art.Ui("tag"), x, y, width, 72, "Tag").Node;
        plate.LocalRotation = tilt;
        return plate;
    }
}
