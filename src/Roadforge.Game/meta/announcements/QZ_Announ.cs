/*
 * Shows one announcement by id and, for an award, lists its goods and pays them out. Init looks up
 * the record and chooses between the draw button with goods and the plain confirm button. The
 * goods are worked out once, in Init, and kept, so the draw button presents the same list that the
 * player saw. Both buttons end in OnClose, which marks the id as done before the day's first-game
 * sequence goes on.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

/// <summary>An announcement, shown once. One of them carries a batch of goods.</summary>
public sealed class QZ_Announ : QZ_UIParent
{
    const int CompensationId = 0;
    const int DroneAttackUpgrade = (int)UpgradeLine.DroneAttack;
    const int DroneCritUpgrade = (int)UpgradeLine.DroneCrit;
    const int GiftJewels = 20;
    const int GiftDroneId = 1;

    public static QZ_Announ instance = null!;

    public required Node m_Content_Obj;
    public required Text m_Info_Text_Obj;
    public required Node m_Good_List_Obj;

    /// <summary>Makes a <see cref="AnnounGood"/>.</summary>
    public required Template m_Good_Template;

    public required Node m_Draw_Btn_Obj;
    public required Node m_Confirm_Btn_obj;

    int id;
    List<Reward> goods = [];

    /// <summary>
    /// The content is hidden first, so an id without a record closes the screen with its panel
    /// still hidden. That path also goes through OnClose, so the id is marked and QZ_Main carries
    /// on.
    /// </summary>
    public void Init(int _id)
    {
        m_Content_Obj.Hide();
        id = _id;
        if (GetAnnounData(id) is not { } record)
        {
            OnClose();
            return;
        }

        m_Info_Text_Obj.Value = GetLines(record.info);
        m_Info_Text_Obj.Node.Hide();
        m_Info_Text_Obj.Node.Show();
        var isAward = record.isAward == 1;
        m_Good_List_Obj.SetActive(isAward);
        m_Draw_Btn_Obj.SetActive(isAward);
        m_Confirm_Btn_obj.SetActive(!isAward);
        if (isAward)
            OnGoodListInit();
        m_Content_Obj.Show();
    }

    public void OnClick_Draw_Btn()
    {
        if (id == CompensationId)
            QZ_Gain.Present(goods);
        OnClose();
    }

    public void OnClick_Confirm_Btn() => OnClose();

    /// <summary>
    /// The mark is set before QZ_Main continues, so its next steps already see this id as done.
    /// </summary>
    public void OnClose()
    {
        UserData.SetIsDrawAnnounAward(id);
        QZ_Main.instance.OnEveryDayFirstGame();
        QZ_UIManager.CloseUI(Node);
    }

    protected override void Created()
    {
        instance = this;
        m_Draw_Btn_Obj.OnClick(OnClick_Draw_Btn);
    }

    /// <summary>What the player spent on drone upgrades, the gear of the levels won so far, and a gift on top.</summary>
    static List<Reward> Compensation()
    {
        // Level 1 is the start and counts as no upgrade: a line at level 4 passes 3.
        var attack = UserData.GetUAYAttackLevel() - 1;
        var crit = UserData.GetUAYCritLevel() - 1;
        var gold = GetCompensate_Gold(DroneAttackUpgrade, attack) + GetCompensate_Gold(DroneCritUpgrade, crit);
        var jewels = GetCompensate_Jewel(DroneAttackUpgrade, attack) + GetCompensate_Jewel(DroneCritUpgrade, crit);
        List<Reward> batch =
        [
            new(RewardType.Gold, gold),
            new(RewardType.Jewel, jewels + GiftJewels),
            new(RewardType.Gear, GetCompensate_Gear(UserData.GetGameModeAndLevel(GameMode.Normal))),
            new(RewardType.Equipment, GiftDroneId),
        ];
        // Entries without an amount are left out. The jewel entry holds at least the gift when
        // nothing was spent: 0 + 20 = 20.
        return batch.FindAll(reward => reward.Amount > 0);
    }

    void OnGoodListInit()
    {
        // Cards of an earlier Init are cleared first, or the list would show both batches.
        m_Good_List_Obj.DestroyChildren();
        goods = id == CompensationId ? Compensation() : [];
        foreach (var reward in goods)
            m_Good_Template.Instantiate(m_Good_List_Obj).Get<AnnounGood>().Show(reward);
    }
}

/// <summary>One of the goods that an announcement lists.</summary>
public sealed class AnnounGood(Image icon, Text amount) : Component
{
    public void Show(Reward reward) => reward.ShowOn(icon, amount);
}
