/*
 * Checks the screens that sell for real money: the settings flag that shows or hides them, the
 * prices they print and the packs they grant. Most tests start through WithPurchases, which turns
 * the flag on. Packs are granted by the OnBuy success operations, which the tests call directly,
 * or by the VIP button, and the results are read from the wallet, the stored recharge count and
 * the logged events. Several tests repeat a call or leave early, because a pack must be granted
 * whole and only once.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Tests;

/// <summary>What is priced in real money: hidden while purchases are off, and granted only by its operations.</summary>
public class PurchaseTests
{
    /// <summary>
    /// A setup passed in keeps its own files, as the first gift test needs, and gets the purchase
    /// setting added on top.
    /// </summary>
    static HeadlessGame WithPurchases(GameSetup? setup = null) =>
        TestGame.InLobby(() => { }, (setup ?? TestGame.Setup).WithSettings("""{"isInPurchasing": 1}"""));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Real_money_objects_show_only_while_purchases_are_on(int isOn)
    {
        using var game = TestGame.InLobby(() => { }, TestGame.Setup.WithSettings($$"""{"isInPurchasing": {{isOn}}}"""));

        game.Tap("VIP_Btn").ShowPanel("QZ_JewelShop");
        QZ_UIManager.OpenUI<QZ_Shop>(UIs.UI_Shop, UIs.UI_None).Init(QZ_Shop.JewelTab);
        QZ_UIManager.OpenUI(UIs.UI_FirstFlush, UIs.UI_None);

        string[] buttons = ["QZ_Shop/Buy_Btn", "QZ_JewelShop/Buy_Btn", "BuyVIP_Btn", "QZ_FirstFlush/Draw_Btn", "FirstFlush_Btn"];
        // Multiplying by the flag serves both cases: on, the two shops have seven buy buttons each
        // and the rest one; off, each count must be 0.
        Assert.Equal([7 * isOn, 7 * isOn, isOn, isOn, isOn], buttons.Select(name => game.Frames().FindAll(name).Count));
    }

    [Fact]
    public void A_tap_on_a_pack_hands_out_nothing_but_its_operation_does()
    {
        using var game = WithPurchases().Tap("Jewel_Plus_Btn").Frames(2);
        foreach (var button in game.FindAll("QZ_Shop/Buy_Btn"))
            game.Tap(button);
        // Each buy button has been tapped by now, so the 300 jewels below can come only from the
        // operation.
        Assert.Equal(0, UserData.Jewel);

        QZ_Shop.instance.OnBuy_Shop_2_Success(2);

        Assert.Equal((300, 1), (UserData.Jewel, game.World.Store.GetInt("RechargeNum")));
        Assert.Contains("BuyJewel:buyJewel=buy_jewel_2", game.Machine.Events);
    }

    [Theory]
    [InlineData(QZ_Config.Lang.English, "$0.99", "Was $9.99")]
    [InlineData(QZ_Config.Lang.Spain, "0,99 $", "Antes 9,99 $")]
    [InlineData(QZ_Config.Lang.Portugal, "US$ 0,99", "Era US$ 9,99")]
    public void Prices_are_written_as_the_language_writes_them(QZ_Config.Lang language, string cheapest, string crossedOut)
    {
        using var game = WithPurchases();
        QZ_Config.SetLang((int)language);
        game.Tap("Jewel_Plus_Btn").Frames(2);

        // Single throws if a button holds no text or more than one, so each buy button must carry
        // exactly its price.
        var prices = game.FindAll("QZ_Shop/Buy_Btn").Select(button => button.GetAllInTree<Text>().Single().Value);
        Assert.Contains(cheapest, prices);
        Assert.Equal(crossedOut, game.Read("OldPrice_Text"));
    }

    [Theory]
    [InlineData("waits")]
    [InlineData("closes the shop")]
    [InlineData("quits")]
    public void The_discount_pack_is_granted_whole_and_once_whatever_the_player_does(string player)
    {
        using var game = WithPurchases().Tap("Jewel_Plus_Btn");

        QZ_Shop.instance.OnBuy_Shop_1_Success();
        // The repeated success must add nothing: the totals below stay at 500 jewels, one recharge
        // and at most 600 seconds of automatic time.
        QZ_Shop.instance.OnBuy_Shop_1_Success();
        if (player == "waits")
            game.TapWhenReady("Confirm_Btn");
        // Leaving in the middle must not cost the player what is still to be shown. After a quit
        // it is collected at the next start; otherwise the shop is closed over it.
        if (player == "quits")
            game.Restart().TakeOwed();
        else
            game.Tap("QZ_Shop/Close_Btn");

        Assert.Equal((500, 1), (UserData.Jewel, game.World.Store.GetInt("RechargeNum")));
        Assert.InRange(UserData.GetAutomaticMode(), 599, 600);
        Assert.False(game.EnterLobby().Tap("Jewel_Plus_Btn").Shows("Discounts_Item"));
    }

    [Fact]
    public void The_discount_pack_goes_eight_hours_into_the_day_and_is_back_the_next()
    {
        using var game = WithPurchases();
        // Sets the clock to three seconds before the pack's time runs out, allowing for what has
        // already passed since the stamp. Half a second later 2.5 seconds remain, which the
        // countdown shows as 00:00:02.
        game.MoveClock(TimeSpan.FromSeconds(StaticData.jewelShopCoolTime - 3 - SecondsSince(Stamps.JewelShop)));

        Assert.Equal("00:00:02", game.Tap("Jewel_Plus_Btn").Wait(0.5f).Read("Countdown_Text"));
        Assert.False(game.Wait(3).Shows("Discounts_Item"));
        Assert.True(UserData.IsBuyJewelShop());
        Assert.True(game.NextDay().Tap("Jewel_Plus_Btn").Shows("Discounts_Item"));
    }

    [Fact]
    public void The_bought_vip_is_granted_once_and_holds_the_screen_open_meanwhile()
    {
        // The double tap must start one purchase, hence the single VIP event below, and the close
        // tap comes while that purchase is still under way and must not take the screen away.
        using var game = WithPurchases().Tap("VIP_Btn").DoubleTap("BuyVIP_Btn").Tap("QZ_VIP/Close_Btn");

        game.TapWhenReady("Confirm_Btn").TapWhenReady("Confirm_Btn");

        Assert.True(game.Shows("txt_vip_active") && !game.Shows("BuyVIP_Btn"));
        Assert.Single(game.Machine.Events, "BuyJewel:buyJewel=VIP");
        Assert.Equal(10, UserData.Jewel);
        game.Restart(TimeSpan.FromDays(998));
        Assert.True(IsVIP());
    }

    [Fact]
    public void Quitting_while_the_vip_is_being_bought_keeps_it()
    {
        // The restart follows the tap at once, with no wait for the reward popup, so VIP must not
        // depend on a confirm.
        using var game = WithPurchases().Tap("VIP_Btn").Tap("BuyVIP_Btn").Restart();

        Assert.True(IsVIP());
    }

    [Fact]
    public void The_first_gift_lists_all_but_equipment_and_grants_all_that_has_an_amount()
    {
        // The three entries are 1000 gold, the equipment with id 3, and jewels without an amount.
        // The list shows gold and jewels, as equipment is left out; the grant gives gold and
        // equipment, so two confirms finish it.
        using var game = WithPurchases(TestGame.Setup.WithFile(StaticData.FirstFlushUrl, """
            {"flushDatas": [{"awardType": 0, "awardNum": "1000"}, {"awardType": 6, "awardNum": "3"}, {"awardType": 1}]}
            """));
        var gold = UserData.Gold;
        Assert.Equal(2, game.Tap("FirstFlush_Btn").Wait(1).FindAll("FirstFlush_Item").Count);
        Assert.False(UserData.IsHasAdvert());

        game.DoubleTap("QZ_FirstFlush/Draw_Btn");
        // The two taps and this call together must pay once: gold rises by 1000, not 2000, and one
        // piece of equipment is held.
        QZ_FirstFlush.instance.OnBuy_Success();
        game.TapWhenReady("Confirm_Btn").TapWhenReady("Confirm_Btn");

        Assert.Equal((gold + 1000, 1, true), (UserData.Gold, UserData.GetEquip(3), UserData.IsHasAdvert()));
        Assert.False(game.Shows("QZ_Gain") || game.Shows("QZ_FirstFlush"));
    }

    [Fact]
    public void The_no_adverts_panel_shows_its_pack_and_closes()
    {
        using var game = TestGame.InLobby().ShowPanel("UI_NoADs").Wait(1);

        Assert.Equal("100", game.Read("UI_NoADs/Jewels_Text"));
        Assert.False(game.Tap("UI_NoADs/Close_Btn").Shows("UI_NoADs"));
    }
}
