/*
 * Builds the node tree of the sign-in screen and hands its parts to a QZ_SignIn. The week page and
 * the tomorrow page are sibling nodes, so that QZ_SignIn can show one and hide the other. AddCell
 * makes the seven day cells, each with its own QZ_SignIn_Item, and their order in the list is the
 * order of the days. Texts and sprites that depend on progress are left empty here and are set
 * when the screen is enabled.
 */
namespace Roadforge.Game;

public static class SignInLayout
{
    const int Columns = 3;
    const float CellWidth = 272;
    const float CellHeight = 300;
    const float Gap = 18;
    const float FirstRowY = 400;
    const float ButtonY = -520;

    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_SignIn");

        var weekPage = screen.AddChild("Week");
        var (week, _, close) = weekPage.AddWindow("txt_signin_title", height: 1340, y: 60);
        // Stands at the same place as the sign-in button; OnShowIsReceive shows one of the two,
        // depending on whether today is signed.
        var signed = week.AddLine("SignedIn", 0, ButtonY, 840, 100, 14);
        signed.AddIcon("check", 0, 0, 84);
        signed.AddLabel("txt_signin_done", 0, 0, 720, 110, 46).Tinted(Theme.Green);

        var tomorrowPage = screen.AddChild("Tomorrow");
        tomorrowPage.AddBackdrop();
        tomorrowPage.AddRays(Theme.Violet, 0, 60, 2200);
        var tomorrow = tomorrowPage.AddPanel(0, 60, 860, 1000);
        tomorrow.AddRibbon("txt_signin_tomorrow", 0, 478);
        tomorrow.AddRays(Theme.Cyan, 0, 170, 760);
        tomorrow.AddSparkles(0, 170, 240);
        tomorrow.AddLabel("txt_signin_tomorrow_info", 0, -190, 740, 110, 44).Tinted(Theme.Pale);

        return screen.Add(new QZ_SignIn
        {
            m_Panel_Obj_1 = weekPage,
            m_SignIn_List_Obj = [.. Enumerable.Range(0, QZ_SignIn.DaysPerWeek).Select(index => AddCell(week, index))],
            m_SignIn_Btn_Obj = week.AddTextButton("SignIn_Btn", ButtonStyle.Green, "txt_signin_take", 0, ButtonY, 520, 140),
            m_SignedIn_Text_Obj = signed,
            m_Close_Btn_Obj = close,
            m_Panel_Obj_2 = tomorrowPage,
            m_Tomorrow_Img = tomorrow.AddImage(null, 0, 180, 280, 280, "Tomorrow_Img"),
            m_Tomorrow_Text = tomorrow.AddText("Tomorrow_Text", 0, -60, 740, 120, 96).Gilded(),
            m_Confirm_Btn_Obj = tomorrow.AddTextButton("Confirm_Btn", ButtonStyle.Gold, "txt_signin_confirm", 0, -350, 480, 140),
        }).Node;
    }

    /// <summary>Six days stand in two rows; the seventh has a row to itself.</summary>
    static QZ_SignIn_Item AddCell(Node week, int index)
    {
        var day = index + 1;
        var isLast = day == QZ_SignIn.DaysPerWeek;
        // The last cell spans the whole grid: 3 * (272 + 18) - 18 = 852, the trailing gap being
        // taken off.
        var width = isLast ? Columns * (CellWidth + Gap) - Gap : CellWidth;
        // Columns 0, 1 and 2 stand at -290, 0 and 290.
        var x = isLast ? 0 : (index % Columns - 1) * (CellWidth + Gap);
        // The division is between integers and drops the remainder, so indices 0 to 2 stand at
        // 400, 3 to 5 at 82, and 6 at -236.
        var y = FirstRowY - index / Columns * (CellHeight + Gap);
        var cell = week.AddImage(Art.Ui(isLast ? "row_lit" : "row"), x, y, width, CellHeight, "Day_" + day).Node;
        // The gold frame is a child of this image, so hiding the image's node hides the frame with
        // it.
        var today = cell.AddImage(null, 0, 0, width, CellHeight, "Today_Img");
        var frame = today.Node.AddImage(Art.Ui("frame"), 0, 2, width + 28, CellHeight + 24).Tinted(Theme.Gold);
        frame.Node.Add(new Breathe(0.015f, 1));

        // The last day's cell is wide: its words stand to the right of a larger prize.
        var prize = isLast ? new Vector2(-200, 4) : new Vector2(0, 4);
        var (wordsX, wordsWidth, prizeSize) = isLast ? (170, 440, 230) : (0, 240, 136);
        if (isLast)
            cell.AddCardRays(Theme.Gold, prize.X, prize.Y, 620);
        else
            cell.AddGlow(Color.White.WithAlpha(0.3f), prize.X, prize.Y, 240);
        cell.AddLabel("txt_signin_day_" + day, wordsX, isLast ? 60 : 102, wordsWidth, 60, isLast ? 54 : 38).Tinted(Theme.Gold);
        // This icon and the equipment image share one place and size; QZ_SignIn_Item.Init
        // activates just one of them, by the reward's type.
        var icon = cell.AddImage(null, prize.X, prize.Y, prizeSize, prizeSize, "Gold_Img");
        var equipment = cell.AddImage(null, prize.X, prize.Y, prizeSize, prizeSize, "Equip_Img");
        var amount = cell.AddText("Num_Text", wordsX, isLast ? -30 : -96, wordsWidth, isLast ? 90 : 60, isLast ? 72 : 46);

        // Added after the prize and the words, so that its dark tint and check mark lie over them
        // once the day is taken.
        var taken = cell.AddImage(Art.Ui("rounded"), 0, 0, width, CellHeight, "Already").Tinted(Theme.Ink.WithAlpha(0.62f)).Node;
        taken.AddIcon("check", 0, 0, 150);
        // Centred 12 above the cell's top edge, at 162, so the tag straddles the edge.
        var tag = cell.AddImage(Art.Ui("tag"), 0, CellHeight / 2 + 12, 180, 54, "Today").Node;
        tag.AddLabel("txt_signin_today", 0, 2, 156, 42, 32);

        return cell.Add(new QZ_SignIn_Item
        {
            m_Gold_Img_Obj = icon,
            m_Equip_Img_Obj = equipment,
            m_Num_Text_Obj = amount,
            m_Already_Text_Obj = taken,
            m_Today_Info_Img = today,
            m_Today_Text_Obj = tag,
        });
    }
}
