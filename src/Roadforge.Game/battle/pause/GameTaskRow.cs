namespace Roadforge.Game;

/// <summary>The day's in-battle task with its progress and reward, as the pause panel and the result screens show it.</summary>
public sealed class GameTaskRow : Component
{
    public required Text m_GameTask_Info_Text;
    public required Slider m_GameTask_Slider;
    public required Text m_GameTask_EndTarget_Text;
    public required Text m_GameTask_CurTarget_Text;
    public required Image m_GameTask_Award_Img;
    public required Text m_GameTask_AwardNum_Text;
    public required Node m_FinishAward_Img_Obj;

    public int taskSlider;
    public int endTarget;
    public RewardType taskAwardType;
    public string taskAwardNum = "";

    /// <summary>The player has finished as many game tasks as a day allows.</summary>
    public static bool IsUsedUp => UserData.GetGameTaskFinishNum() >= QZ_Config.achieves.gameTaskFinishNum;

    public static int StoredProgress => UserData.GetAchiveProgress(Task.id);

    static bool AreTasksOn => !QZ_Game.instance.isNewbie && QZ_Config.gameTaskList.Count > 0;

    static AchieveData Task => QZ_Config.instance.temporary.gameTaskData!;

    /// <summary>Hands in what the run has counted since this was last done.</summary>
    /// <returns>False in the tutorial and without game tasks, when nothing is handed in.</returns>
    public static bool SubmitRunCounters()
    {
        if (!AreTasksOn)
            return false;
        var run = QZ_Config.instance.temporary;
        Submit(TaskType.VanishEnemy, ref run.vanishEnemys);
        Submit(TaskType.GetSkillOf(0), ref run.getSkill_0);
        Submit(TaskType.GetSkillOf(1), ref run.getSkill_1);
        Submit(TaskType.GetSkillOf(2), ref run.getSkill_2);
        Submit(TaskType.GetSkillOf(3), ref run.getSkill_3);
        Submit(TaskType.GetSkillOf(4), ref run.getSkill_4);
        Submit(TaskType.GetSkillOf(5), ref run.getSkill_5);
        Submit(TaskType.GetSkill, ref run.getSkills);
        return true;

        static void Submit(string type, ref int counter)
        {
            QZ_Config.SubMitGameTask(type, counter, Task);
            counter = 0;
        }
    }

    /// <summary>Hides the row and fills it in with the task as it is stored.</summary>
    /// <returns>False when no task is on offer.</returns>
    public bool SetUp()
    {
        Node.Hide();
        m_FinishAward_Img_Obj.Hide();
        if (!AreTasksOn || IsUsedUp)
            return false;

        var step = QZ_Config.instance.temporary.gameTaskStep;
        endTarget = Task.target.Ints()[step];
        taskSlider = StoredProgress;
        taskAwardType = (RewardType)Task.reward.Ints()[step];
        taskAwardNum = Task.rewardnum.Entries()[step];

        m_GameTask_Info_Text.Value = QZ_Config.GetTxt(Task.info);
        m_GameTask_Slider.MaxValue = endTarget;
        m_GameTask_Slider.Value = taskSlider;
        m_GameTask_EndTarget_Text.Value = $"{endTarget}";
        m_GameTask_CurTarget_Text.Value = "0";
        new Reward(taskAwardType, taskAwardNum).ShowOfferOn(m_GameTask_Award_Img, m_GameTask_AwardNum_Text);
        return true;
    }

    /// <summary>Shows the row with the stored progress, at once.</summary>
    public void ShowProgress()
    {
        Node.Show();
        taskSlider = StoredProgress;
        m_GameTask_Slider.Value = taskSlider;
        m_GameTask_CurTarget_Text.Value = $"{taskSlider}";
        m_FinishAward_Img_Obj.SetActive(taskSlider >= endTarget);
    }
}
