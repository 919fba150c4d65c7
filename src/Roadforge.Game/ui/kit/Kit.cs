namespace Roadforge.Game;

/// <summary>An icon with a text beside it.</summary>
public sealed record Amount(Node Node, Image Icon, Text Text);

/// <summary>The themed widgets that every layout is made of. Each adds itself to a parent, centred on (x, y).</summary>
public static partial class Kit
{
    public static Image AddImage(this Node parent, Sprite? sprite, float x, float y, float width, float height,
        string name = "Image") =>
        parent.AddChild(name, x, y, width, height).Add(new Image(sprite));

    public static Image AddIcon(this Node parent, string icon, float x, float y, float size) =>
        parent.AddImage(Art.Icon(icon), x, y, size, size, icon);

    /// <summary>A rectangle of one colour.</summary>
    public static Image AddBlock(this Node parent, Color color, float x, float y, float width, float height,
        string name = "Block") =>
        parent.AddChild(name, x, y, width, height).Add(new Image(Art.Ui("white")) { Color = color, Stretches = true });

    /// <summary>A text that code fills. Make it more than 2.2 font sizes high to allow a second line.</summary>
    public static Text AddText(this Node parent, string name, float x, float y, float width, float height, float size) =>
        parent.AddChild(name, x, y, width, height).Add(new Text { FontSize = size, Outline = Theme.Ink });

    /// <summary>A fixed text that follows the language; its node is named by its key.</summary>
    public static Text AddLabel(this Node parent, string key, float x, float y, float width, float height, float size)
    {
        var text = parent.AddText(key, x, y, width, height, size);
        text.Value = key;
        text.Node.Add(new TextNode());
        return text;
    }

    /// <summary>A fixed price in dollars, such as "4.99", that follows the language like a label.</summary>
    public static Text AddPriceLabel(this Node parent, string key, string price, float x, float y, float width,
        float height, float size)
    {
        var text = parent.AddText(key, x, y, width, height, size);
        text.Node.Add(new PriceLabel(price));
        return text;
    }

    /// <summary>Fills a text with the language text that is named like its node, "%n" standing for a value.</summary>
    public static void Fill(this Text text, string value) =>
        text.Value = QZ_Config.GetLines(text.Node.Name).Replace("%n", value.TrimEnd());

    /// <summary>
    /// Fills a text with a price in dollars, such as "4.99", written as its language writes prices: in the language
    /// text that is named like the node, "%n" stands for the whole dollars and "%m" for the cents.
    /// </summary>
    public static void FillPrice(this Text text, string price)
    {
        var (dollars, cents) = price.Trim().Split('.') is [var whole, var fraction] ? (whole, fraction) : (price.Trim(), "00");
        text.Value = QZ_Config.GetLines(text.Node.Name).Replace("%n", dollars).Replace("%m", cents);
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static Text Aligned(this Text text, Vector2 alignment)
    {
        text.Alignment = alignment;
        return text;
    }

    /// <summary>Shades a headline or a big number from pale yellow down to orange.</summary>
    public static Text Gilded(this Text text)
    {
        text.Node.Add(new UICustomTextGradient { topColor = Color.Hex(0xfffbd0), bottomColor = Color.Hex(0xffa516) });
        return text;
    }

    public static Node Hidden(this Node node)
    {
        node.Hide();
        return node;
    }

    /// <summary>An empty node whose children stand side by side, centred as a group.</summary>
    public static Node AddLine(this Node parent, string name, float x, float y, float width, float height, float spacing)
    {
        var line = parent.AddChild(name, x, y, width, height);
        line.Add(new LineLayout { IsHorizontal = true, Justify = 0.5f, Spacing = spacing });
        return line;
    }

    /// <summary>An icon and a number that stay centred together whatever the number's length.</summary>
    public static Amount AddAmount(this Node parent, Sprite? icon, float x, float y, float width, float height)
    {
        const float Gap = 8;
        var line = parent.AddLine("Amount", x, y, width, height, Gap);
        return new(line, line.AddImage(icon, 0, 0, height, height, "Icon"),
            line.AddText("Amount_Text", 0, 0, width - height - Gap, height, height * 0.72f));
    }

    /// <summary>A currency counter of the top bar: child 0 is its text and child 1 its icon. It leaves room for a plus.</summary>
    public static Amount AddCounter(this Node parent, string name, string icon, float x, float y, float width = 300)
    {
        var pill = parent.AddImage(Art.Ui("pill"), x, y, width, 76, name).Node;
        var text = pill.AddText("Amount_Text", 2, 0, width - 140, 56, 40);
        return new(pill, pill.AddIcon(icon, 26 - width / 2, 0, 92), text);
    }

    /// <summary>A progress bar; the slider sits on the trough's node.</summary>
    public static Slider AddBar(this Node parent, Color color, float x, float y, float width, float height = 44)
    {
        var trough = parent.AddImage(Art.Ui("bar_back"), x, y, width, height, "Bar").Node;
        return trough.Add(new Slider(trough.AddImage(Art.Ui("bar_fill"), 0, 0, width - 8, height - 8, "Fill").Tinted(color)));
    }

    /// <summary>A hidden, pulsing dot on the parent's top right corner.</summary>
    public static Node AddRedDot(this Node parent)
    {
        var corner = parent.LocalRect.Max - new Vector2(10);
        var dot = parent.AddImage(Art.Ui("red_dot"), corner.X, corner.Y, 44, 44, "RedDot").Node.Hidden();
        dot.Add(new QZ_AnimScale_2 { scaleType = QZ_AnimScale_2.ScaleType.Isloop, time = 0.45f, scale = new(1.14f) });
        return dot;
    }

    public static Image AddGlow(this Node parent, Color color, float x, float y, float size) =>
        parent.AddChild("Glow", x, y, size, size).Add(new Image(Art.Ui("glow")) { Color = color, IsAdditive = true });

    /// <summary>A glow with slowly turning rays, to stand behind a reward.</summary>
    public static Node AddRays(this Node parent, Color color, float x, float y, float size)
    {
        var halo = parent.AddChild("Rays", x, y);
        halo.AddGlow(color.WithAlpha(0.5f * color.A), 0, 0, size * 0.8f);
        var rays = halo.AddImage(Art.Ui("rays"), 0, 0, size, size).Tinted(color.WithAlpha(0.6f * color.A));
        rays.IsAdditive = true;
        rays.Node.Add(new Spin(-18));
        return halo;
    }
}

/// <summary>Keeps a fixed price written as the current language writes prices.</summary>
public sealed class PriceLabel(string price) : Component
{
    protected override void Enabled() => Node.Get<Text>().FillPrice(price);
}
