/*
 * Holds the parts of a goal's row and paints them, without knowing whether a step is claimed or
 * how it is paid. GoalRow decides that: on a refresh it calls ShowGoal, ShowProgress and
 * ShowClaimable in turn, and it wires the two buttons itself. GoalCardLayout builds the parts.
 */
namespace Roadforge.Game;

/// <summary>The look of a goal's row: what is asked, how far it has come, its reward and its two claim buttons.</summary>
public sealed class GoalCard
{
    public required Image m_Card_Img;
    public required Image m_Goal_Img;
    public required Text m_Name_Text_Obj;
    public required Text m_Info_Text_Obj;
    public required Text m_TargetNum_Text_Obj;
    public required Slider m_Slider;
    public required Image m_Fill_Img;
    public required Node m_Ready_Obj;
    public required QZ_RotateAndScale_Anim m_Wiggle;
    public required Image m_Award_Img;
    public required Image m_AwardShadow_Img;
    public required Text m_AwardNum_Text;
    public required Node m_Btn_List_Obj;
    public required Node m_Draw_Btn_Obj;
    public required Node m_Double_Btn_Obj;

    public void ShowGoal(AchieveData goal, Reward reward)
    {
        m_Goal_Img.Sprite = IconOf(goal.type);
        m_Name_Text_Obj.Value = QZ_Config.GetTxt(goal.name);
        m_Info_Text_Obj.Value = QZ_Config.GetTxt(goal.info);
        reward.ShowOfferOn(m_Award_Img, m_AwardNum_Text);
        // Copied after ShowOfferOn has chosen the award's sprite; taken earlier, the shadow would
        // keep the shape of the row's previous reward.
        m_AwardShadow_Img.Sprite = m_Award_Img.Sprite;
    }

    public void ShowProgress(int target, int progress)
    {
        m_Slider.MaxValue = target;
        m_Slider.Value = progress;
        // Reaching the target exactly counts as done, so 5 of 5 is green. The text below is not
        // capped and may read 7 / 5.
        m_Fill_Img.Color = progress >= target ? Theme.Green : Theme.Cyan;
        m_TargetNum_Text_Obj.Value = $"{progress} / {target}";
    }

    public void ShowClaimable(bool isDraw)
    {
        m_Card_Img.Sprite = Art.Ui(isDraw ? "row_lit" : "row");
        m_Ready_Obj.SetActive(isDraw);
        // The claim button stays in view and only changes its sprite, since GoalRow ignores a
        // press while nothing can be claimed; the advert button is hidden instead.
        m_Draw_Btn_Obj.Get<Image>().Sprite = QZ_Game.instance.ClaimSprite(isDraw);
        m_Double_Btn_Obj.SetActive(isDraw);
        if (isDraw)
            m_Wiggle.OnPlay();
        else
            m_Wiggle.OnPause();
    }

    static Sprite IconOf(string type)
    {
        // The position in this array is the kind passed to GetSkillOf, so the order must not
        // change: a type equal to GetSkillOf(2) gets the intensify sprite.
        string[] powerUps = ["sprint", "drone", "intensify", "double_gold", "magnet", "shield"];
        for (var kind = 0; kind < powerUps.Length; kind++)
        {
            if (type == TaskType.GetSkillOf(kind))
                return Resources.Sprite("Sprites/pickups/" + powerUps[kind]);
        }
        // Reached when no single power-up matched; a type that is not listed gets the general
        // tasks icon.
        return Art.Icon(type switch
        {
            TaskType.Level => "finish",
            TaskType.Upgrade => "upgrade",
            TaskType.BuyCar => "garage",
            TaskType.Look => "advert",
            TaskType.VanishEnemy => "target",
            TaskType.GetSkill => "skill",
            _ => "tasks",
        });
    }
}
