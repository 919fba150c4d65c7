/*
 * Lays out one goal row from left to right: the award in its well, the goal's icon and texts above
 * the progress bar, and the claim buttons. The result is a GoalCard that holds references to these
 * nodes; its pictures and the texts that depend on the goal stay empty until GoalRow shows one.
 */
namespace Roadforge.Game;

public static class GoalCardLayout
{
    public const float Width = 940;
    /// <summary>
    /// Half the button's width added to this gives 320 + 120 = 440, which stays inside the card's
    /// half width of 470.
    /// </summary>
    public const float ButtonX = 320;

    const float Height = 252;
    const float ButtonWidth = 240;
    const float AwardSize = 104;

    /// <summary>Lays a goal out on the node of a row template.</summary>
    public static GoalCard Build(Node row)
    {
        var card = row.AsCard(Width, Height);
        var well = row.AddInset(-348, 3, 192, 200);
        var ready = well.AddRays(Theme.Gold, 0, 10, 220);
        // At the top of its wiggle the icon is half as large again, and it stays on its card.
        var wiggle = well.AddChild("Award", 0, 24).Add(new QZ_RotateAndScale_Anim());

        // The bar's first child is taken below as its fill, which ShowProgress recolours; a child
        // placed before it would be coloured instead.
        var bar = row.AddBar(Theme.Cyan, -24, -58, 412, 52);
        var buttons = row.AddChild("Buttons", ButtonX, 3, ButtonWidth, Height);
        buttons.Add(new LineLayout { Justify = 0.5f, Spacing = 4 });
        // The initializers run in the order written, and each adds its node as it runs. The shadow
        // therefore has to stand before the award icon to lie beneath it.
        return new()
        {
            m_Card_Img = card,
            m_Goal_Img = row.AddImage(null, -190, 40, 88, 88, "Goal"),
            m_Name_Text_Obj = row.AddText("Name", 26, 96, 316, 36, 28),
            m_Info_Text_Obj = row.AddText("Info", 28, 40, 320, 120, 38).Aligned(Align.Left),
            m_TargetNum_Text_Obj = bar.Node.AddText("TargetNum", 0, 0, 380, 44, 34),
            m_Slider = bar,
            m_Fill_Img = bar.Node[0].Get<Image>(),
            m_Ready_Obj = ready,
            m_Wiggle = wiggle,
            m_AwardShadow_Img =
                wiggle.Node.AddImage(null, 4, -8, AwardSize, AwardSize, "Shadow").Tinted(Color.Black.WithAlpha(0.35f)),
            m_Award_Img = wiggle.Node.AddImage(null, 0, 0, AwardSize, AwardSize, "Icon"),
            m_AwardNum_Text = well.AddText("Award_Text", 0, -64, 180, 52, 38),
            m_Btn_List_Obj = buttons,
            m_Draw_Btn_Obj = buttons.AddTextButton("Draw_Btn", ButtonStyle.Green, "txt_tasks_claim", 0, 0, ButtonWidth, 100),
            m_Double_Btn_Obj = buttons.AddAdvertButton("Double_Btn", "txt_tasks_triple", 0, 0, ButtonWidth, 100),
        };
    }
}
