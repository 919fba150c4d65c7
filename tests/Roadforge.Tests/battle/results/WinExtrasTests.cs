/*
 * Checks what a won level gives besides its gold: gear for the drone box, the box itself, an extra
 * award and the lotto that raises the advert's multiple. Games are set up with the helpers of
 * ResultScreenTests; some tests stay on the gear page, others close it and go on to the totals.
 * What is still unpaid at a quit or a kill is paid at the next start, while leaving for the next
 * level or the upgrades gives the gold up.
 */
using static Roadforge.Game.QZ_Config.UIs;
using static Roadforge.Tests.ResultScreenTests;

namespace Roadforge.Tests;

public sealed class WinExtrasTests
{
    [Fact]
    public void The_levels_gear_fills_the_box()
    {
        // 50.5 + 12 = 62.5; the label drops the fraction and shows 62%.
        using var game = AtLevel(9, () => UserData.SetGear(50.5)).SkipToResult(won: true, 0);

        Assert.Equal(("50%", "+12"), (game.Read("Percent_Text"), game.Read("UAV_Item/Amount_Text")));
        game.Wait(2.1f);

        Assert.Equal(("62%", "62.5"), (game.Read("Percent_Text"), UserData.GetGear()));
        Assert.False(game.Shows("OpenGift_Btn"));
    }

    [Fact]
    public void A_full_box_is_opened_on_the_spot()
    {
        // 88 + 12 fills the box to exactly 100, and opening it takes all of that.
        using var game = AtLevel(9, () => UserData.SetGear(88)).SkipToResult(won: true, 0).TapWhenReady("OpenGift_Btn");

        Assert.False(game.CanTap("OpenGift_Btn"));
        Assert.Equal("Gnat", game.Wait(1.3f).Read("UAV_Name_Text"));
        game.Tap("Close_Gift_Btn").TapWhenReady("Receive_Btn");

        Assert.Equal(("0", 1, 1), (UserData.GetGear(), UserData.GetEquip(1), UserData.GetOpenUAVGiftNum()));
    }

    [Fact]
    public void A_box_without_a_drone_takes_nothing_says_so_and_lets_the_player_go_on()
    {
        // After one opened box only drones 2 and 3 can come, and with ten copies each neither is
        // left. The gear therefore stays at 100 + 12 = 112 and the count of boxes at 1.
        using var game = AtLevel(9, () =>
        {
            UserData.SetGear(100);
            UserData.AddOpenUAVGiftNum();
            UserData.SetEquip(2, 10);
            UserData.SetEquip(3, 10);
        });

        game.SkipToResult(won: true, 0).TapWhenReady("OpenGift_Btn");

        Assert.Equal(QZ_Config.GetLines("txt_game_info_9"), game.Read("QZ_Gain_3"));
        game.TapWhenReady("Receive_Btn");
        Assert.Equal(("112", 1), (UserData.GetGear(), UserData.GetOpenUAVGiftNum()));
    }

    /// <summary>
    /// The first box gives row 0, the second row 1 or 2, the third any of them. Row 2 is drone 3,
    /// which drops out at ten copies.
    /// </summary>
    [Theory]
    [InlineData(0, 10, new[] { 0 })]
    [InlineData(1, 9, new[] { 1, 2 })]
    [InlineData(2, 9, new[] { 0, 1, 2 })]
    [InlineData(2, 10, new[] { 0, 1 })]
    public void The_pick_depends_on_the_boxes_opened_and_the_copies_owned(int opened, int copiesOfLast, int[] rows)
    {
        using var game = TestGame.Launch();
        UserData.SetEquip(3, copiesOfLast);
        for (var box = 0; box < opened; box++)
            UserData.AddOpenUAVGiftNum();

        Assert.Equal(rows, Enumerable.Range(0, 100).Select(_ => DroneBox.Pick()).Distinct().Order());
    }

    /// <summary>
    /// Type 1 adds 2 gold; the others give equipment 2, or its sell price if it is owned: 2000 +
    /// 850 = 2850. The level's own gold is missing from these sums because it has not been taken
    /// yet.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "2002", 0)]
    [InlineData(2, 0, "2000", 1)]
    [InlineData(3, 1, "2850", 1)]
    public void The_extra_award_is_gold_or_equipment_which_is_sold_when_owned(int type, int owned, string gold, int copies)
    {
        using var game = AtLevel(9, () => UserData.SetEquip(2, owned)).SkipToResult(won: true, 0, meanwhile: () =>
        {
            (QZ_Game.instance.awardType, QZ_Game.instance.awardNum) = ((RewardType)type, 2);
            QZ_Config.GetEquipData(2)!.sellprice = 850;
        });

        game.TapWhenReady("CloseUAVItem_Btn").WaitFor(UI_Gain).TapWhenReady("Confirm_Btn");

        Assert.Equal((gold, copies), (UserData.GetGold(), UserData.GetEquip(2)));
        Assert.True(game.CanTap("Receive_Btn"));
    }

    /// <summary>The level's gold 1000, its gear 12, the drone of its extra award and the point of power back.</summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 0.2f)]
    [InlineData(true, 0.6f)]
    [InlineData(false, 2)]
    [InlineData(true, 2)]
    public void Leaving_the_won_screen_by_a_quit_or_a_kill_pays_what_it_had_not_at_the_next_start_once(
        bool killed, float secondsAfterTheGearPage)
    {
        using var game = AtLevel(9, () => UserData.SetGear(0)).SkipToResult(won: true, 0,
            meanwhile: () => (QZ_Game.instance.awardType, QZ_Game.instance.awardNum) = ((RewardType)2, 2));
        (int, string, string, int) Paid() => (UserData.GetEquip(2), UserData.GetGold(), UserData.GetGear(), UserData.GetPower());

        // Zero leaves on the gear page, the other values at moments after it; however much was
        // paid by then, the sum has to come out the same.
        if (secondsAfterTheGearPage > 0)
            game.TapWhenReady("CloseUAVItem_Btn").Wait(secondsAfterTheGearPage);
        game.Restart(killed: killed).TakeOwed();

        Assert.Equal((1, "3000", "12", StaticData.maxPower), Paid());
        // Kills the next start as well: what it paid must not still be owed.
        game.Restart(killed: true).TakeOwed().Wait(1);
        Assert.Equal((1, "3000", "12", StaticData.maxPower), Paid());
    }

    [Theory]
    [InlineData("next level")]
    [InlineData("upgrades")]
    public void The_ways_out_that_pay_no_gold_leave_nothing_owed(string way)
    {
        using var game = AtLevel(9).SkipToResult(won: true, 0).TapWhenReady("CloseUAVItem_Btn").Wait(1);

        if (way == "next level")
            QZ_Win.instance.OnClick_NextLevel_Btn();
        else
            QZ_Win.instance.OnClick_OpenUpgrade_Btn();
        game.Frames();

        Assert.Equal(("2000", "12"), (UserData.GetGold(), UserData.GetGear()));
        // An entry left here would pay the given-up gold at the next start after all.
        Assert.Empty(OwedBook.Stored);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_advert_pays_the_multiple_that_the_reel_stopped_on(int seed)
    {
        using var game = ToTotals(AtLevel(8, setup: TestGame.Setup with { Seed = seed }), won: true, collected: 100);

        game.TapWhenReady("LuckyLotto_Btn");
        Assert.False(game.CanTap("LuckyLotto_Btn"));
        // The number at height 0 is the one in the reel's window. Single fails the test unless
        // exactly one stands there.
        var inWindow = game.Wait(2.6f).FindAll("Lotto_Anim/Number_Text").Single(text => text.LocalPosition.Y == 0);
        var multiple = inWindow.Get<Text>().Value[1..].ToInt();
        game.Wait(1).Tap("Double_Btn").WaitUntil(() => QZ_Main.instance.isMain);

        Assert.InRange(multiple, 5, 10);
        // Winning level 8 gives 900, and with the 100 collected that makes 1000 to multiply.
        Assert.Equal(2000 + 1000 * multiple, UserData.GetGold().ToDouble());
    }

    [Fact]
    public void An_advert_before_the_lotto_has_finished_pays_threefold()
    {
        using var game = ToTotals(AtLevel(8), won: true, collected: 100);

        // The lotto is closed before the reel has stopped, so the usual multiple applies: 2000 + 3
        // * 1000.
        game.TapWhenReady("LuckyLotto_Btn").TapWhenReady("CloseLotto_Btn").Tap("Double_Btn").Wait(5);

        Assert.Equal("5000", UserData.GetGold());
    }
}
