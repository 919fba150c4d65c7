/*
 * Shows one drone's row and sells its upgrades. Init loads what depends on the number of copies
 * owned, then ItemInit loads what depends on the level, and an upgrade repeats only the second
 * part. Copies set the limit: each one opens a block of levels, and the buttons show only while
 * the level is below that limit. Level and prices are cached between refreshes, so a click charges
 * the price that the row last showed.
 */
using static Roadforge.Game.UAVGiftData;

namespace Roadforge.Game;

/// <summary>The levels that one copy of a drone opens: a lock until the copy is owned, then a pip for each level.</summary>
public sealed record LevelGroup(Node Lock, Node Pips);

/// <summary>One drone of the drone screen.</summary>
public sealed class QZ_UAVGift_Item : Component
{
    const int MaxLevel = DroneBox.MostCopies * LevelsPerBlock;
    const string UnknownName = "????";

    static readonly Color DarkPip = Color.Hex(0x454e8f);

    /// <summary>By a drone's rarity, which starts at 1.</summary>
    static readonly Color[] Lights = [Theme.Green, Theme.Cyan, Theme.Violet, Theme.Red, Theme.Gold];

    public required Text m_Item_Name_Text;
    public required Text m_Level_Text;
    public required Node m_Star_List_Tra;
    public required Image m_Equip_Img;
    public required Image m_Light_Img;
    public required LevelGroup[] m_Level_List_Obj;
    public required Node m_Btn_List_Obj;
    public required PriceButton m_GoldUpgrade_Btn_obj;
    public required PriceButton m_JewelUpgrade_Btn_Obj;
    public required Node m_FreeUpgrade_Btn_Obj;
    public required Node m_Unlock_Obj;
    public required Image m_Silhouette_Img;
    public required Node m_CurMaxLevel_Prompt_Obj;
    public required Node m_MaxLevel_Prompt_Obj;
    public required Node m_UnlockEquip_Prompt_Obj;

    UAVGiftData uavItemData = null!;
    int equipID;
    int level;
    int uavNum;
    double goldPrice;
    double jewelPrice;

    bool IsHas => uavNum > 0;

    /// <summary>
    /// Copies past the tenth open nothing more: 3 copies give three blocks, 12 give the same ten
    /// blocks as 10.
    /// </summary>
    int LevelCap => Math.Min(uavNum * LevelsPerBlock, MaxLevel);

    public void Init(UAVGiftData _data)
    {
        (uavItemData, equipID) = (_data, _data.equipid);
        uavNum = UserData.GetEquip(equipID);
        // Each drone of the gift table needs equipment data; without it the next line would throw.
        var drone = QZ_Config.GetEquipData(equipID)!;
        m_Equip_Img.Sprite = m_Silhouette_Img.Sprite = QZ_Config.LoadSprite(drone.sprite);
        // Rarity 1 takes index 0, green, and 5 takes gold; the clamp keeps values outside that
        // range on the nearest end. A drone not yet owned is lit more faintly.
        m_Light_Img.Color = Lights[Math.Clamp(drone.rare - 1, 0, Lights.Length - 1)].WithAlpha(IsHas ? 0.8f : 0.3f);
        m_Item_Name_Text.Value = IsHas ? QZ_Config.GetTxt(drone.name) : UnknownName;
        m_Equip_Img.Node.SetActive(IsHas);
        m_Unlock_Obj.SetActive(!IsHas);
        m_UnlockEquip_Prompt_Obj.SetActive(!IsHas);
        m_Star_List_Tra.SetActive(IsHas);
        for (var i = 0; i < m_Star_List_Tra.ChildCount; i++)
            m_Star_List_Tra[i].SetActive(i < uavNum);
        ItemInit();
    }

    public void OnClick_GoldUpgrade_Btn()
    {
        if (QZ_Main.instance.OnUseGold(goldPrice))
            OnUAVUpgrade();
    }

    /// <summary>
    /// The spending is recorded only once the jewels have been taken, so a refused payment leaves
    /// no trace in the statistics.
    /// </summary>
    public void OnClick_JewelUpgrade_Btn()
    {
        if (!QZ_Main.instance.OnUseJewel(jewelPrice))
            return;
        StatisticData.OnStatistic_UseJewelSum($"UAV_Upgrade_{equipID}", (int)jewelPrice);
        OnUAVUpgrade();
    }

    public void OnClick_FreeUpgrade_Btn() => GameAdvert.instance.ShowRequestRewardBasedVideo($"UAV_{equipID}", OnUAVUpgrade);

    /// <summary>
    /// Stores the cached level plus one and takes no payment itself, so callers must have settled
    /// that first. ItemInit then reads the level back, which also renews the prices and may hide
    /// the buttons.
    /// </summary>
    public void OnUAVUpgrade()
    {
        StatisticData.OnStatistic_Event("UAVGift", "UAVUpgrade");
        UserData.SetUAVLevel(equipID, level + 1);
        ItemInit();
        Celebrate();
    }

    /// <summary>Plays a burst on the drone's picture.</summary>
    public void Celebrate() => QZ_Game.instance.UpgradeRowBurst.Instantiate(m_Light_Img.Node);

    protected override void Created()
    {
        m_GoldUpgrade_Btn_obj.Node.OnClick(OnClick_GoldUpgrade_Btn);
        m_JewelUpgrade_Btn_Obj.Node.OnClick(OnClick_JewelUpgrade_Btn);
        m_FreeUpgrade_Btn_Obj.OnClick(OnClick_FreeUpgrade_Btn);
    }

    /// <summary>
    /// A price of zero or less means that the upgrade is not sold in this currency, not that it is
    /// free.
    /// </summary>
    static void ShowPrice(PriceButton button, double price)
    {
        button.Node.SetActive(price > 0);
        button.Price.Value = QZ_Config.OnNumConversions(price);
    }

    /// <summary>
    /// The buttons and the three notes share one place, and these tests exclude each other: no copy
    /// shows "not found", a level below the cap the buttons, a reached cap "needs copy", and the
    /// top level the maximum note.
    /// </summary>
    void ItemInit()
    {
        level = UserData.GetUAVLevel(equipID);
        var isOpen = level < LevelCap;
        m_Level_Text.Node.SetActive(IsHas);
        m_Level_Text.Value = QZ_Config.GetTxt("txt_drones_level").Replace("%n", $"{level}").Replace("%m", $"{LevelCap}");
        m_MaxLevel_Prompt_Obj.SetActive(IsHas && level >= MaxLevel);
        m_CurMaxLevel_Prompt_Obj.SetActive(IsHas && !isOpen && level < MaxLevel);
        m_Btn_List_Obj.SetActive(isOpen);
        if (isOpen)
            OnBtnListInit();
        OnLevelListInit();
    }

    void OnBtnListInit()
    {
        (goldPrice, jewelPrice) = (uavItemData.GoldPrice(level), uavItemData.JewelPrice(level));
        ShowPrice(m_GoldUpgrade_Btn_obj, goldPrice);
        ShowPrice(m_JewelUpgrade_Btn_Obj, jewelPrice);
    }

    void OnLevelListInit()
    {
        foreach (var (copy, group) in m_Level_List_Obj.Index())
        {
            group.Lock.SetActive(copy >= uavNum);
            group.Pips.SetActive(copy < uavNum);
            // Numbers the pips across all copies from 0. With blocks of 5, level 7 lights all of
            // copy 0 and the first two of copy 1, whose numbers 5 and 6 are below 7.
            for (var pip = 0; pip < LevelsPerBlock; pip++)
                group.Pips[pip].Get<Image>().Color = copy * LevelsPerBlock + pip < level ? Theme.Green : DarkPip;
        }
    }
}
