/*
 * Covers what a launch decides: the language, the setup of a first start, the wipe switch, the
 * goal lists and the repair of stored values. Most tests launch a game, change its state through
 * UserData or straight in the store, and call Restart, which starts again on the same save. What
 * survives shows which steps belong to the first launch alone. Damaged values are put in while no
 * game runs or just before a restart, because they are judged at loading.
 */
using System.Globalization;

namespace Roadforge.Tests;

public class LaunchTests
{
    /// <summary>
    /// Chinese is told apart by script or region: zh-Hans-HK is simplified although it names Hong
    /// Kong. Languages that are not picked up fall back on English, and the fonts then stay at the
    /// simplified style.
    /// </summary>
    [Theory]
    [InlineData("zh-CN", "Chinese", HanStyle.Simplified)]
    [InlineData("zh-Hans-HK", "Chinese", HanStyle.Simplified)]
    [InlineData("zh-TW", "TraditionalChinese", HanStyle.Traditional)]
    [InlineData("zh-Hant", "TraditionalChinese", HanStyle.Traditional)]
    [InlineData("es-MX", "Spain", HanStyle.Simplified)]
    [InlineData("pt-BR", "English", HanStyle.Simplified)]
    [InlineData("ja-JP", "English", HanStyle.Simplified)]
    public void The_first_launch_takes_its_language_from_the_system(string system, string language, HanStyle han)
    {
        // Kept in a variable so that the style the launch sets on it can be read afterwards.
        var fonts = new BlockFonts();

        using var game = TestGame.Launch(TestGame.Setup with { SystemLanguage = new CultureInfo(system), Fonts = fonts });

        Assert.Equal((language, han), (QZ_Config.GetLang(), fonts.HanStyle));
    }

    [Fact]
    public void Only_the_first_launch_is_set_up_and_reported()
    {
        using var game = TestGame.Launch();
        Assert.Equal("2030-03-04-10:00:00", UserData.GetTodayTime(Stamps.MainFreeUpgrade));
        Assert.True(UserData.IsDrawAnnounAward(0));
        // Differs from the language the system would give, so a restart that chose anew would
        // show.
        QZ_Config.SetLang((int)QZ_Config.Lang.Russian);

        game.Restart(TimeSpan.FromMinutes(1));

        Assert.Equal((2, "Russian"), (UserData.GetFirstGame(), QZ_Config.GetLang()));
        // Exactly the minute that passed, so the restart left the stamp of the first launch alone.
        Assert.Equal(60, QZ_Config.SecondsSince(Stamps.MainFreeUpgrade));
        Assert.Single(game.Machine.Events, "FirstEvent:Game=1");
    }

    [Fact]
    public void The_wipe_switch_makes_every_launch_a_first_one()
    {
        using var game = TestGame.Launch(TestGame.Setup.WithSettings("""{"deleteall": 1}"""));
        UserData.SetJewel(7);

        game.Restart();

        Assert.Equal(("0", true), (UserData.GetJewel(), UserData.IsFirstGame()));
    }

    [Fact]
    public void Lookups_take_the_first_match_and_unknown_kinds_of_goal_are_achievements()
    {
        using var game = TestGame.Launch(TestGame.Setup.WithFile(StaticData.AchievesUrl, """
            {"achieves": [
              {"id": 1, "type": "look", "daily": 3, "target": "1/5", "reward": "1/8", "rewardnum": "2/30"},
              {"id": 2, "type": "look", "daily": 1, "target": "1", "reward": "0", "rewardnum": "1"},
              {"id": 3, "type": "look", "daily": 1, "target": "1", "reward": "0", "rewardnum": "1"}
            ]}
            """));

        // Progress goes to the first row of the type in each list: goal 1 among the achievements,
        // where the unknown kind 3 ends up, and goal 2 in kind 1. Goal 3 has the same type and
        // kind as goal 2 and stays at 0.
        QZ_Config.SubMit("look", 4);

        // The three slash-separated texts are read side by side: target 1 pays reward 1 with
        // amount 2, target 5 pays reward 8 with amount 30.
        Assert.Equal([new(1, RewardType.Jewel, "2"), new(5, RewardType.Gear, "30")], QZ_Config.achievesList.Single().Steps);
        Assert.Equal(2, QZ_Config.GetAchieveData(1, "look")?.id);
        Assert.Null(QZ_Config.GetAchieveData(4));
        Assert.Equal([4, 4, 0], new[] { 1, 2, 3 }.Select(UserData.GetAchiveProgress));
        game.Restart();
        // The table holds no goal of the game task kind, so a launch has nothing to draw and
        // leaves null.
        Assert.Null(QZ_Config.instance.temporary.gameTaskData);
    }

    [Fact]
    public void Unreadable_stored_values_read_as_their_defaults_and_spare_the_rest()
    {
        var first = TestGame.Launch();
        UserData.SetJewel(33);
        UserData.SetEquipCompound_Item(0, 1);
        first.Dispose();
        // Some values are of the wrong kind rather than unreadable: power is stored as a number,
        // so the text 3 gives the default 5, not 3.
        Dictionary<string, StoredValue> damage = new()
        {
            ["gold"] = StoredValue.Of("plenty"),
            ["gear"] = StoredValue.Of("NaN"),
            ["power"] = StoredValue.Of("3"),
            ["lang"] = StoredValue.Of(7),
            ["time_FreeBuy"] = StoredValue.Of("2030-13-45-99:00:00"),
            ["today_income_advert"] = StoredValue.Of("soon"),
            ["firstGame"] = new(StoredKind.Foreign),
        };
        foreach (var (key, value) in damage)
            first.Save.Values[key] = value;

        using var game = new HeadlessGame(TestGame.Setup, first.Save);

        Assert.Equal(("2000", 180, 5, 0), (UserData.GetGold(), UserData.Gear, UserData.GetPower(), UserData.GetLang()));
        Assert.Equal("2011-11-11-00:00:00", UserData.GetTodayTime(Stamps.FreeBuy));
        Assert.Equal("2017-1-1", UserData.GetToday_1("income_advert"));
        // The marker of the first launch is damaged too, but the game must not count as new, and
        // the undamaged jewels and piece must remain.
        Assert.Equal((33, 1, false), (UserData.Jewel, UserData.GetEquipCompound_Item(0), UserData.IsFirstGame()));
        Assert.All(damage.Keys, key => Assert.Single(game.Machine.LogLines, line => line.Contains($"\"{key}\"")));
    }

    /// <summary>
    /// The stored form is a task id, a slash and a number, as in 201/0. The rows break it in turn:
    /// no number at all, no second part, a second part out of range, an unknown id, and the id of a
    /// goal that is no game task.
    /// </summary>
    [Theory]
    [InlineData("junk")]
    [InlineData("201")]
    [InlineData("201/1")]
    [InlineData("201/-1")]
    [InlineData("999/0")]
    [InlineData("101/0")]
    public void An_unreadable_game_task_is_drawn_anew(string stored)
    {
        using var game = TestGame.Launch();
        game.World.Store.Set("CurGameTask", stored);

        game.Restart();

        Assert.Equal(("201/0", 201), (UserData.GetCurGameTask(), QZ_Config.instance.temporary.gameTaskData?.id));
        Assert.Contains(game.Machine.LogLines, line => line.Contains("CurGameTask"));
    }
}
