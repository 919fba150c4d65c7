/*
 * Renews the daily state, keeps a game task current and decides whether the player is a VIP.
 * FreshData leads: on a new day BeginDay resets the goals and draws a task, otherwise the stored
 * task is restored, and the VIP check follows either way. UserData keeps the lasting values, while
 * the shared instance holds the task and VIP result that other code reads. The instance and the
 * task tables must therefore be ready before FreshData runs.
 */
namespace Roadforge.Game;

public sealed partial class QZ_Config
{
    /// <summary>
    /// The result of the last OnVipInit. IsVIP reads only this, so call OnVipInit again after
    /// changing a VIP flag.
    /// </summary>
    public bool isVIP;

    /// <summary>The daily refresh. It runs at launch and on each return from the background, never on a timer.</summary>
    public static void FreshData()
    {
        UserData.SetEveryOpenGame_ReturnMain(0);
        UserData.SetEveryOpenGame_FreeUpdate(0);
        if (UserData.IsPassDay())
            BeginDay();
        else
            RestoreGameTask();
        OnVipInit();
    }

    /// <summary>Draws a new game task and one of its steps.</summary>
    public static void OnRefreshGameTask()
    {
        // With no tasks the record stays as it was, possibly null.
        if (gameTaskList.Count == 0)
            return;
        var task = Chance.Pick(gameTaskList);
        var step = Chance.Range(0, task.Steps.Length);
        UserData.SetCurGameTask(task.id, step);
        // The same task can be drawn again, so its old progress must not count.
        UserData.SetAchiveProgress(task.id, 0);
        (instance.temporary.gameTaskData, instance.temporary.gameTaskStep) = (task, step);
    }

    public static bool IsVIP() => instance.isVIP;

    /// <summary>Works out whether the player is a VIP, and ends a VIP whose days are over.</summary>
    public static void OnVipInit()
    {
        // The earned VIP is looked at only when the bought one's flag is off.
        if (UserData.IsVIP_2())
            instance.isVIP = KeepsVip(Stamps.VIP_2, StaticData.VIPDays, UserData.SetIsVIP_2);
        else
            instance.isVIP = UserData.IsVIP_3() && KeepsVip(Stamps.VIP_3, StaticData.VIPDays_3, UserData.SetIsVIP_3);
    }

    static bool KeepsVip(string stamp, int days, Action<int> setFlag)
    {
        if (GetDifference_Days(UserData.GetTodayTime(stamp)) < days)
            return true;
        UserData.SetNoHasAdvert(0);
        setFlag(0);
        return false;
    }

    static void BeginDay()
    {
        UserData.SetIsSign(0);
        OnResetTask();
        OnResetGameTask();
        OnResetUAVTask();
        UserData.SetDraw_VIPAward(0);
        UserData.SetJewelShopIsBuy(0);
        UserData.SetTodayTime(Stamps.JewelShop);
        UserData.RefreshGoldShopDraw_ADSum();
        UserData.RefreshJewelShop_FreeBuy();
        UserData.SetToday();
        UserData.SetTodayTime(Stamps.FirstFlush);
        UserData.RefreshChallengeNum();
        UserData.SetIsLotto(0);
    }

    static void OnResetTask() => taskList.ForEach(ResetGoal);

    static void OnResetGameTask()
    {
        UserData.SetGameTaskFinishNum(0);
        // Clears the goals before the draw, so the new task starts from nothing.
        gameTaskList.ForEach(ResetGoal);
        OnRefreshGameTask();
    }

    static void ResetGoal(AchieveData goal) => UserData.ResetTask(goal.id, goal.target.Entries());

    static void OnResetUAVTask()
    {
        if (uavTaskConfig.taskDatas.Length == 0)
            return;
        foreach (var task in uavTaskConfig.taskDatas)
            UserData.ResetUAVTask(task.id, task.target.Entries());
        UserData.SetUAVAwardIsDraw(0);
        // IsDrawUAVTask passes this number to StepOfCycle to choose each task's step.
        UserData.SetDrawNum(UserData.UAVTaskCycle, 1);
    }

    static void RestoreGameTask()
    {
        // The pattern does not match null, so a missing stored task leads to a new draw.
        if (UserData.FindCurGameTask() is var (task, step))
            (instance.temporary.gameTaskData, instance.temporary.gameTaskStep) = (task, step);
        else
            OnRefreshGameTask();
    }
}
