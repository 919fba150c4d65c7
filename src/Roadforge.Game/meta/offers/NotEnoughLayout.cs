/*
 * Builds the offer shown when something runs short: the mechanic's sales talk, with the goods and
 * buttons placed in the panel that AddSalesTalk leaves empty. QZ_PromptFreeBuy gets the parts,
 * fills them and wires the buttons.
 */
namespace Roadforge.Game;

public static class NotEnoughLayout
{
    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_PromptFreeBuy");
        var talk = screen.AddSalesTalk("Speech_Text");
        screen.AddBalanceBar();
        var panel = talk.m_Item_Obj;
        panel.AddRays(Theme.Gold, 0, 150, 720);
        // The three buttons share one place, so just one may be visible at a time;
        // QZ_PromptFreeBuy switches them whenever it sets up an offer.
        screen.Add(new QZ_PromptFreeBuy
        {
            talk = talk,
            m_Good_Obj = panel.AddShowpiece(null, 0, 160, 330),
            m_FreeTag_Obj = panel.AddSaleLabel("txt_shop_free_tag", -270, 330, 250, tilt: 14),
            m_Num_obj = panel.AddText("Num_Text", 0, -100, 760, 130, 112).Gilded(),
            m_FreeDraw_Btn = panel.AddAdvertButton("FreeDraw_Btn", "txt_offer_take", 0, -290, 560, 140),
            m_JewelDraw_Btn = panel.AddPriceButton("JewelDraw_Btn", "jewel", 0, -290, 560, 140),
            m_Confirm_Btn =
                panel.AddTextButton("Confirm_Btn", ButtonStyle.Gold, "txt_announ_confirm", 0, -290, 560, 140).Hidden(),
            m_Panel_Obj = screen.AddShield().Hidden(),
        });
        return screen;
    }
}
