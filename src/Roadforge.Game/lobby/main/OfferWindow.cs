namespace Roadforge.Game;

/// <summary>A window that sells one thing, shown large, for an advert or for jewels.</summary>
public sealed record OfferWindow(Node Panel, Node Picture, Node Close, Node Free, PriceButton Jewels)
{
    /// <summary>The picture takes the top 480 of the window and the buttons the bottom 200.</summary>
    public static OfferWindow Add(Node screen, string titleKey, string icon, Color glow, float height)
    {
        var window = screen.AddWindow(titleKey, height, 880, 60);
        screen.AddBalanceBar();
        var buttonY = 124 - height / 2;
        var picture = AddPicture(window.Panel, icon, glow, height / 2 - 290);
        var buttons = window.Panel.AddLine("Buttons", 0, buttonY, 800, Kit.ButtonHeight, 28);
        return new(window.Panel, picture, window.Close,
            buttons.AddAdvertButton("Free_Btn", "txt_lobby_free", 0, 0, 370),
            buttons.AddPriceButton("Jewel_Btn", "jewel", 0, 0, 370));
    }

    /// <summary>A big icon in rays and sparkles.</summary>
    public static Node AddPicture(Node panel, string icon, Color glow, float y, float size = 270)
    {
        panel.AddRays(glow, 0, y, 560).SiblingIndex = 0;
        var picture = panel.AddIcon(icon, 0, y, size).Node;
        picture.Add(new Breathe(0.035f, 1.8f));
        panel.AddSparkles(0, y, 210);
        return picture;
    }
}
