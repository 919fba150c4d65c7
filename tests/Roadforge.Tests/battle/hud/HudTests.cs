/*
 * Checks what the player reads on the screen: the car's cells, the power-up timers, the pause page
 * and the rewards. The first two tests drive a level but call Hud directly, so they need no real
 * hits or pick-ups. The pause test sets up the day's tasks before the level starts, and the reward
 * test fills loose Image and Text objects without any level.
 */
using static Roadforge.Tests.TestLevels;

namespace Roadforge.Tests;

public class HudTests
{
    [Fact]
    public void The_car_loses_a_cell_for_each_whole_tenth_and_every_hit_flashes()
    {
        using var game = Driving(new() { time = 60 }).Wait(0.5f);
        Hud.OnPlayerBloodInit(100);

        // The numbers are the total harm so far, not the size of each hit; added up, the first
        // three would already be past 100. A cell goes only with a full 10, so 5 leaves all ten
        // and 99 leaves one.
        foreach (var (harm, cells) in ((int, int)[])[(5, 10), (10, 9), (99, 1), (100, 0)])
        {
            Hud.OnDeductPlayerBlood(harm);
            Assert.Equal((cells, true), (Hud.m_PlayerBlood_Obj.ShownCells, game.Shows("Hit_Flash")));
        }

        Assert.Equal((false, 4), (game.Wait(1.1f).Shows("Hit_Flash"), game.Machine.Vibrations));
    }

    [Fact]
    public void A_timer_fills_while_its_power_up_lasts_and_starts_again_with_the_next()
    {
        using var game = Driving(new() { time = 60 });
        float Shade() => game.Find("Timers/magnet/Shade").Get<Image>().FillAmount;

        Hud.OnAddSkillTime(TimerSlot.Magnet, 4);
        game.Wait(3);
        // The shade grows from empty to full: 3 of 4 seconds give 0.75. The second call starts it
        // from zero, so 1 second later it is at 0.25 and not full.
        Assert.Equal(0.75f, Shade(), 0.02f);
        Hud.OnAddSkillTime(TimerSlot.Magnet, 4);
        game.Wait(1);
        Assert.Equal(0.25f, Shade(), 0.02f);

        Assert.False(game.Wait(3.1f).Shows("Timers/magnet"));
    }

    [Fact]
    public void With_the_days_tasks_used_up_the_pause_shows_the_time_to_midnight()
    {
        using var game = Lobby([new() { time = 60 }], () => UserData.SetGameTaskFinishNum(2)).StartLevel();

        Assert.False(game.Shows("QZ_Pause/GameTask"));
        // The text stops after the tens of seconds, so the few seconds spent starting the level
        // don't matter.
        Assert.Contains("13:59:5", game.Read("QZ_Pause/GameTask_Cool"));
    }

    [Fact]
    public void Rewards_are_shown_by_their_type()
    {
        using var game = TestGame.Launch();
        (RewardType Type, string Num, string Icon, string Text, string Amount, string Name)[] cases =
        [
            (RewardType.Gear, "1500", "gear", "+ 1.5K", "+ 1.5K", "txt_gold_name_6"),
            (RewardType.OfflineEarnings, "3600", "offline", $"+ {QZ_Config.OnTimeText(3600)}", "+ 1 ", "txt_gold_name_2"),
            (RewardType.FourGifts, "", "gift_advert", "+ 4", "+ 4", "txt_gold_name_3"),
            (RewardType.EightGifts, "1", "gift_advert", "+ 8", "+ 8", "txt_gold_name_3"),
            (RewardType.Equipment, "102", "car_102", QZ_Config.GetTxt("txt_equip_name_102"), "+ 1", "txt_equip_name_102"),
        ];
        foreach (var reward in cases)
        {
            var (image, text, amount, name) = (new Image(), new Text(), new Text(), new Text());
            Battle.OnShowAward(image, text, reward.Type, reward.Num);
            Battle.OnShowAward_1(image, amount, name, reward.Type, reward.Num);
            // A type that neither method knows must leave the image and text as the calls before
            // it set them, which the checks below rely on.
            Battle.OnShowAward(image, text, (RewardType)9, "7");

            Assert.EndsWith("/" + reward.Icon, image.Sprite!.Path);
            // Only the start of the amount is compared, because for offline earnings the "+ 1 "
            // for 3600 seconds, one hour, is followed by more text.
            Assert.StartsWith(reward.Amount, amount.Value);
            Assert.Equal((reward.Text, QZ_Config.GetTxt(reward.Name)), (text.Value, name.Value));
        }
    }
}
