/*
 * Runs the bonus sheet, where income has no gold button and skill has both a gold and a free one.
 * Each free button has its own CoolDown, and income also has a daily count and a day stamp in
 * UserData. Step advances the cool-downs, and Show adapts the base class's row to these rules.
 * ShowAllowance has the last word on the look of the income button, so it runs after whatever else
 * may set it.
 */
namespace Roadforge.Game;

/// <summary>Income, which rises only by three free upgrades a day, and skill, which is also free once a minute.</summary>
public sealed class QZ_BottomPopup_3 : BottomPopup
{
    const int IncomeUpgradesPerDay = 3;

    /// <summary>The day stamp of the day whose income upgrades are used up.</summary>
    const string IncomeDay = "income_advert";

    /// <summary>How many income upgrades are left today.</summary>
    public required Text m_Allowance_Text;

    static PopupFactors Factors_5 => new(StaticData.upgradeVar_5, StaticData.maxLevelVar_5, StaticData.maxGrade_5);
    static PopupFactors Factors_6 => new(StaticData.upgradeVar_6, StaticData.maxLevelVar_6, StaticData.maxGrade_6);

    /// <summary>
    /// The text ignores the level it is given and reads the stored income: 0.5 shows as 150%. The
    /// level must therefore be stored before the row is shown.
    /// </summary>
    protected override PopupStat Stat_1 => field ??= new(m_Upgrade_List_1, Factors_5, "upgrade_income_advert_btn_1")
    {
        ValueText = _ => ((QZ_Config.GetIncome() + 1) * 100).ToText() + "%",
        StoreLevel = UserData.SetIncomeLevel,
        CapStep = UserData.GetIncomeMaxLevel,
        RaiseCapStep = UserData.SetIncomeMaxLevel,
    };

    protected override PopupStat Stat_2 => field ??= new(m_Upgrade_List_2, Factors_6, "upgrade_skill_advert_btn_1")
    {
        ValueText = level => "+" + (StaticData.skillVar * level * 100).ToText() + "%",
        StoreLevel = UserData.SetSkillLevel,
        CapStep = UserData.GetSkillMaxLevel,
        RaiseCapStep = UserData.SetSkillMaxLevel,
    };

    CoolDown FreeIncome => field ??= new("upgrade_income_advert_btn_2", m_Upgrade_List_1.Extra);
    CoolDown FreeSkill => field ??= new("upgrade_skill_advert_btn_2", m_Upgrade_List_2.Extra);

    public void OnClickAdvert_Btn_1_2()
    {
        if (!FreeIncome.IsReady)
            return;
        // From 3 the count goes to 2, then 1. The third press leaves 0, so 3 is stored for the
        // next day and today is stamped as used up.
        var left = UserData.GetIncomeUpgrade() - 1;
        UserData.SetIncomeUpgrade(left > 0 ? left : IncomeUpgradesPerDay);
        if (left <= 0)
            UserData.SetToday_1(IncomeDay);
        // Started before the upgrade, whose Show ends in ShowAllowance and then already draws the
        // button as closed.
        FreeIncome.Start();
        OnUpgrade_1();
    }

    public void OnClickAdvert_Btn_2_2()
    {
        if (!FreeSkill.IsReady)
            return;
        FreeSkill.Start();
        OnUpgrade_2();
    }

    protected override void Created()
    {
        base.Created();
        m_Upgrade_List_1.Extra.Node.OnClick(OnClickAdvert_Btn_1_2);
        m_Upgrade_List_2.Extra.Node.OnClick(OnClickAdvert_Btn_2_2);
    }

    /// <summary>
    /// With no income upgrades left, the cap button does not become ready even when its minute is
    /// over.
    /// </summary>
    protected override void OnShowAdvert_Btn_1_1() => Stat_1.CapCoolDown.Show(isAllowed: UserData.GetIncomeUpgrade() > 0);

    protected override void Step()
    {
        OnShowAdvert_Btn_1_1();
        OnShowAdvert_Btn_2_1();
        FreeSkill.Show();
        if (FreeIncome.IsReady)
            return;
        // CoolDown.Show lights the button on the minute alone, so ShowAllowance must follow to
        // apply the count and the day.
        FreeIncome.Show();
        ShowAllowance();
    }

    protected override float ForceOf(BulletData bullet) => (float)bullet.attack;

    protected override void Show(PopupStat stat)
    {
        base.Show(stat);
        // The income button gives way at the cap, where the cap button appears; the skill button
        // stays up to the maximum. Telling the stats apart by reference works because Stat_1 is
        // created once.
        stat.Row.Extra.Node.SetActive(stat == Stat_1 ? stat.MayRise : !stat.IsAtMaximum);
        if (stat != Stat_1)
            return;
        // The base class has just shown this button if the level may rise, so it is hidden
        // afterwards.
        stat.Row.Gold.Node.Hide();
        m_Allowance_Text.Value = QZ_Config.GetTxt("txt_popup_allowance").Replace("%n", $"{UserData.GetIncomeUpgrade()}");
        ShowAllowance();
    }

    void ShowAllowance()
    {
        var isOpen = FreeIncome.IsReady && UserData.GetIncomeUpgrade() > 0 && UserData.IsPassDay_1(IncomeDay);
        m_Upgrade_List_1.Extra.SetLook(isOpen, isOpen);
    }
}
