/*
 * Runs a result screen from its opening to one of its ways out. Enabled clears the state of an
 * earlier showing, copies the mode and level, and sets total from gold that the save already owes
 * or else from the level's earnings. Derived screens show the amounts through ShowTotals, and the
 * two card buttons lead into the payment code, which works from total and doubleVar. A payment
 * ends in OnClick_RetrunMain_Btn, while OnClick_OpenUpgrade_Btn and PlayOn give the gold up first.
 * These three ways out close through OnClose.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

/// <summary>What the won and the lost screen share: the totals, the game task, the payment and the ways out.</summary>
public abstract partial class ResultScreen : QZ_UIParent
{
    const int CountSteps = 10;

    /// <summary>The gold bar, shown while paying.</summary>
    public required Amount m_Top_Obj;

    public required Image m_Car_Img;
    public required Text m_Level_Text;
    public required TotalCard m_Draw_Item_Obj;
    public required TotalCard m_DoubleDraw_Item_Obj;
    public required Text m_DoubleVar_Text;
    public required Node m_OpenLotto_Progress;
    public required Slider m_OpenLotto_Slider;

    /// <summary>Stops the pointer while the gold is paid.</summary>
    public required Node m_Panel_Obj_1;

    /// <summary>Stops the pointer while the game task completes.</summary>
    public required Node m_Panel_Obj_2;

    public required GameTaskRow m_GameTask_Obj;

    /// <summary>
    /// The multiple on offer. OweMultiple copies it to advertFactor when the advert reports, so a
    /// later change does not alter what that advert pays.
    /// </summary>
    protected int doubleVar;
    protected int modeid;
    protected int levelid;
    /// <summary>
    /// The gold before any multiple; Keep multiplies it by the factor that is being paid.
    /// </summary>
    protected double total;

    protected static QZ_Game Game => QZ_Game.instance;
    protected static QZ_Main Lobby => QZ_Main.instance;
    protected static TemporaryData LastRun => instance.temporary;

    protected Button m_Receive_Btn_Obj => m_Draw_Item_Obj.Button;
    protected Button m_Double_Btn_Obj => m_DoubleDraw_Item_Obj.Button;

    /// <summary>The name of the advert that multiplies the total.</summary>
    protected abstract string Placement { get; }

    public void OnClick_RetrunMain_Btn()
    {
        OnClose();
        Game.OnStart();
        Lobby.Init();
        // Goes by the mode copied in Enabled, since Game.OnStart has already run. A payment that
        // ends here has moved its gold out of kept before, so there is nothing to forfeit.
        if (modeid == GameMode.Challenge)
            Lobby.OnReturnMain_ChallengeGame();
        else
            Lobby.OnEveryReturnMain();
        QZ_LevelUI.instance.OnClose();
    }

    /// <summary>Leaves for the upgrades without the level's gold.</summary>
    public void OnClick_OpenUpgrade_Btn()
    {
        ForfeitGold();
        OnClose();
        EnterLobby();
        QZ_UIManager.OpenUI(UIs.UI_Upgrade, UIs.UI_None);
    }

    protected override void Created()
    {
        m_Receive_Btn_Obj.Clicked += OnClick_Receive_Btn;
        m_Double_Btn_Obj.Clicked += OnClick_Double_Btn;
    }

    protected override void Enabled()
    {
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_EndGame);
        GameAdvert.instance.RequestBanner();
        m_Top_Obj.Node.Hide();
        m_Draw_Item_Obj.Reset();
        m_DoubleDraw_Item_Obj.Reset();
        m_OpenLotto_Progress.Hide();
        m_Panel_Obj_1.Hide();
        m_Panel_Obj_2.Hide();
        doubleVar = Reward.AdvertFactor;
        // Pay and OweMultiple return at once while a payment is set, so without this a screen that
        // is shown again could not pay.
        payment = null;
        m_GameTask_Obj.SetUp();

        m_Car_Img.Sprite = LoadEquipSprite(UserData.GetCurCarEquip());
        Game.OnTraInit();
        (modeid, levelid) = (Game.m_modeId, Game.m_levelId);
        m_Level_Text.Value = modeid == GameMode.Normal
            ? GetTxt("txt_result_level").Replace("%n", LastRun.levelid.ToText())
            : GetTxt("txt_result_stage").Replace("%n", levelid.ToText());
        LogResult(StatisticData.LevelLabel(modeid, levelid));
        kept = KeptGold();
        // Owed gold counts as it stands, with no income bonus added. The level's gold is worked
        // out only when nothing is owed.
        total = kept?.Reward.Amount ?? Total();
        QZ_Music.instance.OnPlay_BGM_Game();
    }

    protected abstract void LogResult(string levelLabel);

    /// <summary>The level's gold, before the income bonus.</summary>
    protected abstract double LevelGold();

    /// <summary>The gold that the save owes for the level already, which the screen shows and pays.</summary>
    protected virtual OwedReward? KeptGold() => null;

    protected double Total() => WithIncome(LevelGold());

    /// <summary>
    /// The income is a fraction of the earnings: 200 earned at an income of 0.25 makes 250.
    /// </summary>
    protected static double WithIncome(double earned) => earned + earned * GetIncome();

    protected void ShowTotals()
    {
        QZ_Music.instance.OnPlay_UI_Number();
        m_Draw_Item_Obj.Count(total, CountSteps);
        ShowMultipliedTotal();
    }

    /// <summary>
    /// Separate from ShowTotals, so that a changed doubleVar can be shown without counting the
    /// plain total again.
    /// </summary>
    protected void ShowMultipliedTotal()
    {
        m_DoubleVar_Text.Value = "x" + doubleVar;
        m_DoubleDraw_Item_Obj.Count(total * doubleVar, CountSteps);
    }

    protected void OnShow_OpenLotto_Progress(int levelsToAward)
    {
        const float Full = 100;
        m_OpenLotto_Progress.Show();
        (m_OpenLotto_Slider.MaxValue, m_OpenLotto_Slider.Value) = (Full, 0);
        // With no levels left the bar fills to 100, and with MostLevelsToAward left it stays at 0.
        // If that constant were 5, two levels left would give 100 - 20 * 2 = 60.
        m_OpenLotto_Slider.TweenValue(Full - Full / MostLevelsToAward * levelsToAward, 0.8f);
    }

    protected void OnSubMitGameTask()
    {
        // The order matters: the run's counters are submitted even when the tasks are used up, and
        // only the routine with the award is skipped.
        if (GameTaskRow.SubmitRunCounters() && !GameTaskRow.IsUsedUp)
            Run(IOnSubMitGameTask());
    }

    /// <summary>Closes and starts the level controller's current level at once, or goes to buy power. Pays no gold.</summary>
    protected void PlayOn(bool refreshesGold)
    {
        ForfeitGold();
        // Read once, before anything closes or starts, so that both checks below agree even if
        // starting the level changes the power.
        var hadPower = UserData.GetPower() > 0;
        OnClose();
        if (hadPower)
        {
            Game.OnNextLevel(Game.m_modeId, Game.m_levelId);
            QZ_LevelUI.instance.Init();
        }
        else
        {
            EnterLobby();
        }

        if (refreshesGold)
            Lobby.OnAddGold(0);
        if (!hadPower)
            Lobby.OnShowRecoverPower_UI();
    }

    /// <summary>Runs on every way out, right after the screen has closed.</summary>
    protected virtual void Closed() { }

    static void EnterLobby()
    {
        Game.OnStart();
        Lobby.Init();
        QZ_LevelUI.instance.OnClose();
    }

    void OnClose()
    {
        GameAdvert.instance.DestroyBanner();
        QZ_UIManager.CloseUI(Node);
        Closed();
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_RetrunMainVar);
        // The stored flag lets the second advert call through only while it is 0. It is set before
        // that call, so later closes stop here until something clears it.
        if (UserData.GetEveryOpenGame_ReturnMain() != 0)
            return;
        UserData.SetEveryOpenGame_ReturnMain(1);
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_EveryDayFirstRetrunMainVar);
    }

    async Routine IOnSubMitGameTask()
    {
        var row = m_GameTask_Obj;
        await Wait.Seconds(0.1f);
        row.taskSlider = GameTaskRow.StoredProgress;
        // An unfinished task ends here, before the row is shown or the pointer is stopped.
        if (row.taskSlider < row.endTarget)
            return;

        m_Panel_Obj_2.Show();
        row.Node.Show();
        // Tweens still running on these nodes would compete with the ones started below.
        row.m_GameTask_Slider.Node.KillTweens();
        row.m_GameTask_CurTarget_Text.Node.KillTweens();
        await Wait.Seconds(0.5f);

        row.m_GameTask_Slider.TweenValue(row.taskSlider, 0.5f);
        row.m_GameTask_CurTarget_Text.TweenTyped(row.taskSlider.ToText(), 0.5f);
        await Wait.Seconds(0.5f);

        row.m_FinishAward_Img_Obj.Show();
        await Wait.Seconds(1);

        // The award follows 2 seconds of animation (0.5 + 0.5 + 1), during which m_Panel_Obj_2
        // stops the pointer.
        AwardGameTask(new(row.taskAwardType, row.taskAwardNum));
        m_Panel_Obj_2.Hide();
        row.Node.Hide();
    }

    static void AwardGameTask(Reward award)
    {
        // Needs the run's task data to be set. The same label marks the award in the statistics
        // and in the log of earnings.
        var source = "GameTask_" + LastRun.gameTaskData!.id;
        UserData.SetGameTaskFinishNum(UserData.GetGameTaskFinishNum() + 1);
        QZ_UIManager.OpenUI<QZ_AwardGain>(UIs.UI_AwardGain, UIs.UI_None).Init(award.Type, award.Num);
        StatisticData.OnStatistic_FinishAchieve(source);
        StatisticData.OnStatistic_DrawAchieveAward(source);
        award.LogEarned(source);
    }
}
