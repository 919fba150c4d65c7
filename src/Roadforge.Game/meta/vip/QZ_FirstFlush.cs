namespace Roadforge.Game;

/// <summary>A reward of the first-recharge gift.</summary>
public sealed class QZ_FirstFlush_Item(Image icon, Text amount, Text name) : Component
{
    /// <summary>Equipment is granted, but not listed.</summary>
    public void Init(FirstFlushData row)
    {
        QZ_Game.instance.OnShowAward_1(icon, amount, name, row.awardType, row.awardNum);
        Node.SetActive(row.awardType != RewardType.Equipment);
    }
}

/// <summary>The first-recharge gift: every reward of its table at once, and no more banners and interstitials.</summary>
public sealed class QZ_FirstFlush : QZ_UIParent
{
    const float StepSeconds = 0.2f;

    public static QZ_FirstFlush instance = null!;

    public required Node m_Gold_List;

    /// <summary>There is no store: the purchase is granted at once.</summary>
    public required Node m_Draw_Btn;

    public required Node m_Retrun_Btn;

    /// <summary>Keeps the pointer off while the gift is granted.</summary>
    public required Node m_Panel_Obj;

    static FirstFlushData[] Rows => QZ_Config.flushConfig.flushDatas;

    public void OnStart() => m_Gold_List.FillRows<QZ_FirstFlush_Item>(Rows.Length, (item, i) => item.Init(Rows[i]));

    public void Init()
    {
        StatisticData.OnStatistic_OnClick("FirstFlush");
        m_Panel_Obj.Hide();
        // Names and units are words, and the language may have changed since the last opening.
        OnStart();
    }

    public override void OpenPanel()
    {
        Init();
        base.OpenPanel();
    }

    /// <summary>Grants the gift.</summary>
    public void OnBuy_Success()
    {
        if (!m_Panel_Obj.IsActive)
            Run(IOnDraw());
    }

    public void OnClick_Retrun_Btn() => OnClose();

    public void OnClose() => QZ_UIManager.CloseUI(Node);

    protected override void Created()
    {
        instance = this;
        m_Draw_Btn.OnClick(OnBuy_Success);
        m_Retrun_Btn.OnClick(OnClick_Retrun_Btn);
    }

    async Routine IOnDraw()
    {
        m_Panel_Obj.Show();
        await Wait.Seconds(StepSeconds);
        UserData.SetDarwFirstFlush(1);
        await Wait.Seconds(StepSeconds);
        QZ_Gain.Present(Rows.Select(row => new Reward(row.awardType, row.awardNum)).Where(reward => reward.Amount > 0));
        m_Panel_Obj.Hide();
        UserData.SetNoHasAdvert(1);
        OnClose();
    }
}
