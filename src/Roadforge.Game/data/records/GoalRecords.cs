using System.Text.Json.Serialization;

namespace Roadforge.Game;

public sealed class Achieves
{
    /// <summary>How many game tasks may be finished in a day.</summary>
    public int gameTaskFinishNum;

    [JsonRequired] public AchieveData[] achieves = [];
}

public sealed class UAVTaskConfig
{
    /// <summary>How many drone-task cycles carry an award.</summary>
    public int awardSum;

    /// <summary>The equipment id that each cycle awards, used in turn.</summary>
    public string[] uavAwardIds = [];

    [JsonRequired] public AchieveData[] taskDatas = [];
}

/// <summary>A staged goal: an achievement, a daily task, a game task or a drone task.</summary>
public sealed class AchieveData
{
    public const int Achievement = 0;
    public const int DailyTask = 1;
    public const int GameTask = 2;

    public int id;
    public string name = "";
    public string info = "";

    /// <summary>The <see cref="TaskType"/> whose submissions count.</summary>
    public string type = "";

    /// <summary><see cref="Achievement"/>, <see cref="DailyTask"/> or <see cref="GameTask"/>.</summary>
    public int daily;

    public int game;
    public string target = "";
    public string reward = "";
    public string rewardnum = "";
    public string explain = "";

    /// <summary>The parallel lists <see cref="target"/>, <see cref="reward"/> and <see cref="rewardnum"/>.</summary>
    [JsonIgnore]
    public GoalStep[] Steps => field ??=
    [
        .. target.Ints().Zip(reward.Ints(), rewardnum.Entries())
            .Select(step => new GoalStep(step.First, (RewardType)step.Second, step.Third)),
    ];

    /// <summary>It counts purchases of one merge level, and shows in the handbook and not among the achievements.</summary>
    [JsonIgnore] public bool IsHandbookGoal => type.StartsWith(TaskType.CarPrefix, StringComparison.Ordinal);

    /// <summary>The step that a drone task shows in a cycle, the first of which is 1.</summary>
    public int StepOfCycle(int cycle) => (Math.Max(cycle, 1) - 1) % Steps.Length;
}

/// <param name="Amount">A number text.</param>
public readonly record struct GoalStep(int Target, RewardType Reward, string Amount);

/// <summary>What progress is submitted under.</summary>
public static class TaskType
{
    public const string Level = "level";
    public const string Upgrade = "upgrade";
    public const string BuyCar = "buycar";
    public const string Look = "look";
    public const string VanishEnemy = "vanishEnemy";
    public const string GetSkill = "getSkill";
    internal const string CarPrefix = "car";

    /// <summary>A piece of one merge level was bought.</summary>
    public static string Car(int level) => Keys.Of(CarPrefix, level);

    /// <summary>A power-up of one kind was picked up.</summary>
    public static string GetSkillOf(int kind) => Keys.Of("getSkill_", kind);
}
