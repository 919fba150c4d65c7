/*
 * Builds the node tree of the no-adverts pitch: a sales talk whose item panel holds two cards with
 * a plus sign between them. Build hands the talk, both cards and the jewel label to a UI_NoADs,
 * which fills in the amount and runs the talk's animation over the cards when the panel opens.
 */
namespace Roadforge.Game;

public static class NoAdvertsLayout
{
    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("UI_NoADs");
        var talk = screen.AddSalesTalk("txt_noads_info");
        talk.m_Dialogue_Info_Text.Node.Add(new TextNode());
        var panel = talk.m_Item_Obj;
        var noAdverts = AddGood(panel, "no_adverts", -235);
        noAdverts.AddLabel("txt_noads_item", 0, -170, 340, 150, 54).Gilded();
        var jewelPile = AddGood(panel, "jewel_pile_4", 235);
        // Gets no value here, because UI_NoADs.Init writes the amount at each opening.
        var jewels = jewelPile.AddText("Jewels_Text", 0, -170, 340, 130, 104).Gilded();
        panel.AddText("Plus", 0, 20, 100, 130, 120).Gilded().Value = "+";
        return screen.Add(new UI_NoADs
        {
            talk = talk,
            m_Item_Obj_0 = noAdverts,
            m_Item_Obj_1 = jewelPile,
            m_JewelNum_Text = jewels,
        }).Node;
    }

    static Node AddGood(Node panel, string icon, float x)
    {
        var card = panel.AddChild("Item", x, -10);
        card.AsCard(390, 640).Sprite = Art.Ui("row_lit");
        card.AddCardRays(Theme.Cyan, 0, 90, 620);
        card.AddShowpiece(Art.Icon(icon), 0, 90, 270);
        return card;
    }
}
