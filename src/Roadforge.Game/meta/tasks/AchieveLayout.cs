/*
 * Builds the screen of daily tasks and achievements: a window with two tabs, one list that both
 * tabs share, and the picture that replaces the list when no row is left. QZ_Achieve receives the
 * parts and fills the list.
 */
namespace Roadforge.Game;

public static class AchieveLayout
{
    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_Achieve");
        var window = screen.AddFullWindow("txt_tasks_title");
        // The order of the labels must agree with TaskTab and AchieveTab in QZ_Achieve, which
        // finds the tabs by index, as the red dots below do.
        var tabs = window.Panel.AddTabs(0, 646, GoalCardLayout.Width, "txt_tasks_daily", "txt_tasks_achievements");

        var allDone = window.Panel.AddChild("AllDone").Add(new PopIn()).Node;
        allDone.AddRays(Theme.Gold, 0, 40, 980);
        allDone.AddSparkles(0, 40, 350);
        allDone.AddIcon("tasks", 0, 40, 420);
        allDone.AddLabel("txt_tasks_all_done", 0, -320, 820, 170, 68).Gilded();

        var rows = window.Panel.AddList(0, -90, GoalCardLayout.Width, 1348);
        new Template("Achieve_Row", row => row.Add(new QZ_AchieveItem(GoalCardLayout.Build(row)))).Instantiate(rows);
        screen.Add(new QZ_Achieve
        {
            m_Retrun_Btn_Obj = window.Close,
            m_Content_Obj = rows,
            m_Tabs = tabs,
            m_Task_RedDot_Obj = tabs.Node[0].AddRedDot(),
            m_Achieve_RedDot_Obj = tabs.Node[1].AddRedDot(),
            m_AllDone_Obj = allDone,
            m_Panel_Obj = screen.AddShield().Hidden(),
        });
        return screen;
    }
}
