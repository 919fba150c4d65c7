/*
 * Covers the offers that open when the player runs short, together with the big gift and the free
 * upgrade. Broke builds the usual start: a known income and no gold, with the pieces stopped so
 * that they add none during a test. Take answers a QZ_PromptFreeBuy offer and waits until it has
 * closed. Gold is sold as seconds of garage income, so a grant equals the seconds times 160. Some
 * tests cut a purchase short by a restart or a kill, and TakeOwed then collects the grant.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Tests;

public class OfferTests
{
    /// <summary>A board that makes 160 gold a second, and an empty purse.</summary>
    static HeadlessGame Broke(double jewels = 0, GameSetup? setup = null) => TestGame.InLobby([5], () =>
    {
        UserData.SetGold(0);
        UserData.SetJewel(jewels);
    }, setup).StopIncome();

    /// <summary>
    /// The double tap also checks that two quick taps are paid once. The extra 1.1 s after the
    /// offer closes leaves time for the grant to arrive before a test reads the purse.
    /// </summary>
    static void Take(HeadlessGame game, string button) => game
        .WaitUntil(() => game.CanTap("QZ_PromptFreeBuy/" + button)).DoubleTap("QZ_PromptFreeBuy/" + button)
        .WaitUntil(() => !game.Shows("QZ_PromptFreeBuy")).Wait(1.1f);

    static GameSetup WithGifts(params string[] rows) =>
        TestGame.Setup.WithFile(StaticData.FreeGiftUrl, $$"""{"freeGifts": [{{string.Join(", ", rows)}}]}""");

    [Fact]
    public void The_gold_offer_uses_up_the_advert_rows_then_asks_for_jewels_then_offers_those()
    {
        // Row 9 has one advert, row 8 has no maxADSum and is passed over, and row 7 costs jewels.
        // So the first offer pays 10 s × 160 = 1600 for the advert, and the second 30 s × 160 =
        // 4800 for 10 jewels.
        using var game = Broke(jewels: 10, TestGame.Setup.WithFile(StaticData.GoldShopUrl, """
            {"shops": [{"id": 7, "itemNum": "30", "buyPrice": 10}, {"id": 8, "itemNum": "20", "buyType": 1},
                {"id": 9, "itemNum": "10", "buyType": 1, "maxADSum": 1}]}
            """));

        Take(game.Tap("BuyEquip_Btn"), "FreeDraw_Btn");
        Assert.Equal((1600, 1), (UserData.Gold, UserData.GetGoldShopDraw_ADSum(9)));

        UserData.SetGold(0);
        Take(game.Tap("BuyEquip_Btn"), "JewelDraw_Btn");
        Assert.Equal((4800, 0, 0), (UserData.Gold, UserData.Jewel, UserData.GetGoldShopDraw_ADSum(7)));

        UserData.SetGold(0);
        // Jewels are now at 0, so the jewel button leads to an offer of jewels and no gold is
        // paid.
        game.Tap("BuyEquip_Btn").TapWhenReady("JewelDraw_Btn").Wait(1);
        Assert.Equal((GetTxt("txt_gain_info_8"), 0), (game.Read("Speech_Text"), UserData.Gold));
    }

    [Fact]
    public void An_offer_whose_advert_has_earned_is_paid_after_a_kill_once_and_uses_up_its_row()
    {
        using var game = Broke(setup: TestGame.Setup.WithFile(StaticData.GoldShopUrl, """
            {"shops": [{"id": 9, "itemNum": "10", "buyType": 1, "maxADSum": 1}]}
            """));

        // Stops when the advert has been earned but its reward is still pending, so that the kill
        // leaves it for TakeOwed to pay.
        game.Tap("BuyEquip_Btn").TapWhenReady("QZ_PromptFreeBuy/FreeDraw_Btn")
            .WaitUntil(() => GameAdvert.instance.IsPayCheckPending);
        game.Restart(killed: true).TakeOwed();

        Assert.Equal((1600, 1), (UserData.Gold, UserData.GetGoldShopDraw_ADSum(9)));
        // Another launch must find nothing owed, or the gold would double to 3200.
        game.Restart(killed: true).TakeOwed();
        Assert.Equal(1600, UserData.Gold);
    }

    [Theory]
    [InlineData("shop", "JewelDraw_Btn")]
    [InlineData("shop", "FreeDraw_Btn")]
    [InlineData("big gift", "JewelBuy_Btn")]
    [InlineData("big gift", "FreeBuy_Btn")]
    public void Time_of_an_empty_board_is_sold_neither_for_jewels_nor_for_an_advert(string seller, string button)
    {
        using var game = TestGame.InLobby([], () => UserData.SetJewel(50),
            WithGifts("""{"odds": 1, "type": 2, "num": "300", "jewelPrice": 3}"""));
        if (seller == "shop")
            game.Tap("Gold_Plus_Btn");
        else
            QZ_UIManager.OpenUI(UIs.UI_FreeGift, UIs.UI_None);

        game.Wait(0.5f).Tap(button).Wait(0.5f);

        Assert.Equal((50, 0), (UserData.Jewel, game.Adverts.Shown.Count));
        // The shop's cards say it themselves; the big gift tells it on the tap.
        if (seller == "shop")
            Assert.True(game.Shows("txt_goldshop_no_income") && !game.Shows("Toast_Btn"));
        else
            Assert.Equal(GetLines("txt_game_info_10"), game.Read("Toast_Btn"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gold_offer_of_an_empty_board_asks_for_nothing(bool hasAdvertsLeft)
    {
        using var game = TestGame.InLobby([], () => UserData.SetGold(0));
        // Counts draws until the row has no adverts left, the state in which a board with income
        // would be offered the jewel price.
        while (!hasAdvertsLeft && goldShop.shops[0].AdvertsLeft > 0)
            UserData.AddGoldShopDraw_ADSum(0);

        game.Tap("BuyEquip_Btn").Wait(1);

        Assert.Equal(GetLines("txt_gain_info_no_income"), game.Read("Speech_Text"));
        Assert.False(game.Shows("FreeDraw_Btn") || game.Shows("JewelDraw_Btn"));
        Assert.Equal(GetLines("txt_gain_no_income_title"), game.Read("Num_Text"));
        Assert.Equal(UIs.UI_Main, game.Tap("QZ_PromptFreeBuy/Confirm_Btn").CurrentScreen);
    }

    [Fact]
    public void The_jewel_offer_takes_the_free_rows_from_the_last_and_then_repeats_the_first()
    {
        using var game = Broke().Tap("Gold_Plus_Btn");

        // The free rows give 15, 10 and 5; when they are used up the offer still gives 5. The
        // purse is emptied each time, so that the shop's jewel button is short again and opens the
        // offer.
        foreach (var expected in new[] { 15, 10, 5, 5 })
        {
            UserData.SetJewel(0);
            Take(game.Tap("JewelDraw_Btn"), "FreeDraw_Btn");
            Assert.Equal(expected, UserData.Jewel);
        }
        Assert.True(game.Tap("txt_shop_tab_jewel_Btn").Shows("SoldOut") && !game.Shows("FreeJewel_Item"));
    }

    [Fact]
    public void Merge_time_and_gear_are_granted_only_by_an_advert_that_pays()
    {
        using var game = Broke();
        // An advert closed early leaves the offer open and grants no time; the same offer then
        // pays once the outcome is Watched.
        game.Adverts.Outcome = AdvertOutcome.ClosedEarly;
        game.Tap("AutoMode_Btn").TapWhenReady("FreeDraw_Btn").Wait(2);
        Assert.Equal(("5 min ", 0), (game.Read("QZ_PromptFreeBuy/Num_Text"), UserData.GetAutomaticMode()));

        game.Adverts.Outcome = AdvertOutcome.Watched;
        Take(game, "FreeDraw_Btn");
        Assert.InRange(UserData.GetAutomaticMode(), 298, 300);

        QZ_PromptFreeBuy.Open(RewardType.Gear);
        Take(game, "FreeDraw_Btn");
        Assert.Equal(StaticData.startGear + 30, UserData.Gear);
        Assert.Equal(["Advert_Reward:Advert=PromptFreeBuy_5", "Advert_Reward:Advert=PromptFreeBuy_8"],
            game.Machine.Events.Where(entry => entry.StartsWith("Advert_Reward")));
    }

    [Theory]
    [InlineData(UIs.UI_None)]
    [InlineData(UIs.UI_UAVGift)]
    [InlineData(UIs.UI_Win)]
    public void Gear_flies_to_the_counter_that_shows(UIs below)
    {
        using var game = Broke();
        var screen = QZ_UIManager.OpenUI(below, UIs.UI_None);
        game.Wait(3);
        var counter = below switch
        {
            UIs.UI_UAVGift => QZ_UAVGift.instance.m_Gear_Obj,
            UIs.UI_Win => screen!.Get<QZ_Win>().m_UAV_Item_Obj.Box,
            _ => QZ_Main.instance.m_Gold_Obj,
        };
        QZ_PromptFreeBuy.Open(RewardType.Gear);

        game.TapWhenReady("QZ_PromptFreeBuy/FreeDraw_Btn").WaitUntil(() => game.Shows("Flying_gear"));
        var icon = game.Find("Flying_gear");
        // The icon's position can still be read after it is gone and gives the point where its
        // flight ended.
        game.WaitUntil(() => !icon.IsAlive);

        Assert.InRange((icon.Position - counter.Position).Length(), 0, 1);
    }

    [Fact]
    public void Gold_that_is_paid_for_survives_quitting_before_its_grant()
    {
        using var game = Broke(jewels: 10);
        // With the adverts used up the offer turns to its jewel button. The row is worth 1000 s of
        // income, and the restart below follows the tap directly, before the gold is granted.
        while (goldShop.shops[0].AdvertsLeft > 0)
            UserData.AddGoldShopDraw_ADSum(0);

        game.Tap("BuyEquip_Btn").TapWhenReady("JewelDraw_Btn").Restart().TakeOwed();

        Assert.Equal((160 * 1000, 0), (UserData.Gold, UserData.Jewel));
    }

    [Fact]
    public void The_jewel_offer_can_be_granted_as_a_purchase()
    {
        using var game = Broke();
        QZ_PromptFreeBuy.Open(RewardType.Jewel);

        QZ_PromptFreeBuy.instance.OnClick_BuyJewel_Btn_Success();
        game.Wait(0.3f);

        Assert.Equal((15, 1), (UserData.Jewel, game.World.Store.GetInt("RechargeNum")));
    }

    [Theory]
    [InlineData("FreeBuy_Btn", 10, 10, 50)]
    [InlineData("JewelBuy_Btn", 25, 15, 50)]
    [InlineData("JewelBuy_Btn", 9, 9, 0)]
    public void The_big_gift_is_had_once_for_an_advert_or_its_price(string button, int jewels, int jewelsLeft, int gear)
    {
        using var game = Broke(jewels, TestGame.Setup.WithSettings("""{"isOpenRate": 0}"""));

        // The price is 10 jewels. The second tap must not take the gift again, and 9 jewels leave
        // it open together with an offer.
        game.TapWhenReady("FreeGift_Btn", limitSeconds: 60).Frames().DoubleTap(button).Wait(1.5f);

        Assert.Equal((jewelsLeft, StaticData.startGear + gear), (UserData.Jewel, UserData.Gear));
        Assert.Equal((gear == 0, gear == 0), (game.Shows("QZ_FreeGift"), game.Shows("QZ_PromptFreeBuy")));
    }

    [Theory]
    [InlineData(1, "1500", "txt_biggift_info_jewels", "1.5K jewels")]
    [InlineData(2, "3660", "txt_biggift_info_earnings", "1 h 1 min of garage income:\n585.6K gold")]
    [InlineData(4, "120", "txt_biggift_info_speed", "for 120 s")]
    [InlineData(5, "3600", "txt_biggift_info_auto", "for 60 min")]
    [InlineData(7, "1", "txt_biggift_info_boxes", "8 gift boxes")]
    public void The_big_gift_words_the_row_that_has_the_odds(int type, string num, string info, string expected)
    {
        // The row with odds 0 must not be drawn; its jewelPrice would show JewelBuy_Btn, so the
        // missing button confirms the choice. For type 2, 3660 s are 1 h 1 min and bring 3660 ×
        // 160 = 585.6K gold.
        using var game = Broke(setup: WithGifts(
            """{"odds": 0, "jewelPrice": 5}""", $$"""{"odds": 1, "type": {{type}}, "num": "{{num}}", "info": "{{info}}"}"""));

        QZ_UIManager.OpenUI(UIs.UI_FreeGift, UIs.UI_None);

        Assert.Contains(expected, game.Read("QZ_FreeGift/Info_Text"));
        Assert.Equal((type == 7, false), (game.Shows("QZ_FreeGift/Boxes"), game.Shows("JewelBuy_Btn")));
    }

    [Theory]
    [InlineData("FreeUpdate_Btn", 20, 20, 3)]
    [InlineData("JewelUpdate_Btn", 20, 14, 3)]
    [InlineData("JewelUpdate_Btn", 5, 5, 2)]
    [InlineData("QZ_FreeUpdateGift/Close_Btn", 20, 20, 2)]
    public void A_run_of_purchases_brings_the_free_upgrade(string button, int jewels, int jewelsLeft, int level)
    {
        using var game = Broke(jewels);
        UserData.SetGold(1e6);
        var slot = BuyUntilOffered(game);
        Assert.False(game.CanTap(button));

        game.WaitUntil(() => game.CanTap(button)).DoubleTap(button).Wait(11);

        // The upgrade costs 6 jewels and lifts the level 2 piece to 3; with 5 jewels, or after
        // Close_Btn, it stays at 2.
        Assert.Equal((jewelsLeft, level), (UserData.Jewel, game.BoardLevels[slot]));
    }

    [Fact]
    public void Closing_the_free_upgrade_weighs_less_once_its_advert_has_been_watched()
    {
        using var game = Broke();
        UserData.SetGameModeAndLevel(GameMode.Normal, 2);
        var slot = QZ_EquipCompound.instance.m_NoHasEquipItem_List[0];

        // The order matters: the first close adds 25 points, the watched advert 15, and a close
        // after it 15. The difference is taken within each step, so points from earlier steps do
        // not count.
        Assert.Equal([25, 15, 15], new[] { "Close_Btn", "FreeUpdate_Btn", "Close_Btn" }.Select(button =>
        {
            var points = GameAdvert.instance.advertVar;
            QZ_UIManager.OpenUI<QZ_FreeUpdateGift>(UIs.UI_FreeUpdateGift, UIs.UI_None).Init(1, slot);
            game.TapWhenReady("QZ_FreeUpdateGift/" + button).Wait(1);
            return GameAdvert.instance.advertVar - points;
        }));
    }

    [Fact]
    public void The_free_upgrade_never_offers_a_level_beyond_the_table()
    {
        using var game = TestGame.InLobby([8]);

        // Asked to start from level 8, the offer stays at 08 instead of moving past the end of the
        // table.
        QZ_UIManager.OpenUI<QZ_FreeUpdateGift>(UIs.UI_FreeUpdateGift, UIs.UI_None)
            .Init(8, game.Find("equip_Item_0").Get<QZ_EquipCompound_Item>());

        Assert.Equal("08", game.Read("QZ_FreeUpdateGift/Level_Text"));
    }

    /// <summary>Buys pieces and scraps them until one is kept for the offer. Returns its slot.</summary>
    static int BuyUntilOffered(HeadlessGame game)
    {
        for (var purchases = 0; purchases < 25; purchases++)
        {
            // A bought piece arrives at level 2 beside the level 5 piece, so its level is enough
            // to find its slot.
            var slot = Array.IndexOf(game.Tap("BuyEquip_Btn").BoardLevels, 2);
            if (game.Shows("QZ_FreeUpdateGift"))
                return slot;
            // Scrapping the piece keeps room on the board and leaves no other level 2 piece to
            // confuse the next search.
            game.Drag("equip_Item_" + slot, onto: "DeleteEquip_Img");
        }
        throw new InvalidOperationException("The free upgrade was never offered.");
    }
}
