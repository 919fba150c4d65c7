/*
 * Builds the garage screen in code and wires it to its components. Build lays out the window, the
 * sideways scrolling row of car pages with its two arrows, and the facts, marks and button below.
 * The pager comes first because the arrows and QZ_ChangeCar both hold on to it; QZ_ChangeCar later
 * fills the row and updates the texts for the page in view.
 */
namespace Roadforge.Game;

public static class ChangeCarLayout
{
    const float ViewWidth = 916;
    const float PageWidth = 560;
    const float PageHeight = 620;
    const float PagesY = 190;

    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_ChangeCar");
        var window = screen.AddWindow("txt_garage_title", 1340, y: 50);
        var panel = window.Panel;
        panel.AddRays(Theme.Cyan, 0, PagesY, 900).SiblingIndex = 0;

        var view = panel.AddChild("Cars", 0, PagesY, ViewWidth, PageHeight);
        var pages = view.AddChild("Pages", 0, 0, ViewWidth, PageHeight);
        pages.DrawsChildrenInLayers = true;
        // The padding is (916 - 560) / 2 = 178 on either side, which lets the first and last page
        // stand in the middle of the view. It relies on BuildPage giving each page the width
        // PageWidth.
        pages.Add(new LineLayout { IsHorizontal = true, FitsChildren = true, Padding = (ViewWidth - PageWidth) / 2 });
        new Template("Page", BuildPage).Instantiate(pages);
        view.Add(new ScrollView(pages) { IsHorizontal = true, HasInertia = false });
        var pager = view.Add(new QZ_ScrollPageTool { m_Parent_Obj = screen, uUIGrid = pages });
        AddArrow(panel, "Left_Btn", -1).OnClick(pager.ToLeft);
        AddArrow(panel, "Right_Btn", 1).OnClick(pager.ToRight);

        var level = panel.AddImage(Art.Ui("pill"), 0, 514, 220, 76).Node.AddText("Level", 0, 0, 190, 56, 44).Tinted(Theme.Cyan);
        var facts = panel.AddInset(0, -250, 840, 220);
        var attack = facts.AddLine("Attack", 0, -48, 780, 72, 12);
        attack.AddIcon("attack", 0, 0, 72);
        var change = panel.AddTextButton("Change_Btn", ButtonStyle.Grey, "txt_garage_change", 0, -546, 500);
        // QZ_ChangeCar uses the node name of the attack text as its text key, so renaming
        // "txt_garage_attack" would break the lookup.
        var garage = screen.Add(new QZ_ChangeCar
        {
            m_Retrun_Btn_Obj = window.Close,
            m_Change_Btn_Obj = change,
            m_CurEquip_List_Obj = pager,
            m_Level_Text = level,
            m_EquipName_Text = facts.AddText("Name", 0, 44, 780, 88, 68).Gilded(),
            m_ShowAttack_Text = attack.AddText("txt_garage_attack", 0, 0, 680, 60, 44),
            m_Info_Objs =
            [
                AddMark(panel, "check", "txt_garage_current", Theme.Green),
                AddMark(panel, "lock", "txt_garage_locked", Theme.Pale),
            ],
        });
        window.Close.OnClick(garage.OnClick_Retrun_Btn);
        change.OnClick(garage.OnClick_Change_Btn);
        return screen;
    }

    static void BuildPage(Node page)
    {
        page.Size = new(PageWidth, PageHeight);
        page.AddPodium(0, 0, 520);
        // The pictures start without a sprite; Init gives both the same one. Their equal boxes
        // make the dark silhouette cover exactly the car's place.
        page.Add(new QZ_ChangCar_Item
        {
            Picture = page.AddImage(null, 0, 0, 352, 480, "Car"),
            Silhouette = page.AddImage(null, 0, 0, 352, 480, "Silhouette").Tinted(Color.Hex(0x0c0e24)),
            LockMark = page.AddIcon("lock", 0, 0, 150).Node,
        });
    }

    static Node AddArrow(Node panel, string name, int side)
    {
        var button = panel.AddButton(name, null, side * 384, PagesY, 130, 200);
        // A side of -1 mirrors the icon, so one arrow picture serves both directions; the button
        // itself is not flipped.
        button.AddIcon("arrow", 0, 0, 124).Node.LocalScale = new(side, 1);
        return button;
    }

    static Node AddMark(Node panel, string icon, string key, Color color)
    {
        // Both marks share this spot and start hidden, until OnShowCurPages switches them for the
        // page in view.
        var mark = panel.AddLine("Mark", 0, -420, 840, 60, 12).Hidden();
        mark.AddIcon(icon, 0, 0, 60);
        mark.AddLabel(key, 0, 0, 760, 56, 38).Tinted(color);
        return mark;
    }
}
