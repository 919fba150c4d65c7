/*
 * Exercises the drone screen, where gear buys boxes with drones, and gold or jewels raise a
 * drone's level. Open prepares UserData in the lobby and then taps UAV_Btn. A drone is full at ten
 * copies and allows five levels a copy, so boxes and levels depend on each other. Gear also comes
 * from adverts and flies to the counter that GearTarget names. Results are read from UserData,
 * from the rows and from the position of the flying icon.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Tests;

public sealed class DroneScreenTests
{
    static int[] Copies => [UserData.GetEquip(1), UserData.GetEquip(2), UserData.GetEquip(3)];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_first_box_is_fixed_the_second_differs_and_a_full_drone_never_comes_again(int seed)
    {
        using var game = Open(() =>
        {
            UserData.SetGear(450);
            UserData.SetEquip(2, 10);
        }, TestGame.Setup with { Seed = seed });
        Assert.Equal("????", FirstName(game));

        var buy = game.Find("GearBuyGift_Btn").Position;
        // The second tap falls while the box is opening and must buy nothing: one box takes the
        // gear from 450 to 350.
        game.TapAt(buy).TapAt(buy).TapWhenReady("Close_Gift_Btn");
        Assert.Equal([1, 10, 0], Copies);
        Assert.Equal((350, "Gnat"), (UserData.Gear, FirstName(game)));

        game.Tap("GearBuyGift_Btn").TapWhenReady("Close_Gift_Btn");
        // Drone 2 is full and drone 1 came first, which leaves drone 3 whatever the seed.
        Assert.Equal([1, 10, 1], Copies);

        // The kill comes before the last box is closed, yet its drone and price are already
        // stored: 12 copies plus 2, and 250 − 200 gear.
        game.Tap("GearBuyGift_Btn").TapWhenReady("Close_Gift_Btn").Tap("GearBuyGift_Btn").Restart(killed: true);
        Assert.Equal((14, 50), (Copies.Sum(), UserData.Gear));
    }

    [Fact]
    public void A_box_with_no_drone_left_takes_no_gear_and_says_so()
    {
        using var game = Open(() =>
        {
            UserData.SetGear(100);
            // Counts one box as opened, so that the fixed first drone is out of the way and the
            // refusal rests on the full drones.
            UserData.AddOpenUAVGiftNum();
            for (var drone = 1; drone <= 3; drone++)
                UserData.SetEquip(drone, 10);
        });

        game.Tap("GearBuyGift_Btn");

        Assert.Equal(100, UserData.Gear);
        Assert.Equal(QZ_Config.GetLines("txt_game_info_9"), game.Read("QZ_Gain_3"));
        Assert.False(game.Shows("OpenUAVGift"));
    }

    [Fact]
    public void Short_gear_opens_the_offer_and_both_adverts_fill_the_counter()
    {
        using var game = Open(() => UserData.SetGear(45));

        game.Tap("GearBuyGift_Btn").TapWhenReady("FreeDraw_Btn").WaitUntil(() => game.Shows("Flying_gear"));
        var icon = game.Find("Flying_gear");
        game.WaitUntil(() => icon.IsDoomed);
        Assert.Equal(0, (icon.Position - game.Find("QZ_UAVGift/Gear").Position).Length(), 1f);

        game.TapWhenReady("AddGear_Btn").TapWhenReady("Confirm_Btn").Wait(0.1f);
        // The two adverts add 60 to the 45. A box costs 100, which is why the first tap opened the
        // offer.
        Assert.Equal("105", game.Read("QZ_UAVGift/Gear"));
        Assert.Equal([0, 0, 0], Copies);
    }

    [Fact]
    public void Without_the_drone_screen_gear_flies_to_the_won_screens_box_or_else_to_the_top_bar()
    {
        using var game = Open(() => { }).Tap("Close_Btn");
        Assert.Same(QZ_Main.instance.m_Gold_Obj, QZ_UAVGift.GearTarget);

        (QZ_Game.instance.m_modeId, QZ_Game.instance.m_levelId) = (GameMode.Normal, 2);
        var won = QZ_UIManager.OpenUI<QZ_Win>(UI_Win, UI_None);
        game.WaitUntil(() => won.m_UAV_Item_Obj.Node.IsActive);
        Assert.Same(won.m_UAV_Item_Obj.Box, QZ_UAVGift.GearTarget);

        won.OnClick_CloseUAVItem_Btn();
        Assert.Same(QZ_Main.instance.m_Gold_Obj, QZ_UAVGift.GearTarget);
    }

    [Fact]
    public void Levels_stop_at_five_a_copy_until_a_box_brings_another()
    {
        using var game = Open(() =>
        {
            UserData.SetEquip(1, 2);
            UserData.SetUAVLevel(1, 9);
            UserData.SetGear(100);
            UserData.SetGold(100_000);
            UserData.SetJewel(45);
        });

        var jewels = game.Find("JewelUpgrade_Btn").Position;
        // Two copies cap the level at 10, so the first tap pays 20 jewels to go from 9 to 10 and
        // the second is ignored.
        game.TapAt(jewels).TapAt(jewels);
        Assert.Equal((10, 25), (UserData.GetUAVLevel(1), UserData.Jewel));
        Assert.True(game.Shows("NeedsCopy"));

        // The fixed first box gives a third copy of drone 1, which raises the cap to 15.
        game.Tap("GearBuyGift_Btn").TapWhenReady("Close_Gift_Btn");
        UserData.SetGold(3500);
        game.Tap("GoldUpgrade_Btn");
        Assert.InRange(UserData.Gold, 500, 600);
        Assert.Equal(("3.3K", "30"), (game.Read("GoldUpgrade_Btn"), game.Read("JewelUpgrade_Btn")));
        Assert.Equal((3, 15), (game.FindAll("Stars/star").Count, game.FindAll("Pip").Count));
        Assert.Equal(11, game.FindAll("Pip").Count(pip => pip.Graphic!.Color == Theme.Green));

        // 25 jewels are less than the price of 30, so the level stays at 11 and the offer opens.
        game.Tap("JewelUpgrade_Btn");
        Assert.Equal((11, 25, UI_PromptFreeBuy), (UserData.GetUAVLevel(1), UserData.Jewel, game.CurrentScreen));
    }

    [Fact]
    public void A_price_of_zero_is_not_offered_and_level_fifty_is_the_last()
    {
        // Turns the jewel price of the last step into 0, which hides that button while gold still
        // buys level 50.
        var table = TestGame.Setup.Files["Config/UAVGift"].Replace("/90/100\"", "/90/0\"");
        using var game = Open(() =>
        {
            UserData.SetEquip(1, 10);
            UserData.SetUAVLevel(1, 49);
            UserData.SetGold(100_000);
        }, TestGame.Setup.WithFile("Config/UAVGift", table));
        Assert.False(game.Shows("JewelUpgrade_Btn"));

        game.Tap("GoldUpgrade_Btn");

        Assert.Equal((true, false, false), (game.Shows("UAV_Row/Max"), game.Shows("NeedsCopy"), game.Shows("GoldUpgrade_Btn")));
    }

    static string FirstName(HeadlessGame game) => game.FindAll("UAV_Row/Name")[0].Get<Text>().Value;

    static HeadlessGame Open(Action arrange, GameSetup? setup = null) => TestGame.InLobby(arrange, setup).Tap("UAV_Btn").Frames();
}
