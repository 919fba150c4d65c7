namespace Roadforge.Lab;

/// <summary>Works the merge board: merges pairs, opens boxes, buys what it can and bins what will never pair again.</summary>
sealed class Mechanic(HeadlessGame game, PopUps popUps)
{
    /// <summary>So that a rich player, too, gets round to other things.</summary>
    const int MostMovesAtOnce = 80;

    const float MergeSeconds = 0.5f;

    readonly Hand hand = new(game);

    static QZ_EquipCompound Board => QZ_EquipCompound.instance;

    public void TendBoard()
    {
        for (var move = 0; move < MostMovesAtOnce && (Merge() || OpenBox() || Buy() || BinLeftover()); move++)
            popUps.BackToLobby();
    }

    bool Merge()
    {
        var pair = Board.m_HasEquipItem_List.Where(slot => MergeLevels.CanMerge(slot.level)).GroupBy(slot => slot.level)
            .FirstOrDefault(twins => twins.Count() > 1)?.ToList();
        if (pair is null)
            return false;
        if (hand.Drag(pair[1].Node, onto: pair[0].Node))
            game.Wait(MergeSeconds);
        return true;
    }

    bool OpenBox() => hand.Tap("Gift_Btn");

    bool Buy() => Board.m_NoHasEquipItem_List.Count > 0 && UserData.Gold >= Board.buyPrice && hand.Tap(Board.m_BuyEquip_Btn_Obj);

    bool BinLeftover()
    {
        var lowestGift = MergeLevels.Record(UserData.GetEquipCompoundLevel()).freeGiftLevels.Ints().Min();
        var lowest = Board.m_HasEquipItem_List.MinBy(slot => slot.level);
        var isJammed = Board.m_NoHasEquipItem_List.Count == 0;
        return lowest is not null && (lowest.level < lowestGift || isJammed)
            && hand.Drag(lowest.Node, Board.m_DeleteEquip_Img_Obj);
    }
}
