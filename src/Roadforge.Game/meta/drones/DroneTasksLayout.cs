/*
 * Builds the drone task screen: a showcase with the day's prize and its progress bar above a
 * scrolling list of tasks. The parts go to QZ_UAVTask, which fills them, and each row carries a
 * QZ_UAVTask_Item on top of the shared goal card. Two covers start above the content: one hides
 * the task list while the feature is locked, and a hidden shield is shown while a claim runs.
 */
namespace Roadforge.Game;

public static class DroneTasksLayout
{
    const float ListY = -230;
    const float ListHeight = 1068;

    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_UAVTask");
        var window = screen.AddFullWindow("txt_dronetasks_title");

        var prize = window.Panel.AddShowcase(508, GoalCardLayout.Width, 384, Theme.Violet, out var stage);
        // Rays and sparkles share one node, so QZ_UAVTask can switch them together; it is added
        // before the podium and drone so that it lies behind them.
        var ready = stage.AddChild("Ready");
        ready.AddRays(Theme.Gold, 0, 0, 760);
        ready.AddSparkles(0, 0, 190);
        stage.AddImage(Art.Ui("podium_ring"), 0, 0, 390, 390).Node.Add(new Spin(14));
        var drone = stage.AddImage(null, 0, 0, 300, 300, "Prize");
        drone.Node.Add(new Breathe(0.04f, 1.7f));
        prize.AddLabel("txt_dronetasks_prize", 196, 146, 500, 50, 36).Tinted(Theme.Pale);
        var bar = prize.AddBar(Theme.Violet, 196, -2, 460, 52);

        var rows = window.Panel.AddList(0, ListY, GoalCardLayout.Width, ListHeight);
        new Template("UAVTask_Row", BuildRow).Instantiate(rows);

        // Has the same position and size as the list and takes the pointer, so the rows beneath
        // cannot be tapped while it is shown.
        var cover = window.Panel.AddImage(Art.Ui("rounded"), 0, ListY, GoalCardLayout.Width, ListHeight, "Locked");
        cover.Tinted(Color.Hex(0x171b40)).TakesPointer = true;
        cover.Node.AddRays(Theme.Violet, 0, 110, 800);
        cover.Node.AddIcon("lock", 0, 110, 260);

        screen.Add(new QZ_UAVTask
        {
            m_Award_Img = drone,
            m_Award_Name_Text = prize.AddText("Prize_Name", 196, 82, 500, 88, 72).Gilded(),
            m_Award_Ready_Obj = ready,
            m_Award_Slider = bar,
            m_Award_Count_Text = bar.Node.AddText("Prize_Count", 0, 0, 400, 44, 34),
            m_Draw_Btn = prize.AddTextButton("DrawUAVAward_Btn", ButtonStyle.Green, "txt_tasks_claim", 196, -108, 380),
            m_UAVTask_List_Obj = rows,
            m_Retrun_Btn = window.Close,
            m_UAVTask_Unlock_Panel = cover.Node,
            m_UAVTask_Unlock_Info_Text = cover.Node.AddText("txt_dronetasks_locked", 0, -140, 760, 200, 56),
            m_Panel_Obj = screen.AddShield().Hidden(),
        });
        return screen;
    }

    static void BuildRow(Node row)
    {
        var card = GoalCardLayout.Build(row);
        // Stands at the place of the card's buttons; QZ_UAVTask_Item shows one or the other.
        var stamp = row.AddChild("Claimed", GoalCardLayout.ButtonX).Add(new PopIn(from: 1.8f)).Node;
        stamp.AddIcon("check", 0, 30, 130);
        stamp.AddLabel("txt_tasks_claimed", 0, -62, 240, 50, 38).Tinted(Theme.Green);
        row.Add(new QZ_UAVTask_Item(card) { m_Already_Received_Obj = stamp });
    }
}
