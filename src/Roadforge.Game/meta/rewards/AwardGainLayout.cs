/*
 * Builds the window that shows a reward just gained and, below it, a second one that can still be
 * taken. Icons and texts start empty, and the finished parts go to QZ_AwardGain, whose node is
 * returned.
 */
namespace Roadforge.Game;

public static class AwardGainLayout
{
    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_AwardGain");
        var (panel, _, close) = screen.AddBackdropWindow("txt_awardgain_title", height: 1240, y: 60);
        panel.AddRays(Theme.Gold, 0, 290, 760);
        panel.AddSparkles(0, 290, 240);
        var icon = panel.AddImage(null, 0, 300, 280, 280, "AwardItem_Img");
        icon.Node.Springing();
        var info = panel.AddText("AwardItem_Text", 0, 56, 840, 100, 70).Gilded();

        // The second award hangs on a node of its own, so it can be shown or hidden as a whole.
        // Positions inside it count from that node: y = 40 there is -250 in the panel.
        var other = panel.AddChild("OtherAward", 0, -290);
        other.AddImage(Art.Ui("row_lit"), 0, 0, 840, 520);
        other.AddLabel("txt_awardgain_other", 0, 192, 740, 70, 50).Tinted(Theme.Gold);
        other.AddGlow(Theme.Cyan.WithAlpha(0.6f), -230, 40, 380);
        var otherIcon = other.AddImage(null, -230, 40, 200, 200, "OtherAward_Img");
        otherIcon.Node.Add(new Breathe(0.05f, 1.4f));
        // The confetti belongs to the screen, not the panel: 360 is the panel's 60 plus the icon's
        // 300.
        screen.AddConfetti(0, 360);

        // Draw_Btn and FreeDraw_Btn share one place and width, so they would cover each other if
        // both were visible.
        return screen.Add(new QZ_AwardGain
        {
            m_AwardItem_Image_Obj = icon,
            m_AwardItem_Info_Text = info,
            m_OtherAward_Obj = other,
            m_OtherAward_Img_Obj = otherIcon,
            m_OtherAward_Info_Text = other.AddText("OtherAward_Text", 130, 40, 480, 180, 62),
            m_Draw_Btn = other.AddIconButton("Draw_Btn", ButtonStyle.Green, "vip", "txt_awardgain_take", 0, -155, 520),
            m_FreeDraw_Btn = other.AddAdvertButton("FreeDraw_Btn", "txt_awardgain_take", 0, -155, 520),
            m_Retrun_Btn = close,
        }).Node;
    }
}
