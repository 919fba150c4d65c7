/*
 * Holds the loaded config tables, reached through the static import of QZ_Config, to rules that
 * goals, rewards, drones and shops depend on. The tests only read, so they need no order among
 * themselves. Rows of unlike tables are first brought to one shape, such as Reward or a goal with
 * Steps, and then measured by one rule. AssertNone is handed the offenders that a Where or Except
 * leaves over, so an empty sequence is the good result. That is why some lists also get a NotEmpty
 * check: an empty list has no offenders.
 */
using static Roadforge.Game.QZ_Config;

namespace Roadforge.Tests;

/// <summary>What the goals, the daily rewards and the shops take for granted of their tables.</summary>
public class RewardTableTests : ContentTests
{
    /// <summary>
    /// Serves both as the exact maxnum of a drone and as the least length of its gold price list,
    /// so a new copy limit has to change in the tables and here together.
    /// </summary>
    const int MostDroneCopies = 10;

    /// <summary>
    /// Drone ids form one unbroken run: a first id of 5 and a sum of 3 would give 5, 6 and 7.
    /// </summary>
    static IEnumerable<int> Drones => Enumerable.Range(StaticData.defalutUAYID, StaticData.uaySum);

    static IEnumerable<AchieveData> Goals => achieves.achieves.Concat(uavTaskConfig.taskDatas);

    /// <summary>The types that a level counts; only these reach a game task.</summary>
    static IEnumerable<string> BattleTypes =>
        [TaskType.VanishEnemy, TaskType.GetSkill, .. Enumerable.Range(0, (int)PickUpKind.Shield + 1).Select(TaskType.GetSkillOf)];

    [Fact]
    public void Every_reward_can_be_shown_and_granted()
    {
        // Zip pairs the nth type with the nth amount and stops at the shorter list, so both lists
        // of a row have to run in step.
        Reward[] rewards =
        [
            .. Goals.SelectMany(goal => goal.Steps).Select(step => new Reward(step.Reward, step.Amount)),
            .. levels.levels.Select(row => new Reward(row.awardType, row.awardNum)),
            .. compoundLevel.levelDatas.Select(row => new Reward(row.unlockAwardType, row.unlockAwardNum)),
            .. signIn.signin.SelectMany(row => row.itemType.Zip(row.num, (type, num) => new Reward(type, num))),
            .. jewelShop.shop_1.SelectMany(row => row.itemTypes.Zip(row.itemNums, (type, num) => new Reward(type, num))),
            .. tunetable.awardPool.Select(row => new Reward(row.itemType, row.num)),
            .. freeGift.freeGifts.Select(row => new Reward(row.type, row.num)),
            .. flushConfig.flushDatas.Select(row => new Reward(row.awardType, row.awardNum)),
        ];

        AssertNone(rewards.Where(reward => !IsSound(reward)).Select(reward => (reward.Type, reward.Num)), "Faulty rewards");

        // What Num means depends on the type. For equipment it is an id that must lead to a row,
        // for gold an amount that may be 0 but must have a text to show, and for the rest a whole
        // number of at least 1.
        static bool IsSound(Reward reward) => reward.Type switch
        {
            RewardType.Gold => reward.Amount >= 0 && reward.AmountText != "",
            RewardType.Equipment => reward.Num.TryToInt(out var id) && GetEquipData(id) is not null,
            _ => reward.Num.TryToInt(out var whole) && whole > 0,
        };
    }

    [Fact]
    public void Every_goal_can_be_reached()
    {
        string[] submitted =
        [
            TaskType.Level, TaskType.Upgrade, TaskType.BuyCar, TaskType.Look, .. BattleTypes,
            .. compoundLevel.levelDatas.Select(row => TaskType.Car(row.level)),
        ];
        AssertUnique(achieves.achieves.Select(goal => goal.id), nameof(achieves));
        AssertUnique(uavTaskConfig.taskDatas.Select(goal => goal.id), nameof(uavTaskConfig));
        // Except leaves the goal types that nothing in the list above submits; progress on such a
        // goal would stay at 0.
        AssertNone(Goals.Select(goal => goal.type).Except(submitted), "Never submitted");
        // The 0 in front brings the first target into the comparison, so targets of 1/5 are
        // checked as 0, 1, 5.
        Assert.All(Goals, goal => AssertRising(goal.target.Doubles().Prepend(0)));

        // Only the first row of a type in each list ever makes progress.
        AssertUnique(achievesList.Select(goal => goal.type), nameof(achievesList));
        AssertUnique(taskList.Select(goal => goal.type), nameof(taskList));
        // The lists are checked one by one, so the same type may stand in two of them.
        AssertUnique(uavTaskConfig.taskDatas.Select(goal => goal.type), nameof(uavTaskConfig));
    }

    [Fact]
    public void Game_tasks_are_done_on_the_road_and_pay_no_equipment()
    {
        Assert.NotEmpty(gameTaskList);
        Assert.InRange(achieves.gameTaskFinishNum, 1, int.MaxValue);
        // A game task is counted during a level, so types such as buying a car or an upgrade are
        // refused here although other goals may use them.
        AssertNone(gameTaskList.Select(task => task.type).Except(BattleTypes), "Not counted in a level");
        Assert.DoesNotContain(RewardType.Equipment, gameTaskList.SelectMany(task => task.Steps).Select(step => step.Reward));
    }

    [Fact]
    public void Every_drone_can_be_found_and_has_prices_for_all_its_copies()
    {
        var rows = uavGiftConfig.giftDatas;

        // No sorting here: a row's id must equal its position in the table. The equipment ids
        // below are sorted first, so those may stand in any order.
        Assert.Equal(Enumerable.Range(0, rows.Length), rows.Select(row => row.id));
        Assert.Equal(Drones, rows.Select(row => row.equipid).Order());
        Assert.InRange(uavGiftConfig.firstOpenGiftId, 0, rows.Length - 1);
        Assert.All(rows, row =>
        {
            Assert.InRange(row.odd, 1, int.MaxValue);
            // A drone without an equipment row yields null, which differs from 10 and fails as
            // well.
            Assert.Equal(MostDroneCopies, GetEquipData(row.equipid)?.maxnum);
            Assert.InRange(row.GoldPrices.Length, MostDroneCopies, int.MaxValue);
        });
        Assert.NotEmpty(uavTaskConfig.uavAwardIds);
        AssertNone(uavTaskConfig.uavAwardIds.Select(NumberTexts.ToInt).Except(Drones), "Prizes that are no drones");
    }

    [Fact]
    public void Each_day_of_the_week_and_each_slot_of_the_wheel_pays()
    {
        Assert.Equal(Enumerable.Range(1, 7), signIn.signin.Select(day => day.id).Order());
        Assert.All(signIn.signin, day => Assert.NotEmpty(day.itemType));
        AssertNone(signIn.signin.SelectMany(day => day.itemType).Where(type => type > RewardType.Equipment), "Never paid");

        // Slot ids must count up from 0 in table order, while the days above may stand in any
        // order as long as 1 to 7 occur once.
        Assert.Equal(Enumerable.Range(0, QZ_Tunetable.SlotCount), tunetable.awardPool.Select(slot => slot.id));
        Assert.All(tunetable.awardPool, slot => Assert.InRange(slot.odds, 1, int.MaxValue));
    }

    [Fact]
    public void The_shops_and_offers_have_their_goods()
    {
        AssertUnique(goldShop.shops.Select(row => row.id), nameof(goldShop));
        AssertUnique(announConfig.datas.Select(row => row.id), nameof(announConfig));
        Assert.All(goldShop.shops, row =>
        {
            Assert.NotEmpty(row.spcript);
            // A row paid for with adverts is limited by their number and needs no price; other
            // rows need a price of at least 1.
            Assert.InRange(row.buyType == GoldShopData.ForAdverts ? row.maxADSum : row.buyPrice, 1, int.MaxValue);
        });

        // The offer for a player short of gold falls back on a row for jewels once the adverts are used up.
        Assert.Contains(goldShop.shops, row => row.buyType == GoldShopData.ForJewels);

        Assert.NotEmpty(jewelShop.freeshop);
        Assert.Equal(2, jewelShop.shop_1[0].itemTypes.Length);
        Assert.All(jewelShop.freeshop.Concat(jewelShop.shop_1).Concat(jewelShop.shop_2),
            pack => Assert.Equal(RewardType.Jewel, pack.itemTypes[0]));

        // Here the total of the odds has to be positive, so a single gift may have odds of 0,
        // unlike a slot of the wheel.
        Assert.InRange(freeGift.freeGifts.Sum(gift => gift.odds), 1, int.MaxValue);
        Assert.Contains(flushConfig.flushDatas, row => row.awardNum.ToDouble() > 0);
    }
}
