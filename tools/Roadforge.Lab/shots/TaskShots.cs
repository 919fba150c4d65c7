/*
 * Photographs the daily tasks and achievements in mixed states, then the daily list once
 * everything has been drawn.
 */
namespace Roadforge.Lab;

public sealed class TaskShots : ShotSet
{
    protected override void Take()
    {
        var game = InLobby(() =>
        {
            LobbyShots.Veteran();
            // The id spreads progress over a third, two thirds and the whole target: id 4 with
            // target 30 gets 20.
            foreach (var goal in QZ_Config.achieves.achieves)
                UserData.SetAchiveProgress(goal.id, goal.Steps[0].Target * (1 + goal.id % 3) / 3);
        });
        game.Wait(1).Tap("Achieve_Btn").Wait(1.2f);
        Snap("tasks_daily");
        game.Tap("txt_tasks_achievements_Btn").Wait(1);
        Snap("tasks_achievements");

        foreach (var task in QZ_Config.taskList)
        {
            for (var step = 0; step < task.Steps.Length; step++)
                UserData.SetAchiveIsDraw(task.id, step, 1);
        }
        game.Tap("txt_tasks_daily_Btn").Wait(0.5f);
        Snap("tasks_all_done");
    }
}
