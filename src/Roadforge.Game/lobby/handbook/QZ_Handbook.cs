/*
 * Fills the handbook with a row for each merge level and runs the details that a row opens.
 * Opening them borrows the game's car and second camera for the preview, and
 * OnClose_EquipDetails_Obj gives them back; isOpen tells whether that is still due. While the
 * details are open, Frame makes the car rest and fire in turn. A claim marks the step as taken,
 * hands the owed reward to the popup and redraws both the details and the row.
 */
namespace Roadforge.Game;

/// <summary>Lists every car. A car's details show it firing on the road, and pay the steps of its achievement.</summary>
public sealed class QZ_Handbook : QZ_UIParent
{
    const float launchInterval = 1.5f;
    const float stopInterval = 2;

    public static QZ_Handbook instance = null!;

    public required Node m_List_Obj;
    public required Node m_Return_Btn;

    public required Node m_EquipDetails_Obj;
    public required Node m_Preview_Obj;
    public required Text m_Name_Text;
    public required Text m_EquipInfo_Text;
    public required Node m_Close_Btn;

    public required Node m_EquipDetails_Item_Obj;
    public required Image m_Award_Img_Obj;
    public required Text m_AwardNum_Text_Obj;
    public required Slider m_Achieve_Slider;
    public required Text m_AchieveSlider_Text;
    public required Node m_Draw_Btn;
    public required Node m_DoubleDraw_Btn;
    public required Node m_AlreadyDraw_Info_Obj;

    /// <summary>The row whose details are shown, and its step.</summary>
    int itemID;
    /// <summary>
    /// A copy of the row's step, but its IsTaken looks in the stored data, so the same value turns
    /// to taken after a claim.
    /// </summary>
    CarGoal goal;

    /// <summary>The tripled reward that the advert has earned, owed until it is handed to the popup.</summary>
    OwedReward? tripled;

    bool isDraw;
    bool isOpen;

    // The preview rests and fires in turn, and changes between the normal and the intensified guns.
    bool isLaunch;
    bool firesIntensified;
    float time;

    static QZ_Game Game => QZ_Game.instance;

    static QZ_Player PreviewCar => Game.Car_Obj!.Get<QZ_Player>();

    public override void OpenPanel()
    {
        Init();
        base.OpenPanel();
    }

    public void OnOpen_EquipDetails_Obj(int id, int equipid, CarGoal? step)
    {
        itemID = id;
        Game.m_Camera_Obj_2.Show();
        Game.OnChangeCar_4(equipid);
        m_EquipDetails_Obj.Show();
        m_Name_Text.Value = QZ_Config.GetTxt(QZ_Config.GetEquipData(equipid)!.name);
        // Rows count from 0 and the text keys from 1, so row 0 reads txt_equip_details_explain_1.
        m_EquipInfo_Text.Value = QZ_Config.GetLines($"txt_equip_details_explain_{id + 1}");
        m_EquipDetails_Item_Obj.SetActive(step is not null);
        if (step is not null)
            ShowGoal(step.Value);
        (time, firesIntensified, isLaunch, isOpen) = (0, false, false, true);
    }

    public void OnClose_EquipDetails_Obj()
    {
        isOpen = false;
        // The guns are paused before the car is changed back, while the previewed car is still in
        // place.
        PreviewCar.OnPauseLaunch_2();
        Game.m_Camera_Obj_2.Hide();
        Game.OnChangeCar_4(UserData.GetCurCarEquip());
        m_EquipDetails_Obj.Hide();
    }

    public void OnClick_Return_Btn() => QZ_UIManager.CloseUI(Node);

    public void OnClick_DrawAward_Btn()
    {
        // The button stays visible before the goal is reached, so the click has to be tested here.
        if (isDraw)
            OnDrawAward(goal.Reward);
    }

    public void OnClick_DoubleDrawAward_Btn()
    {
        if (isDraw)
            GameAdvert.instance.ShowRequestRewardBasedVideo($"Achieve_{goal.achieveID}_{goal.targetID}", OnDoubleDrawAward,
                earned: TakeTripled);
    }

    protected override void Created()
    {
        instance = this;
        m_Preview_Obj.Add(new CameraView(Game.m_Camera_Obj_2.Get<Camera>()));
        m_Return_Btn.OnClick(OnClick_Return_Btn);
        m_Draw_Btn.OnClick(OnClick_DrawAward_Btn);
        m_DoubleDraw_Btn.OnClick(OnClick_DoubleDrawAward_Btn);
        m_Close_Btn.OnClick(OnClose_EquipDetails_Obj);
    }

    // An automatic merge may close the handbook over its details, and the borrowed car must go back then too.
    protected override void Disabled()
    {
        if (isOpen)
            OnClose_EquipDetails_Obj();
    }

    protected override void Frame() => OnUpdate_IsLaunch();

    void Init()
    {
        m_EquipDetails_Obj.Hide();
        m_List_Obj.FillRows<QZ_Handbook_Item>(MergeLevels.Records.Length, (row, i) => row.Init(i, MergeLevels.Records[i]));
    }

    void ShowGoal(CarGoal step)
    {
        goal = step;
        Game.OnShowAward(m_Award_Img_Obj, m_AwardNum_Text_Obj, goal.Reward.Type, goal.Reward.Num);
        m_Achieve_Slider.MaxValue = goal.achieveTarget;
        m_Achieve_Slider.Value = goal.achieveProgress;
        m_AchieveSlider_Text.Value = $"{goal.achieveProgress}/{goal.achieveTarget}";
        isDraw = goal is { IsReached: true, IsTaken: false };
        m_Draw_Btn.SetActive(!goal.IsTaken);
        m_Draw_Btn.Get<Image>().Sprite = Game.ClaimSprite(isDraw);
        m_DoubleDraw_Btn.SetActive(isDraw);
        m_AlreadyDraw_Info_Obj.SetActive(goal.IsTaken);
    }

    void OnDoubleDrawAward()
    {
        // When TakeTripled has already kept the reward, that one is used; otherwise it is kept
        // now. Clearing the field afterwards stops the next claim from presenting this reward
        // again.
        OnDrawAward(tripled ?? OwedReward.Keep(goal.Reward.Times(Reward.AdvertFactor), "Achieve"));
        tripled = null;
    }

    /// <summary>In the frame in which the advert has earned, the step is claimed and its tripled reward owed.</summary>
    void TakeTripled()
    {
        tripled = OwedReward.Keep(goal.Reward.Times(Reward.AdvertFactor), "Achieve");
        UserData.SetAchiveIsDraw(goal.achieveID, goal.targetID, 1);
    }

    void OnDrawAward(Reward reward) => OnDrawAward(OwedReward.Keep(reward, "Achieve"));

    void OnDrawAward(OwedReward owed)
    {
        var reward = owed.Reward;
        // After an advert this repeats what TakeTripled stored, with the same value.
        UserData.SetAchiveIsDraw(goal.achieveID, goal.targetID, 1);
        QZ_Gain.Present(owed, GetUiId());
        GoalScreen.LogClaim($"Achive_{goal.achieveID}", goal.targetID, reward);
        // The details keep the claimed step, now shown as taken, while the row moves on to the
        // next step if there is one.
        ShowGoal(goal);
        m_List_Obj[itemID].Get<QZ_Handbook_Item>().OnShowSlider();
    }

    void OnUpdate_IsLaunch()
    {
        if (!isOpen)
            return;
        // The car rests for 2 seconds, fires the normal guns for 1.5, rests for 2 and fires the
        // intensified ones for 1.5, so a full round takes 7 seconds. The gun set changes only
        // after a burst, which makes the first burst after opening a normal one.
        time += Time.Delta;
        if (time < (isLaunch ? launchInterval : stopInterval))
            return;
        time = 0;
        isLaunch = !isLaunch;
        if (isLaunch)
        {
            PreviewCar.OnStartLaunch_2(firesIntensified ? GunSet.Intensified : GunSet.Normal);
            return;
        }
        PreviewCar.OnPauseLaunch_2();
        firesIntensified = !firesIntensified;
    }
}
