/*
 * Runs the car sheet: gold upgrades and cap raises come from the base classes, and this class adds
 * the free offer. The offer is kept in UserData as a row number beside a time stamp.
 * OnShowFreeUpgrade runs in each Frame and after each Show; once the wait is over it has MakeOffer
 * store an offer, which stands until it is taken. TakeFreeUpgrade clears it, restarts the wait and
 * raises the level without a price.
 */
namespace Roadforge.Game;

/// <summary>The car's attack and critical hit. Every 20 seconds the costlier of the two can be had for nothing.</summary>
public sealed class QZ_BottomPopup_1 : GunPopup
{
    const int FreeUpgradeSeconds = 20;

    // The stored offer names a row.
    const int NoOffer = 0;
    const int AttackOffer = 1;
    const int CritOffer = 2;

    static PopupFactors Factors_1 => new(StaticData.upgradeVar_1, StaticData.maxLevelVar_1, StaticData.maxGrade_1);
    static PopupFactors Factors_2 => new(StaticData.upgradeVar_2, StaticData.maxLevelVar_2, StaticData.maxGrade_2);

    /// <summary>
    /// Created once and kept, because the stat owns its CapCoolDown: a new object on each read
    /// would be ready again at once.
    /// </summary>
    protected override PopupStat Stat_1 => field ??= new(m_Upgrade_List_1, Factors_1, "upgrade_main_attack_advert_btn_1")
    {
        ValueText = level => AttackText(StaticData.mainAttackVar, level),
        StoreLevel = UserData.SetMainAttackLevel,
        CapStep = UserData.GetMainAttackMaxLevel,
        RaiseCapStep = UserData.SetMainAttackMaxLevel,
    };

    /// <summary>
    /// Bound to the same row as Stat_3, so both read and raise the same Row.Level. SecondRowStat
    /// makes Stat_3 the one that is shown and wired.
    /// </summary>
    protected override PopupStat Stat_2 => field ??= new(m_Upgrade_List_2, Factors_2, "upgrade_main_speed_advert_btn_1")
    {
        ValueText = level => SpeedText(StaticData.mainForceVar, level),
        StoreLevel = UserData.SetMainSpeedLevel,
        CapStep = UserData.GetMainSpeedMaxLevel,
        RaiseCapStep = UserData.SetMainSpeedMaxLevel,
    };

    protected override PopupStat Stat_3 => field ??= new(m_Upgrade_List_2, Factors_2, "upgrade_main_crit_advert_btn_1")
    {
        ValueText = level => CritText(StaticData.mainCritVar, level),
        StoreLevel = UserData.SetMainCritLevel,
        CapStep = UserData.GetMainCritMaxLevel,
        RaiseCapStep = UserData.SetMainCritMaxLevel,
    };

    public void OnClickAdvert_Btn_1_2() => TakeFreeUpgrade(Stat_1);

    public void OnClickAdvert_Btn_2_2() => TakeFreeUpgrade(Stat_2);

    public void OnClickAdvert_Btn_2_4() => TakeFreeUpgrade(Stat_3);

    protected override void Created()
    {
        base.Created();
        m_Upgrade_List_1.Extra.Node.OnClick(OnClickAdvert_Btn_1_2);
        m_Upgrade_List_2.Extra.Node.OnClick(OnClickAdvert_Btn_2_4);
    }

    protected override void Frame()
    {
        base.Frame();
        OnShowFreeUpgrade();
    }

    protected override void Show(PopupStat stat)
    {
        base.Show(stat);
        OnShowFreeUpgrade();
    }

    /// <summary>The offer that names the costlier row.</summary>
    static int GetMaxPrice() =>
        Factors_1.PriceAt(UserData.GetMainAttackLevel()) >= Factors_2.PriceAt(UserData.GetMainCritLevel())
            ? AttackOffer
            : CritOffer;

    /// <summary>
    /// Both steps are needed: a kept offer would come back unchanged after the wait, and an old
    /// stamp would let a new one be made at once.
    /// </summary>
    static void WaitForNextOffer()
    {
        UserData.SetMainFreeUpgrade(NoOffer);
        UserData.SetTodayTime(Stamps.MainFreeUpgrade);
    }

    void TakeFreeUpgrade(PopupStat stat)
    {
        // Comes before OnUpgrade, which shows the rows and so reaches OnShowFreeUpgrade; with the
        // fresh stamp the button is hidden in that same call.
        WaitForNextOffer();
        OnUpgrade(stat);
    }

    void OnShowFreeUpgrade()
    {
        var isDue = QZ_Config.SecondsSince(Stamps.MainFreeUpgrade) >= FreeUpgradeSeconds;
        if (isDue && UserData.GetMainFreeUpgrade() == NoOffer)
            MakeOffer();
        // Read again because MakeOffer may have stored an offer or put it off. Before 20 seconds
        // have passed it counts as none, and both buttons are hidden.
        var offer = isDue ? UserData.GetMainFreeUpgrade() : NoOffer;
        m_Upgrade_List_1.Extra.Node.SetActive(offer == AttackOffer && !Stat_1.IsAtMaximum);
        m_Upgrade_List_2.Extra.Node.SetActive(offer == CritOffer && !Stat_3.IsAtMaximum);
    }

    void MakeOffer()
    {
        // The price grows with level * (level + 1). With equal price factors, attack at 4 (20)
        // beats crit at 3 (12); a tie goes to attack.
        var offer = GetMaxPrice();
        var stat = offer == AttackOffer ? Stat_1 : Stat_3;
        // The choice was made on stored levels, while MayRise reads the row's, which may be behind
        // if the level was raised elsewhere.
        stat.Row.Level = offer == AttackOffer ? UserData.GetMainAttackLevel() : UserData.GetMainCritLevel();
        // A costlier row at its cap or maximum gets no offer, and the other row is not tried; the
        // wait starts over.
        if (!stat.MayRise)
        {
            WaitForNextOffer();
            return;
        }
        stat.Row.Gold.Node.Hide();
        UserData.SetMainFreeUpgrade(offer);
    }
}
