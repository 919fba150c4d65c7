namespace Roadforge.Game;

/// <summary>A daily task or an achievement. It shows its first unclaimed step, and hides when there is none.</summary>
public sealed class QZ_AchieveItem(GoalCard card) : GoalRow(card)
{
    const int HandbookCars = 20;

    protected override int Progress => UserData.GetAchiveProgress(itemid);
    protected override string Placement => "Achieve";

    bool IsInHandbook => Enumerable.Range(1, HandbookCars).Any(level => achieveData.type == TaskType.Car(level));

    protected override int StepToShow() =>
        IsInHandbook ? -1 : Enumerable.Range(0, achieveData.Steps.Length).FirstOrDefault(step => !IsTaken(step), -1);

    protected override bool IsTaken(int step) => UserData.IsDrawAchive(itemid, step);

    protected override void Claim(OwedReward reward) => QZ_Achieve.instance.OnDraw(itemid, targetID, reward, id);

    protected override void MarkTaken(int step) => UserData.SetAchiveIsDraw(itemid, step, 1);
}
