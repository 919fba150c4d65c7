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
        picture.Node.AddSparkles(0, 0, size * 0.6f);
        return picture;
    }

    /// <summary>Rays that end at the rim of their card.</summary>
    public static void AddCardRays(this Node card, Color color, float x, float y, float size)
    {
        const float Rim = 16;
        var face = card.AddChild("Face", 0, 2, card.Size.X - 2 * Rim, card.Size.Y - 2 * Rim - 4);
        face.ClipsChildren = true;
        face.AddRays(color, x, y, size);
    }

    /// <summary>A speech bubble whose speaker stands to its left.</summary>
    public static Node AddBubble(this Node parent, float x, float y, float width, float height)
    {
        var bubble = parent.AddImage(Art.Ui("bubble"), x, y, width, height, "Bubble").Node;
        bubble.AddImage(Art.Ui("bubble_tail"), -width / 2 - 10, -20, 56, 48, "Tail").Node.LocalRotation = -90;
        return bubble;
    }

    /// <summary>The words in a bubble that has the same parent.</summary>
    public static Text AddSpeech(this Node parent, Node bubble, string name)
    {
        var (place, room) = (bubble.LocalPosition, bubble.Size - new Vector2(70, 56));
        var speech = parent.AddText(name, place.X, place.Y + 6, room.X, room.Y, 44).Tinted(Theme.Ink);
        speech.Outline = null;
        return speech;
    }

    /// <summary>The two ways to pay, side by side; either alone stands in the middle.</summary>
    public static (Node Advert, PriceButton Jewels) AddAdvertOrJewels(this Node panel, string advertName, string jewelName,
        float y)
    {
        var line = panel.AddLine("Buttons", 0, y, 860, 140, 24);
        return (line.AddAdvertButton(advertName, "txt_offer_take", 0, 0, 490, 140),
            line.AddPriceButton(jewelName, "jewel", 0, 0, 320, 140));
    }

    /// <summary>A dimmer, the mechanic with her bubble and, below, a panel that is left empty for her goods.</summary>
    public static SalesTalk AddSalesTalk(this Node screen, string textKey)
    {
        screen.AddDimmer();
        var dialogue = screen.AddChild("Dialogue", 0, 450);
        var person = dialogue.AddIcon("mechanic", -300, -10, 400).Node.Springing();
        var bubble = dialogue.AddBubble(190, 60, 560, 290).Springing();
        var speech = dialogue.AddSpeech(bubble, textKey);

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

    /// <summary>A holder that the lobby hides while purchases are off, so that code may show and hide what is inside.</summary>
    public static Node AddPurchaseOnly(this Node parent, float x = 0, float y = 0) =>
        parent.AddChild("PurchaseOnly", x, y).Add(new PurchaseOnly()).Node;

    static Node AddTagPlate(Node parent, float x, float y, float width, float tilt)
    {
        var plate = parent.AddImage(Art.Ui("tag"), x, y, width, 72, "Tag").Node;
        plate.LocalRotation = tilt;
        return plate;
    }
}
