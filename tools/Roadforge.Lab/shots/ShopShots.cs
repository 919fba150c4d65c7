/*
 * Photographs the shop, the offers for a lacking resource, VIP and the purchase variants. Begin
 * replaces the shared game with a lobby holding a known board, gold and jewels, and the scenes tap
 * on from wherever the previous one ended. Their order therefore matters: each closes its windows
 * so that the next can reach the lobby's buttons.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Lab;

public sealed class ShopShots : ShotSet
{
    static readonly GameSetup WithPurchases = new GameSetup().WithSettings("""{"isInPurchasing": 1}""");

    HeadlessGame game = null!;

    protected override void Take()
    {
        Begin(new());
        TakeShop();
        TakeOffers();
        TakeVip();
        TakePanels();

        // The settings reach the game only when it is set up, so the purchase variants need a new
        // lobby.
        Begin(WithPurchases);
        game.Tap("Jewel_Plus_Btn");
        Settle("shop_jewels_purchases");
        game.Drag(new Vector2(540, 300), new(540, 1400)).Wait(2);
        Settle("shop_jewel_packs_purchases");
        game.Tap("QZ_Shop/Close_Btn").Tap("FirstFlush_Btn");
        Settle("first_gift_purchases");
        game.Tap("QZ_FirstFlush/Close_Btn").Tap("VIP_Btn");
        Settle("vip_purchases");
        game.Tap("BuyVIP_Btn").TapWhenReady("Confirm_Btn").TapWhenReady("Confirm_Btn").Wait(1);
        Settle("vip_bought_purchases");

        // No board is stored here and gold is zero, unlike in Begin, which gives the offer and the
        // gold shop their empty-board look.
        game = InLobby(() => UserData.SetGold(0), new());
        game.Tap("BuyEquip_Btn");
        Settle("offer_gold_empty_board");
        game.Tap("QZ_PromptFreeBuy/Close_Btn").Tap("Gold_Plus_Btn").Wait(0.5f).Tap("JewelDraw_Btn").Wait(0.5f);
        Snap("shop_gold_empty_board");
    }

    void Begin(GameSetup setup) => game = InLobby(() =>
    {
        HeadlessGame.StoreBoard([9, 7, 6, 5]);
        UserData.SetGold(60000);
        UserData.SetJewel(45);
    }, setup);

    void TakeShop()
    {
        game.Tap("OpenShop_Btn");
        Settle("shop_cars");
        game.Find("QZ_Shop/List").Get<ScrollView>().NormalizedPosition = 1;
        Settle("shop_cars_end");
        game.Tap("txt_shop_tab_jewel_Btn");
        Settle("shop_jewels");
        // Draws until no free item is shown, so the number of free draws may change without
        // touching this loop.
        while (game.Shows("FreeJewel_Item"))
            game.Tap("FreeDraw_Btn").Wait(2);
        Settle("shop_jewels_taken");
        // Gives back the free draws just used up, so later scenes do not start with them spent.
        UserData.RefreshJewelShop_FreeBuy();
        game.Tap("txt_shop_tab_gold_Btn");
        Settle("shop_gold");
        game.Tap("QZ_Shop/Close_Btn");
    }

    void TakeOffers()
    {
        foreach (var lacking in new[] { RewardType.Gold, RewardType.Jewel, RewardType.AutoMergeTime, RewardType.Gear })
        {
            QZ_PromptFreeBuy.Open(lacking);
            Settle("offer_" + lacking.ToString().ToLowerInvariant());
        }
        foreach (var row in goldShop.shops)
        {
            // Ends only because each call lowers AdvertsLeft. With every row at zero, the gold
            // offer opened next can no longer fall back on an advert and asks for jewels.
            while (row.AdvertsLeft > 0)
                UserData.AddGoldShopDraw_ADSum(row.id);
        }
        QZ_PromptFreeBuy.Open(RewardType.Gold);
        Settle("offer_gold_for_jewels");
        game.Tap("QZ_PromptFreeBuy/Close_Btn");

        // The whole list is kept in a local because the loop overwrites the configured one with a
        // single gift, forcing the window to offer that gift. Gifts with the same info are shown
        // once.
        var gifts = freeGift.freeGifts;
        foreach (var gift in gifts.DistinctBy(row => row.info))
        {
            freeGift.freeGifts = [gift];
            QZ_UIManager.OpenUI(UIs.UI_FreeGift, UIs.UI_None);
            Settle("offer_big_gift_" + gift.type.ToString().ToLowerInvariant());
        }
        game.Tap("QZ_FreeGift/Close_Btn");

        QZ_UIManager.OpenUI<QZ_FreeUpdateGift>(UIs.UI_FreeUpdateGift, UIs.UI_None)
            .Init(4, QZ_EquipCompound.instance.m_NoHasEquipItem_List[0]);
        Settle("offer_free_upgrade");
        game.Tap("QZ_FreeUpdateGift/Close_Btn");
    }

    void TakeVip()
    {
        game.Tap("VIP_Btn");
        Settle("vip_first");
        game.Tap("QZ_VIP/Next_Btn").Tap("FreeGetVIP_Btn");
        Settle("vip_adverts");
        // Second and third of the three taps that earn VIP. The first was made above, so that the
        // picture shows the count partly filled.
        game.Wait(1).Tap("FreeGetVIP_Btn").Wait(2).Tap("FreeGetVIP_Btn");
        game.TapWhenReady("Confirm_Btn").TapWhenReady("Confirm_Btn");
        Settle("vip_earned");
        game.Tap("QZ_VIP/Close_Btn");

        QZ_UIManager.OpenUI(UIs.UI_FirstFlush, UIs.UI_None);
        Settle("first_gift");
        game.Tap("QZ_FirstFlush/Close_Btn");
    }

    void TakePanels()
    {
        foreach (var (panel, name) in new[] { ("QZ_JewelShop", "jewels"), ("QZ_GoldShop", "gold"), ("UI_NoADs", "no_adverts") })
        {
            game.ShowPanel(panel);
            Settle("shop_panel_" + name);
            game.Tap(panel + "/Close_Btn");
        }
    }

    /// <summary>
    /// Gives a window 1.2 seconds to finish opening before the picture.
    /// </summary>
    void Settle(string name)
    {
        game.Wait(1.2f);
        Snap(name);
    }
}
