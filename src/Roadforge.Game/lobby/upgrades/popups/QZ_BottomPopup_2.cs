/*
 * Runs the drone sheet, where one pair of rows serves whichever drone is picked. Init fills the
 * list and picks the default drone; a tap on an owned drone's cell calls Pick. Both end in
 * OnCutEquip, which moves the marker and has ShowEquipment set equipid and redraw the rows. The
 * stats read equipid whenever they load or store, so it must be set before a row is shown or
 * raised.
 */
namespace Roadforge.Game;

/// <summary>The attack and critical hit of one drone at a time, picked from a list.</summary>
public sealed class QZ_BottomPopup_2 : GunPopup
{
    public required QZ_BottomPopup_List? m_List;

    /// <summary>The marker of the picked drone.</summary>
    public required Node m_CurItem_Img_Obj;

    static PopupFactors Factors_3 => new(StaticData.upgradeVar_3, StaticData.maxLevelVar_3, StaticData.maxGrade_3);
    static PopupFactors Factors_4 => new(StaticData.upgradeVar_4, StaticData.maxLevelVar_4, StaticData.maxGrade_4);

    /// <summary>
    /// The default drone is picked without an ownership check, so this is what stops gold upgrades
    /// and cap raises on a drone the player lacks.
    /// </summary>
    protected override bool IsOwned => UserData.IsHasUAY(equipid);

    /// <summary>
    /// The lambdas read equipid when called, so one stat object follows the picked drone. Its cap
    /// cool-down has a single key and therefore runs on when another drone is picked.
    /// </summary>
    protected override PopupStat Stat_1 => field ??= new(m_Upgrade_List_1, Factors_3, "upgrade_uay_attack_advert_btn_1")
    {
        ValueText = level => AttackText(StaticData.uayAttackVar, level),
        StoreLevel = level => UserData.SetUAYAttackLevel(equipid, level),
        CapStep = () => UserData.GetUAYAttackMaxLevel(equipid),
        RaiseCapStep = () => UserData.SetUAYAttackMaxLevel(equipid),
    };

    protected override PopupStat Stat_2 => field ??= new(m_Upgrade_List_2, Factors_4, "upgrade_uay_speed_advert_btn_1")
    {
        ValueText = level => SpeedText(StaticData.uayForceVar, level),
        StoreLevel = level => UserData.SetUAYSpeedLevel(equipid, level),
        CapStep = () => UserData.GetUAYSpeedMaxLevel(equipid),
        RaiseCapStep = () => UserData.SetUAYSpeedMaxLevel(equipid),
    };

    protected override PopupStat Stat_3 => field ??= new(m_Upgrade_List_2, Factors_4, "upgrade_uay_crit_advert_btn_1")
    {
        ValueText = level => CritText(StaticData.uayCritVar, level),
        StoreLevel = level => UserData.SetUAYCritLevel(equipid, level),
        CapStep = () => UserData.GetUAYCritMaxLevel(equipid),
        RaiseCapStep = () => UserData.SetUAYCritMaxLevel(equipid),
    };

    public override void Init(int id, int level_1, int level_2, int equipid)
    {
        base.Init(id, level_1, level_2, equipid);
        // Replaces the equipment just shown with the default drone and its stored levels. The
        // arguments stay in effect only when there is no list.
        OnShowList();
    }

    /// <summary>Picks a drone, with its stored levels.</summary>
    public void Pick(Node row, int drone) =>
        OnCutEquip(row, UserData.GetUAYAttackLevel(drone), UserData.GetUAYCritLevel(drone), drone);

    public void OnCutEquip(Node row, int level_1, int level_2, int equipid)
    {
        m_CurItem_Img_Obj.Show();
        m_CurItem_Img_Obj.SetParent(row);
        // Set after the move, so that zero means the middle of the new cell.
        m_CurItem_Img_Obj.LocalPosition = Vector2.Zero;
        ShowEquipment(level_1, level_2, equipid);
    }

    void OnShowList()
    {
        if (m_List is null)
            return;
        // Ids run on from the default one: cell 0 gets defalutUAYID, cell 2 gets defalutUAYID + 2.
        m_List.Node.FillRows<QZ_BottomPopup_Item>(StaticData.uaySum, (row, i) => row.Init(i, i + StaticData.defalutUAYID));
        // Follows the filling, so that the first cell already stands for the default drone.
        Pick(m_List.Node[0], StaticData.defalutUAYID);
    }
}

/// <summary>Marks the parent of the drones' rows.</summary>
public sealed class QZ_BottomPopup_List : Component;
