/*
 * Adapts the shared goal row to drone tasks: the step comes from the current day, claims are
 * stored in UserData, and payment goes through the open QZ_UAVTask.
 */
namespace Roadforge.Game;

/// <summary>A drone task. It shows the step of the day, and keeps showing it once claimed.</summary>
public sealed class QZ_UAVTask_Item(GoalCard card) : GoalRow(card)
{
    public required Node m_Already_Received_Obj;

    protected override int Progress => UserData.GetUAVTaskProgress(itemid);
    protected override string Placement => "UAVTask";

    /// <summary>
    /// One test drives both, so the stamp replaces the buttons in the place they share.
    /// </summary>
    public override void OnShowIsDraw()
    {
        base.OnShowIsDraw();
        m_Already_Received_Obj.SetActive(IsTaken(targetID));
        Card.m_Btn_List_Obj.SetActive(!IsTaken(targetID));
    }

    protected override int StepToShow() => achieveData.StepOfCycle(QZ_UAVTask.Day);

    protected override bool IsTaken(int step) => UserData.IsDrawUAVTask(itemid, step);

    protected override void Claim(OwedReward reward) => QZ_UAVTask.instance.OnDrawTaskAward(itemid, targetID, reward, id);

    protected override void MarkTaken(int step) => UserData.SetUAVTaskIsDraw(itemid, step, 1);
}
