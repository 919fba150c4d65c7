namespace Roadforge.Game;

/// <summary>The VIP screen. Its first filling after a launch offers the bought VIP, every later one the advert VIP.</summary>
public sealed class QZ_VIP : QZ_UIParent
{
    const float PurchaseSeconds = 1;
    const float LayoutSeconds = 0.1f;

    public static QZ_VIP instance = null!;

    public required Node m_BuyVIP_Btn_Obj;

    /// <summary>The terms of the bought VIP.</summary>
    public required Node m_BuyVIP_ScrollView_Obj;

    public required Node m_AlreadyBuy_Info_Obj;
    public required Node m_FreeGetVIP_Btn_Obj;
    public required Text m_FreeGetVIP_Text;
    public required Node m_FreeVIP_Info_Obj;

    /// <summary>Stands where the buy button would while purchases are off, and turns to the advert VIP.</summary>
    public required Node m_Next_Btn_Obj;

    /// <summary>A tick for each advert watched towards the advert VIP.</summary>
    public required Node[] m_Watched_Objs;

    /// <summary>What the VIP brings.</summary>
    public required Node m_BuyVIP_Info_Obj;

    public required Node m_Restore_Btn_Obj;
    public required Node m_Content_Obj;

    int openNum;
    bool isBuy;

    public void Init()
    {
        OnStart();
        if (++openNum == 1 && !QZ_Config.IsVIP())
            OnShowBtnInit_1();
        else
            OnShowBtnInit_2();
        Run(IInit());
        OnRestore_Btn_Init();
    }

    public void OnRestore_Btn_Init() => m_Restore_Btn_Obj.Hide();

    public void OnStart()
    {
        m_BuyVIP_Btn_Obj.Hide();
        m_BuyVIP_ScrollView_Obj.Hide();
        m_AlreadyBuy_Info_Obj.Hide();
        m_FreeGetVIP_Btn_Obj.Hide();
        m_FreeVIP_Info_Obj.Hide();
        m_Next_Btn_Obj.Hide();
    }

    public void OnShowBtnInit_1()
    {
        m_BuyVIP_Btn_Obj.Show();
        m_BuyVIP_ScrollView_Obj.Show();
        m_Next_Btn_Obj.SetActive(StaticData.isInPurchasing == 0);
    }

    public void OnShowBtnInit_2()
    {
        if (!QZ_Config.IsVIP())
        {
            OnShow_FreeGetBtnInit();
            return;
        }
        var isBought = UserData.IsVIP_2();
        m_BuyVIP_ScrollView_Obj.Show();
        m_AlreadyBuy_Info_Obj.SetActive(isBought);
        m_BuyVIP_Btn_Obj.SetActive(!isBought);
        m_FreeVIP_Info_Obj.SetActive(!isBought);
    }

    public void OnShow_FreeGetBtnInit()
    {
        var watched = UserData.GetLookAD_GetVIP_3();
        m_FreeGetVIP_Btn_Obj.Show();
        m_FreeGetVIP_Text.Fill((StaticData.getVIP_LookADSum - watched).ToText());
        m_FreeGetVIP_Text.Value = m_FreeGetVIP_Text.Value.Replace("%m", StaticData.VIPDays_3.ToText());
        foreach (var (index, tick) in m_Watched_Objs.Index())
            tick.SetActive(index < watched);
    }

    public void OnClick_BuyVIP_Btn() => OnBuyVIP_Success();

    /// <summary>Grants the bought VIP.</summary>
    public void OnBuyVIP_Success()
    {
        if (isBuy)
            return;
        StatisticData.OnStatistic_BuyJewel("VIP");
        Run(IOnBuyVIP_Success());
    }

    public void OnBuyVIP_Fail() { }

    public void OnClick_FreeBuyVIP_Btn() => GameAdvert.instance.ShowRequestRewardBasedVideo("FreeVIP", OnGetVIP_3);

    public void OnGetVIP_3()
    {
        var watched = UserData.GetLookAD_GetVIP_3() + 1;
        if (watched < StaticData.getVIP_LookADSum)
        {
            UserData.SetLookAD_GetVIP_3(watched);
            OnShow_FreeGetBtnInit();
            return;
        }
        UserData.SetLookAD_GetVIP_3(0);
        UserData.SetIsVIP_3(1);
        Welcome();
    }

    public void OnClick_Retrun_Btn()
    {
        if (isBuy)
            return;
        QZ_UIManager.CloseUI(Node);
        QZ_Main.instance.OnEveryDayFirstGame();
    }

    public void OnClickDeal_Btn() => World.Current.Host.Device.OpenPage(StaticData.privacyUrl);

    public void OnClickServe_Btn() => World.Current.Host.Device.OpenPage(StaticData.serveUrl);

    protected override void Created() => instance = this;

    protected override void Enabled() => Init();

    // A purchase that is still being granted must not be lost.
    protected override void Quitting()
    {
        if (isBuy)
            UserData.SetIsVIP_2(1);
    }

    /// <summary>Shows the content, and shows it once more a moment later, so that its layout is built anew.</summary>
    async Routine IInit()
    {
        m_Content_Obj.Show();
        m_BuyVIP_Info_Obj.Show();
        await Wait.Seconds(LayoutSeconds);
        m_Content_Obj.Hide();
        await Wait.Seconds(LayoutSeconds);
        m_Content_Obj.Show();
    }

    async Routine IOnBuyVIP_Success()
    {
        isBuy = true;
        await Wait.Seconds(PurchaseSeconds);
        UserData.SetIsVIP_2(1);
        Welcome();
        isBuy = false;
    }

    /// <summary>Puts a VIP that has just been stored into effect.</summary>
    void Welcome()
    {
        QZ_Config.OnVipInit();
        Init();
        QZ_Main.instance.OnVIP_EveryDay();
        UserData.SetDraw_VIPAward(1);
        QZ_EquipCompound.instance.OnEquipListInit();
    }
}
