/*
 * Builds the rating window from a picture, stars, a reward inset and two buttons, and hands the
 * buttons to a QZ_Rate, which wires them.
 */
namespace Roadforge.Game;

public static class RateLayout
{
    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_Rate");
        var window = screen.AddWindow("txt_rate_title", 1040, 880, 60);
        var panel = window.Panel;
        OfferWindow.AddPicture(panel, "rate", Theme.Gold, 250);
        // Five stars in an arc: the middle one is upright at y 26, the outer ones sit at x -248
        // and 248, y 74, turned by -18 and 18.
        for (var i = -2; i <= 2; i++)
            panel.AddIcon("star", i * 124, 26 + i * i * 12, 116).Node.LocalRotation = i * 9;

        var reward = panel.AddInset(0, -176, 768, 220);
        reward.AddIcon("gift_big", -262, 0, 200);
        reward.AddLabel("txt_rate_info", 106, 0, 500, 190, 38);
        screen.Add(new QZ_Rate
        {
            m_Retrun_Btn_Obj = window.Close,
            m_Evaluate_Btn_Obj = panel.AddTextButton("Evaluate_Btn", ButtonStyle.Gold, "txt_rate_button", 0, -396, 520),
        });
        return screen;
    }
}
