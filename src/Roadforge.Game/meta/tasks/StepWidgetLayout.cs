/*
 * Builds the two kinds of step badge on a goal row: BuildAward for the equipment a step gives,
 * BuildNumber for its icon and number. Each puts its widget on the button's own node, because
 * StepWidget looks for the Button there. Sprites and step texts come later, from the widget's
 * Init.
 */
namespace Roadforge.Game;

public static class StepWidgetLayout
{
    const float Size = 110;

    static Color Shade => Theme.Ink.WithAlpha(0.65f);

    public static QZ_TargetAward_Btn BuildAward(Node row, float x, float y)
    {
        var badge = row.AddButton("TargetAward_Btn", null, x, y, Size, Size);
        // The three prompts share one place. Init shows one of them: the step text before the step
        // is reached, then the claim prompt, then the claimed one.
        return badge.Add(new QZ_TargetAward_Btn
        {
            m_Parent_Obj = row,
            m_BG_Obj = badge.AddRays(Theme.Gold, 0, 0, 2 * Size),
            m_Award_Img_Obj = badge.AddImage(null, 0, 0, Size, Size, "Award"),
            m_Shade_Img_Obj = badge.AddImage(null, 0, 0, Size, Size, "Shade").Tinted(Shade),
            m_Prompt_Text_1_Obj = badge.AddLabel("txt_tasks_claimed", 0, -Size / 2, 2 * Size, 40, 28).Node,
            m_Prompt_Text_2_Obj = badge.AddText("Step_Text", 0, -Size / 2, 2 * Size, 40, 28),
            m_Prompt_Text_3_Obj = badge.AddLabel("txt_tasks_claim", 0, -Size / 2, 2 * Size, 40, 28).Node,
        });
    }

    public static QZ_TargetNum_Item BuildNumber(Node row, float x, float y)
    {
        var badge = row.AddButton("TargetNum_Btn", null, x, y, Size, Size);
        var glow = badge.AddRays(Theme.Gold, 0, 0, 2 * Size);
        var icon = badge.AddImage(null, 0, 0, Size, Size, "Icon");
        // Has to sit on the icon's node, where QZ_TargetNum_Item looks for it.
        icon.Node.Add(new QZ_RotateAndScale_Anim());
        return badge.Add(new QZ_TargetNum_Item
        {
            m_Parent_Obj = row,
            m_BG_Obj = glow,
            m_Image_1_Obj = icon,
            m_Image_2_Obj = badge.AddImage(null, 0, 0, Size, Size, "Shade").Tinted(Shade),
            m_Text_Obj = badge.AddText("Step_Text", 0, -Size / 2, Size, 40, 28),
        });
    }
}
