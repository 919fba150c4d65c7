/*
 * Builds the drone screen: a stall that sells the drone box, and a list with one row for each
 * drone. Build hands the stall, the gear counter and the box overlay to QZ_UAVGift, and BuildRow
 * hands a row's parts to QZ_UAVGift_Item. Both components find stars, level groups and pips by
 * child index or array index, so the order in which they are added here matters. AddShowcase is
 * shared with the drone task screen.
 */
namespace Roadforge.Game;

public static class DronesLayout
{
    const float RowWidth = 940;
    const float RowHeight = 290;
    const float InfoX = -4;
    const float InfoWidth = 400;
    const float ButtonX = 332;
    const float ButtonWidth = 236;

    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_UAVGift");
        var window = screen.AddFullWindow("txt_drones_title");
        var gear = screen.AddCounter("Gear", "gear", -385, Theme.TopBarY, 250);

        var stall = window.Panel.AddShowcase(526, RowWidth, 350, Theme.Cyan, out var stage);
        var shine = stage.AddChild("Ready");
        shine.AddRays(Theme.Gold, 0, 0, 620);
        shine.AddSparkles(0, 0, 150);
        stage.AddIcon("crate_closed", -4, 0, 276).Node.Add(new Breathe(0.035f, 1.6f));
        stall.AddLabel("txt_drones_box", 156, 118, 580, 70, 56).Gilded();
        stall.AddLabel("txt_drones_box_info", 156, 62, 580, 44, 32).Tinted(Theme.Pale);
        var addGear = stall.AddButton("AddGear_Btn", Art.Button(ButtonStyle.Blue), 12, -90, 272, Kit.ButtonHeight);
        addGear.AddIcon("advert", -82, Kit.FaceY, 60);
        addGear.AddAmount(Art.Icon("gear"), 34, Kit.FaceY, 170, 60).Text.Value = $"+{StaticData.uavGiftAddGear}";

        var rows = window.Panel.AddList(0, -214, RowWidth, 1100);
        new Template("UAV_Row", BuildRow).Instantiate(rows);
        // The initialisers run in the order written, so the box overlay is added after the window
        // and the gear counter and covers them.
        var drones = screen.Add(new QZ_UAVGift
        {
            m_Gear_Obj = gear.Node,
            m_Gear_Text = Readout.Amount(gear.Text),
            m_GearBuyGift_Btn_Obj = stall.AddPriceButton("GearBuyGift_Btn", "gear", 300, -90, 272),
            m_Gear_Slider = stall.AddBar(Theme.Gold, 156, 6, 556, 40),
            m_GiftReady_Obj = shine,
            m_UAV_List_Content_Tra = rows,
            m_Retrun_Btn_Obj = window.Close,
            m_OpenUAVGift_Obj = DroneBoxLayout.Build(screen),
        });
        // Both ways to get more gear, this button and the counter's plus, lead to the same advert;
        // they are wired here because QZ_UAVGift holds no reference to either.
        addGear.OnClick(drones.OnClick_AddGear_Btn);
        gear.AddPlus().OnClick(drones.OnClick_AddGear_Btn);
        return screen;
    }

    /// <summary>A well that heads a window, with a lit stage on its left for a big picture.</summary>
    public static Node AddShowcase(this Node panel, float y, float width, float height, Color light, out Node stage)
    {
        var well = panel.AddInset(0, y, width, height);
        // Clips its children because the glow below is twice as wide as the well is high and would
        // spill over the frame.
        var pane = well.AddChild("Pane", 0, 0, width - 16, height - 16);
        pane.ClipsChildren = true;
        // Puts the stage's centre half the height from the left edge, as far as it is from top and
        // bottom. For the 940 by 350 stall that is 175 - 470 = -295.
        stage = pane.AddChild("Stage", height / 2 - width / 2);
        stage.AddGlow(light.WithAlpha(0.7f), 0, 0, height * 2);
        return well;
    }

    static void BuildRow(Node row)
    {
        row.AsCard(RowWidth, RowHeight);
        var well = row.AddInset(-334, 4, 236, 246);
        var light = well.AddGlow(Color.White, 0, 14, 290);
        var drone = well.AddImage(null, 0, 16, 214, 214, "Drone");
        drone.Node.Add(new Breathe(0.03f, 1.9f));
        var locked = well.AddChild("Locked");
        locked.AddGlow(Theme.Pale.WithAlpha(0.4f), 0, 4, 270);
        var silhouette = locked.AddImage(null, 0, 4, 204, 204, "Silhouette").Tinted(Color.Black.WithAlpha(0.8f));
        locked.AddIcon("lock", 72, -76, 76);

        // Dim sockets lie at the same places as the bright stars and are added first, so a missing
        // copy shows as an empty socket.
        AddStars(row, "StarSockets", Theme.Ink.WithAlpha(0.4f));

        var buttons = row.AddChild("Buttons", ButtonX, 2, ButtonWidth, RowHeight);
        // Centres the column, so a price button that is hidden leaves the other one in the middle.
        buttons.Add(new LineLayout { Justify = 0.5f, Spacing = 10 });
        row.Add(new QZ_UAVGift_Item
        {
            m_Item_Name_Text = row.AddText("Name", InfoX, 90, InfoWidth, 64, 52).Aligned(Align.Left).Gilded(),
            m_Level_Text = well.AddText("Level", 0, -96, 220, 44, 34),
            m_Star_List_Tra = AddStars(row, "Stars", Color.White),
            m_Equip_Img = drone,
            m_Light_Img = light,
            m_Level_List_Obj = [.. Enumerable.Range(0, DroneBox.MostCopies).Select(copy => AddLevelGroup(row, copy))],
            m_Btn_List_Obj = buttons,
            m_GoldUpgrade_Btn_obj = buttons.AddPriceButton("GoldUpgrade_Btn", "gold", 0, 0, ButtonWidth, 112),
            m_JewelUpgrade_Btn_Obj = buttons.AddPriceButton("JewelUpgrade_Btn", "jewel", 0, 0, ButtonWidth, 112),
            m_FreeUpgrade_Btn_Obj = buttons.AddAdvertButton("FreeUpgrade_Btn", "txt_lobby_free", 0, 0, ButtonWidth).Hidden(),
            m_Unlock_Obj = locked,
            m_Silhouette_Img = silhouette,
            m_CurMaxLevel_Prompt_Obj = AddNote(row, "NeedsCopy", "txt_drones_needs_copy", Theme.Gold),
            m_MaxLevel_Prompt_Obj = UpgradeLayout.AddMaxNote(row, ButtonX, 0),
            m_UnlockEquip_Prompt_Obj = AddNote(row, "NotFound", "txt_drones_not_found", Theme.Pale),
        });
    }

    /// <summary>
    /// Ten stars share the 400 wide info column at a pitch of 40. The first is centred 20 from its
    /// left edge and the last at 380. The node may hold nothing but stars, since
    /// QZ_UAVGift_Item.Init goes through its children by index.
    /// </summary>
    static Node AddStars(Node row, string name, Color tint)
    {
        const float Pitch = InfoWidth / DroneBox.MostCopies;
        var stars = row.AddChild(name, InfoX - InfoWidth / 2, 28);
        for (var i = 0; i < DroneBox.MostCopies; i++)
            stars.AddIcon("star", (i + 0.5f) * Pitch, 0, 44).Tinted(tint);
        return stars;
    }

    /// <summary>
    /// Lays the copies out in two rows of five with a pitch of 80. Copy 0 is at x -4 - 2 * 80 =
    /// -164, y -34; copy 7 is in column 2 of the second row, at x -4, y -90. Lock and pips share
    /// the box, and the item shows one of them.
    /// </summary>
    static LevelGroup AddLevelGroup(Node row, int copy)
    {
        const int Columns = 5;
        const float Pitch = InfoWidth / Columns;
        var x = InfoX + (copy % Columns - Columns / 2) * Pitch;
        var y = -34 - 56 * (copy / Columns);
        var group = row.AddImage(Art.Ui("rounded"), x, y, Pitch - 4, 50, "Levels").Tinted(Theme.Ink).Node;
        var pips = group.AddChild("Pips");
        // Offsets run from -24 in steps of 12, which is centred for five pips.
        for (var pip = 0; pip < UAVGiftData.LevelsPerBlock; pip++)
            pips.AddImage(Art.Ui("bar_cell"), 12 * (pip - 2), 0, 10, 28, "Pip").Stretches = true;
        return new(group.AddIcon("lock", 0, 0, 34).Tinted(Theme.Pale.WithAlpha(0.4f)).Node, pips);
    }

    /// <summary>
    /// Stands where the buttons do, so a note and the buttons must not be shown together;
    /// QZ_UAVGift_Item.ItemInit sees to that.
    /// </summary>
    static Node AddNote(Node row, string name, string key, Color color)
    {
        var note = row.AddChild(name, ButtonX);
        note.AddIcon("crate_closed", 0, 62, 120);
        note.AddLabel(key, 0, -56, ButtonWidth, 116, 30).Tinted(color);
        return note;
    }
}
