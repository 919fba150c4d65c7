/*
 * Lets the player drag a piece between slots or into the trash. OnBeginDrag picks the source slot
 * and makes a loose copy, OnDrag moves the copy, and OnEndDrag clears the drag state before it
 * discards, drops or restores the piece. The slots keep the real levels throughout; the copy is
 * just a picture.
 */
namespace Roadforge.Game;

public sealed partial class QZ_EquipCompound : IDragHandler
{
    const float LiftedScale = 1.5f;
    const float LiftSeconds = 0.2f;

    /// <summary>The slot whose piece is in the hand, and the copy of it that follows the finger.</summary>
    QZ_EquipCompound_Item? curEquip_Item_Obj;
    Node? m_Mouse_Equip_Obj;

    public void OnBeginDrag(PointerEvent pointer)
    {
        m_DeleteEquip_Img_Obj.SetScale(LiftedScale);
        // An empty or busy slot starts no drag, so both fields stay null and the later handlers
        // must cope with that.
        if (SlotUnder(pointer) is not { isCur: false, isAnim: false, isDrag: false } source || source.GetCurLevel() == 0)
            return;
        curEquip_Item_Obj = source;
        m_Mouse_Equip_Obj = CreateLoosePiece(source.level, Node, pointer.Position);
        m_Mouse_Equip_Obj.TweenScale(LiftedScale, LiftSeconds).Eased(Ease.InOutQuad);
        foreach (var slot in m_HasEquipItem_List)
            slot.OnIsPromptCompound(source.level);
    }

    /// <summary>
    /// Does nothing when no piece was picked up.
    /// </summary>
    public void OnDrag(PointerEvent pointer) => m_Mouse_Equip_Obj?.Position = pointer.Position;

    public void OnEndDrag(PointerEvent pointer)
    {
        var source = curEquip_Item_Obj;
        m_Mouse_Equip_Obj?.Destroy();
        (curEquip_Item_Obj, m_Mouse_Equip_Obj) = (null, null);
        m_DeleteEquip_Img_Obj.SetScale(1);
        foreach (var slot in m_HasEquipItem_List)
            slot.Prompt_Img_Obj_False();

        // Comes after the clean-up, because the trash grew even if no piece was taken.
        if (source is null)
            return;
        if (pointer.Hovered == m_DeleteEquip_Img_Obj)
            Discard(source);
        else if (SlotUnder(pointer) is { isAnim: false, isDrag: false, HasGift: false, id: < SlotCount } endEquip_Item_Obj)
            Drop(source, endEquip_Item_Obj);
        else
            source.OnRestore();
    }

    /// <summary>
    /// Null when the pointer is over nothing or over a node that is no slot.
    /// </summary>
    static QZ_EquipCompound_Item? SlotUnder(PointerEvent pointer) => pointer.Hovered?.GetOrNull<QZ_EquipCompound_Item>();

    void Discard(QZ_EquipCompound_Item source)
    {
        const float VanishSeconds = 0.25f;
        // The spinning scrap is for show; the slot is emptied at once, without waiting for it.
        var scrap = CreateLoosePiece(source.level, m_CompoundAnim_Tra, m_DeleteEquip_Img_Obj.Position);
        scrap.TweenRotationBy(360, VanishSeconds);
        scrap.TweenScale(0, VanishSeconds).Eased(Ease.InQuad).OnComplete(scrap.Destroy);
        source.OnChange_Compound_Item(0);
    }

    void Drop(QZ_EquipCompound_Item source, QZ_EquipCompound_Item endEquip_Item_Obj)
    {
        // Both levels are read first, since the swap below overwrites them. Two cars of level 3
        // merge, if the table goes higher; 3 onto 5 swaps them; 3 onto an empty slot, level 0, is
        // a swap that leaves the source empty.
        var (curLevel, endLevel) = (source.level, endEquip_Item_Obj.level);
        if (endLevel == curLevel && MergeLevels.CanMerge(endLevel))
        {
            m_Panel.Position = endEquip_Item_Obj.Node.Position;
            m_Panel.Show();
            source.OnChange_Compound_Item(0);
            Merge(endEquip_Item_Obj);
        }
        else if (endEquip_Item_Obj.isCur)
        {
            source.OnRestore();
        }
        else
        {
            endEquip_Item_Obj.OnChange_Compound_Item(curLevel);
            source.OnChange_Compound_Item(endLevel);
            endEquip_Item_Obj.Settle();
        }
    }
}
