namespace Roadforge.Game;

/// <summary>A row that shows one step of a staged goal and claims it once: plainly, or three times over for an advert.</summary>
public abstract class GoalRow(GoalCard card) : Component
{
    /// <summary>The row's index in the list it was built for.</summary>
    public int id { get; private set; }

    public int itemid => achieveData.id;

    /// <summary>The step on show.</summary>
    public int targetID { get; private set; }

    /// <summary>The step is reached and not claimed. It follows the stored progress, which a new day may have cleared.</summary>
    public bool isDraw => targetID >= 0 && !IsTaken(targetID) && Progress >= ShownStep.Target;

    /// <summary>The tripled reward that the advert has earned, owed until the screen hands it to the popup.</summary>
    OwedReward? tripled;

    protected GoalCard Card => card;
    protected AchieveData achieveData { get; private set; } = null!;
    protected abstract int Progress { get; }

    /// <summary>What the advert placement's name starts with.</summary>
    protected abstract string Placement { get; }

    GoalStep ShownStep => achieveData.Steps[targetID];

    Reward StepReward => new(ShownStep.Reward, ShownStep.Amount);

    public void Init(AchieveData _achieveData, int _id)
    {
        (achieveData, id) = (_achieveData, _id);
        OnRefresh();
    }

    public void OnRefresh()
    {
        targetID = StepToShow();
        Node.SetActive(targetID >= 0);
        if (targetID < 0)
            return;
        card.ShowGoal(achieveData, StepReward);
        OnShowSlider(ShownStep.Target, Progress);
        OnShowIsDraw();
    }

    public void OnShowSlider(int _target, int _progress) => card.ShowProgress(_target, _progress);

    public virtual void OnShowIsDraw() => card.ShowClaimable(isDraw);

    public void OnClick_Draw_Btn() => OnDrawAward(1);

    public void OnClick_Double_Btn()
    {
        if (isDraw)
            GameAdvert.instance.ShowRequestRewardBasedVideo(
                $"{Placement}_{itemid}_{targetID}", OnDoubleDraw, earned: TakeTripled);
    }

    public void OnDoubleDraw()
    {
        if (tripled is { } owed)
            Claim(owed);
        else
            OnDrawAward(Reward.AdvertFactor);
        tripled = null;
    }

    /// <returns>-1 to hide the row.</returns>
    protected abstract int StepToShow();

    protected abstract bool IsTaken(int step);

    /// <summary>Hands the claim of the step on show to the row's screen.</summary>
    protected abstract void Claim(OwedReward reward);

    /// <summary>Stores the step as claimed.</summary>
    protected abstract void MarkTaken(int step);

    protected override void Created()
    {
        card.m_Name_Text_Obj.Node.Hide();
        card.m_Draw_Btn_Obj.OnClick(OnClick_Draw_Btn);
        card.m_Double_Btn_Obj.OnClick(OnClick_Double_Btn);
    }

    void OnDrawAward(int factor)
    {
        if (isDraw)
            Claim(OwedReward.Keep(StepReward.Times(factor), Placement));
    }

    /// <summary>In the frame in which the advert has earned, the step is claimed and its tripled reward owed.</summary>
    void TakeTripled()
    {
        if (!isDraw)
            return;
        tripled = OwedReward.Keep(StepReward.Times(Reward.AdvertFactor), Placement);
        MarkTaken(targetID);
    }
}
