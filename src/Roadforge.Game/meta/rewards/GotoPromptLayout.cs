namespace Roadforge.Game;

public static class GotoPromptLayout
{
    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_Gain_2");
        screen.AddDimmer();
        var dialogue = screen.AddChild("Dialogue");
        var bubble = dialogue.AddImage(Art.Ui("bubble"), 0, 330, 900, 320, "Bubble").Node.Springing();
        bubble.AddImage(Art.Ui("bubble_tail"), 0, -166, 56, 48);
        var info = screen.AddText("Info_Text", 0, 336, 800, 240, 54).Tinted(Theme.Ink);
        info.Outline = null;

        return screen.Add(new QZ_Gain_2
        {
            m_Dialogue_Obj = dialogue,
            m_Bubble_Obj = bubble,
            m_Speaker_Obj = dialogue.AddIcon("mechanic", 0, -70, 400).Node.Springing(),
            m_Info_Text_Obj = info,
            m_Cancel_Btn_Obj = screen.AddTextButton("Cancel_Btn", ButtonStyle.Red, "txt_gain_cancel", -220, -380, 400),
            m_Goto_Btn_Obj = screen.AddTextButton("Goto_Btn", ButtonStyle.Gold, "txt_gain_goto", 220, -380, 400),
        }).Node;
    }
}
