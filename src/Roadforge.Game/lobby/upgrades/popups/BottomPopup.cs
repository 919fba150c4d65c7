namespace Roadforge.Game;

/// <summary>
/// A sheet with two rows, each of which raises a stat for gold up to a cap that a timed button lifts.
/// The popups raise the same stored levels as the upgrade screen.
/// </summary>
public abstract class BottomPopup : Component
{
    public required PopupRow m_Upgrade_List_1;
    public required PopupRow m_Upgrade_List_2;

    protected int equipid;

    /// <summary>The damage of the equipment's guns together.</summary>
    protected float force_1;

    /// <summary>The mean frequency of the equipment's guns.</summary>
    protected float force_2;

    protected abstract PopupStat Stat_1 { get; }
    protected abstract PopupStat Stat_2 { get; }

    /// <summary>What the second row shows and what its buttons are wired to.</summary>
    protected virtual PopupStat SecondRowStat => Stat_2;

    /// <summary>False while the popup shows equipment that the player does not have.</summary>
    protected virtual bool IsOwned => true;

    public static Sprite Look(bool isActive) => isActive ? QZ_Main.instance.m_Btn_Sprite_2 : QZ_Main.instance.m_Btn_Sprite_1;

    /// <summary>Shows the popup with the levels of its rows.</summary>
    /// <param name="id">Not used.</param>
    public virtual void Init(int id, int level_1, int level_2, int equipid)
    {
        Node.Show();
        ShowEquipment(level_1, level_2, equipid);
    }

    public void OnShowInit_1() => Show(Stat_1);

    public void OnShowInit_2() => Show(Stat_2);

    public void OnClickAdvert_Btn_1_1() => RaiseCap(Stat_1);

    public void OnClickAdvert_Btn_2_1() => RaiseCap(Stat_2);

    public void OnClickUpgrade_Btn_1() => Buy(Stat_1);

    public void OnClickUpgrade_Btn_2() => Buy(Stat_2);

    public void OnUpgrade_1() => OnUpgrade(Stat_1);

    public void OnUpgrade_2() => OnUpgrade(SecondRowStat);

    protected virtual void OnShowAdvert_Btn_1_1() => Stat_1.CapCoolDown.Show();

    protected void OnShowAdvert_Btn_2_1() => Stat_2.CapCoolDown.Show();

    protected override void Created()
    {
        foreach (var stat in (PopupStat[])[Stat_1, SecondRowStat])
        {
            stat.Row.Cap.Node.OnClick(() => RaiseCap(stat));
            stat.Row.Gold.Node.OnClick(() => Buy(stat));
        }
    }

    protected override void Enabled()
    {
        foreach (var row in (PopupRow[])[m_Upgrade_List_1, m_Upgrade_List_2])
        {
            row.ButtonBackground.Show();
            row.MaxNote.Hide();
        }
    }

    protected virtual float ForceOf(BulletData bullet) => (float)(bullet.attack * bullet.frequency);

    protected void ShowEquipment(int level_1, int level_2, int equipid)
    {
        (m_Upgrade_List_1.Level, m_Upgrade_List_2.Level, this.equipid) = (level_1, level_2, equipid);
        OnShowForce(equipid);
        ShowRows();
    }

    protected virtual void Show(PopupStat stat)
    {
        var row = stat.Row;
        row.LevelText.Value = row.Level.ToText();
        row.Value.Value = stat.ValueText(row.Level);
        row.Name.Color = row.LevelText.Color = row.Value.Color = QZ_Main.instance.m_Text_Colors[stat.IsAtMaximum ? 1 : 0];
        row.MaxNote.SetActive(stat.IsAtMaximum);
        row.ButtonBackground.SetActive(!stat.IsAtMaximum);
        row.Cap.Node.SetActive(stat.IsAtCap && !stat.IsAtMaximum);
        row.Gold.Node.SetActive(stat.MayRise);
        row.Gold.Price.Value = QZ_Config.OnNumConversions(stat.Price);
        row.Gold.Node.Get<Image>().Sprite = Look(UserData.Gold > stat.Price && IsOwned);
        if (stat.IsAtMaximum)
            row.Extra.Node.Hide();
    }

    protected void RaiseCap(PopupStat stat)
    {
        if (!stat.CapCoolDown.IsReady || !IsOwned)
            return;
        QZ_Music.instance.OnPlay_UI_SkillUp();
        stat.RaiseCapStep();
        Show(stat);
        stat.CapCoolDown.Start();
    }

    protected void Buy(PopupStat stat)
    {
        if (IsOwned && QZ_Main.instance.OnUseGold(stat.Price))
            OnUpgrade(stat);
    }

    protected void OnUpgrade(PopupStat stat)
    {
        QZ_Music.instance.OnPlay_UI_SkillUp();
        QZ_Game.instance.UpgradeButtonBurst.Instantiate(stat.Row.Gold.Node);
        QZ_Game.instance.UpgradeRowBurst.Instantiate(stat.Row.Node);

        // Stored before the rows are shown: the income text and the free offer read the stored level.
        stat.StoreLevel(++stat.Row.Level);
        ShowRows();
    }

    void ShowRows()
    {
        Show(Stat_1);
        Show(SecondRowStat);
    }

    void OnShowForce(int equipid)
    {
        (force_1, force_2) = (0, 0);
        if (QZ_Config.GetEquipData(equipid)?.bulletStyle.Ints() is not { Length: > 0 } guns)
            return;
        foreach (var bullet in guns.Select(id => QZ_Config.GetBulletData(id)!))
        {
            force_1 += ForceOf(bullet);
            force_2 += (float)bullet.frequency;
        }
        force_2 /= guns.Length;
    }
}

/// <summary>A popup for something that fires. Its second row is the critical hit, and can also be bound to the speed.</summary>
public abstract class GunPopup : BottomPopup
{
    protected abstract PopupStat Stat_3 { get; }

    protected override PopupStat SecondRowStat => Stat_3;

    public void OnShowInit_3() => Show(Stat_3);

    public void OnClickAdvert_Btn_2_3() => RaiseCap(Stat_3);

    public void OnClickUpgrade_Btn_3() => Buy(Stat_3);

    protected static string CritText(float critVar, int level) => (critVar * level * 100).ToText() + "%";

    protected string AttackText(float attackVar, int level) => ((int)(force_1 * (attackVar * (level + 1) + 1))).ToText();

    protected string SpeedText(float forceVar, int level) => ((int)(force_2 * (forceVar * (level + 1) * 10 + 1))).ToText();

    protected override void Frame()
    {
        OnShowAdvert_Btn_1_1();
        OnShowAdvert_Btn_2_1();
        Stat_3.CapCoolDown.Show();
    }
}
