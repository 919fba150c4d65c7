/*
 * Builds the car, drone and bonus sheets, each hidden at first and carrying the popup component
 * that runs it. AddSheet makes the panel with its title and close button, and AddRow makes a
 * PopupRow whose nodes the popup later shows, hides and fills. The drone sheet is taller, to hold
 * a grid of cells made by BuildDrone above its rows. Rows are measured from a sheet's lower edge,
 * so the same AddRow serves both heights.
 */
namespace Roadforge.Game;

/// <summary>The three sheets over the merge board. No button leads to them; a caller shows one with its Init.</summary>
public static class BottomPopupLayout
{
    const float Bottom = -832;
    const float SheetWidth = 1020;
    const float RowsHeight = 540;
    const float DroneListHeight = 330;
    const float RowWidth = 940;
    const float RowHeight = 190;

    public static void Build(Node lobby)
    {
        var car = AddSheet(lobby, "QZ_BottomPopup_1", "txt_popup_car", RowsHeight);
        car.Add(new QZ_BottomPopup_1
        {
            m_Upgrade_List_1 = AddRow(car, 1, "attack", "txt_upgrade_name_0"),
            m_Upgrade_List_2 = AddRow(car, 2, "crit", "txt_upgrade_name_1"),
        });

        var drones = AddSheet(lobby, "QZ_BottomPopup_2", "txt_main_drones", RowsHeight + DroneListHeight);
        var list = drones.AddChild("Drones", 0, 180, RowWidth, DroneListHeight - 10);
        list.DrawsChildrenInLayers = true;
        // Five cells take 5 * 180 + 4 * 8 = 932 of the list's width of 940, and two lines take 312
        // of its height of 320.
        list.Add(new GridLayout(5, new(180, 152)) { Spacing = 8 });
        // The cell keeps the sheet's node and looks for QZ_BottomPopup_2 on it only when tapped,
        // so it may be built before that component is added.
        new Template("Drone_Btn", cell => BuildDrone(cell, drones)).Instantiate(list);
        // The marker starts on the sheet and is moved into the picked cell. It is 20 larger than a
        // cell both ways, so its frame stands out by 10 on each side.
        drones.Add(new QZ_BottomPopup_2
        {
            m_List = list.Add(new QZ_BottomPopup_List()),
            m_CurItem_Img_Obj = drones.AddImage(Art.Ui("frame"), 0, 0, 200, 172, "Picked").Tinted(Theme.Gold).Node.Hidden(),
            m_Upgrade_List_1 = AddRow(drones, 1, "drone_attack", "txt_upgrade_name_0"),
            m_Upgrade_List_2 = AddRow(drones, 2, "drone_crit", "txt_upgrade_name_1"),
        });

        var bonuses = AddSheet(lobby, "QZ_BottomPopup_3", "txt_popup_bonuses", RowsHeight);
        // Kept in a local because the allowance text hangs on this row's Extra button and is shown
        // and hidden with it. Its offset of 226 is GoldX - ExtraX, which puts it where the gold
        // button would be; QZ_BottomPopup_3 hides that button.
        var income = AddRow(bonuses, 1, "income", "txt_upgrade_name_4");
        bonuses.Add(new QZ_BottomPopup_3
        {
            m_Upgrade_List_1 = income,
            m_Upgrade_List_2 = AddRow(bonuses, 2, "skill", "txt_upgrade_name_5"),
            m_Allowance_Text = income.Extra.Node.AddText("Allowance", 226, 4, 210, 44, 30).Tinted(Theme.Pale),
        });
    }

    static Node AddSheet(Node lobby, string name, string titleKey, float height)
    {
        // Bottom is the lower edge, so the centre lies half the height above it: a height of 540
        // gives -562, one of 870 gives -397.
        var sheet = lobby.AddPanel(0, Bottom + height / 2, SheetWidth, height).Hidden();
        sheet.Name = name;
        sheet.Graphic!.TakesPointer = true;
        sheet.AddRibbon(titleKey, 0, height / 2 - 22);
        sheet.AddButton("Close_Btn", Art.Ui("close"), SheetWidth / 2 - 30, height / 2 - 24, 104, 104).OnClick(sheet.Hide);
        return sheet;
    }

    static PopupRow AddRow(Node sheet, int number, string icon, string nameKey)
    {
        const float TextX = -150;
        const float ExtraX = 112;
        const float GoldX = 338;
        // Row 2 lies 144 above the sheet's lower edge and row 1 another 200 higher. In a sheet of
        // 540 that gives -126 and 74.
        var row = sheet.AddChild($"Row_{number}", 0, 144 + (2 - number) * (RowHeight + 10) - sheet.Size.Y / 2);
        row.AsCard(RowWidth, RowHeight);
        row.AddIcon(icon, -380, 6, 132);
        // Cap, Gold and MaxNote share GoldX. BottomPopup.Show keeps them apart: the note at the
        // maximum, Cap at the cap, Gold while the level may rise.
        return new()
        {
            Node = row,
            Name = row.AddLabel(nameKey, TextX, 40, 260, 56, 42),
            Value = row.AddText("Value", TextX, -26, 260, 52, 36),
            LevelText = row.AddImage(Art.Ui("badge"), -326, -42, 76, 76).Node.AddText("Level", 0, 0, 60, 40, 32),
            ButtonBackground = row.AddInset((ExtraX + GoldX) / 2, 4, 460, 136),
            MaxNote = UpgradeLayout.AddMaxNote(row, GoldX, 0),
            Extra = AddTimedButton(row, "Extra_Btn", "txt_lobby_free", ExtraX),
            Cap = AddTimedButton(row, "Cap_Btn", "txt_popup_raise_cap", GoldX),
            Gold = row.AddPriceButton("Upgrade_Btn", "gold", GoldX, 2, 216, 112),
        };
    }

    static TimedButton AddTimedButton(Node row, string name, string key, float x)
    {
        var button = row.AddButton(name, Art.Button(ButtonStyle.Green), x, 2, 216, 112).Hidden();
        var countdown = button.AddText("Countdown", 0, Kit.FaceY, 180, 60, 44);
        // Hidden here because a CoolDown starts ready, and its Show leaves the button alone until
        // the first press.
        countdown.Node.Hide();
        return new(button, button.AddLabel(key, 0, Kit.FaceY, 184, 80, 36).Node, new(countdown, NumberForms.Seconds));
    }

    static void BuildDrone(Node cell, Node popup)
    {
        cell.AsCard(180, 152);
        cell.Add(new Button());
        var body = cell.AddImage(null, 0, 4, 128, 128, "Body");
        // A button of its own, so that a tap on it does not reach the cell. The padlock covers
        // only its middle, 96 of 136 in height.
        var shade = cell.AddButton("Shade_Btn", Art.Ui("rounded"), 0, 3, 168, 136);
        shade.Graphic!.Color = Theme.Ink.WithAlpha(0.6f);

        // The padlock lies over the shade and passes its tap on to the cell, which then says how the drone is won.
        var padlock = cell.AddIcon("lock", 0, 4, 96);
        padlock.Node.Size = new(168, 96);
        padlock.TakesPointer = true;
        var note = cell.AddImage(Art.Ui("pill"), 0, -40, 176, 56, "Note").Node;
        cell.Add(new QZ_BottomPopup_Item
        {
            m_Parent_Obj = popup,
            m_Body_Img_Obj = body,
            m_Shade_Img_Obj = shade,
            m_Lock_Img_Obj = padlock.Node,
            m_Info_Img_Obj = note,
            m_Info_Text = note.AddText("Info", 0, 0, 160, 40, 28),
        });
    }
}
