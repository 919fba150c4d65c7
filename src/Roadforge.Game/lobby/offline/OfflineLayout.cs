/*
 * Builds the window for offline earnings and returns its screen. The plain and the doubling button
 * stand side by side, and QZ_OffLine receives them with the texts that it fills in. Nothing is
 * wired here: QZ_OffLine attaches the clicks itself.
 */
namespace Roadforge.Game;

public static class OfflineLayout
{
    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_OffLine");
        var window = screen.AddWindow("txt_offline_title", 1080, 880, 60);
        var panel = window.Panel;

        // The window is left by taking the gold.
        window.Close.Hide();
        OfferWindow.AddPicture(panel, "gold_pile_4", Theme.Gold, 240, 340);
        panel.AddLabel("txt_offline_info", 0, 30, 760, 56, 38);
        var amount = panel.AddInset(0, -82, 620, 132).AddAmount(Art.Icon("gold"), 0, 0, 580, 108).Text.Gilded();

        // The buttons and their gap take 310 + 24 + 436 = 770 of the line's 800, so widening
        // either one soon overflows it.
        var buttons = panel.AddLine("Buttons", 0, -396, 800, 160, 24);
        var take = buttons.AddTextButton("Receive_Btn", ButtonStyle.Green, "txt_offline_take", 0, 0, 310, 160);
        // Relies on the button's first child being its label.
        take[0].Get<Text>().FontSize = 50;
        var twice = buttons.AddButton("Double_Btn", Art.Button(ButtonStyle.Blue), 0, 0, 436, 160);
        twice.AddIcon("advert", -146, Kit.FaceY, 92);
        twice.AddLabel("txt_offline_double", 50, 36, 284, 54, 44);
        screen.Add(new QZ_OffLine
        {
            m_Close_Btn_Obj = take,
            m_DoubleReceive_Btn_Obj = twice,
            m_Info_Obj = panel.AddText("txt_offline_capped", 0, -228, 760, 100, 32).Tinted(Theme.Pale),
            m_Gold_Num_Text = amount,
            m_Double_Num_Text = twice.AddAmount(Art.Icon("gold"), 50, -22, 290, 56).Text.Tinted(Theme.Gold),
        });
        return screen;
    }
}
