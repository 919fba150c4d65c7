namespace Roadforge.Lab;

/// <summary>What must hold of the balances and the merge board at the end of every frame, also across restarts.</summary>
public sealed class StateAudit
{
    /// <summary>Longer than any merge or flight of a piece, in game time.</summary>
    const float MostBusySeconds = 3;

    readonly float[] busySeconds = new float[QZ_EquipCompound.SlotCount];
    long lastWorth;
    Vector2 trashAt = Board.m_DeleteEquip_Img_Obj.Position;

    /// <summary>The stored pieces, counted in pieces of level 1. A merge keeps it, and only the trash lowers it.</summary>
    public static long BoardWorth
    {
        get
        {
            var worth = 0L;
            for (var id = 0; id < QZ_EquipCompound.SlotCount; id++)
                worth += (1L << UserData.GetEquipCompound_Item(id)) / 2;
            return worth;
        }
    }

    static QZ_EquipCompound Board => QZ_EquipCompound.instance;

    /// <exception cref="Finding">Something does not hold.</exception>
    public void Check()
    {
        CheckBalance("Gold", UserData.Gold);
        CheckBalance("Jewels", UserData.Jewel);
        CheckBalance("Gear", UserData.Gear);
        CheckBalance("Power", UserData.GetPower());
        CheckBalance("Speed-up time", UserData.GetSteedUpTime());
        CheckBalance("Automatic-merge time", UserData.GetAutomaticMode());
        CheckBalance("Advert spins", UserData.GetTunetableNum());

        var slotsWithGift = 0;
        for (var id = 0; id < QZ_EquipCompound.SlotCount; id++)
        {
            if (FaultOf(id) is { } fault)
                throw new Finding(FindingKind.BrokenBoard, $"Slot {id} {fault}.");
            slotsWithGift += Board.Slot(id).HasGift ? 1 : 0;
        }
        if (slotsWithGift != Board.m_OpenGift_Tra.ChildCount)
            throw new Finding(FindingKind.BrokenBoard, $"{Board.m_OpenGift_Tra.ChildCount} boxes on {slotsWithGift} slots.");
        CheckWorth();
    }

    static void CheckBalance(string name, double amount)
    {
        if (amount < 0 || !double.IsFinite(amount))
            throw new Finding(FindingKind.NegativeBalance, $"{name}: {amount}.");
    }

    static int Count(List<QZ_EquipCompound_Item> list, QZ_EquipCompound_Item slot) =>
        list.IndexOf(slot) is var first && first < 0 ? 0 : first == list.LastIndexOf(slot) ? 1 : 2;

    string? FaultOf(int id)
    {
        var (slot, stored) = (Board.Slot(id), UserData.GetEquipCompound_Item(id));
        var isMoving = slot.isAnim || slot.isDrag;
        var isFiled = slot.Node.IsActive && !isMoving && !slot.HasGift;
        busySeconds[id] = isMoving && !Pointer.Current.IsHeld ? busySeconds[id] + Time.Delta : 0;

        if (stored < 0 || stored > MergeLevels.Records.Length)
            return $"stores level {stored}";
        if (Count(Board.m_HasEquipItem_List, slot) != (isFiled && slot.level > 0 ? 1 : 0))
            return "is wrongly in or out of the filled list";
        if (Count(Board.m_NoHasEquipItem_List, slot) != (isFiled && slot.level == 0 ? 1 : 0))
            return "is wrongly in or out of the empty list";
        if (isFiled && slot.level != stored)
            return $"shows level {slot.level} and stores level {stored}";
        if (slot.HasGift && slot.level != 0)
            return "holds a piece under a gift box";
        return busySeconds[id] > MostBusySeconds ? "is stuck in a drag or a merge" : null;
    }

    void CheckWorth()
    {
        var (before, pointer, trash) = (lastWorth, Pointer.Current, Board.m_DeleteEquip_Img_Obj);
        lastWorth = BoardWorth;

        // The finger finds the trash where the last frame left it: a level's start can slide the board away later in
        // the very frame in which a piece is let go over it. The trash is enlarged until the finger lifts.
        var wasDiscarded = pointer.WasReleased && Vector2.Distance(trashAt, pointer.Position) < trash.Size.Length();
        trashAt = trash.Position;
        if (lastWorth < before && !wasDiscarded)
            throw new Finding(FindingKind.BrokenBoard, $"A piece is lost: the board's worth fell from {before} to {lastWorth}.");
    }
}
