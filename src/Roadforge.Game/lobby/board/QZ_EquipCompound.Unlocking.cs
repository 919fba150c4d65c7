using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

/// <summary>What opens a locked slot before its merge level is reached.</summary>
public enum SlotUnlock
{
    Gold,
    Jewels,
    Free,
    Vip,
}

public sealed partial class QZ_EquipCompound
{
    public required Node m_Unlock_Compound_Obj;

    /// <summary>The panel's buttons for gold, for jewels and for nothing, and the price texts of the first two.</summary>
    public required Node[] m_Unlock_Btn_Objs;
    public required Text[] m_Unlock_Price_Texts;

    public required Text m_LockedSlot_Text;
    public required Image m_LockedSlot_Img;

    /// <summary>The first locked slot, or the slot table's length when there is none.</summary>
    int unlock_Item_Id;

    CompoundData NextLocked => SlotRecords[unlock_Item_Id];

    /// <summary>The last slot never opens by level.</summary>
    bool NextOpensByLevel => unlock_Item_Id < SlotRecords.Length - 1;

    /// <summary>Ends the wait for a new level's award, and opens every slot whose level has been reached.</summary>
    public void IsUnlock_Item()
    {
        isOpenUnlockAward = false;
        if (NextOpensByLevel && UserData.GetEquipCompoundLevel() >= NextLocked.unlockLevel)
            UnlockCompoundItem();
    }

    public void OnShow_Unlock_Compound(int id)
    {
        unlock_Item_Id = id;
        if (NextLocked.unlockType < 0 || NextLocked.unlockType >= m_Unlock_Btn_Objs.Length)
            return;
        for (var type = 0; type < m_Unlock_Btn_Objs.Length; type++)
            m_Unlock_Btn_Objs[type].SetActive(type == NextLocked.unlockType);
        foreach (var price in m_Unlock_Price_Texts)
            price.Value = OnNumConversions(NextLocked.unlockPrice);
        m_Unlock_Compound_Obj.MoveToFront();
        m_Unlock_Compound_Obj.Show();
    }

    public void OnClick_Unlock_Btn()
    {
        var isPaid = (SlotUnlock)NextLocked.unlockType switch
        {
            SlotUnlock.Gold => QZ_Main.instance.OnUseGold(NextLocked.unlockPrice.ToDouble()),
            SlotUnlock.Jewels => QZ_Main.instance.OnUseJewel(NextLocked.unlockPrice.ToDouble()),
            var type => type == SlotUnlock.Free,
        };
        if (isPaid)
            UnlockCompoundItem();
    }

    public void OnClose_Unlock_Compound() => m_Unlock_Compound_Obj.Hide();

    void UnlockCompoundItem()
    {
        OnClose_Unlock_Compound();
        UserData.SetUnlock_EquipCompound(unlock_Item_Id, 1);
        ShowSlot(unlock_Item_Id);
        Slot(unlock_Item_Id).Sparkle();
        QZ_Gain_3.Show(Toast.SlotUnlocked);
        ShowLockedSlotButton();
        IsUnlock_Item();
    }

    /// <summary>Lays the button on the first locked slot, and says on it what opens that slot.</summary>
    void ShowLockedSlotButton()
    {
        unlock_Item_Id = 0;
        while (unlock_Item_Id < SlotRecords.Length && m_Equip_List[unlock_Item_Id].IsActive)
            unlock_Item_Id++;
        var button = LockedSlotButton;
        button.Node.SetActive(unlock_Item_Id < SlotRecords.Length);
        if (!button.Node.IsActive)
            return;

        button.Node.LocalPosition = m_Equip_List[unlock_Item_Id].LocalPosition;
        button.Init(SlotCount, unlock_Item_Id);
        var isForVip = (SlotUnlock)NextLocked.unlockType == SlotUnlock.Vip;
        m_LockedSlot_Img.Sprite = Art.Icon(isForVip ? "vip" : "lock");
        m_LockedSlot_Text.Node.Name = isForVip ? "txt_board_slot_vip" : "txt_board_slot_unlock";
        m_LockedSlot_Text.Value = GetTxt(m_LockedSlot_Text.Node.Name);
    }
}
