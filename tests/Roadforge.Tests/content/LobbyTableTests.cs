/*
 * Checks the tables behind the merge board, the upgrade lines, the prices and the tutorial. Code
 * that uses a row's position as its number needs the rows complete and in order, so several tests
 * compare ids with a plain range. The tutorial test also needs the scene from the base
 * constructor, as it looks for its targets among the nodes of the real screens.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Tests;

/// <summary>What the board, the upgrades and the tutorial take for granted of their tables.</summary>
public class LobbyTableTests : ContentTests
{
    static CompoundLevelData[] MergeLevels => compoundLevel.levelDatas;

    [Fact]
    public void Each_board_slot_has_its_row()
    {
        Assert.Equal(Enumerable.Range(0, BoardSlots), compound.compounds.Select(slot => slot.id));
        Assert.All(compound.compounds, slot =>
        {
            Assert.True(Enum.IsDefined((SlotUnlock)slot.unlockType));
            // A locked slot must start empty, since its range shrinks to 0 alone; an open one may
            // start with a piece of any merge level.
            Assert.InRange(slot.initLevel, 0, slot.isUnlock == 1 ? MergeLevels.Length : 0);
        });

        // The tutorial buys two pieces without looking for room.
        Assert.All(compound.compounds[..2], slot => Assert.Equal((1, 0), (slot.isUnlock, slot.initLevel)));
    }

    [Fact]
    public void Each_merge_level_has_a_car_and_offers_only_levels_reached()
    {
        Assert.Equal(Enumerable.Range(1, MergeLevels.Length), MergeLevels.Select(row => row.level));
        Assert.Equal(StaticData.defalutCarID, MergeLevels[0].equipId);
        AssertUnique(MergeLevels.Select(row => row.equipId), nameof(compoundLevel));
        Assert.All(MergeLevels, row =>
        {
            int[] freeGifts = row.freeGiftLevels.Ints(), advertGifts = row.advertGiftLevels.Ints();
            // Whatever is sold or given must lie between 1 and the level itself, so at merge level
            // 1 all offers are of level 1.
            int[] offered = [row.buyLevel, row.buyLevel2, row.showBuyLevel, row.freeBuyLevel, .. freeGifts, .. advertGifts];

            Assert.True(GetEquipData(row.equipId) is { id: >= StaticData.defalutCarID, blood: > 0 }, "No car");
            Assert.True(row.createTime >= 1 && row.Gold > 0, "No income");
            Assert.NotEmpty(freeGifts);
            Assert.Equal(4, advertGifts.Length); // the reward of four gift boxes
            Assert.All(offered, level => Assert.InRange(level, 1, row.level));
            Assert.InRange(row.showBuyLevel, 1, row.buyLevel);
        });
    }

    [Fact]
    public void Each_upgrade_line_has_a_price_for_every_level()
    {
        Assert.Equal(Enum.GetValues<UpgradeLine>(), upgrade.upgrades.Select(row => (UpgradeLine)row.id));
        Assert.All(upgrade.upgrades, row =>
        {
            AssertRising(row.jewelLevels.Doubles());
            // Needs more prices than there are jewel levels below the maximum. With jewel levels
            // 5, 10, 20 and a maximum of 20, two count and at least three prices are required.
            Assert.True(row.otherJewelPrices.Entries().Length > row.JewelLevels.Count(level => level < row.maxLevel));
        });
    }

    [Fact]
    public void No_price_is_too_large_for_the_number_text()
    {
        const int ManyPurchases = 1000;
        // Takes the dear end of each price curve, such as the last step before an upgrade's
        // maximum. Gift levels count from 0, so three prices with blocks of 10 levels would end at
        // 29.
        double[] prices =
        [
            .. upgrade.upgrades.SelectMany(row => row.GoldPrices.Append(row.CurvePrice(row.maxLevel - 1))),
            .. MergeLevels.Select(row => GetBuyPrice(row.buyprice.ToDouble(), ManyPurchases)),
            .. uavGiftConfig.giftDatas.Select(row => row.GoldPrice(row.GoldPrices.Length * UAVGiftData.LevelsPerBlock - 1)),
            .. compound.compounds.Select(slot => slot.unlockPrice.ToDouble()),
        ];

        // OnNumConversions returning an empty text is taken as the sign that a number cannot be
        // shown.
        AssertNone(prices.Where(price => price < 0 || OnNumConversions(price) == ""), "Not to be shown");
    }

    [Fact]
    public void The_tutorial_has_every_step_and_finds_every_target()
    {
        var steps = newbie.newbieGuide;
        var holes = QZ_UIManager.GetUi(UIs.UI_NewGuide)!.Get<QZ_NewbieGuide>().m_TargetMash_Objs;

        Assert.Equal(Enumerable.Range(0, steps.Length), steps.Select(step => step.step));
        Assert.All(steps, step =>
        {
            Assert.True(Enum.IsDefined((GuideKind)step.guideType));
            // The upper end is one past the last step, so a step may restore to the end of the
            // tutorial.
            Assert.InRange(step.restoreStep, 0, steps.Length);
            Assert.InRange(step.targetType, 0, holes.Length - 1);
            Assert.Equal((2, 2), (step.targetOffset.Length, step.targetScale.Length));
            Assert.NotEmpty(step.uiIds);
            // The type decides how targetNames is read. Other than 0, it holds a level and an
            // enemy which that level must bring; at 0 it holds node paths, each of which must
            // exist on all the screens of the step.
            if (step.targetType != 0)
                Assert.Contains(step.targetNames[1].ToInt(), EnemiesOf(step.targetNames[0].ToInt()));
            else
                Assert.All(step.uiIds, id => AssertNone(step.targetNames.Where(path => !Holds(id, path)), "No such node"));
        });

        static bool Holds(int screen, string path) => QZ_UIManager.GetUi((UIs)screen)!.Find(path) is not null;
    }

    /// <summary>
    /// Joins the level's own list with the enemies of its formations, as either can bring the
    /// target.
    /// </summary>
    static IEnumerable<int> EnemiesOf(int levelId)
    {
        var level = GetLevelData(GameMode.Normal, levelId)!;
        var placed = level.timeEvents.Ints().SelectMany(id => GetTimeEvent(id)!.eventIDs.Ints());
        return level.enemyDatas.Ints().Concat(placed.Select(id => GetEnemyEvent(id)!.enemyid));
    }
}
