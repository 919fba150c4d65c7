/*
 * Builds the node tree of the upgrade screen and binds its parts to the components that drive it.
 * Build makes the screen, a window with a list and the two currency counters, attaches QZ_Upgrade
 * to them and returns the screen. BuildRow is the template of a list entry and hands the nodes it
 * creates straight to a QZ_Upgrade_Item. AddMaxNote is public because the rows of the bottom
 * popups place the same note.
 */
namespace Roadforge.Game;

public static class UpgradeLayout
{
    const float RowWidth = 880;
    const float RowHeight = 264;

    /// <summary>
    /// Becomes m_Icon_Sprites in this order, so a name's place is its sprite's index: "income" is 4
    /// and "skill" is 5.
    /// </summary>
    static readonly string[] LineIcons = ["attack", "crit", "drone_attack", "drone_crit", "income", "skill", "upgrade"];

    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_Upgrade");
        var window = screen.AddWindow("txt_upgrade_title", 1270, y: 60);
        var rows = window.Panel.AddList(0, -32, RowWidth, 1120);
        new Template("Upgrade_Row", BuildRow).Instantiate(rows);
        var (gold, jewel) = GoldBarLayout.AddCounters(screen);
        screen.Add(new QZ_Upgrade
        {
            m_UpgradeList_Tra = rows,
            m_Retrun_Btn_Obj = window.Close,
            m_Gold_Text = Readout.Amount(gold.Text),
            m_Jewel_Text = Readout.Amount(jewel.Text),
            m_MaxLevel_Color = Theme.Gold,
        });
        return screen;
    }

    /// <summary>The note that takes the place of a row's buttons.</summary>
    public static Node AddMaxNote(Node row, float x, float y)
    {
        // The parts are placed relative to this node, so x and y move the note as a whole.
        var note = row.AddChild("Max", x, y);
        note.AddRays(Theme.Gold, 0, 0, 260);
        note.AddIcon("vip", 0, 30, 104);
        note.AddLabel("txt_upgrade_max", 0, -44, 230, 60, 48).Gilded();
        note.Add(new PopIn(1.6f));
        return note;
    }

    static void BuildRow(Node row)
    {
        // Positions are centres measured from the row's middle. The icon well covers -420 to -228,
        // the texts -210 to 162 and the buttons 173 to 423, inside the row's half width of 440.
        // Widening one column means moving its neighbours.
        const float TextX = -24;
        const float TextWidth = 372;
        const float ButtonX = 298;
        row.AsCard(RowWidth, RowHeight);
        var well = row.AddInset(-324, 4, 192, 216);
        well.AddGlow(Theme.Cyan.WithAlpha(0.45f), 0, 20, 220);

        var values = row.AddLine("Values", TextX, 6, TextWidth, 56, 8);
        values.Add(new PopIn(1.25f));
        var current = values.AddText("Current", 0, 0, 160, 52, 38);
        var arrow = values.AddIcon("arrow", 0, 0, 40).Node;

        var buttons = row.AddChild("Buttons", ButtonX, 0, 250, RowHeight);
        // The buttons pass 0, 0 and leave their places to this layout. Two price buttons and the
        // gap take 108 + 8 + 108 = 224 of the row's height of 264.
        buttons.Add(new LineLayout { Justify = 0.5f, Spacing = 8 });
        row.Add(new QZ_Upgrade_Item
        {
            m_Icon_Img = well.AddImage(null, 0, 24, 144, 144, "Icon"),
            m_Icon_Sprites = [.. LineIcons.Select(Art.Icon)],
            m_Level_Text = well.AddText("Level", 0, -74, 170, 46, 38).Tinted(Theme.Cyan),
            m_Name_Text = row.AddText("Name", TextX, 76, TextWidth, 64, 48).Gilded(),
            m_Force_Obj = values,
            m_CurForce_Text = current,
            m_Next_Obj = arrow,
            m_NextForce_Text = values.AddText("Next", 0, 0, 160, 52, 38),
            m_Level_Slider = row.AddBar(Theme.Green, TextX, -66, TextWidth - 12),
            m_GoldUpgrade_Btn_Obj = buttons.AddPriceButton("GoldUpgrade_Btn", "gold", 0, 0, 250, 108),
            m_JewelUpgrade_Btn_Obj = buttons.AddPriceButton("JewelUpgrade_Btn", "jewel", 0, 0, 250, 108),
            m_FreeUpgrade_Btn_Obj =
                buttons.AddTextButton("FreeUpgrade_Btn", ButtonStyle.Gold, "txt_lobby_free", 0, 0, 250).Hidden(),
            m_MaxLevel_Prompt_Obj = AddMaxNote(row, ButtonX, 0),
        });
    }
}
