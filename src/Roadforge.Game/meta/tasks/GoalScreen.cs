namespace Roadforge.Game;

/// <summary>A screen that lists staged goals and pays their steps through the reward popup.</summary>
public abstract class GoalScreen : QZ_UIParent
{
    /// <summary>Keeps the pointer off the screen while a claim is handed over.</summary>
    public required Node m_Panel_Obj;

    /// <param name="goal">The goal's name in the analytics.</param>
    public static void LogClaim(string goal, int step, Reward reward)
    {
        StatisticData.OnStatistic_DrawAchieveAward($"{goal}_{step}");
        reward.LogEarned(goal);
    }

    public void OnOpenGain(Reward reward) => reward.Present(GetUiId());

    public void OnOpenGain(OwedReward reward) => QZ_Gain.Present(reward, GetUiId());

    /// <summary>Fills the rows from the stored progress.</summary>
    protected abstract void ShowGoals();

    protected void PayStep(string goal, int step, OwedReward reward)
    {
        OnOpenGain(reward);
        LogClaim(goal, step, reward.Reward);
    }

    protected override void BackgroundChanged(bool inBackground)
    {
        // A new day may have begun meanwhile.
        if (!inBackground)
            ShowGoals();
    }
}
