/*
 * Shows one merge level as a handbook card: a silhouette until the player's merge level reaches
 * it, then the car with the current step of its achievement. Init fills the card, and OnShowSlider
 * looks the step up again, which QZ_Handbook also asks for after a claim. A click on a reached
 * card passes the step on to QZ_Handbook for the details.
 */
namespace Roadforge.Game;

/// <summary>The step of a car's achievement that the handbook shows: the first not taken, or else the last.</summary>
public readonly record struct CarGoal(int achieveID, int targetID, int achieveTarget, int achieveProgress, Reward Reward)
{
    public bool IsReached => achieveProgress >= achieveTarget;

    /// <summary>
    /// Read anew at each call, so it can change although the record cannot.
    /// </summary>
    public bool IsTaken => UserData.IsDrawAchive(achieveID, targetID);
}

/// <summary>The handbook's card for one merge level.</summary>
public sealed class QZ_Handbook_Item : Component
{
    public required Node m_NoUnlock_Obj;
    public required Node m_Unlock_Obj;
    public required Image m_Award_Img;
    public required Image m_Equip_Img;
    public required Image m_Light_Img;
    public required Image m_Silhouette_Img;
    public required Text m_Level_Text;
    public required Text m_Name_Text;
    public required Slider m_Achieve_Slider;

    int itemID;
    int level;
    int equipID;
    bool isHas;

    /// <summary>None for a level without an achievement.</summary>
    CarGoal? goal;

    /// <summary>
    /// Counts up past the steps already taken and stops at the last index. With 3 steps, having
    /// taken 0 and 1 gives 2, and so does having taken all three.
    /// </summary>
    public static int GetNoDrawTarget(int id, int length)
    {
        var step = 0;
        while (step < length - 1 && UserData.IsDrawAchive(id, step))
            step++;
        return step;
    }

    public void Init(int itemid, CompoundLevelData data)
    {
        (itemID, level, equipID) = (itemid, data.level, data.equipId);
        isHas = UserData.GetEquipCompoundLevel() >= level;
        m_Unlock_Obj.SetActive(isHas);
        m_NoUnlock_Obj.SetActive(!isHas);
        m_Equip_Img.Sprite = m_Silhouette_Img.Sprite = MergeLevels.Sprite(level);
        m_Level_Text.Value = QZ_Config.GetLevelText(level);
        // The rest fills the reached face, which is hidden on a locked card.
        if (!isHas)
            return;
        m_Light_Img.Color = PieceKit.LightOf(level);
        m_Name_Text.Value = MergeLevels.Name(level);
        OnShowSlider();
    }

    public void OnShowSlider()
    {
        var achievement = QZ_Config.GetAchieveData(AchieveData.Achievement, TaskType.Car(level));
        goal = achievement is null ? null : CurrentStep(achievement);
        m_Achieve_Slider.Node.SetActive(goal is not null);
        m_Award_Img.Node.SetActive(goal is { IsReached: true });
        if (goal is not { } step)
            return;
        m_Achieve_Slider.MaxValue = step.achieveTarget;
        m_Achieve_Slider.Value = step.achieveProgress;
        QZ_Game.instance.OnShowAward_Sprite(m_Award_Img, step.Reward.Type, step.Reward.Num);
    }

    public void OnClick_Item_Btn()
    {
        if (isHas)
            QZ_Handbook.instance.OnOpen_EquipDetails_Obj(itemID, equipID, goal);
    }

    protected override void Created() => Node.OnClick(OnClick_Item_Btn);

    static CarGoal CurrentStep(AchieveData achievement)
    {
        var step = GetNoDrawTarget(achievement.id, achievement.Steps.Length);
        // Needs at least one step in the list, since an empty one would still give index 0.
        var (target, type, amount) = achievement.Steps[step];
        return new(achievement.id, step, target, UserData.GetAchiveProgress(achievement.id), new(type, amount));
    }
}
