namespace Roadforge.Game;

/// <summary>The interface's colours and shared measures.</summary>
public static class Theme
{
    /// <summary>The bottom of the canvas belongs to the banner advert; every layout leaves it free.</summary>
    public const float BannerHeight = 120;

    /// <summary>The height of the currency counters, measured like everything in a screen from the canvas's middle.</summary>
    public const float TopBarY = 890;

    public static Color Ink { get; } = Color.Hex(0x10132b);
    public static Color Gold { get; } = Color.Hex(0xffd84a);
    public static Color Green { get; } = Color.Hex(0x7dea5a);
    public static Color Cyan { get; } = Color.Hex(0x5fe6ff);
    public static Color Red { get; } = Color.Hex(0xff5a5a);
    public static Color Violet { get; } = Color.Hex(0xc08bff);

    /// <summary>Secondary text.</summary>
    public static Color Pale { get; } = Color.Hex(0xc3cbff);

    public static Color Dim { get; } = Color.Hex(0x080a1c).WithAlpha(0.82f);
}

/// <summary>Gold is the main action, green buys or claims, blue is an advert, violet special, grey unavailable.</summary>
public enum ButtonStyle
{
    Gold,
    Green,
    Blue,
    Violet,
    Red,
    Grey,
}

/// <summary>The interface's sprites by short name.</summary>
public static class Art
{
    public static Sprite Ui(string name) => Resources.Sprite("Sprites/ui/" + name);

    public static Sprite Icon(string name) => Resources.Sprite("Sprites/icons/" + name);

    public static Sprite Button(ButtonStyle style) => Ui("button_" + style.ToString().ToLowerInvariant());
}
