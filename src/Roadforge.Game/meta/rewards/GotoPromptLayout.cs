/*
 * Builds a prompt in which the mechanic, behind a counter, says something and the player cancels
 * or goes on. QZ_Gain_2 receives the parts, while the close button is wired here.
 */
namespace Roadforge.Game;

public static class GotoPromptLayout
{
    /// <summary>
    /// The counter spans y = -445 to -195. The two lower buttons are placed on it by their own
    /// numbers, so they must be moved along with it.
    /// </summary>
    const float CounterY = -320, CounterHeight = 250;

    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_Gain_2");
        screen.AddStage();
        var dialogue = screen.AddChild("Dialogue");
        dialogue.AddRays(Theme.Cyan, 0, 0, 1500);
        var bubble = dialogue.AddImage(Art.Ui("bubble"), 0, 410, 900, 280, "Bubble").Node.Springing();
        bubble.AddImage(Art.Ui("bubble_tail"), 0, -146, 56, 48);
        var speaker = dialogue.AddIcon("mechanic", 0, 10, 460).Node.Springing();

        // She stands behind the panel as behind a counter.
        var counter = dialogue.AddPanel(0, CounterY, Kit.WindowWidth, CounterHeight);
        var close = counter.AddButton("Close_Btn", Art.Ui("close"), Kit.WindowWidth / 2 - 30, CounterHeight / 2 - 24, 104, 104);
        // The text is a child of the screen, not of the bubble, so hiding or moving the dialogue
        // leaves it behind; its place repeats the bubble's by hand.
        var info = screen.AddText("Info_Text", 0, 416, 800, 210, 54).Tinted(Theme.Ink);
        info.Outline = null;

        var prompt = screen.Add(new QZ_Gain_2
        {
            m_Dialogue_Obj = dialogue,
            m_Bubble_Obj = bubble,
            m_Speaker_Obj = speaker,
            m_Info_Text_Obj = info,
            m_Cancel_Btn_Obj = screen.AddTextButton("Cancel_Btn", ButtonStyle.Red, "txt_gain_cancel", -220, -318, 400),
            m_Goto_Btn_Obj = screen.AddTextButton("Goto_Btn", ButtonStyle.Gold, "txt_gain_goto", 220, -318, 400),
        });
        close.OnClick(prompt.OnClick_Close_Btn);
        return prompt.Node;
    }
}
