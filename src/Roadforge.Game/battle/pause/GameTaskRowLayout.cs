/*
 * Builds the card for a game task. Build lays a progress bar, a count and a reward well on the
 * card from AddCard, and hands them to a GameTaskRow, which fills them in later. The pause panel
 * also calls AddCard alone, for a second card at the same place, so both start hidden and the
 * caller shows the one it needs.
 */
namespace Roadforge.Game;

public static class GameTaskRowLayout
{
    public const float Width = 920;
    public const float Height = 220;

    /// <summary>The row starts hidden.</summary>
    public static GameTaskRow Build(Node parent, float y)
    {
        var row = AddCard(parent, "GameTask", "tasks", y);
        var bar = row.AddBar(Theme.Cyan, -20, -56, 520, 48);
        // Shares the bar's centre, -20 and -56, so the numbers lie over the bar; move the two
        // together.
        var count = row.AddLine("Count", -20, -56, 400, 44, 6);
        var current = count.AddText("Current_Text", 0, 0, 160, 44, 34);
        count.AddText("Slash", 0, 0, 30, 44, 34).Value = "/";

        // Spans x 262 to 438: clear of the bar, which ends at 240, and within the card's edge at
        // 460.
        var well = row.AddInset(350, 2, 176, 176);
        well.AddGlow(Theme.Gold.WithAlpha(0.5f), 0, 18, 190);
        return row.Add(new GameTaskRow
        {
            m_GameTask_Info_Text = row.AddText("Info_Text", -20, 12, 520, 76, 38).Aligned(Align.Left),
            m_GameTask_Slider = bar,
            m_GameTask_CurTarget_Text = current,
            m_GameTask_EndTarget_Text = count.AddText("Target_Text", 0, 0, 160, 44, 34),
            m_GameTask_Award_Img = well.AddImage(null, 0, 22, 108, 108, "Award"),
            m_GameTask_AwardNum_Text = well.AddText("Award_Text", 0, -54, 170, 56, 36),
            m_FinishAward_Img_Obj = well.AddIcon("check", 66, 66, 100).Node.Add(new PopIn(from: 2.2f)).Node,
        });
    }

    /// <summary>The row's hidden card, with an icon and the heading.</summary>
    public static Node AddCard(Node parent, string name, string icon, float y)
    {
        var card = parent.AddChild(name, 0, y).AsCard(Width, Height).Node.Hidden();
        card.Add(new PopIn(from: 0.9f));
        card.AddIcon(icon, -368, 4, 140);
        card.AddLabel("txt_pause_task", -20, 70, 520, 42, 32).Aligned(Align.Left).Tinted(Theme.Gold);
        return card;
    }
}
