/*
 * Builds the handbook screen: a list of car cards, and over it a details screen with the preview,
 * the goal and its claim buttons. Build passes the nodes to a QZ_Handbook component, which fills
 * and switches them, and BuildCard does the same for one card and its QZ_Handbook_Item. Some parts
 * that exclude each other lie in the same place and rely on those components to show one at a
 * time.
 */
namespace Roadforge.Game;

public static class HandbookLayout
{
    const float WindowHeight = 1580;
    const float WindowY = 20;

    static readonly Vector2 CardSize = new(280, 340);

    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_Handbook");
        var (panel, _, close) = screen.AddBackdropWindow("txt_handbook_title", WindowHeight, y: WindowY);
        // Three cards of 280, two gaps of 10 and a padding of 10 on both sides make 880, the
        // list's width, so a wider card needs a wider list or fewer columns.
        var rows = panel.AddInset(0, -36, 896, 1420)
            .AddList(0, 0, 880, 1404, new GridLayout(3, CardSize) { Spacing = 10, Padding = 10, FitsChildren = true });
        new Template("Car_Btn", BuildCard).Instantiate(rows);

        var details = screen.AddScreen("Details");
        var (sheet, name, closeDetails) = details.AddBackdropWindow("txt_handbook_title", WindowHeight, y: WindowY);
        var view = sheet.AddChild("Preview", 0, 270, 860, 820);
        // The frame is 36 larger than the preview both ways, which leaves a border of 18 on each
        // side.
        sheet.AddImage(Art.Ui("frame"), 0, 270, 896, 856).Tinted(Theme.Cyan);

        var goal = sheet.AddChild("Goal", 0, -540).AsCard(880, 400).Node;
        goal.AddRays(Theme.Gold, -300, 90, 260);
        goal.AddLabel("txt_handbook_goal", 120, 130, 560, 90, 38).Aligned(Align.Left);
        var bar = goal.AddBar(Theme.Green, 120, 40, 560, 56);
        // The taken mark and the buttons share one place: QZ_Handbook.ShowGoal shows the mark once
        // the step is taken, and the buttons before.
        var taken = goal.AddLine("Taken", 0, -110, 700, 100, 14);
        taken.AddIcon("check", 0, 0, 90);
        taken.AddLabel("txt_handbook_taken", 0, 0, 560, 70, 48).Tinted(Theme.Green);
        var buttons = goal.AddLine("Buttons", 0, -110, 840, Kit.ButtonHeight, 20);

        screen.Add(new QZ_Handbook
        {
            m_List_Obj = rows,
            m_Return_Btn = close,
            m_EquipDetails_Obj = details,
            m_Preview_Obj = view,
            m_Name_Text = name,
            m_EquipInfo_Text = sheet.AddText("Info", 0, -242, 850, 170, 38).Tinted(Theme.Pale),
            m_Close_Btn = closeDetails,
            m_EquipDetails_Item_Obj = goal,
            m_Award_Img_Obj = goal.AddImage(null, -300, 108, 130, 130, "Award"),
            m_AwardNum_Text_Obj = goal.AddText("Award_Text", -300, 16, 240, 56, 42).Tinted(Theme.Gold),
            m_Achieve_Slider = bar,
            m_AchieveSlider_Text = bar.Node.AddText("Progress", 0, 0, 400, 48, 36),
            m_Draw_Btn = buttons.AddTextButton("Draw_Btn", ButtonStyle.Green, "txt_unlock_draw", 0, 0, 400),
            m_DoubleDraw_Btn = buttons.AddAdvertButton("DoubleDraw_Btn", "txt_unlock_double_draw", 0, 0, 400),
            m_AlreadyDraw_Info_Obj = taken,
        });
        return screen;
    }

    static void BuildCard(Node card)
    {
        const float CarY = 52;
        const float CarSize = 236;
        card.Size = CardSize;
        // The button is on the card itself, so a locked card takes clicks too, and
        // QZ_Handbook_Item ignores them.
        card.Add(new Button());

        var locked = card.AddImage(Art.Ui("slot_locked"), 0, 0, CardSize.X, CardSize.Y, "Locked").Node;
        locked.AddGlow(Theme.Pale.WithAlpha(0.35f), 0, CarY - 20, 280);
        var silhouette = locked.AddCar(0, CarY - 20, CarSize).Tinted(Color.Black.WithAlpha(0.55f));
        locked.AddIcon("lock", 0, -104, 84);

        var reached = card.AddChild("Reached");
        reached.AsCard(CardSize.X, CardSize.Y);
        var light = reached.AddGlow(Color.White, 0, CarY, 300);
        var car = reached.AddCar(0, CarY, CarSize);
        var award = reached.AddImage(null, 94, 122, 66, 66, "Award");
        award.Node.Add(new Breathe(0.08f, 0.9f));
        // The gold disc of 92 shows as a ring of 5 round the dark one of 82. Both are children of
        // the award, so they hide and breathe with it.
        award.Node.AddImage(Art.Ui("circle"), 0, 0, 92, 92).Tinted(Theme.Gold).Node.DrawsBehindParent = true;
        award.Node.AddImage(Art.Ui("circle"), 0, 0, 82, 82).Tinted(Theme.Ink).Node.DrawsBehindParent = true;

        // The level badge hangs on the card rather than on one of its two faces, since locked
        // levels show it too.
        card.Add(new QZ_Handbook_Item
        {
            m_NoUnlock_Obj = locked,
            m_Silhouette_Img = silhouette,
            m_Unlock_Obj = reached,
            m_Light_Img = light,
            m_Equip_Img = car,
            m_Award_Img = award,
            m_Name_Text = reached.AddText("Name", 0, -76, 256, 48, 34),
            m_Achieve_Slider = reached.AddBar(Theme.Green, 0, -124, 230, 34),
            m_Level_Text = card.AddLevelBadge(-96, 126, 68),
        });
    }
}
