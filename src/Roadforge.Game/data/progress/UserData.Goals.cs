/*
 * Stores how far the player has come with each goal: a progress number per row id, and a draw flag
 * per id and step of its reward. Drone tasks repeat this scheme under their own key prefixes, so
 * equal ids in the two sets do not collide. The current game task is stored as one text of id and
 * step, which is checked against the achievement table when it is looked up. Named draw counters
 * stand beside these.
 */
namespace Roadforge.Game;

// Achievements, daily tasks and game tasks share one set of keys, by row id. Drone tasks have their own.
public static partial class UserData
{
    /// <summary>The name of the <see cref="GetDrawNum"/> counter that numbers the drone tasks' days.</summary>
    public const string UAVTaskCycle = "UAVTask";

    public static int GetAchiveProgress(int id) => Store.GetInt(Keys.Of("achive_", id));
    public static void SetAchiveProgress(int id, int value) => Store.Set(Keys.Of("achive_", id), value);
    public static void AddAchiveProgress(int id, int num) => Add(Keys.Of("achive_", id), num);

    public static int GetAchiveIsDraw(int id, int step) => Store.GetInt(Keys.Of("achivedraw_", id, step));
    public static void SetAchiveIsDraw(int id, int step, int value) => Store.Set(Keys.Of("achivedraw_", id, step), value);
    public static bool IsDrawAchive(int id, int step) => IsSet(Keys.Of("achivedraw_", id, step));

    /// <summary>
    /// Takes the number of steps from target's length; its texts are not read. Three targets clear
    /// the flags of steps 0 to 2, and a flag stored for a later step would stay.
    /// </summary>
    public static void ResetTask(int id, string[] target)
    {
        SetAchiveProgress(id, 0);
        for (var step = 0; step < target.Length; step++)
            SetAchiveIsDraw(id, step, 0);
    }

    public static string GetCurGameTask() => Store.GetText("CurGameTask");
    /// <summary>
    /// Task 7 at step 2 is stored as "7/2", the form that FindCurGameTask takes apart, so the two
    /// must change together.
    /// </summary>
    public static void SetCurGameTask(int id, int step) => Store.Set("CurGameTask", $"{id}/{step}");

    /// <summary>The stored game task, unless none is stored or the table has no such task and step.</summary>
    public static (AchieveData Task, int Step)? FindCurGameTask()
    {
        var text = GetCurGameTask();
        // The order matters: the id must parse before the row can be found, and the row is needed
        // to bound the step. A task with three steps accepts 0 to 2, so "7/3" would be refused. A
        // row whose daily is not GameTask is refused too, because achievements and daily tasks
        // share the table.
        if (text.Entries() is [var first, var second] && first.TryToInt(out var id) && second.TryToInt(out var step)
            && QZ_Config.GetAchieveData(id) is { daily: AchieveData.GameTask } task && step >= 0 && step < task.Steps.Length)
        {
            return (task, step);
        }
        // An empty text just means that no task is stored, so it gives null without a report.
        if (text.Length > 0)
            Store.ReportUnreadable("CurGameTask");
        return null;
    }

    public static int GetGameTaskFinishNum() => Store.GetInt("GameTaskFinishNum");
    public static void SetGameTaskFinishNum(int value) => Store.Set("GameTaskFinishNum", value);

    public static int GetUAVTaskProgress(int id) => Store.GetInt(Keys.Of("UAVTask_", id));
    public static void SetUAVTaskProgress(int id, int value) => Store.Set(Keys.Of("UAVTask_", id), value);
    public static void AddUAVTaskProgress(int id, int num) => Add(Keys.Of("UAVTask_", id), num);

    public static int GetUAVTaskIsDraw(int id, int step) => Store.GetInt(Keys.Of("UAVTaskDraw_", id, step));
    public static void SetUAVTaskIsDraw(int id, int step, int value) => Store.Set(Keys.Of("UAVTaskDraw_", id, step), value);
    public static bool IsDrawUAVTask(int id, int step) => IsSet(Keys.Of("UAVTaskDraw_", id, step));

    /// <summary>
    /// Does for the drone keys what ResetTask does for the shared ones.
    /// </summary>
    public static void ResetUAVTask(int id, string[] target)
    {
        SetUAVTaskProgress(id, 0);
        for (var step = 0; step < target.Length; step++)
            SetUAVTaskIsDraw(id, step, 0);
    }

    public static bool UAVAwardIsDraw() => IsSet("UAVAwardIsDraw");
    public static void SetUAVAwardIsDraw(int value) => Store.Set("UAVAwardIsDraw", value);

    public static int GetDrawNum(string name) => Store.GetInt(Keys.Of("DrawNum_", name));

    /// <summary>Adds to the count.</summary>
    public static void SetDrawNum(string name, int num) => Add(Keys.Of("DrawNum_", name), num);
}
