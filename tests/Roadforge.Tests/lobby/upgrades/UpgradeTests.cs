/*
 * Drives the upgrade screen, where a row raises its stat by a level for gold or, from level 5 on
 * in the attack row, for jewels. InUpgrades stores the purse and the level before the screen
 * opens; the tests then tap the buy buttons and read the outcome from UserData and from the row's
 * visible texts. Attack serves for the full climb to the maximum of 12 and for the prices that
 * fall short.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Tests;

public sealed class UpgradeTests
{
    const string Row = "Upgrade_Row";

    [Fact]
    public void A_line_rises_to_its_maximum_through_curve_and_milestone_prices_and_no_further()
    {
        using var game = InUpgrades(gold: 20000, jewels: 0);
        var row = game.FindAll(Row)[0];
        Node Button(string name) => row.Find($"Buttons/{name}")!;
        List<(double Gold, string Jewels)> prices = [];

        // The gold price is measured as what a tap removes. Up to level 9 it follows 100 + 10 ×
        // (level − 1)², so level 4 costs 190, except that level 5 costs 1000; level 10 costs 5000.
        // The jewel price has to be read before the tap, since the tap moves the row on to its
        // next price.
        while (UserData.GetMainAttackLevel() < 11)
        {
            var (before, jewels) = (UserData.Gold, Button("JewelUpgrade_Btn"));
            var jewelPrice = jewels.IsActive ? jewels.GetAllInTree<Text>().Single().Value : "";
            game.Tap(Button("GoldUpgrade_Btn"));
            prices.Add((before - UserData.Gold, jewelPrice));
        }
        Assert.Equal([100, 110, 140, 190, 1000, 350, 460, 590, 740, 5000], prices.Select(price => price.Gold));
        Assert.Equal(["", "", "", "", "10", "2", "2", "2", "2", "20"], prices.Select(price => price.Jewels));

        var (gold, spot) = (UserData.Gold, Button("GoldUpgrade_Btn").Position);
        // The second tap lands where the button was; level 12 is the maximum, so 2100 gold goes
        // once.
        game.TapAt(spot).TapAt(spot).Frames(2);

        Assert.Equal((12, gold - 2100), (UserData.GetMainAttackLevel(), UserData.Gold));
        Assert.Equal("Lv.12 | 430.00 | Attack | MAX", Texts(row));
        Assert.Equal(11, UserData.GetAchiveProgress(103));
        Assert.Equal("9.22K", game.Read("QZ_Upgrade/Gold"));
    }

    [Fact]
    public void The_four_shown_rows_raise_their_own_stats()
    {
        // The purse covers one purchase in each of the four rows, so a tap that bought twice would
        // leave too little for a later row.
        using var game = InUpgrades(gold: 1400, jewels: 0);

        foreach (var button in game.FindAll("GoldUpgrade_Btn"))
            game.Tap(button);

        Assert.Equal(
            [
                "Lv.02 | 110.00 | 120.00 | 110 | Attack", "Lv.02 | 1% | 1.5% | 210 | Critical hit",
                "Lv.02 | 105% | 110% | 510 | Income", $"Lv.02 | 102% | 104% | 610 | {QZ_Config.GetTxt("txt_upgrade_name_5")}",
            ],
            game.FindAll(Row).Select(Texts));
        Assert.Equal([2, 2, 2, 2, 1],
        [
            UserData.GetMainAttackLevel(), UserData.GetMainCritLevel(), UserData.GetIncomeLevel(), UserData.GetSkillLevel(),
            UserData.GetUAYAttackLevel(),
        ]);
    }

    [Theory]
    [InlineData("GoldUpgrade_Btn", 999, 10, false)]
    [InlineData("JewelUpgrade_Btn", 1000, 9, false)]
    [InlineData("JewelUpgrade_Btn", 1000, 10, true)]
    public void A_price_that_cannot_be_paid_changes_nothing_and_opens_its_offer(string button, int gold, int jewels, bool isPaid)
    {
        using var game = InUpgrades(gold, jewels, attackLevel: 5);

        game.Tap(button);

        // Level 5 costs 1000 gold or 10 jewels: one short of either leaves level and purse alone
        // and opens the offer.
        Assert.Equal(isPaid ? (6, gold, 0) : (5, gold, jewels), (UserData.GetMainAttackLevel(), UserData.Gold, UserData.Jewel));
        Assert.Equal(!isPaid, QZ_UIManager.IsOpen(UI_PromptFreeBuy));
        Assert.Equal(isPaid, game.Machine.Events.Contains("UseJewel:UseJewel=Upgrade_0_10_10"));
    }

    static string Texts(Node row) =>
        string.Join(" | ", row.GetAllInTree<Text>().Where(text => text.IsRunning).Select(text => text.Value));

    static HeadlessGame InUpgrades(int gold, int jewels, int attackLevel = 1) => TestGame.InLobby(() =>
    {
        UserData.SetGold(gold);
        UserData.SetJewel(jewels);
        if (attackLevel > 1)
            UserData.SetMainAttackLevel(attackLevel);
    }).Tap("Upgrade_Btn").Frames();
}
