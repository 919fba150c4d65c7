/*
 * Simulates six seeded players through eight game days to show that the start-up chain of pop-ups
 * does not lock the lobby and that daily rewards are paid once a day. Live runs one player:
 * AnswerPopUps taps random reachable buttons until no screen is open, then MakeTheRounds visits
 * the reward buttons and collects what the random taps passed over. A second visit on the same day
 * must add nothing, which the jewel balance shows. The names of the tapped buttons gather in one
 * set shared by the players and are checked at the end.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Tests;

/// <summary>Players who come back day after day and answer each pop-up with any of its buttons.</summary>
public sealed class EightDaysTests
{
    /// <summary>
    /// One day more than the seven sign-in rows, so the test also runs past the end of that table.
    /// Staying below ten keeps the large daily sources within their own digits: a player without
    /// VIP ends with 8 × 1,111,000 + 20 = 8,888,020.
    /// </summary>
    const int Days = 8;
    const int Players = 6;
    const int MostTaps = 40;

    // Every source pays jewels in a decimal place of its own, so that the balance tells how often each has paid.
    const int VipJewels = 10;
    const int AnnouncementJewels = 20;
    const int WheelJewels = 1_000;
    const int DailyTaskJewels = 10_000;
    const int DroneTaskJewels = 100_000;
    const int SignInJewels = 1_000_000;
    const int PrizeDrone = 3;

    /// <summary>
    /// Random taps leave these out, since a spin through them would change the balance apart from
    /// the daily amounts.
    /// </summary>
    static readonly string[] PaidSpins = ["JewelLotto_Btn", "FreeLotto_Btn_1"];

    /// <summary>
    /// The seven sign-in rows pay alike and so do the six wheel sectors, so neither the day nor the
    /// luck of a spin affects the sum. Both task tables ask for one advert, which MakeTheRounds
    /// supplies.
    /// </summary>
    static readonly GameSetup Setup = TestGame.Setup
        .WithFile("Config/SignIn", $$"""{"signin": [{{Rows(1, 7, $"\"itemType\": [1], \"num\": [\"{SignInJewels}\"]")}}]}""")
        .WithFile("Config/Tunetable", $$"""
            {"maxDialNum": 3, "dialTime": 7200, "jewelLottoPrice": 10,
             "awardPool": [{{Rows(0, 6, $"\"itemType\": 1, \"num\": \"{WheelJewels}\", \"odds\": 1")}}]}
            """)
        .WithFile("Config/Achieves", $$"""{"achieves": [{{AdvertGoal(DailyTaskJewels)}}]}""")
        .WithFile("Config/UAVTask",
            $$"""{"awardSum": 30, "uavAwardIds": ["{{PrizeDrone}}"], "taskDatas": [{{AdvertGoal(DroneTaskJewels)}}]}""")
        .WithFile("Config/Announcement", """
            {"datas": [{"id": 0, "type": 1, "info": "txt_announ_info_0", "isAward": 1},
                       {"id": 1, "type": 1, "info": "txt_announ_info_1", "isAward": 0}]}
            """);

    readonly SortedSet<string> tapped = [];

    [Fact]
    public void The_daily_chain_always_frees_the_start_button_and_each_daily_reward_is_paid_once_a_day()
    {
        for (var seed = 1; seed <= Players; seed++)
            Live(seed, isVip: seed % 2 == 0);

        SortedSet<string> everyWayOut =
        [
            "QZ_Announ/Confirm_Btn", "QZ_Announ/Draw_Btn", "QZ_Gain/Confirm_Btn", "QZ_OffLine/Double_Btn",
            "QZ_OffLine/Receive_Btn", "QZ_SignIn/Close_Btn", "QZ_SignIn/Confirm_Btn", "QZ_SignIn/SignIn_Btn",
            "QZ_Tunetable/Close_Btn", "QZ_Tunetable/FreeLotto_Btn_2",
        ];
        // The seeds fix the random choices, so a change in the number or order of draws can leave
        // one of these buttons untapped and fail here.
        Assert.Superset(everyWayOut, tapped);
    }

    static string Rows(int firstId, int count, string fields) =>
        string.Join(',', Enumerable.Range(firstId, count).Select(id => $$"""{"id": {{id}}, {{fields}}}"""));

    static string AdvertGoal(int jewels) =>
        $$"""{"id": 1, "type": "look", "daily": 1, "target": "1", "reward": "1", "rewardnum": "{{jewels}}"}""";

    static List<Node> OpenScreens() =>
        [.. QZ_UIManager.Instance.Uis.OfType<Node>().Where(screen => screen.IsActive && screen != QZ_Main.instance.Node)];

    static void TakeIfShown(HeadlessGame game, string button)
    {
        if (game.Wait(0.3f).CanTap(button) && game.Tap(button).Shows("QZ_Gain"))
            game.TapWhenReady("QZ_Gain/Confirm_Btn").Wait(1);
    }

    void Live(int seed, bool isVip)
    {
        var whim = new Random(seed);
        using var game = TestGame.Launch(Setup with { Seed = seed }).SkipLogo();
        // The drone task button has to be unlocked, or MakeTheRounds would return before it draws
        // the prize drone that is counted below.
        UserData.SetGameModeAndLevel(GameMode.Normal, StaticData.uavTaskUnlockStage);
        UserData.SetIsVIP_2(isVip ? 1 : 0);

        // A VIP's board merges by itself; with every level reached, no award of its own gets into the count.
        while (UserData.GetEquipCompoundLevel() < QZ_Config.compoundLevel.levelDatas.Length)
            UserData.SetEquipCompoundLevel();
        game.Frames();
        var perDay = SignInJewels + WheelJewels + DailyTaskJewels + DroneTaskJewels + (isVip ? VipJewels : 0);

        // A day is made of 22 hours away and two returns after an hour each, 24 hours in all. Day
        // 1 begins without the long wait.
        for (var day = 1; day <= Days; day++)
        {
            // Some nights the game is only minimised, so the day begins without the chain.
            if (day > 1 && whim.Next(4) == 0)
                game.Minimise(TimeSpan.FromHours(22));
            else
                game.Restart(TimeSpan.FromHours(day > 1 ? 22 : 0), killed: whim.Next(2) == 0);
            AnswerPopUps(game, whim);
            MakeTheRounds(game, whim);
            // The prize drone is won once a day, so its copies equal the day number. The seed
            // stands on both sides to name the player in a failure message.
            Assert.Equal((seed, day, day), (seed, UserData.GetSignIndex(), UserData.GetEquip(PrizeDrone)));

            // Coming back the same day brings nothing new.
            AnswerPopUps(game.Restart(TimeSpan.FromHours(1), killed: whim.Next(2) == 0), whim);
            MakeTheRounds(game, whim);
            Assert.Equal(
                (seed, day, day * perDay + AnnouncementJewels, day, day),
                (seed, day, UserData.Jewel, UserData.GetSignIndex(), UserData.GetEquip(PrizeDrone)));

            game.Tap("StartGame_Btn").WaitFor(UI_LevelUI, limitSeconds: 1);
            AnswerPopUps(game.Restart(TimeSpan.FromHours(1)), whim);
        }
    }

    /// <summary>Taps any button that the finger can reach on any pop-up, until the lobby is bare.</summary>
    void AnswerPopUps(HeadlessGame game, Random whim)
    {
        game.SkipLogo();
        for (var taps = 0; OpenScreens().Count > 0; taps++)
        {
            Assert.True(taps < MostTaps, $"The pop-ups do not end: {string.Join(", ", OpenScreens())}");
            // A screen may close by itself or may not answer taps yet, so wait for either outcome;
            // an empty list afterwards ends the loop.
            game.WaitUntil(() => OpenScreens().Count == 0 || Choices().Count > 0, limitSeconds: 15);
            if (Choices() is not { Count: > 0 } choices)
                break;
            var (screen, button) = choices[whim.Next(choices.Count)];
            tapped.Add($"{screen.Name}/{button.Name}");
            game.Tap(button).Wait(0.1f);
        }
        Assert.False(QZ_Main.instance.isStart, "The pop-ups are gone, but the start button is still locked.");

        List<(Node Screen, Node Button)> Choices() =>
        [
            .. from screen in OpenScreens()
               from button in screen.GetAllInTree<Button>()
               where button.IsRunning && !PaidSpins.Contains(button.Node.Name) && game.CanReach(button.Node)
               select (screen, button.Node),
        ];
    }

    /// <summary>Asks for every daily reward at its button in the lobby, whether or not it has been taken.</summary>
    void MakeTheRounds(HeadlessGame game, Random whim)
    {
        AnswerPopUps(game.Tap("QZ_Main/SignIn_Btn"), whim);

        if (game.Tap("Tunetable_Btn").Wait(0.3f).CanTap("FreeLotto_Btn_2"))
            game.Tap("FreeLotto_Btn_2").TapWhenReady("QZ_Gain/Confirm_Btn", limitSeconds: 15);
        Leave(game);

        // The advert behind AddGear_Btn fulfils both one-advert goals, so this visit has to come
        // before the two task screens.
        game.Tap("UAV_Btn").TapWhenReady("AddGear_Btn").TapWhenReady("QZ_Gain/Confirm_Btn");
        Leave(game);

        TakeIfShown(game.Tap("Achieve_Btn"), "Draw_Btn");
        Leave(game);

        if (!game.Shows("UAVTask_Btn"))
            return;
        TakeIfShown(game.Tap("UAVTask_Btn"), "Draw_Btn");
        TakeIfShown(game, "DrawUAVAward_Btn");
        Leave(game);
    }

    /// <summary>Closes a screen, and whatever the chain that follows a level opens after it.</summary>
    static void Leave(HeadlessGame game)
    {
        while (OpenScreens().Count > 0)
            game.TapWhenReady("Close_Btn");
    }
}
