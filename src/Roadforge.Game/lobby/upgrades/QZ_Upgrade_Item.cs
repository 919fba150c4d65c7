/*
 * Drives one row of the upgrade list, from showing a stat's level, value and prices to buying the
 * next level. Init picks the table entry, and OnLevelInit reads the stored level and refreshes the
 * row. ShowPrices keeps the prices it displays in goldNum and jewelNum, and the click handlers
 * charge exactly those. A paid click leads to OnUpgrade, which stores the next level and runs
 * OnLevelInit again, so the row always follows UserData.
 */
namespace Roadforge.Game;

/// <summary>A row of the upgrade screen, which raises one stat by one level for gold or for jewels.</summary>
public sealed class QZ_Upgrade_Item : Component
{
    public required PriceButton m_GoldUpgrade_Btn_Obj;
    public required PriceButton m_JewelUpgrade_Btn_Obj;
    public required Node m_FreeUpgrade_Btn_Obj;
    public required Node m_MaxLevel_Prompt_Obj;
    public required Text m_Name_Text;
    public required Text m_Level_Text;
    public required Text m_CurForce_Text;
    public required Text m_NextForce_Text;
    public required Node m_Next_Obj;
    public required Node m_Force_Obj;
    public required Image m_Icon_Img;
    public required Slider m_Level_Slider;

    /// <summary>The picture of each line.</summary>
    public required Sprite[] m_Icon_Sprites;

    UpgradeData data = null!;
    int id;
    int level;
    double goldNum;
    double jewelNum;

    /// <summary>How many milestones lie below the level.</summary>
    int curLevelInterval;

    UpgradeLine Line => (UpgradeLine)id;
    bool IsAtMaximum => level >= data.maxLevel;

    public static string GetLevelText(int level) => QZ_Config.GetLevelText(level);

    public void Init(int id)
    {
        this.id = id;
        // The id must have an entry in the table; a null here would fail on the next line.
        data = QZ_Config.GetUpgradeData(id)!;
        m_Name_Text.Value = QZ_Config.GetTxt(data.name);
        // Ids beyond the last picture share it.
        m_Icon_Img.Sprite = m_Icon_Sprites[Math.Min(id, m_Icon_Sprites.Length - 1)];
        OnLevelInit();
    }

    public void OnLevelInit()
    {
        // The order matters: OnShowBtn sets the level field from which OnForceInit works out the
        // values.
        OnShowBtn(StoredLevel());
        OnForceInit();
    }

    public void OnShowBtn(int level)
    {
        // Set before anything else, since IsAtMaximum reads the field and not the parameter.
        this.level = level;
        m_Level_Text.Value = "Lv." + GetLevelText(level);
        m_Level_Slider.Value = (float)level / data.maxLevel;
        m_MaxLevel_Prompt_Obj.SetActive(IsAtMaximum);
        // A finished line leaves before any price is looked up, as there is no next level to sell.
        if (IsAtMaximum)
        {
            m_GoldUpgrade_Btn_Obj.Node.Hide();
            m_JewelUpgrade_Btn_Obj.Node.Hide();
            m_FreeUpgrade_Btn_Obj.Hide();
            return;
        }

        // Strictly below: with milestones 10 and 20, level 10 counts 0, level 15 counts 1 and
        // level 21 counts 2.
        curLevelInterval = data.JewelLevels.Count(milestone => milestone < level);
        // A level that is itself a milestone takes both prices from the tables at the same index,
        // so these need an entry for each milestone. Other levels get their gold price from the
        // formula.
        if (Array.IndexOf(data.JewelLevels, level) is >= 0 and var at)
            ShowPrices(data.GoldPrices[at], data.JewelPrices[at], offersJewels: true);
        else
            OnGoddNumInit(data.basicsPrices.ToDouble(), level);
    }

    public void OnGoddNumInit(double basicsPrices, int level)
    {
        var gold = QZ_Config.GetUpgradePrice(basicsPrices, level, data.var_1, data.var_2, data.var_3, data.var_4, data.var_5);
        // One jewel price serves a whole stretch between milestones. Levels past the last
        // milestone use the index equal to the number of milestones, so the list needs one entry
        // more than there are milestones if the maximum lies beyond them. A price of 0 hides the
        // jewel button.
        var jewels = data.otherJewelPrices.Doubles()[curLevelInterval];
        ShowPrices(gold, jewels, offersJewels: jewels > 0);
    }

    public void OnForceInit()
    {
        // Whether there is a text depends on the line alone, so if the current level has one, the
        // next has too. Lines without one leave both texts untouched.
        if (ValueText(level) is { } current)
            (m_CurForce_Text.Value, m_NextForce_Text.Value) = (current, ValueText(level + 1)!);
        m_NextForce_Text.Color = IsAtMaximum ? QZ_Upgrade.instance.m_MaxLevel_Color : Color.White;
        m_NextForce_Text.Node.SetActive(!IsAtMaximum);
        m_Next_Obj.SetActive(!IsAtMaximum);

        // Shown anew, the values pop.
        m_Force_Obj.Hide();
        m_Force_Obj.Show();
    }

    public void OnClick_GoldUpgrade_Btn()
    {
        if (QZ_Main.instance.OnUseGold(goldNum))
            OnUpgrade();
    }

    public void OnClick_JewelUpgrade_Btn()
    {
        if (!QZ_Main.instance.OnUseJewel(jewelNum))
            return;
        // Must come before OnUpgrade, which replaces jewelNum with the price of the next level.
        StatisticData.OnStatistic_UseJewelSum($"Upgrade_{id}_{jewelNum.ToText()}", (int)jewelNum);
        OnUpgrade();
    }

    public void OnClick_FreeUpgrade_Btn() => OnUpgrade();

    /// <summary>
    /// Takes no payment and does not check the maximum; the handlers pay first, and the buttons are
    /// hidden at the top level.
    /// </summary>
    public void OnUpgrade()
    {
        StoreLevel(level + 1);
        OnLevelInit();
    }

    protected override void Created()
    {
        m_GoldUpgrade_Btn_Obj.Node.OnClick(OnClick_GoldUpgrade_Btn);
        m_JewelUpgrade_Btn_Obj.Node.OnClick(OnClick_JewelUpgrade_Btn);
        m_FreeUpgrade_Btn_Obj.OnClick(OnClick_FreeUpgrade_Btn);
    }

    void ShowPrices(double gold, double jewels, bool offersJewels)
    {
        (goldNum, jewelNum) = (gold, jewels);
        m_GoldUpgrade_Btn_Obj.Node.Show();
        m_GoldUpgrade_Btn_Obj.Price.Value = QZ_Config.OnNumConversions(gold);
        m_JewelUpgrade_Btn_Obj.Node.SetActive(offersJewels);
        m_JewelUpgrade_Btn_Obj.Price.Value = QZ_Config.OnNumConversions(jewels);
    }

    /// <summary>
    /// Income and skill start from 100% at level 1: a step of 0.1 would make level 3 show 0.1 * 100
    /// * 2 + 100 = 120%. The crit lines grow from 0 at level 0 instead.
    /// </summary>
    string? ValueText(int at) => Line switch
    {
        UpgradeLine.CarAttack => QZ_Config.GetAttack_1(StaticData.playerBaseAttack, at, 1, 0.02f, 10).ToString("F2"),
        UpgradeLine.CarCrit => (StaticData.mainCritVar * at * 100).ToText() + "%",
        UpgradeLine.DroneAttack => QZ_Config.GetAttack_2(StaticData.uayBaseAttack, at, 1, 0.05f, 5).ToString("F2"),
        UpgradeLine.DroneCrit => (StaticData.uayCritVar * 100 * at).ToText() + "%",
        UpgradeLine.Income => (StaticData.incomeVar * 100 * (at - 1) + 100).ToText() + "%",
        UpgradeLine.Skill => (StaticData.skillVar * 100 * (at - 1) + 100).ToText() + "%",
        _ => null,
    };

    /// <summary>
    /// Must name the same lines as StoreLevel. A line handled in only one of them would be saved in
    /// one place and read from another, and its level would not appear to rise.
    /// </summary>
    int StoredLevel() => Line switch
    {
        UpgradeLine.CarAttack => UserData.GetMainAttackLevel(),
        UpgradeLine.CarCrit => UserData.GetMainCritLevel(),
        UpgradeLine.DroneAttack => UserData.GetUAYAttackLevel(),
        UpgradeLine.DroneCrit => UserData.GetUAYCritLevel(),
        UpgradeLine.Income => UserData.GetIncomeLevel(),
        UpgradeLine.Skill => UserData.GetSkillLevel(),
        _ => UserData.GetUpgradeLevel(id),
    };

    void StoreLevel(int newLevel)
    {
        switch (Line)
        {
            case UpgradeLine.CarAttack: UserData.SetMainAttackLevel(newLevel); break;
            case UpgradeLine.CarCrit: UserData.SetMainCritLevel(newLevel); break;
            case UpgradeLine.DroneAttack: UserData.SetUAYAttackLevel(newLevel); break;
            case UpgradeLine.DroneCrit: UserData.SetUAYCritLevel(newLevel); break;
            case UpgradeLine.Income: UserData.SetIncomeLevel(newLevel); break;
            case UpgradeLine.Skill: UserData.SetSkillLevel(newLevel); break;
            // Lines without a setter of their own are stored by id.
            default: UserData.SetUpgradeLevel(id, newLevel); break;
        }
    }
}
