using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Game;

/// <summary>The lobby around the merge board. It stays active for the whole run and is also the game's wallet.</summary>
public sealed partial class QZ_Main : QZ_UIParent
{
    const float DailyChainDelay = 0.5f;
    const float PowerFlyOutSeconds = 0.2f;
    const float PowerFlyOutHeight = 150;
    const float CarSwapSeconds = 0.5f;

    /// <summary>The board is moved out of sight instead of hidden, so that it goes on earning during a level.</summary>
    const float BoardDrop = 2500;

    /// <summary>Where the car's picture stands on the podium, in its parent's units.</summary>
    public static readonly Vector2 CarRest = new(0, 600);

    static readonly Vector2 CarExit = new(0, 2000);
    static readonly Vector2 CarEntry = new(0, -600);

    public static QZ_Main instance = null!;

    public required Node m_BG_Img_Obj;
    public required Node m_Effect_Obj;
    public required Image m_Equip_Img_Obj;
    public required Node m_TopUI_Tra;
    public required Node m_RightUI_Tra;
    public required Node m_LeftUI_Tra;
    public required Node m_EquipCompound_Obj;
    public required Node m_StartGame_Btn_Obj;
    public required Text m_StartGame_Text;
    public required Node m_StartGame_BossMark_Obj;
    public required Node deleteall_Prompt_Obj;

    /// <summary>The lobby shows and no level runs.</summary>
    public bool isMain = true;

    /// <summary>The start-up lock, which holds until the daily pop-ups are through.</summary>
    public bool isStart = true;

    Node[] m_InPurchasing_Objs = [];
    Vector2 compound_StartPos;
    int shownLanguage;

    static bool IsTutorial => QZ_Game.instance.isNewbie;
    static int CampaignLevel => UserData.GetGameModeAndLevel(GameMode.Normal);

    bool MayStartLevel => !IsTutorial && !isStart && isMain;

    /// <summary>Enters the lobby, at launch and after every level.</summary>
    public void Init()
    {
        m_LeftUI_Tra.SetActive(!IsTutorial);
        m_RightUI_Tra.SetActive(!IsTutorial);
        m_SignIn_Btn_Obj.Node.SetActive(!IsTutorial);
        if (IsTutorial)
            m_UAVTask_Btn_Obj.Node.Hide();
        else
            Show_UAVTask_True();

        QZ_UIManager.SetUIID(UI_Main);
        isMain = true;
        isAppearFreeGift = false;
        m_BG_Img_Obj.Show();
        m_TopUI_Tra.Show();
        Show_StartGame_True();
        RefreshChallenge();
        m_ChangeCar_Btn_Obj.Show();

        m_Power_Obj.Show();
        OnAddPower(0, UncappedPower);
        m_Gold_Obj.Show();
        OnAddGold(0);
        m_Jewel_Obj.Show();
        OnAddJewel(0);

        m_EquipCompound_Obj.LocalPosition = compound_StartPos;
        Run(IOnEveryDayFirstGame());
    }

    public void OnClick_StartGame_Btn()
    {
        if (!MayStartLevel)
            return;
        IsOpenUI = ReturnStep.Wheel;
        OnStartGame();
    }

    public void OnStartGame() => Run(IOnClick_StartGame_Btn(GameMode.Normal));

    /// <summary>Clears the lobby away and hands over to the level, which spends the power.</summary>
    public async Routine IOnClick_StartGame_Btn(int mode)
    {
        if (!HasPowerOrOffersIt())
            return;
        GameAdvert.instance.IsShowInterstitial(StaticData.AD_StartGame);
        isMain = false;
        var button = m_StartGame_Btn_Obj.Position;
        FlyPower("-1", button, button + new Vector2(0, PowerFlyOutHeight));
        StopHint();
        await Wait.Seconds(PowerFlyOutSeconds);

        OnFreeGiftAnim_Pause();
        OnRateAnim_Pause();
        ReadOnlySpan<Node> leaving =
        [
            m_BG_Img_Obj, m_TopUI_Tra, m_LeftUI_Tra, m_RightUI_Tra, m_StartGame_Btn_Obj, m_ChallengeGame_Btn_Obj.Node,
            m_FisrtFlush_Btn_Obj, m_UAVTask_Btn_Obj.Node, m_ChangeCar_Btn_Obj, m_Power_Obj, m_Gold_Obj, m_Jewel_Obj,
        ];
        foreach (var node in leaving)
            node.Hide();
        m_EquipCompound_Obj.LocalPosition = compound_StartPos - new Vector2(0, BoardDrop);
        QZ_Game.instance.OnClick_Start_Btn(mode);
        LogOpening($"StartGame_{CampaignLevel}");
    }

    public void Show_StartGameInfo()
    {
        if (isMain)
            m_StartGame_Text.Node.SetActive(QZ_Game.instance.Car_Obj is { IsAlive: true });
    }

    /// <summary>Drives the car off the podium and equipment <paramref name="id"/> onto it.</summary>
    public void OnChangeCar(int id) => Run(IOnChangeCar(id));

    protected override void Created()
    {
        instance = this;
        WireButtons();
        OnStart();
        Init();

        m_InPurchasing_Objs = [.. Node.Parent!.GetAllInTree<PurchaseOnly>().Select(marker => marker.Node)];
        foreach (var node in m_InPurchasing_Objs)
            node.SetActive(StaticData.isInPurchasing != 0);
        deleteall_Prompt_Obj.SetActive(StaticData.deleteall == 1);
        OnFreeGiftAnimInit();
        OnRateAnimInit();
    }

    protected override void Frame()
    {
        IsPromptAnim();
        KeepOffLineStamp();
    }

    protected override void Step()
    {
        IsAppearFreeGift();
        if (!isMain)
            return;
        FollowLanguage();
        ShowBalances();
        CountDownRedDots();
        OnShow_SteedUp_Text();
        CountDownChallenge();
    }

    static void LogOpening(string name) => StatisticData.OnStatistic_OnClick(name);

    static T Open<T>(QZ_Config.UIs id, QZ_Config.UIs fromid = UI_None) where T : QZ_UIParent =>
        QZ_UIManager.OpenUI<T>(id, fromid);

    void OnStart()
    {
        m_EquipCompound_Obj.Show();
        QZ_EquipCompound.instance.Init();
        compound_StartPos = m_EquipCompound_Obj.LocalPosition;
        StopHint();
        OnChangeCar(UserData.GetCurCarEquip());
    }

    async Routine IOnEveryDayFirstGame()
    {
        await Wait.Seconds(DailyChainDelay);
        OnEveryDayFirstGame();
    }

    /// <summary>The settings open over the lobby, so its composed texts must change without a new entry.</summary>
    void FollowLanguage()
    {
        if (shownLanguage == UserData.GetLang())
            return;
        shownLanguage = UserData.GetLang();
        Show_StartGame_True();
        Show_ChallengeGame_True();
    }

    void Show_StartGame_True()
    {
        // Once the campaign is through, its last level is played again and again.
        var played = Math.Min(CampaignLevel, QZ_Config.levels.modeSums[GameMode.Normal - 1]);
        var isBoss = QZ_Config.GetLevelData(GameMode.Normal, played)?.isBoss == 1;
        var key = m_StartGame_Text.Node.Name;
        m_StartGame_Text.Value =
            isBoss ? QZ_Config.GetLines(key + "_1") : QZ_Config.GetLines(key).Replace("%n", CampaignLevel.ToText());
        m_StartGame_BossMark_Obj.SetActive(isBoss);
        m_StartGame_Btn_Obj.Show();
    }

    async Routine IOnChangeCar(int id)
    {
        var car = m_Equip_Img_Obj.Node;
        m_Effect_Obj.Hide();
        car.TweenLocalPosition(CarExit, CarSwapSeconds).Eased(Ease.OutQuart);
        await Wait.Seconds(CarSwapSeconds);

        car.KillTweens();
        m_Equip_Img_Obj.Sprite = QZ_Config.LoadEquipSprite(id);
        car.LocalPosition = CarEntry;
        car.TweenLocalPosition(CarRest, CarSwapSeconds).Eased(Ease.OutQuart);
        await Wait.Seconds(CarSwapSeconds);
        m_Effect_Obj.Show();
    }
}
