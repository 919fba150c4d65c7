/*
 * Runs the equipment, jewel and gold shops, tapping their buttons and checking prices, balances,
 * board levels and logged events. InShop prepares most tests: it stops the board's income, sets
 * the wallet and opens the tab whose button it is given, so that balances can be compared exactly.
 * Button and Face then find a row's active button by level and turn it into short text such as
 * "gold 100". Restarts, clock moves and the advert outcome set on the game bring out daily limits,
 * cool-downs and rewards that are owed.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Tests;

public class ShopTests
{
    const string Rows = "QZ_Shop/Shop_Item";

    /// <summary>With level 5 reached, levels 1 and 2 cost gold, 3 and 4 jewels, and 3 is the free one.</summary>
    static HeadlessGame InShop(string button = "OpenShop_Btn", double gold = 0, double jewels = 0, int[]? board = null)
    {
        // Income is stopped and the wallet set before the shop opens, so the first drawing of the
        // buttons already knows what can be paid.
        var game = TestGame.InLobby(board ?? [5]).StopIncome();
        UserData.SetGold(gold);
        UserData.SetJewel(jewels);
        return game.Tap(button).Frames();
    }

    /// <summary>
    /// Rows are in level order, so level 1 is the first. Single throws when no button is active, so
    /// this suits only rows that have something to sell.
    /// </summary>
    static Node Button(HeadlessGame game, int level) =>
        game.FindAll(Rows)[level - 1].GetAllInTree<Button>().Single(button => button.IsRunning).Node;

    /// <summary>
    /// The first image in the button is skipped. An advert icon gives just "advert"; any other
    /// gives its file name and the button's text, as in "jewel 20".
    /// </summary>
    static string Face(Node button) =>
        string.Join(" ", button.GetAllInTree<Image>().Skip(1).Select(icon => icon.Node.Name == "advert" ? "advert"
            : $"{Path.GetFileName(icon.Sprite!.Path)} {button.GetAllInTree<Text>().Single().Value}"));

    [Fact]
    public void The_highest_level_decides_what_each_equipment_row_sells()
    {
        using var game = InShop(gold: 150);

        var rows = game.FindAll(Rows);
        // Rows with nothing for sale have no active button, so SingleOrDefault gives null and the
        // face is left empty instead of failing.
        var faces = rows.Select(row => row.GetAllInTree<Button>().SingleOrDefault(button => button.IsRunning))
            .Select(button => button is null ? "" : Face(button.Node));
        Assert.Equal(["gold 100", "gold 200", "advert", "jewel 20", "", "", "", "", ""], faces);
        Assert.Equal(3, game.FindAll(Rows + "/Locked").Count);
        Assert.True(Assert.Single(game.FindAll("MoreToCome")).IsWithin(rows[^1]));
        // With 150 gold the price of 100 is within reach and stays solid, while the price of 200
        // is not and is dimmed to 0.7.
        Assert.Equal([1, 0.7f], new[] { Button(game, 1).Opacity, Button(game, 2).Opacity });
    }

    [Fact]
    public void The_equipment_list_opens_near_the_best_that_is_for_sale()
    {
        using var game = InShop(board: [8]);

        // With level 8 reached the list must have scrolled by itself: row 7 can be tapped and row
        // 2 is out of reach.
        Assert.Equal([false, true], new[] { game.CanReach(Button(game, 2)), game.CanReach(Button(game, 7)) });
    }

    [Fact]
    public void Bought_equipment_arrives_in_boxes_and_only_gold_prices_rise()
    {
        using var game = InShop(gold: 500, jewels: 20);

        game.Tap(Button(game, 2)).Tap(Button(game, 2)).Tap(Button(game, 4));

        // The second piece already costs 10 more than the first, so 200 and 210 are taken and 90
        // gold is left. The jewel row takes its 20 and still asks 20 afterwards.
        Assert.Equal(500 - 200 - 210, UserData.Gold, 0.001);
        Assert.Equal(0, UserData.Jewel);
        Assert.Equal(["gold 240", "jewel 20"], new[] { Face(Button(game, 2)), Face(Button(game, 4)) });
        Assert.Contains("UseJewel:UseJewel=EquipShop_20", game.Machine.Events);
        Assert.Equal([5, 0, 0, 0], game.BoardLevels[..4]);
        // The pieces first wait in boxes, so the board is unchanged right after buying. By 10.5
        // seconds they have opened by themselves, in the order they were bought.
        Assert.Equal([5, 2, 2, 4], game.Wait(10.5f).BoardLevels[..4]);
    }

    [Theory]
    [InlineData(2, "txt_gain_info_6")]
    [InlineData(4, "txt_gain_info_8")]
    public void Equipment_that_cannot_be_paid_changes_nothing_and_opens_its_offer(int level, string speech)
    {
        // Each balance is one short of its price, 199 for 200 gold and 19 for 20 jewels, which
        // tests the exact limit.
        using var game = InShop(gold: 199, jewels: 19);

        game.Tap(Button(game, level)).Wait(1);

        Assert.Equal(GetTxt(speech), game.Read("Speech_Text"));
        Assert.Equal((199, 19, 0), (UserData.Gold, UserData.Jewel, UserData.GetBuyEquipLevelSum(level)));
        Assert.False(game.Shows("Gift_Btn"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_full_board_takes_neither_gold_nor_jewels_nor_the_free_piece(int level)
    {
        // All eight places are taken and the wallet covers the prices, so lack of room is the only
        // ground for refusal. Levels 1, 3 and 4 stand for the gold, free and jewel rows.
        using var game = InShop(gold: 500, jewels: 50, board: [5, 1, 1, 1, 1, 1, 1, 1]);

        game.Tap(Button(game, level)).WaitFor(UIs.UI_Gain_3);

        Assert.Contains(GetLines("txt_game_info_3"), game.Read("QZ_Gain_3"));
        Assert.Equal((500, 50, 0), (UserData.Gold, UserData.Jewel, UserData.GetBuyEquipLevelSum(level)));
        Assert.True(game.Shows("FreeBuy_Btn"));
    }

    [Fact]
    public void The_free_piece_is_had_once_and_returns_after_its_cool_down()
    {
        using var game = InShop().DoubleTap("FreeBuy_Btn").Wait(1);

        Assert.Single(game.FindAll("Gift_Btn"));
        Assert.Equal("jewel 15", Face(Button(game, 3)));
        Assert.Contains("Advert_Reward:Advert=EquipShop/EquipLevel_3", game.Machine.Events);
        // About 58 seconds after the free piece the cool-down still runs, even with the tab
        // redrawn. Four seconds later it is over, but the button returns only when the tab is
        // tapped again.
        Assert.False(game.MoveClock(TimeSpan.FromSeconds(57)).Tap("txt_shop_tab_equip_Btn").Shows("FreeBuy_Btn"));
        Assert.False(game.Wait(4).Shows("FreeBuy_Btn"));
        Assert.True(game.Tap("txt_shop_tab_equip_Btn").Shows("FreeBuy_Btn"));
    }

    [Fact]
    public void A_free_jewel_row_pays_once_a_day_and_only_its_payment_is_logged()
    {
        using var game = InShop("Jewel_Plus_Btn");
        // An advert closed early must leave the row untaken, since the same button is used again
        // below with a watched one.
        game.Adverts.Outcome = AdvertOutcome.ClosedEarly;
        game.Tap("FreeDraw_Btn").Wait(2);
        Assert.Equal((0, 0), (UserData.Jewel, UserData.GetEarnJewelSum()));

        game.Adverts.Outcome = AdvertOutcome.Watched;
        game.DoubleTap("FreeDraw_Btn").Wait(2);

        Assert.Equal((5, 5), (UserData.Jewel, UserData.GetEarnJewelSum()));
        Assert.Equal("5", game.Read("QZ_Shop/Balances/QZ_UIGold/Jewel"));
        Assert.Single(game.Machine.Events, entry => entry.StartsWith("EarnJewel:EarnJewel="));
        // Three rows are offered each day. The one taken stays away after a restart, leaving two,
        // and the next day brings back all three.
        Assert.Equal(2, game.Restart().EnterLobby().Tap("Jewel_Plus_Btn").FindAll("FreeJewel_Item").Count);
        Assert.Equal(3, game.NextDay().Tap("Jewel_Plus_Btn").FindAll("FreeJewel_Item").Count);
    }

    [Fact]
    public void A_free_jewel_row_whose_advert_has_earned_is_paid_after_a_kill_once_and_stays_taken()
    {
        using var game = InShop("Jewel_Plus_Btn");
        var rows = game.FindAll("FreeJewel_Item").Count;

        // The advert has earned its reward here but the wallet has not been paid, which is the gap
        // the kill is meant to hit.
        game.Tap("FreeDraw_Btn").WaitUntil(() => GameAdvert.instance.IsPayCheckPending);
        game.Restart(killed: true).TakeOwed();

        Assert.Equal(5, UserData.Jewel);
        game.Restart(killed: true).TakeOwed().Tap("Jewel_Plus_Btn").Wait(1);
        Assert.Equal(5, UserData.Jewel);
        Assert.Equal(rows - 1, game.FindAll("FreeJewel_Item").Count);
    }

    [Fact]
    public void Gold_that_an_advert_has_earned_is_paid_after_a_kill_once_and_uses_up_one_advert()
    {
        using var game = InShop("Gold_Plus_Btn", jewels: 15);
        var gold = UserData.Gold;

        game.Wait(1).Tap("FreeDraw_Btn").WaitUntil(() => GameAdvert.instance.IsPayCheckPending);
        game.Restart(killed: true).TakeOwed();

        // The board's own income, a few coins a second, goes on meanwhile.
        Assert.InRange(UserData.Gold, gold + 160 * 100, gold + 160 * 100 + 2000);
        game.Restart(killed: true).TakeOwed().Tap("Gold_Plus_Btn").Wait(1);
        Assert.InRange(UserData.Gold, gold + 160 * 100, gold + 160 * 100 + 2000);
        // The advert is counted even though the game died before paying, so two of the three
        // remain.
        Assert.Equal("2 / 3", game.Read("FreeDraw_Btn"));
    }

    [Fact]
    public void Gold_is_sold_as_time_of_the_board_for_jewels_and_for_three_adverts_a_day()
    {
        using var game = InShop("Gold_Plus_Btn", jewels: 15);

        // The double tap must buy once: 10 of the 15 jewels go, for 1000 seconds of a board that
        // earns 160 gold a second.
        game.DoubleTap("JewelDraw_Btn").TapWhenReady("Receive_Btn");
        Assert.Equal((160 * 1000, 5), (UserData.Gold, UserData.Jewel));

        foreach (var left in new[] { "3 / 3", "2 / 3", "1 / 3" })
        {
            Assert.Equal(left, game.Wait(1).Read("FreeDraw_Btn"));
            game.Tap("FreeDraw_Btn").TapWhenReady("Receive_Btn");
        }
        // This fourth tap finds no advert left and must change nothing. The total is the 1000
        // seconds bought plus three adverts of 100 each, 160 * 1300.
        game.Wait(1).Tap("FreeDraw_Btn").Wait(1);
        Assert.Equal(("0 / 3", 160 * 1300), (game.Read("FreeDraw_Btn"), UserData.Gold));
        Assert.Equal(3, game.Adverts.Shown.Count);

        game.Tap("JewelDraw_Btn").Wait(1);
        // The 5 jewels left do not cover the price of 10, so the offer opens and they stay
        // unspent.
        Assert.Equal((UIs.UI_PromptFreeBuy, 5), (game.CurrentScreen, UserData.Jewel));
    }

    [Fact]
    public void The_twin_panels_sell_without_the_shop_ever_having_been_open()
    {
        using var game = TestGame.InLobby([5], () => UserData.SetGold(0)).StopIncome();

        // Index 1 picks the second free row, which pays 10 jewels, just the price of the gold
        // bought further down.
        game.ShowPanel("QZ_JewelShop").Tap(game.FindAll("FreeDraw_Btn")[1]).WaitUntil(() => UserData.Jewel == 10);
        game.Tap("QZ_JewelShop/Close_Btn");
        // The wallet already holds 10, but the panel's balance still reads 0 and catches up within
        // a second. The panel is still there after the first close tap, so it is tapped again
        // below.
        Assert.Equal("0", game.Read("QZ_JewelShop/Balances/QZ_UIGold/Jewel"));
        Assert.Equal("10", game.Wait(1).Read("QZ_JewelShop/Balances/QZ_UIGold/Jewel"));
        game.Tap("QZ_JewelShop/Close_Btn");

        game.ShowPanel("QZ_GoldShop").Tap("JewelDraw_Btn").TapWhenReady("Receive_Btn").Tap("QZ_GoldShop/Close_Btn");
        Assert.Equal((160 * 1000, 0), (UserData.Gold, UserData.Jewel));
        Assert.False(game.Shows("QZ_JewelShop") || game.Shows("QZ_GoldShop"));
    }
}
