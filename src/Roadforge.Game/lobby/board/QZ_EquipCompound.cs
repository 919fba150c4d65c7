namespace Roadforge.Game;

/// <summary>The merge board. It stays active during a level, out of sight, so that its slots go on earning.</summary>
public sealed partial class QZ_EquipCompound : Component
{
    public const int SlotCount = QZ_Config.BoardSlots;

    public static QZ_EquipCompound instance = null!;

    /// <summary>Holds the slots in the order of their ids, and then the locked-slot button.</summary>
    public required Node m_Equip_List;

    public required Node m_DeleteEquip_Img_Obj;

    /// <summary>A loose piece: the one under the finger, the free one in flight, the two halves of a merge.</summary>
    public required Template m_equip_Prefab;

    public required Template m_MergeFlash_Prefab;

    /// <summary>Covers the slot of a dragged merge until it is done.</summary>
    public required Node m_Panel;

    public required Node m_CompoundAnim_Tra;
    public required Node m_AddGoldAnim_Tra;
    public required Sprite m_Item_Sprite_1;
    public required Sprite m_Item_Sprite_2;

    // Both lists are in the order of filing. A slot that is dragged, merging or under a gift box is in neither.
    public readonly List<QZ_EquipCompound_Item> m_HasEquipItem_List = [];
    public readonly List<QZ_EquipCompound_Item> m_NoHasEquipItem_List = [];

    int firstLood;

    static CompoundData[] SlotRecords => QZ_Config.compound.compounds;

    QZ_EquipCompound_Item FirstEmptySlot => m_NoHasEquipItem_List[0];

    QZ_EquipCompound_Item LockedSlotButton => Slot(SlotCount);

    public QZ_EquipCompound_Item Slot(int id) => m_Equip_List[id].Get<QZ_EquipCompound_Item>();

    public void Init()
    {
        OnClose_Unlock_Compound();
        foreach (var slot in m_Equip_List.Children)
            slot.Hide();
        OnEquipListInit();
        m_Panel.Hide();
        OnShowBtnInit();
    }

    /// <summary>Shows the slots as they are stored; the very first time, as the slot table has them.</summary>
    public void OnEquipListInit()
    {
        var isNewBoard = UserData.IsFirstGame() && firstLood == 0;
        for (var id = 0; id < SlotRecords.Length; id++)
        {
            var record = SlotRecords[id];
            if (isNewBoard)
            {
                UserData.SetEquipCompound_Item(id, record.initLevel);
                UserData.SetUnlock_EquipCompound(id, record.isUnlock);
            }
            else if ((SlotUnlock)record.unlockType == SlotUnlock.Vip)
            {
                UserData.SetUnlock_EquipCompound(id, QZ_Config.IsVIP() ? 1 : 0);
            }
            ShowSlot(id);
        }
        ShowLockedSlotButton();
        firstLood++;
    }

    public void Add_HasEquipItemList(QZ_EquipCompound_Item slot) => File(slot, m_HasEquipItem_List, m_NoHasEquipItem_List);

    public void Add_NoHasEquipItemList(QZ_EquipCompound_Item slot) => File(slot, m_NoHasEquipItem_List, m_HasEquipItem_List);

    public void Remove_HasEquipItemList(QZ_EquipCompound_Item slot) => m_HasEquipItem_List.Remove(slot);

    public void Remove_NoHasEquipItemList(QZ_EquipCompound_Item slot) => m_NoHasEquipItem_List.Remove(slot);

    public Node CreateLoosePiece(int level, Node parent, Vector2 position)
    {
        var piece = m_equip_Prefab.Instantiate(parent, position);
        piece.Get<Image>().Sprite = MergeLevels.Sprite(level);
        piece.DrawnScale = PieceKit.Growth(level);
        return piece;
    }

    protected override void Created()
    {
        instance = this;
        m_BuyEquip_Btn_Obj.OnClick(OnClick_BuyEquip_Btn);
        m_AddAutoMode_Time_Btn_obj.OnClick(OnClick_AddAutoMode_Time_Btn);
        UserData.SetTodayTime(Stamps.CreatGift);
        m_AutoMode_Obj.Show();
    }

    protected override void Step()
    {
        IsCreateGift();
        OnCreateGetGift();
        IsAutomaticMode();
        IsBuyPriceFree();
    }

    static void File(QZ_EquipCompound_Item slot, List<QZ_EquipCompound_Item> into, List<QZ_EquipCompound_Item> outOf)
    {
        if (!into.Contains(slot))
            into.Add(slot);
        outOf.Remove(slot);
    }

    void ShowSlot(int id)
    {
        var slot = Slot(id);
        slot.Node.SetActive(UserData.IsUnlock_EquipCompound(id));
        if (slot.Node.IsActive)
        {
            slot.Init(id, id);
            return;
        }
        Remove_HasEquipItemList(slot);
        Remove_NoHasEquipItemList(slot);
    }
}
