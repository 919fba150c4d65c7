namespace Roadforge.Game;

/// <summary>A button that shows what it costs.</summary>
public sealed record PriceButton(Node Node, Image Icon, Text Price);

/// <summary>A square button of the lobby. Child 0 is its red dot.</summary>
public sealed record TileButton(Node Node, Node RedDot, Image Icon, Text Caption);

public static partial class Kit
{
    /// <summary>A button's face lies this far above its middle, because of its bottom lip.</summary>
    public const float FaceY = 6;

    public const float ButtonHeight = 124;

    public static Node OnClick(this Node button, Action handler)
    {
        button.Get<Button>().Clicked += handler;
        return button;
    }

    /// <summary>A button with any picture, or with none for an invisible one.</summary>
    public static Node AddButton(this Node parent, string name, Sprite? sprite, float x, float y, float width, float height) =>
        parent.AddImage(sprite, x, y, width, height, name).Node.Add(new Button()).Node;

    public static Node AddTextButton(this Node parent, string name, ButtonStyle style, string key, float x, float y,
        float width, float height = ButtonHeight)
    {
        var button = parent.AddButton(name, Art.Button(style), x, y, width, height);
        button.AddLabel(key, 0, FaceY, width - 44, height - 34, CaptionSize(height));
        return button;
    }

    /// <summary>A button with an icon before its label.</summary>
    public static Node AddIconButton(this Node parent, string name, ButtonStyle style, string icon, string key, float x, float y,
        float width, float height = ButtonHeight)
    {
        var button = parent.AddButton(name, Art.Button(style), x, y, width, height);
        var line = button.AddLine("Face", 0, FaceY, width, height, 10);
        var iconSize = height * 0.52f;
        line.AddIcon(icon, 0, 0, iconSize);
        line.AddLabel(key, 0, 0, width - iconSize - 58, height - 34, CaptionSize(height));
        return button;
    }

    /// <summary>The blue button with the play symbol that every rewarded advert uses.</summary>
    public static Node AddAdvertButton(this Node parent, string name, string key, float x, float y, float width,
        float height = ButtonHeight) =>
        parent.AddIconButton(name, ButtonStyle.Blue, "advert", key, x, y, width, height);

    public static PriceButton AddPriceButton(this Node parent, string name, string currencyIcon, float x, float y, float width,
        float height = ButtonHeight)
    {
        var button = parent.AddButton(name, Art.Button(ButtonStyle.Green), x, y, width, height);
        var price = button.AddAmount(Art.Icon(currencyIcon), 0, FaceY, width - 36, height * 0.52f);
        return new(button, price.Icon, price.Text);
    }

    public static TileButton AddTileButton(this Node parent, string name, string icon, string key, float x, float y)
    {
        var button = parent.AddButton(name, null, x, y, 128, 128);
        var dot = button.AddRedDot();
        // The dot is child 0 and yet must lie on top, so the rest is drawn behind the button's own, empty, picture.
        var face = button.AddImage(Art.Ui("tile"), 0, 0, 128, 128, "Face").Node;
        face.DrawsBehindParent = true;
        return new(button, dot, face.AddIcon(icon, 0, 14, 100), face.AddLabel(key, 0, -54, 156, 34, 28));
    }

    /// <summary>The green plus at the right end of a counter; a tap anywhere on the counter counts.</summary>
    public static Node AddPlus(this Amount counter)
    {
        counter.Node.AddImage(Art.Ui("plus"), counter.Node.Size.X / 2 - 36, 0, 64, 64);
        return counter.Node.AddButton(counter.Node.Name + "_Plus_Btn", null, 0, 0, counter.Node.Size.X, 100);
    }

    /// <summary>A row of equal tabs, named by their label keys followed by "_Btn".</summary>
    public static TabBar AddTabs(this Node parent, float x, float y, float width, params string[] keys)
    {
        var bar = parent.AddChild("Tabs", x, y, width, 104);
        var pitch = width / keys.Length;
        for (var i = 0; i < keys.Length; i++)
        {
            bar.AddButton(keys[i] + "_Btn", Art.Ui("tab_off"), (i + 0.5f) * pitch - width / 2, 0, pitch - 10, 104)
                .AddLabel(keys[i], 0, 2, pitch - 50, 76, 40);
        }
        return bar.Add(new TabBar());
    }

    static float CaptionSize(float buttonHeight) => MathF.Round(buttonHeight * 0.38f);
}
