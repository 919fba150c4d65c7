namespace Roadforge.Game;

// Progress towards goals, and the tests behind the lobby's red dots.
public sealed partial class QZ_Config
{
    /// <summary>Counts towards the first daily task, the first achievement and the first drone task of a type.</summary>
    public static void SubMit(string type, int num)
    {
        if (First(taskList, type, row => row.type) is { } task)
            UserData.AddAchiveProgress(task.id, num);
        if (First(achievesList, type, row => row.type) is { } achievement)
            UserData.AddAchiveProgress(achievement.id, num);
        if (UserData.GetGameModeAndLevel(GameMode.Normal) >= StaticData.uavTaskUnlockStage
            && First(uavTaskConfig.taskDatas, type, row => row.type) is { } droneTask)
        {
            UserData.AddUAVTaskProgress(droneTask.id, num);
        }
    }

    /// <summary>Submits, and counts towards the game task too if it is of that type.</summary>
    public static void SubMitGameTask(string type, int num, AchieveData? data)
    {
        SubMit(type, num);
        if (gameTaskList.Count > 0 && data?.type == type)
            UserData.AddAchiveProgress(data.id, num);
    }

    public static bool IsDrawAchieve() => IsDrawAchieve_Task() || IsDrawAchieve_Achieve();

    public static bool IsDrawAchieve_Task() => taskList.Exists(HasClaimableStep);

    public static bool IsDrawAchieve_Achieve() => achievesList.Exists(goal => !goal.IsHandbookGoal && HasClaimableStep(goal));

    public static bool IsDrawAchieve_Handbook() => achievesList.Exists(goal => goal.IsHandbookGoal && HasClaimableStep(goal));

    public static bool IsDrawUAVTask() => Array.Exists(uavTaskConfig.taskDatas, task =>
    {
        var step = task.StepOfCycle(UserData.GetDrawNum(UserData.UAVTaskCycle));
        return task.daily != AchieveData.GameTask
            && UserData.GetUAVTaskProgress(task.id) >= task.Steps[step].Target
            && !UserData.IsDrawUAVTask(task.id, step);
    });

    /// <summary>Some step of an achievement or daily task is reached and not yet claimed.</summary>
    public static bool HasClaimableStep(AchieveData goal)
    {
        var progress = UserData.GetAchiveProgress(goal.id);
        for (var step = 0; step < goal.Steps.Length; step++)
        {
            if (progress >= goal.Steps[step].Target && !UserData.IsDrawAchive(goal.id, step))
                return true;
        }
        return false;
    }

    /// <summary>Gold buys the next level of some upgrade line.</summary>
    public static bool IsUpgrade() =>
        CanUpgrade(UpgradeLine.CarAttack, UserData.GetMainAttackLevel())
        || CanUpgrade(UpgradeLine.CarCrit, UserData.GetMainCritLevel())
        || CanUpgrade(UpgradeLine.DroneAttack, UserData.GetUAYAttackLevel())
        || CanUpgrade(UpgradeLine.DroneCrit, UserData.GetUAYCritLevel())
        || CanUpgrade(UpgradeLine.Income, UserData.GetIncomeLevel())
        || CanUpgrade(UpgradeLine.Skill, UserData.GetSkillLevel());

    /// <summary>A drone gift box, or the next level of an owned drone, can be bought.</summary>
    public static bool IsUAVGift() =>
        UserData.Gear >= StaticData.buyUAVGiftPrice || Array.Exists(uavGiftConfig.giftDatas, CanUpgradeDrone);

    static bool CanUpgrade(UpgradeLine line, int level)
    {
        if (GetUpgradeData((int)line) is not { } row || level >= row.maxLevel)
            return false;
        var listed = Array.IndexOf(row.JewelLevels, level);
        return (listed >= 0 && UserData.Gold >= row.GoldPrices[listed]) || UserData.Gold >= row.CurvePrice(level);
    }

    static bool CanUpgradeDrone(UAVGiftData drone)
    {
        var blocks = Math.Min(UserData.GetEquip(drone.equipid), drone.GoldPrices.Length);
        var level = UserData.GetUAVLevel(drone.equipid);
        return level >= 0 && level < UAVGiftData.LevelsPerBlock * blocks
            && (UserData.Jewel >= drone.JewelPrice(level) || UserData.Gold > drone.GoldPrice(level));
    }
}
