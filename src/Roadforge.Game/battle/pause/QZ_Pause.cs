/*
 * Opening the panel or calling Init sets up the day's task row and decides whether the countdown
 * to midnight covers it. Frame then carries the countdown on for as long as its node is active, so
 * the node's active state is the switch for the timer.
 */
namespace Roadforge.Game;

/// <summary>The panel over the slow-motion pause. <see cref="QZ_Game"/> takes the press that resumes.</summary>
public sealed class QZ_Pause : QZ_UIParent
{
    public static QZ_Pause instance = null!;

    public required GameTaskRow m_GameTask_Obj;
    public required Node m_GameTask_Cool_Obj;
    public required Text m_GameTask_Cool_Text;

    /// <summary>The seconds until midnight, while the day's tasks are used up.</summary>
    double coolTime;
    NumberForm? coolTimeForm;

    public override void OpenPanel()
    {
        OnShow_GameTaskInit();
        base.OpenPanel();
    }

    public void Init() => OnShow_GameTaskInit();

    protected override void Created() => instance = this;

    protected override void Frame() => OnShow_GameTaskCool();

    void OnShow_GameTaskInit()
    {
        // A newbie gets no countdown, even with the day's tasks used up.
        var isCool = !QZ_Game.instance.isNewbie && GameTaskRow.IsUsedUp;
        m_GameTask_Cool_Obj.SetActive(isCool);
        if (isCool)
        {
            coolTime = QZ_Config.GetDifference_Zero();
            ShowCoolTime();
        }
        // The run's counters are submitted only if SetUp returns true, and the progress is redrawn
        // only if that submission returns true.
        if (m_GameTask_Obj.SetUp())
            OnSubMitGameTask();
    }

    void OnSubMitGameTask()
    {
        if (GameTaskRow.SubmitRunCounters())
            m_GameTask_Obj.ShowProgress();
    }

    void OnShow_GameTaskCool()
    {
        if (!m_GameTask_Cool_Obj.IsActive)
            return;
        var shownSeconds = (int)coolTime;
        coolTime = Math.Max(0, coolTime - Time.Delta);
        // The text changes only with the whole second: 90.01 to 89.99 redraws it, 89.99 to 89.97
        // does not.
        if ((int)coolTime != shownSeconds)
            ShowCoolTime();
    }

    void ShowCoolTime() => m_GameTask_Cool_Text.ShowNumber((int)coolTime,
        coolTimeForm ??= NumberForms.InWords(m_GameTask_Cool_Text.Node.Name, NumberForms.Hours, lines: true));
}
