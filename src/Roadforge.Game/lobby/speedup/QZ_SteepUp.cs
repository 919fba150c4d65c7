/*
 * Displays the time left in UserData's speed-up bank and adds to it for an advert or jewels. Being
 * shown runs Init, which sets the texts and the bar; from then on each Step rereads the bank and
 * redraws the bar only when the number of lit segments changes. Both ways of buying end in
 * AddSteedUpTime, which settles an owed reward and then redraws. The bank is not drained here.
 */
namespace Roadforge.Game;

/// <summary>Shows the speed-up bank as a time and a bar of segments, and sells more of it.</summary>
public sealed class QZ_SteepUp : QZ_UIParent
{
    const float BlinkSeconds = 0.5f;

    public static QZ_SteepUp instance = null!;

    /// <summary>Its children are the segments.</summary>
    public required Node m_Show_Time_List_1;

    public required Text m_SteedUp_Info;
    public required Node m_FreeSteedUp_Btn;
    public required PriceButton m_JewelSteedUp_Btn;
    public required Readout m_SteedUp_Time_Text;

    /// <summary>Flares up over the bar when time is added, and hides itself.</summary>
    public required Node m_AddTime_Obj;

    int timeInterval;
    int steepUp_n;
    float steepUp_time;
    Node? endTime_Obj;

    /// <summary>
    /// Rounds up, so a segment stays lit until its last second is gone: with 60 seconds a segment,
    /// 61 light two, 60 light one and 0 none.
    /// </summary>
    int LitSegments => (int)MathF.Ceiling(steepUp_time / timeInterval);

    /// <summary>
    /// The advert is given the reward to owe and hands it back to be settled, whereas the jewel
    /// purchase creates its own.
    /// </summary>
    public void OnClick_FreeSteedUp_Btn() =>
        GameAdvert.instance.ShowRequestRewardBasedVideo("SteepUp", () => AddedTime, owed => AddSteedUpTime(owed));

    public void OnClick_JewelSteedUp_Btn()
    {
        if (!QZ_Main.instance.OnUseJewel(StaticData.steedUpJewelPrice))
            return;
        StatisticData.OnStatistic_UseJewelSum("SteedUp", StaticData.steedUpJewelPrice);
        AddSteedUpTime();
    }

    public void OnClick_Retrun_Btn() => QZ_UIManager.CloseUI(Node);

    protected override void Created()
    {
        instance = this;
        m_FreeSteedUp_Btn.OnClick(OnClick_FreeSteedUp_Btn);
        m_JewelSteedUp_Btn.Node.OnClick(OnClick_JewelSteedUp_Btn);
    }

    protected override void Enabled() => Init();

    protected override void Step() => OnShowTime();

    void Init()
    {
        m_SteedUp_Info.Value = QZ_Config.GetTxt(m_SteedUp_Info.Node.Name).Replace("%n", $"{StaticData.steedUpAddTime}");
        OnShowSteedUpTimeInit();
        m_JewelSteedUp_Btn.Node.SetActive(StaticData.steedUpJewelPrice > 0);
        m_JewelSteedUp_Btn.Price.Value = QZ_Config.OnNumConversions(StaticData.steedUpJewelPrice);
    }

    void OnShowTime()
    {
        ReadBank();
        if (LitSegments != steepUp_n)
            OnShowSteedUpTimeInit();
    }

    void ReadBank()
    {
        steepUp_time = UserData.GetSteedUpTime();
        m_SteedUp_Time_Text.Show((int)steepUp_time);
    }

    void OnShowSteedUpTimeInit()
    {
        // The blink loops forever, so it must be stopped first or it would go on overwriting the
        // white set below.
        endTime_Obj?.KillTweens();
        endTime_Obj = null;
        // Whole-number division: the bar needs at least one segment, and the maximum at least one
        // second for each. It must also precede LitSegments, which divides by the result.
        timeInterval = StaticData.steedUpMaxTime / m_Show_Time_List_1.ChildCount;
        ReadBank();
        steepUp_n = LitSegments;
        for (var i = 0; i < m_Show_Time_List_1.ChildCount; i++)
        {
            var segment = m_Show_Time_List_1[i];
            segment.SetActive(i < steepUp_n);
            segment.Get<Image>().Color = Color.White;
            // The last lit segment is the one that blinks. With an empty bank, or one holding more
            // than the bar can show, no index matches and none does.
            if (i == steepUp_n - 1)
                endTime_Obj = segment;
        }
        endTime_Obj?.Get<Image>().TweenColor(Color.White.WithAlpha(0.5f), BlinkSeconds)
            .Eased(Ease.InOutQuad).Looped(Tween.Forever, LoopMode.Yoyo);
    }

    static Reward AddedTime => new(RewardType.SpeedUpTime, StaticData.steedUpAddTime);

    void AddSteedUpTime() => AddSteedUpTime(OwedReward.Owe(AddedTime, "SteepUp"));

    void AddSteedUpTime(OwedReward time)
    {
        time.Settle();
        // Hiding first makes Show a fresh appearance even if the last flare is still up.
        m_AddTime_Obj.Hide();
        m_AddTime_Obj.Show();
        OnShowSteedUpTimeInit();
    }
}
