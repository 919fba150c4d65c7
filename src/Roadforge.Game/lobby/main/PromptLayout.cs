/*
 * Builds the feature-notice screen from back to front and hands its nodes to a QZ_Prompt, whose
 * Init receives the notice's number from OnOpenFunction.
 */
namespace Roadforge.Game;

public static class PromptLayout
{
    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_Prompt");
        screen.AddDimmer();
        var card = screen.AddPanel(0, 60, 860, 760);
        var picture = OfferWindow.AddPicture(card, "drones", Theme.Gold, 80, 320);
        // The parent is taken so that the pop-in covers the whole ribbon, not only the returned
        // node.
        var title = screen.AddRibbon("txt_prompt_title", 0, 420).Node.Parent!;
        title.Add(new PopIn(1.6f));
        var info = screen.AddInset(0, -170, 748, 190);
        info.Add(new PopIn());
        screen.AddLabel("txt_prompt_continue", 0, -400, 800, 56, 38).Tinted(Theme.Pale).Node.Add(new Breathe(0.04f, 1.2f));
        // The button is made last and fills the screen, so a tap anywhere confirms.
        screen.Add(new QZ_Prompt
        {
            m_Title_Text_Obj = title,
            m_BG_Obj = card,
            m_Info_Text_Obj = info,
            m_Info_Text = info.AddText("txt_prompt_info", 0, 0, 700, 166, 42),
            m_Feature_Img = picture.Get<Image>(),
            m_Feature_Sprites = [Art.Icon("drones"), Art.Icon("sign_in"), Art.Icon("challenge")],
            m_Confirm_Btn_Obj = screen.AddButton("Confirm_Btn", null, 0, 0, Screen.Width, Screen.Height),
        });
        return screen;
    }
}
