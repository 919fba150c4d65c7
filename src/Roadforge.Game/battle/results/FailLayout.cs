/*
 * Builds the screen of a lost level from the pieces that ResultLayout shares, adding a red glow, a
 * tilted car and a replay button. The QZ_Fail component receives the nodes it has to update, and
 * the replay click is tied to it once it exists.
 */
namespace Roadforge.Game;

public static class FailLayout
{
    public static Node Build(Node parent)
    {
        var screen = ResultLayout.AddScreen(parent, "QZ_Fail");
        screen.AddBlock(Theme.Dim.WithAlpha(0.5f), 0, 0, Screen.Width, Screen.Height);
        var heading = screen.AddChild("Fail");
        heading.AddGlow(Theme.Red.WithAlpha(0.6f), 0, ResultLayout.CarY, 900).Node.Add(new Breathe(0.08f, 2));
        ResultLayout.AddBanner(heading, "banner_lose").AddLabel("txt_fail_title", 0, -52, 620, 110, 92);

        var shared = new ResultLayout(screen, heading);
        shared.Car.Tinted(Color.Hex(0xa9aed0)).Node.LocalRotation = 28;
        heading.AddIcon("crit", 105, ResultLayout.CarY + 95, 130).Node.Add(new Breathe(0.1f, 0.8f));
        var replay = screen.AddIconButton("Replay_Btn", ButtonStyle.Violet, "replay", "txt_fail_replay", 0, -750, 470);

        // The members are set in written order and several build their nodes on the way: task
        // cover, task row, gold bar, then shield. Moving a line changes the order in which these
        // nodes join the screen.
        var fail = screen.Add(new QZ_Fail
        {
            m_Car_Img = shared.Car,
            m_Level_Text = ResultLayout.AddLevelPlate(heading),
            m_Draw_Item_Obj = shared.Total,
            m_DoubleDraw_Item_Obj = shared.Multiplied,
            m_DoubleVar_Text = shared.Factor,
            m_OpenLotto_Progress = shared.Progress,
            m_OpenLotto_Slider = shared.ProgressBar,
            m_Panel_Obj_2 = ResultLayout.AddTaskCover(screen),
            m_GameTask_Obj = GameTaskRowLayout.Build(screen, ResultLayout.CarY),
            m_Top_Obj = ResultLayout.AddGoldBar(screen),
            m_Panel_Obj_1 = screen.AddShield(),
        });
        replay.OnClick(fail.OnClick_Replay_Btn);
        return screen;
    }
}
