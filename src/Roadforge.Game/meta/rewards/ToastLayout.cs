/*
 * Builds the toast's nodes and hands them to a QZ_Gain_3, making the whole bubble a button that
 * closes the toast early.
 */
namespace Roadforge.Game;

public static class ToastLayout
{
    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_Gain_3");
        var bubble = screen.AddButton("Toast_Btn", Art.Ui("panel"), 0, 240, 1000, 220);
        // QZ_Gain_3.Init replays this entrance by hiding and showing the bubble.
        bubble.Add(new PopIn());
        bubble.AddIcon("mechanic", -350, 22, 200);
        var toast = new QZ_Gain_3 { m_Bubble_Obj = bubble, m_Info_Text = bubble.AddText("Info_Text", 95, 4, 670, 140, 46) };
        bubble.OnClick(toast.OnClick_Confirm_Btn);
        return screen.Add(toast).Node;
    }
}
