/*
 * Tests the merge board: buying pieces, dragging them to merge, move, swap or discard, automatic
 * merging, and opening further slots. Each test sets up a known board, acts through taps and
 * drags, and compares the levels slot by slot, where 0 is an empty slot. A merge takes effect at
 * the drop and then plays an animation of about half a second. Several tests therefore kill,
 * rebuild or drag during that time, and others wait 0.6 seconds to get past it.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Tests;

public class MergeBoardTests
{
    static QZ_EquipCompound Board => QZ_EquipCompound.instance;

    static double Gold => UserData.GetGold().ToDouble();

    [Fact]
    public void The_slot_table_sets_up_the_very_first_board_only()
    {
        // No board is given, so the first one comes from the edited table, which puts a piece of
        // level 1 into slot 1. After the move a restart must load the save; reading the table
        // again would fill slot 1 once more.
        var table = TestGame.Setup.Files["Config/Compound"].Replace("\"id\": 1, \"initLevel\": 0", "\"id\": 1, \"initLevel\": 1");
        using var game = TestGame.InLobby(setup: TestGame.Setup.WithFile("Config/Compound", table));
        Assert.Equal([0, 1, 0], game.BoardLevels[..3]);

        game.Drag("equip_Item_1", onto: "equip_Item_2");

        Assert.Equal([0, 0, 1], game.Restart().BoardLevels[..3]);
    }

    [Fact]
    public void Each_purchase_costs_more_and_fills_the_slot_that_has_been_empty_longest()
    {
        using var game = TestGame.InLobby(board: [1]);
        // Binning the piece makes slot 0 the one emptied last, so the two purchases go to slots 1
        // and 2.
        game.Drag("equip_Item_0", onto: "DeleteEquip_Img");
        var gold = Gold;

        game.Tap("BuyEquip_Btn").Tap("BuyEquip_Btn");

        Assert.Equal([0, 1, 1, 0], game.BoardLevels[..4]);
        Assert.Equal(gold - 100 - 105, Gold, 0.001);
        // The third price is just under 120. The long factor is the float 0.01 widened to a
        // double, and it is needed because this comparison has no tolerance.
        Assert.Equal(100 + 100 * 10 * 2 * 0.009999999776482582, Board.buyPrice);
    }

    [Fact]
    public void A_purchase_without_gold_or_without_room_changes_nothing()
    {
        // Seven pieces leave one slot and 150 gold pays for one purchase at 100. The second tap
        // meets a full board, and the third, after a piece is binned, has room but only 50 gold.
        using var game = TestGame.InLobby(board: [1, 2, 3, 4, 1, 2, 3], () => UserData.SetGold(150));

        game.Tap("BuyEquip_Btn").Tap("BuyEquip_Btn");
        Assert.Equal((50, GetLines("txt_game_info_3")), (Gold, game.Read("QZ_Gain_3")));

        game.Drag("equip_Item_7", onto: "DeleteEquip_Img").Tap("BuyEquip_Btn");
        Assert.Equal((50, 0, UIs.UI_PromptFreeBuy), (Gold, game.BoardLevels[7], game.CurrentScreen));
    }

    /// <summary>
    /// In the rows that change nothing, slot 12 is locked, the start button is no slot, and slot 4
    /// has no piece to pick up.
    /// </summary>
    [Theory]
    [InlineData(1, "equip_Item_0", new[] { 3, 0, 8, 8, 0 })]
    [InlineData(1, "equip_Item_4", new[] { 2, 0, 8, 8, 2 })]
    [InlineData(1, "equip_Item_2", new[] { 2, 8, 2, 8, 0 })]
    [InlineData(1, "DeleteEquip_Img", new[] { 2, 0, 8, 8, 0 })]
    [InlineData(3, "equip_Item_2", new[] { 2, 2, 8, 8, 0 })] // the last level does not merge
    [InlineData(1, "equip_Item_12", new[] { 2, 2, 8, 8, 0 })]
    [InlineData(1, "StartGame_Btn", new[] { 2, 2, 8, 8, 0 })]
    [InlineData(4, "equip_Item_0", new[] { 2, 2, 8, 8, 0 })]
    public void A_drop_merges_moves_swaps_discards_or_restores(int from, string onto, int[] after)
    {
        using var game = TestGame.InLobby(board: [2, 2, 8, 8]);

        game.Drag($"equip_Item_{from}", onto).Wait(0.6f);

        Assert.Equal(after, game.BoardLevels[..5]);
        // The two lists must follow the board: one entry for each piece, and between them all
        // eight open slots. A slot missing from both could never be filled again.
        Assert.Equal(after.Count(level => level > 0), Board.m_HasEquipItem_List.Count);
        Assert.Equal(8, Board.m_HasEquipItem_List.Union(Board.m_NoHasEquipItem_List).Count());
        Assert.Equal(after, game.Restart().BoardLevels[..5]);
    }

    [Fact]
    public void Twins_light_up_while_a_piece_is_in_the_hand()
    {
        using var game = TestGame.InLobby(board: [2, 3, 2, 2]);
        var start = game.Find("equip_Item_0").Position;

        game.Press(start).MoveTo(start + new Vector2(40));
        // The marks go to the other 2s only, neither to the 3 nor to the slot the piece came from.
        Assert.Equal(["equip_Item_2", "equip_Item_3"], game.FindAll("Twin").Select(mark => mark.Parent!.Name));

        Assert.False(game.Release().Shows("Twin"));
        Assert.Equal(2, game.BoardLevels[0]);
    }

    [Fact]
    public void A_merging_slot_neither_gives_nor_takes_a_piece()
    {
        using var game = TestGame.InLobby(board: [2, 2, 2, 5]);
        // Both positions are taken before the merge starts, so the drags that follow hit the same
        // points while slot 0 is still merging. Neither drag may move the third 2.
        var (merging, other) = (game.Find("equip_Item_0").Position, game.Find("equip_Item_2").Position);

        game.Drag("equip_Item_1", onto: "equip_Item_0").Drag(other, merging).Drag(merging, other).Wait(0.6f);

        Assert.Equal([3, 0, 2, 5], game.BoardLevels[..4]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.3f)]
    public void A_merge_survives_a_kill_during_its_animation(float seconds)
    {
        using var game = TestGame.InLobby(board: [2, 2]);

        // The kill comes right at the drop or in mid-animation. The merged piece and the highest
        // level reached must both have been saved by then.
        game.Drag("equip_Item_1", onto: "equip_Item_0").Wait(seconds).Restart(killed: true);

        Assert.Equal([3, 0], game.BoardLevels[..2]);
        Assert.Equal(3, UserData.GetEquipCompoundLevel());
    }

    [Fact]
    public void A_rebuild_during_a_merge_does_not_raise_the_piece_twice()
    {
        using var game = TestGame.InLobby(board: [2, 2, 5]);
        game.Drag("equip_Item_1", onto: "equip_Item_0");

        // The rebuild already shows the raised piece. If the interrupted animation still finished
        // its work, slot 0 would hold 4 instead of 3.
        Board.OnEquipListInit();

        Assert.Equal([3, 0], game.Wait(0.6f).BoardLevels[..2]);
    }

    [Fact]
    public void Automatic_merging_keeps_the_earlier_slot_and_stops_with_its_time()
    {
        using var game = TestGame.InLobby(board: [5, 1, 2, 1, 3, 3]);

        // The time is enough for one merge: the 1 in slot 3 joins the one in slot 1. The pairs of
        // 2s and 3s are left, which shows that merging has stopped.
        UserData.AddAutomaticMode(1.5f);
        game.Wait(3);

        Assert.Equal([5, 2, 2, 0, 3, 3], game.BoardLevels[..6]);
        Assert.Contains("00:00:00", game.Read("AutoMode_Btn"));
    }

    [Fact]
    public void On_a_full_board_automatic_merging_flies_in_one_free_piece()
    {
        using var game = TestGame.InLobby(board: [1, 2, 3, 4, 5, 6, 7, 8]);
        UserData.AddAutomaticMode(0.2f);
        var gold = Gold;

        // No two pieces match, so only a new one can start a merge. A free 5 joins the 5 in slot 4
        // and makes it 6; the second tap must neither add another piece nor cost gold.
        game.Tap("BuyEquip_Btn").Tap("BuyEquip_Btn").Wait(1.3f);

        Assert.Equal([1, 2, 3, 4, 6, 6, 7, 8], game.BoardLevels[..8]);
        Assert.Equal(gold, Gold);
    }

    [Fact]
    public void The_free_upgrade_is_offered_between_the_10th_and_25th_purchase_and_its_piece_waits()
    {
        using var game = TestGame.InLobby(board: [1, 4], () => UserData.SetGold(1e9));
        var purchases = 1;
        // Each new piece is binned so the board never fills up, with the search starting at slot 2
        // to spare the 1 in slot 0. The limit of 30 ends the loop if the offer never comes.
        for (; game.Tap("BuyEquip_Btn").CurrentScreen != UIs.UI_FreeUpdateGift && purchases < 30; purchases++)
            game.Drag($"equip_Item_{Array.IndexOf(game.BoardLevels, 1, 2)}", onto: "DeleteEquip_Img");

        UserData.AddAutomaticMode(100);
        game.Wait(3);

        Assert.InRange(purchases, 10, 25);
        // The last purchase still lies beside the 1 in slot 0. Automatic merging would have joined
        // them by now if it did not wait for the open offer.
        Assert.Equal(2, game.BoardLevels.Count(level => level == 1));
    }

    [Fact]
    public void Locked_slots_open_one_by_one_for_gold_for_jewels_or_for_nothing()
    {
        using var game = TestGame.InLobby(board: [], () => UserData.SetJewel(12));

        // Every round taps slot 12, yet the slots open in order. One unlock takes 10 of the 12
        // jewels, so the last attempt fails and brings up the prompt; three new slots make 11
        // empty ones.
        foreach (var option in (string[])["UnlockGold_Btn", "UnlockJewel_Btn", "UnlockFree_Btn", "UnlockJewel_Btn"])
            game.Wait(1.1f).Tap("equip_Item_12").Tap(option);

        Assert.Equal((1000, "2"), (Gold, UserData.GetJewel()));
        Assert.Equal(11, Board.m_NoHasEquipItem_List.Count);
        Assert.Equal(UIs.UI_PromptFreeBuy, game.CurrentScreen);
    }

    [Fact]
    public void A_VIP_slot_shows_with_its_piece_exactly_while_VIP_lasts()
    {
        // Slots that cost 50 become VIP slots, slot 11 among them, and a piece of level 4 is
        // stored there before the lobby opens.
        var table = TestGame.Setup.Files["Config/Compound"]
            .Replace("\"unlockType\": 1, \"unlockPrice\": \"50\"", "\"unlockType\": 3, \"unlockPrice\": \"0\"");
        var setup = TestGame.Setup.WithFile("Config/Compound", table);
        using var game = TestGame.InLobby(() => UserData.SetEquipCompound_Item(11, 4), setup);

        // Going back and forth shows that the piece is only hidden when VIP ends: it must return
        // at level 4 the second time as well.
        foreach (var isVip in (bool[])[false, true, false, true])
        {
            instance.isVIP = isVip;
            Board.OnEquipListInit();
            Assert.Equal(isVip, game.Shows("equip_Item_11"));
            Assert.Equal(isVip ? [4] : [], Board.m_HasEquipItem_List.Select(slot => slot.level));
        }
    }
}
