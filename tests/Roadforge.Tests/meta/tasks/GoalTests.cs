/*
 * Checks achievements, daily tasks and drone tasks by playing their screens in a headless game.
 * The helpers at the end build goal tables as JSON, open the screens and read rows back, while the
 * tests set progress and claim flags through UserData before the lobby opens. Each test then
 * claims by button or by advert and compares jewels, gear, equipment and claim flags with what the
 * rows show. Several tests tap twice or kill the game to show that a claim pays once.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Tests;

public sealed class GoalTests
{
    const string AchievementsTab = "txt_tasks_achievements_Btn";

    [Fact]
    public void A_claimed_achievement_pays_once_and_slides_back_with_its_next_step()
    {
        using var game = OpenTasks(() =>
        {
            // Step 0 is already taken, so 60 is measured against the second step's 50, and against
            // 100 once that is claimed.
            UserData.SetAchiveProgress(1, 60);
            UserData.SetAchiveIsDraw(1, 0, 1);
        });
        Assert.True(game.Shows(AchievementsTab + "/RedDot"));
        game.Tap(AchievementsTab).Wait(0.3f);
        Assert.Equal(["60 / 50", "0 / 1000"], Counts(game));

        // The point is stored because the rows move after a claim. The second tap lands on the
        // same spot and must not claim again.
        var claim = game.FindAll("Draw_Btn")[0].Position;
        game.TapAt(claim).TapAt(claim).TapWhenReady("Confirm_Btn");
        Assert.False(game.CanTap("Close_Btn"));
        // Neither row has reached its target by now (60 of 100, 0 of 1000), so this tap must leave
        // the 30 jewels alone.
        game.Wait(1).Tap("Draw_Btn").Wait(0.5f);

        Assert.Equal(["60 / 100", "0 / 1000"], Counts(game));
        Assert.Equal((30, UI_Achieve), (UserData.Jewel, game.CurrentScreen));
        Assert.False(game.Shows("Double_Btn"));
    }

    [Theory]
    [InlineData(AdvertOutcome.Watched, 45)]
    [InlineData(AdvertOutcome.ClosedEarly, 0)]
    public void An_advert_triples_a_step_or_leaves_it_unclaimed(AdvertOutcome outcome, int jewels)
    {
        using var game = OpenTasks(() => UserData.SetAchiveProgress(1, 10));
        game.Adverts.Outcome = outcome;

        game.Tap(AchievementsTab).Wait(0.3f).Tap("Double_Btn").Wait(2);

        Assert.Equal((jewels, jewels, jewels > 0), (UserData.Jewel, UserData.GetEarnJewelSum(), UserData.IsDrawAchive(1, 0)));
        // The show event is logged for both outcomes, but the draw event only when the step was
        // really claimed.
        Assert.Contains("Show_Advert:Advert=Achieve_1_0", game.Machine.Events);
        Assert.Equal(jewels > 0, game.Machine.Events.Contains("Achieve:Draw=Achive_1_0"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Garage_income_on_offer_says_the_gold_that_it_pays_now(bool hasCars)
    {
        // The reward number is a time of 300 seconds, which the row turns into gold at the current
        // income.
        var goal = """{"id": 1, "type": "level", "daily": 1, "target": "1", "reward": "2", "rewardnum": "300"}""";
        using var game = OpenTasks(() =>
        {
            if (hasCars)
                HeadlessGame.StoreBoard(3, 2);
        }, WithGoals(goal));
        var gold = QZ_Config.GetCurCreateGoldSum() * 300;
        Assert.Equal(hasCars, gold > 0);

        // Without cars the income is 0 and so is the gold, so the row falls back to showing the
        // time itself.
        var offered = hasCars ? QZ_Config.OnNumConversions(gold) : QZ_Config.OnTimeText(300);
        Assert.Equal($"+ {offered}", game.Read("Achieve_Row/Award_Text"));
    }

    /// <summary>Achievement 1 pays 15 jewels for its first step, 45 by the advert.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tripled_step_whose_advert_has_earned_is_claimed_and_paid_once_after_a_kill(bool killedInThePopup)
    {
        using var game = OpenTasks(() => UserData.SetAchiveProgress(1, 10));

        // Stops at the moment when the advert has earned its reward but the pay check has not yet
        // run, which is where a kill could lose the payment.
        game.Tap(AchievementsTab).Wait(0.3f).Tap("Double_Btn").WaitUntil(() => GameAdvert.instance.IsPayCheckPending);
        // The second case lets the payment go on until the gain popup has been up for three
        // frames, where a kill could make it pay twice.
        if (killedInThePopup)
            game.WaitFor(UI_Gain).Frames(3);
        game.Restart(killed: true).TakeOwed();

        Assert.Equal((45, true), (UserData.Jewel, UserData.IsDrawAchive(1, 0)));
        // A second kill and collection shows that the debt was cleared by the first one, as the
        // total stays at 45.
        game.Restart(killed: true).TakeOwed().Wait(1);
        Assert.Equal((45, true), (UserData.Jewel, UserData.IsDrawAchive(1, 0)));
    }

    [Theory]
    [InlineData("Achieve_Btn")]
    [InlineData("UAVTask_Btn")]
    public void A_tripled_drone_is_still_the_same_drone(string screen)
    {
        var goals = Goal(1, "level", reward: RewardType.Equipment);
        // The same goal goes into both tables, so that the achievement screen and the drone screen
        // can each offer it.
        var setup = WithGoals(goals)
            .WithFile("Config/UAVTask", $$"""{"awardSum": 1, "uavAwardIds": ["1"], "taskDatas": [{{goals}}]}""");
        using var game = TestGame.InLobby(() => ReachDroneTasks(TaskType.Level, 1), setup);

        game.Tap(screen).Wait(0.3f).Tap("Double_Btn").TapWhenReady("Confirm_Btn");

        // For equipment the reward number 2 is an id and not an amount. Tripling it by mistake
        // would give 2 × 3 = 6, so equipment 6 must stay at 0.
        Assert.Equal((1, 0), (UserData.GetEquip(2), UserData.GetEquip(6)));
    }

    [Fact]
    public void Claimable_rows_rise_to_the_top_and_only_the_handbooks_cars_and_finished_goals_are_hidden()
    {
        // The index in this array becomes the goal's id, from a = 0 to done = 6. "carwash" is
        // there to show that a type is not hidden merely because it starts with "car".
        string[] types = ["a", "b", "c", "d", "carwash", "car7", "done"];
        using var game = OpenTasks(() =>
        {
            foreach (var id in (int[])[1, 3, 4, 5, 6])
                UserData.SetAchiveProgress(id, 1);
            UserData.SetAchiveIsDraw(6, 0, 1);
        }, WithGoals([.. types.Select((type, id) => Goal(id, type))]));
        // Claimable goals 4, 3 and 1 come first with the highest id on top, then the unreached 0
        // and 2 in rising order. Goal 5 (car7) and the finished goal 6 have no row.
        Assert.Equal([4, 3, 1, 0, 2], Order(game));

        // The second button belongs to goal 3, whose only step is then taken, so its row goes and
        // the others keep their order.
        game.Tap(game.FindAll("Draw_Btn")[1]).TapWhenReady("Confirm_Btn").Wait(1);

        Assert.Equal([4, 1, 0, 2], Order(game));
    }

    [Fact]
    public void A_day_that_begins_while_the_tasks_are_open_takes_yesterdays_claims_away()
    {
        using var game = OpenTasks(() => UserData.SetAchiveProgress(102, 20));

        // The day changes while the list is still on screen. The tap on Draw_Btn tries to claim
        // yesterday's 20 of 20, which must have gone back to 0.
        game.Minimise(TimeSpan.FromDays(1)).TapWhenReady("Receive_Btn").Wait(0.5f).Tap("Draw_Btn").Wait(0.5f);

        Assert.Equal(["0 / 3", "0 / 20", "0 / 20", "0 / 10"], Counts(game));
        Assert.False(game.Shows("QZ_Gain") || game.Shows("Double_Btn"));
    }

    [Theory]
    [InlineData(false, false, "完成第 1 步可得", false, false)]
    [InlineData(true, false, "Claim", false, true)]
    [InlineData(true, true, "Claimed", true, false)]
    public void Step_badges_follow_their_rows_claims(bool isReached, bool isTaken, string prompt, bool awardLit, bool numberLit)
    {
        using var game = OpenTasks(() => UserData.SetAchiveIsDraw(101, 0, isTaken ? 1 : 0));
        var row = game.FindAll("Achieve_Row")[0];
        // Both badges hang on the same row, so their state can be compared after one claim: the
        // number is lit while the step waits to be claimed, the award once it has been taken.
        var (award, number) = (StepWidgetLayout.BuildAward(row, -100, 0), StepWidgetLayout.BuildNumber(row, 100, 0));

        award.Init(1, 0, isReached);
        number.Init(0, Art.Icon("star"), "3", isReached);
        game.Wait(0.3f);

        Assert.Equal(prompt, game.Read("TargetAward_Btn"));
        Assert.Equal((awardLit, numberLit), (game.CanTap("TargetAward_Btn"), game.CanTap("TargetNum_Btn")));
        // The image behind the number turns only while its badge is lit, so a rotation above 0
        // stands for a running animation.
        Assert.Equal(numberLit, number.m_Image_1_Obj.Node.LocalRotation > 0);
    }

    [Fact]
    public void The_days_drone_is_won_once_every_drone_task_is_claimed()
    {
        using var game = TestGame.InLobby(() =>
        {
            ReachDroneTasks(TaskType.VanishEnemy, 100);
            QZ_Config.SubMit(TaskType.BuyCar, 10);
            // Gear starts from 0 so that the total at the end is just what the claims paid.
            UserData.SetGear(0);
        });

        // The claim spot is kept and tapped again before and after the popup, so a repeated tap
        // could show up as extra gear or jewels.
        var claim = game.Tap("UAVTask_Btn").Frames().FindAll("Draw_Btn")[0].Position;
        game.TapAt(claim).TapAt(claim).TapWhenReady("Confirm_Btn").TapAt(claim).Tap("DrawUAVAward_Btn");
        // The prize is asked for while one task is still unclaimed, so a notice comes up instead
        // of the drone.
        Assert.Equal(QZ_Config.GetLines("txt_game_info_8"), game.Read("QZ_Gain_3"));

        game.Wait(1.2f).Tap("Double_Btn").TapWhenReady("Confirm_Btn");
        // The prize button is tapped twice at a stored point as well, and must still give one
        // drone.
        var prize = game.Find("DrawUAVAward_Btn").Position;
        game.TapAt(prize).TapAt(prize).TapWhenReady("Confirm_Btn");

        Assert.Equal((10, 15, 1), (UserData.Gear, UserData.Jewel, UserData.GetEquip(2)));
        Assert.False(game.Shows("QZ_UAVTask") || game.Shows("UAVTask_Btn"));
        // Winning the drone hides the lobby button for the rest of the day, and the next day
        // brings it back.
        Assert.True(game.Minimise(TimeSpan.FromDays(1)).Shows("UAVTask_Btn"));
    }

    [Theory]
    [InlineData(2, "0 / 200", "0 / 20", "Trident")]
    [InlineData(3, "0 / 300", "0 / 10", "Twin Finch")]
    [InlineData(4, "0 / 100", "0 / 20", "Trident")]
    public void Each_drone_task_and_the_prize_turn_through_their_own_lists(int day, string first, string second, string prize)
    {
        // Raises awardSum to 9, well above the draw counts of 1 to 3 that the cases set.
        var table = TestGame.Setup.Files["Config/UAVTask"].Replace("\"awardSum\": 3", "\"awardSum\": 9");
        using var game = TestGame.InLobby(
            () => UserData.SetDrawNum(UserData.UAVTaskCycle, day - 1), TestGame.Setup.WithFile("Config/UAVTask", table));

        game.Tap("UAVTask_Btn");

        // The lists turn independently: over days 2 to 4 the first target goes 200, 300, 100,
        // while the second goes 20, 10, 20 and the prize alternates with it.
        Assert.Equal([first, second], Counts(game));
        Assert.Equal(prize, game.Read("Prize_Name"));
        Assert.Contains("level 8", game.Read("QZ_UAVTask/Locked"));
    }

    /// <summary>
    /// Meant for the arrange step: it puts the player at the stage that unlocks drone tasks and
    /// then reports progress of the given type.
    /// </summary>
    static void ReachDroneTasks(string type, int progress)
    {
        UserData.SetGameModeAndLevel(GameMode.Normal, StaticData.uavTaskUnlockStage);
        QZ_Config.SubMit(type, progress);
    }

    static HeadlessGame OpenTasks(Action arrange, GameSetup? setup = null) =>
        TestGame.InLobby(arrange, setup).Tap("Achieve_Btn").Wait(0.3f);

    /// <summary>
    /// With the $$ prefix single braces stay literal JSON and only double ones are filled in. The
    /// reward is written as the enum's number, and one unit of progress reaches the goal.
    /// </summary>
    static string Goal(int id, string type, RewardType reward = RewardType.Jewel) =>
        $$"""{"id": {{id}}, "type": "{{type}}", "daily": 1, "target": "1", "reward": "{{(int)reward}}", "rewardnum": "2"}""";

    /// <summary>
    /// Replaces the whole achievement table, so the screen holds only the goals passed in.
    /// </summary>
    static GameSetup WithGoals(params string[] goals) =>
        TestGame.Setup.WithFile("Config/Achieves", $$"""{"achieves": [{{string.Join(',', goals)}}]}""");

    static string[] Counts(HeadlessGame game) => [.. game.FindAll("TargetNum").Select(node => node.Get<Text>().Value)];

    /// <summary>
    /// Sorts by height on screen, topmost first, because the order of the nodes in the tree need
    /// not be the order the player sees.
    /// </summary>
    static int[] Order(HeadlessGame game) =>
        [.. game.FindAll("Achieve_Row").OrderByDescending(row => row.Position.Y).Select(row => row.Get<QZ_AchieveItem>().itemid)];
}
