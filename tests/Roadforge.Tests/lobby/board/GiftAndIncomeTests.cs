/*
 * Tests what the merge board gives by itself: gold from pieces that lie on it, and gift boxes that
 * open into pieces. Boxes come with time, from adverts, from time away and from the shop, and they
 * share the free slots with purchases and drags. A box therefore holds its slot against other
 * pieces, and boxes without room wait or are left out.
 */
namespace Roadforge.Tests;

public class GiftAndIncomeTests
{
    static QZ_EquipCompound Board => QZ_EquipCompound.instance;

    [Theory]
    [InlineData(false, 0, 100)]
    [InlineData(true, 0, 150)]
    [InlineData(false, 100, 200)]
    public void A_piece_pays_its_rate_with_more_for_VIP_and_twice_as_often_when_sped_up(bool isVip, int bank, double paid)
    {
        using var game = TestGame.InLobby(board: [2], () => UserData.AddSteedUpTime(bank));
        QZ_Config.instance.isVIP = isVip;
        game.Drag("equip_Item_0", onto: "equip_Item_1");
        // Gold is cleared after the drag, so only what the piece earns from here on is counted.
        // One payment of 100 falls within the 6.1 seconds, 150 with VIP, or two of 100 when sped
        // up.
        UserData.SetGold(0);

        game.Wait(3.2f);
        Assert.Equal("0", UserData.GetGold());
        game.Wait(2.9f);
        Assert.Equal(paid, UserData.GetGold().ToDouble());
    }

    [Fact]
    public void A_free_box_comes_every_30_seconds_and_opens_by_a_tap_or_after_10_more()
    {
        using var game = TestGame.InLobby(board: [6]);

        Assert.False(game.Wait(27).Shows("Gift_Btn"));
        game.Wait(2).Tap("Gift_Btn");
        Assert.Equal([6, 2, 0], game.BoardLevels[..3]);

        // This second box is left untapped: still shut after 9.9 seconds, it opens by itself
        // before 10.1.
        game.WaitUntil(() => game.Shows("Gift_Btn"), 31);
        Assert.Equal(0, game.Wait(9.9f).BoardLevels[2]);
        Assert.Equal(2, game.Wait(0.2f).BoardLevels[2]);
        Assert.Equal(2, UserData.GetBuyEquipLevelSum(2));
    }

    [Fact]
    public void Advert_boxes_that_find_no_room_wait_for_it()
    {
        using var game = TestGame.InLobby(board: [1, 2, 3, 4, 5]);

        Board.OnAdvertAward_Gift_2();
        Assert.Equal(3, game.FindAll("Gift_Btn").Count);

        var opened = 0;
        // Three of the eight open slots are free, so five boxes have to wait. Each opened piece is
        // binned to make room for the next. The search starts at slot 5 because the board's own
        // level 2 lies in slot 1.
        for (; game.Shows("Gift_Btn"); opened++)
            game.Tap("Gift_Btn").Drag($"equip_Item_{Array.IndexOf(game.BoardLevels, 2, 5)}", onto: "DeleteEquip_Img").Wait(0.1f);
        Assert.Equal(8, opened);
    }

    /// <summary>
    /// 100 seconds hold three full spans of 30. Six pieces leave only two of the eight slots free,
    /// so the third box is not placed.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 3)]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6 }, 2)]
    public void Time_away_brings_a_box_for_every_30_seconds_as_far_as_there_is_room(int[] board, int boxes)
    {
        using var game = TestGame.InLobby(board);

        Board.OnCreateOffLineGift(100);

        Assert.Equal(boxes, game.FindAll("Gift_Btn").Count);
    }

    [Fact]
    public void While_boxes_are_being_placed_no_other_placing_begins()
    {
        using var game = TestGame.InLobby(board: [1, 2, 3]);
        // The flag holds back both requests below, and also the free box that would come during
        // the 31 seconds. Clearing it lets boxes through almost at once.
        Board.IsLood_True();

        Board.OnCreateOffLineGift(100);
        Board.OnAdvertAward_Gift();
        Assert.Empty(game.Wait(31).FindAll("Gift_Btn"));

        Board.IsLood_False();
        Assert.NotEmpty(game.Wait(0.1f).FindAll("Gift_Btn"));
    }

    [Fact]
    public void A_bought_box_survives_a_kill_as_its_piece_and_other_boxes_are_lost()
    {
        using var game = TestGame.InLobby(board: [5]);
        Board.OnIsOpen_FreeUpdateGift(3, QZ_EquipCompound.FromShop);
        Board.Slot(0).OnCreateGift("6", GiftKind.Bought);
        Board.OnAdvertAward_Gift();
        // A closed box reads as level 0. After the kill the two bought ones are back as pieces 6
        // and 3, while the advert box has left its slot empty.
        Assert.Equal([0, 0, 0], game.Frames().BoardLevels[..3]);

        Assert.Equal([6, 3, 0], game.Restart(killed: true).BoardLevels[..3]);
    }

    [Theory]
    [InlineData(GiftKind.Free)]
    [InlineData(GiftKind.Bought)]
    public void No_piece_gets_under_a_box_even_after_a_rebuild(GiftKind kind)
    {
        using var game = TestGame.InLobby(board: [0, 4]);
        Board.Slot(0).OnCreateGift("3", kind);

        Board.OnEquipListInit();
        // The purchase has to pass over slot 0 and land in slot 2, and the dragged 4 has to return
        // to slot 1. The box can then still open into its own 3.
        game.Tap("BuyEquip_Btn").Drag("equip_Item_1", onto: "equip_Item_0");
        Assert.Equal([0, 4, 1], game.BoardLevels[..3]);

        Assert.Equal([3, 4, 1], game.Tap("Gift_Btn").BoardLevels[..3]);
    }
}
