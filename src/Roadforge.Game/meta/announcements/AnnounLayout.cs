/*
 * Builds the announcement screen and hands its parts to a QZ_Announ component, which fills them
 * when its Init runs. Text and goods stand in one column, and the goods line stays empty until
 * QZ_Announ instantiates BuildGood's template into it for each reward. QZ_Announ wires the draw
 * button when it is created, while Build wires the confirm button.
 */
namespace Roadforge.Game;

public static class AnnounLayout
{
    /// <summary>
    /// The draw and confirm buttons share this height, x position and size, so only one may be
    /// visible; QZ_Announ.Init picks it by the record's isAward.
    /// </summary>
    const float ButtonY = -480;

    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_Announ");
        screen.AddDimmer();
        var panel = screen.AddPanel(0, 60, Kit.WindowWidth, 1260);
        panel.AddRibbon("txt_announ_title", 0, 608);
        panel.AddRays(Theme.Cyan, 0, 400, 560);
        panel.AddIcon("mechanic", -50, 390, 280);
        panel.AddIcon("announcement", 160, 410, 170).Node.Add(new Breathe(0.06f, 0.9f));

        // A column, so that the text stands in the middle when there are no goods.
        var letter = panel.AddInset(0, -60, 860, 640);
        letter.Add(new LineLayout { Spacing = 20, Justify = 0.5f });

        var info = letter.AddText("Info_Text", 0, 0, 790, 350, 48);
        info.Node.Add(new UIAnimation { animtype = UIAnimation.AnimationType.ZoomIn, scalespeed = 0.06f, autoPlay = true });
        var announ = screen.Add(new QZ_Announ
        {
            m_Content_Obj = panel,
            m_Info_Text_Obj = info,
            m_Good_List_Obj = letter.AddLine("Good_List", 0, 0, 830, 230, 12),
            m_Good_Template = new("Good", BuildGood),
            m_Draw_Btn_Obj = panel.AddTextButton("Draw_Btn", ButtonStyle.Green, "txt_announ_take", 0, ButtonY, 520, 140),
            m_Confirm_Btn_obj = panel.AddTextButton("Confirm_Btn", ButtonStyle.Gold, "txt_announ_confirm", 0, ButtonY, 520, 140),
        });
        announ.m_Confirm_Btn_obj.OnClick(announ.OnClick_Confirm_Btn);
        return screen;
    }

    static void BuildGood(Node card)
    {
        // The icon has no sprite yet; AnnounGood.Show sets it together with the amount.
        card.AsCard(194, 230);
        card.AddGlow(Theme.Gold.WithAlpha(0.4f), 0, 30, 220);
        card.Add(new AnnounGood(card.AddImage(null, 0, 32, 130, 130, "Icon"), card.AddText("Amount_Text", 0, -66, 174, 54, 40)));
    }
}
