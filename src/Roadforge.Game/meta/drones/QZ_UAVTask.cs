/*
 * Runs the day's drone tasks and the prize for finishing them. Day picks both the step that each
 * task shows and the prize, and claims are read from UserData on each use, so there is no counter
 * here to keep in step. A row's claim comes back through the static instance to OnDrawTaskAward,
 * which pays it and refreshes the row and the prize bar. Once all tasks are claimed, the prize can
 * be taken once and the screen closes.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

/// <summary>The day's drone tasks, and the drone that is won by claiming them all.</summary>
public sealed class QZ_UAVTask : GoalScreen
{
    public static QZ_UAVTask instance = null!;

    public required Image m_Award_Img;
    public required Text m_Award_Name_Text;
    public required Node m_Award_Ready_Obj;
    public required Slider m_Award_Slider;
    public required Text m_Award_Count_Text;
    public required Node m_Draw_Btn;
    public required Node m_UAVTask_List_Obj;
    public required Node m_Retrun_Btn;
    public required Node m_UAVTask_Unlock_Panel;
    public required Text m_UAVTask_Unlock_Info_Text;

    /// <summary>The number of the drone tasks' day, from 1.</summary>
    public static int Day => Math.Max(UserData.GetDrawNum(UserData.UAVTaskCycle), 1);

    /// <summary>The equipment id of the day's prize.</summary>
    public static int equipID => uavTaskConfig.uavAwardIds[(Day - 1) % uavTaskConfig.uavAwardIds.Length].ToInt();

    /// <summary>
    /// Follows the day and starts over after the last id: with three ids, days 1 and 4 both use
    /// index 0, as (4 - 1) % 3 = 0.
    /// </summary>
    static Reward Prize => new(RewardType.Equipment, equipID);

    static AchieveData[] Tasks => uavTaskConfig.taskDatas;

    static int ClaimedTasks => Tasks.Count(task => UserData.IsDrawUAVTask(task.id, task.StepOfCycle(Day)));

    /// <summary>
    /// True while the prize is ready to be taken: each task claimed, the prize not yet.
    /// </summary>
    static bool isDraw => ClaimedTasks == Tasks.Length && !UserData.UAVAwardIsDraw();

    public override void OpenPanel()
    {
        Init();
        base.OpenPanel();
    }

    public void Init()
    {
        StatisticData.OnStatistic_OnClick("UAVTask");
        m_Panel_Obj.Hide();
        m_UAVTask_Unlock_Panel.SetActive(UserData.GetGameModeAndLevel(GameMode.Normal) < StaticData.uavTaskUnlockStage);
        m_UAVTask_Unlock_Info_Text.Fill($"{StaticData.uavTaskUnlockStage}");
        ShowGoals();
    }

    public void OnDrawTaskAward(int _itemid, int _targetid, Reward reward, int _id) =>
        OnDrawTaskAward(_itemid, _targetid, OwedReward.Keep(reward, "UAVTask"), _id);

    /// <summary>
    /// The step is marked before it is paid, so the row and the prize bar already count it when
    /// they are refreshed. The _id is the row's index in the list, not the task's id, which is
    /// _itemid.
    /// </summary>
    public void OnDrawTaskAward(int _itemid, int _targetid, OwedReward reward, int _id)
    {
        m_Panel_Obj.Show();
        UserData.SetUAVTaskIsDraw(_itemid, _targetid, 1);
        PayStep($"UAVTask_{_itemid}", _targetid, reward);
        m_UAVTask_List_Obj[_id].Get<QZ_UAVTask_Item>().OnShowIsDraw();
        m_Panel_Obj.Hide();
        OnShowUAVAward_IsDraw();
    }

    public void OnClick_DrawUAVAward_Btn()
    {
        if (!isDraw)
        {
            QZ_Gain_3.Show(Toast.DronePrizeNotReady);
            return;
        }
        // The shield stays up while the screen closes; Init hides it at the next opening.
        m_Panel_Obj.Show();
        UserData.SetUAVAwardIsDraw(1);
        OnOpenGain(Prize);
        OnClick_Retrun_Btn();
        StatisticData.OnStatistic_DrawAchieveAward($"UAVTaskAward_{equipID}");
    }

    public void OnClick_Retrun_Btn()
    {
        QZ_UIManager.CloseUI(Node);
        QZ_Main.instance.Show_UAVTask_True();
        QZ_Main.instance.OnEveryReturnMain();
    }

    protected override void Created()
    {
        instance = this;
        m_Draw_Btn.OnClick(OnClick_DrawUAVAward_Btn);
        m_Retrun_Btn.OnClick(OnClick_Retrun_Btn);
    }

    protected override void ShowGoals()
    {
        Prize.ShowOn(m_Award_Img, m_Award_Name_Text);
        OnShowUAVAward_IsDraw();
        m_UAVTask_List_Obj.FillRows<QZ_UAVTask_Item>(Tasks.Length, (row, i) => row.Init(Tasks[i], i));
    }

    void OnShowUAVAward_IsDraw()
    {
        m_Award_Slider.MaxValue = Tasks.Length;
        m_Award_Slider.Value = ClaimedTasks;
        m_Award_Count_Text.Value = $"{ClaimedTasks} / {Tasks.Length}";
        m_Award_Ready_Obj.SetActive(isDraw);
        // Only the sprite changes. The button still takes clicks, and its handler answers an early
        // one with a toast.
        m_Draw_Btn.Get<Image>().Sprite = QZ_Game.instance.ClaimSprite(isDraw);
    }
}
