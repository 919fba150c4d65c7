/*
 * Builds the speed-up window and gives its parts to a QZ_SteepUp. The bar has two layers: dark
 * cells that stay, and bright segments that QZ_SteepUp switches on and off over them. The free and
 * jewel buttons are wired by QZ_SteepUp, the close button here.
 */
namespace Roadforge.Game;

public static class SpeedUpLayout
{
    const int Segments = 10;
    const float SegmentPitch = 74;

    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_SteepUp");
        var offer = OfferWindow.Add(screen, "txt_speed_up_title", "speed_up", Theme.Cyan, 1100);
        var panel = offer.Panel;
        offer.Picture.AddIcon("gold", 140, -84, 120).Node.AddText("Factor", 112, -10, 130, 90, 76).Gilded().Value = "x2";

        var trough = panel.AddInset(0, -72, 768, 96);
        // QZ_SteepUp divides the maximum time by this node's child count, so nothing but segments
        // may go in it.
        var segments = trough.AddChild("Segments");
        for (var i = 0; i < Segments; i++)
        {
            // Centres the row: ten cells run from -4.5 * 74 = -333 to 333. Dividing by 2 instead
            // of 2f would shift it by half a pitch.
            var x = (i - (Segments - 1) / 2f) * SegmentPitch;
            trough.AddImage(Art.Ui("speed_cell"), x, 0, 72, 68).Tinted(Theme.Ink.WithAlpha(0.7f));
            segments.AddImage(Art.Ui("speed_cell"), x, 0, 72, 68, "Segment");
        }
        // Made before the dark cells, the segments would otherwise lie beneath them.
        segments.MoveToFront();
        var added = trough.AddChild("Added").Hidden();
        added.AddGlow(Theme.Cyan.WithAlpha(0.9f), 0, 0, 360);
        added.AddSparkles(0, 0, 300);
        added.Add(new PopIn(from: 0.3f, seconds: 0.3f));
        added.Add(new QZ_AnimSelfMotionDestroy_2 { destroyTime = 0.6f });

        var time = panel.AddAmount(Art.Icon("clock"), 0, 36, 500, 96).Text;
        var speedUp = screen.Add(new QZ_SteepUp
        {
            m_Show_Time_List_1 = segments,
            m_SteedUp_Time_Text = new(time, NumberForms.MinutesOrHours),
            m_SteedUp_Info = panel.AddText("txt_speed_up_info", 0, -238, 760, 170, 38),
            m_FreeSteedUp_Btn = offer.Free,
            m_JewelSteedUp_Btn = offer.Jewels,
            m_AddTime_Obj = added,
        });
        offer.Close.OnClick(speedUp.OnClick_Retrun_Btn);
        return screen;
    }
}
