/*
 * Builds the window of the first-recharge gift: the showpiece, a line of reward cards, the
 * advert-free perk and the buy button. QZ_FirstFlush receives the reward line, the two buttons and
 * a hidden shield. The reward cards come from a template whose pictures and texts are left empty
 * here.
 */
namespace Roadforge.Game;

public static class FirstGiftLayout
{
    /// <summary>What the first-recharge gift costs. No table holds it.</summary>
    const string Price = "1.99";

    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_FirstFlush");
        var (panel, _, close) = screen.AddWindow("txt_firstflush_title", height: 1440);
        // Moved to the first sibling place so that the rays lie behind the panel's other children.
        panel.AddRays(Theme.Violet, 0, 400, 680).SiblingIndex = 0;
        panel.AddShowpiece(Art.Icon("first_gift"), 0, 410, 330);
        panel.AddLabel("txt_firstflush_info", 0, 170, 840, 110, 46).Gilded();

        // The width has room for three cards: 3 * 276 + 2 * 14 = 856 of 860.
        var rewards = panel.AddLine("Rewards", 0, -80, 860, 340, 14);
        new Template("FirstFlush_Item", BuildReward).Instantiate(rewards);
        var perk = panel.AddInset(0, -345, 854, 140);
        perk.AddIcon("no_adverts", -340, 0, 108);
        perk.AddLabel("txt_firstflush_no_adverts", 64, 0, 660, 104, 40).Aligned(Align.Left);

        // The button covers this note whenever it is there.
        panel.AddLabel("txt_firstflush_closed", 0, -550, 560, 100, 38).Tinted(Theme.Pale);
        // Must be added after the note above to cover it. The button is 700 by 140 around -556,
        // reaching from -626 to -486, while the note is 560 wide and reaches from -600 to -500.
        var draw = AddBuyButton(panel.AddPurchaseOnly());
        screen.Add(new QZ_FirstFlush
        {
            m_Gold_List = rewards,
            m_Draw_Btn = draw,
            m_Retrun_Btn = close,
            m_Panel_Obj = screen.AddShield().Hidden(),
        });
        return screen;
    }

    /// <summary>The call and the price, side by side, as on every button that takes money.</summary>
    static Node AddBuyButton(Node purchase)
    {
        const float Width = 700, Height = 140;
        var button = purchase.AddButton("Draw_Btn", Art.Button(ButtonStyle.Green), 0, -556, Width, Height);
        // The label and the price are children of a line, which sets them side by side; their own
        // x of 0 is therefore the same.
        var line = button.AddLine("Face", 0, Kit.FaceY, Width, Height, 16);
        line.AddLabel("txt_firstflush_buy", 0, 0, 420, 100, 50);
        var price = line.AddImage(Art.Ui("pill"), 0, 0, 196, 84, "Price").Node;
        price.AddPriceLabel("txt_shop_price", Price, 0, 0, 170, 64, 44).Gilded();
        return button;
    }

    /// <summary>
    /// Run by the template on a card's node. The item takes its parts by position: the icon, then
    /// the amount, then the name, and the two texts are easily swapped unnoticed.
    /// </summary>
    static void BuildReward(Node card)
    {
        card.AsCard(276, 340).Sprite = Art.Ui("row_lit");
        card.AddGlow(Theme.Gold.WithAlpha(0.5f), 0, 64, 260);
        card.Add(new QZ_FirstFlush_Item(card.AddImage(null, 0, 64, 160, 160, "Icon"),
            card.AddText("Amount_Text", 0, -44, 236, 60, 52).Gilded(), card.AddText("Name_Text", 0, -108, 236, 68, 30)));
    }
}
