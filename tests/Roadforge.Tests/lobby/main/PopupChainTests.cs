/*
 * Follows the chain of pop-ups that opens over the lobby after a launch or a level, from news to
 * the VIP reward. While the chain runs, QZ_Main.isStart is true and the start button is locked;
 * when no pop-up is left it must be false again. OnANewDay prepares the long chain by storing
 * progress in a first launch and restarting a day later, and its callers dispose of the game. Taps
 * have to follow the order of the chain, because a pop-up opens only when the one before it is
 * done.
 */
using static Roadforge.Game.QZ_Config.UIs;
using static Roadforge.Tests.LobbyPlayer;

namespace Roadforge.Tests;

public sealed class PopupChainTests
{
    /// <summary>
    /// A single announcement without an award, so that closing it leads straight to the next
    /// pop-up.
    /// </summary>
    const string News = """{"datas": [{"id": 7, "type": 1, "info": "txt_announ_info_0", "isAward": 0}]}""";

    [Fact]
    public void The_first_launch_has_no_pop_ups_and_frees_the_start_button_after_half_a_second()
    {
        using var game = TestGame.Launch(TestGame.Setup.WithFile("Config/Announcement", News));

        // The lock still holds after 0.4 seconds, on a first launch that has nothing to show, and
        // is gone once the logo has been skipped.
        Assert.True(game.Wait(0.4f).World.Canvas.GetAllInTree<QZ_Main>().Single().isStart);
        game.SkipLogo();

        Assert.False(QZ_Main.instance.isStart);
        Assert.Null(Popup);
    }

    [Fact]
    public void The_first_pop_up_waits_behind_the_logo_and_is_the_current_screen_after_it()
    {
        // The restart matters: a first launch shows no pop-ups, not even the news.
        using var game = TestGame.Launch(TestGame.Setup.WithFile("Config/Announcement", News)).Restart();

        game.WaitFor(UI_Announ);
        // The announcement is open already, yet the logo is what a touch would reach, so it still
        // lies on top.
        Assert.True(game.CanReach(game.Find("QZ_Logo")));

        Assert.Equal(UI_Announ, game.SkipLogo().CurrentScreen);
        Assert.True(game.CanTap("QZ_Announ/Confirm_Btn"));
    }

    [Fact]
    public void A_new_day_brings_news_sign_in_earnings_the_wheel_and_the_VIP_reward_in_turn()
    {
        using var game = OnANewDay(seed: 1);

        game.Tap("QZ_Announ/Confirm_Btn").Tap("QZ_SignIn/SignIn_Btn").TapWhenReady("QZ_Gain/Confirm_Btn");
        game.Tap("QZ_OffLine/Receive_Btn");
        // Between two pop-ups the chain is not over, so the start button must still be locked.
        Assert.True(QZ_Main.instance.isStart);
        var jewels = UserData.Jewel;
        game.TapWhenReady("QZ_Tunetable/Close_Btn").TapWhenReady("QZ_Gain/Confirm_Btn").TapWhenReady("QZ_Gain/Confirm_Btn");

        Assert.Null(Popup);
        Assert.Equal(jewels + 10, UserData.Jewel);
        // The reward is 12 hours of automatic mode, 43200 seconds. The range allows for up to ten
        // that run off during the taps.
        Assert.InRange(UserData.GetAutomaticMode(), 43190, 43200);
        game.StartLevel();
    }

    [Fact]
    public void Each_pop_up_of_the_daily_chain_is_the_current_screen_while_it_is_on_top()
    {
        using var game = OnANewDay(seed: 1);
        string[] taps =
        [
            "QZ_Announ/Confirm_Btn", "QZ_SignIn/SignIn_Btn", "QZ_Gain/Confirm_Btn", "QZ_OffLine/Receive_Btn",
            "QZ_Tunetable/Close_Btn", "QZ_Gain/Confirm_Btn", "QZ_Gain/Confirm_Btn",
        ];

        foreach (var tap in taps)
        {
            Assert.Equal(ScreenOnTop(), game.CurrentScreen);
            game.TapWhenReady(tap).Wait(0.5f);
        }
        Assert.Null(Popup);
        Assert.Equal(UI_Main, game.CurrentScreen);
    }

    [Fact]
    public void The_wheel_after_the_earnings_keeps_the_board_s_income_from_calling_an_advert()
    {
        using var game = OnANewDay(seed: 1);
        game.Tap("QZ_Announ/Confirm_Btn").Tap("QZ_SignIn/SignIn_Btn").TapWhenReady("QZ_Gain/Confirm_Btn");
        game.TapWhenReady("QZ_OffLine/Receive_Btn").WaitFor(UI_Tunetable);

        // Long enough for the board to pay out many times while the wheel stays open, which must
        // not bring up an interstitial.
        game.Wait(75);
        Assert.DoesNotContain(AdvertKind.Interstitial, game.Adverts.Shown);
        Assert.Equal(UI_Tunetable, game.CurrentScreen);
    }

    /// <summary>The open screen that lies highest among those that can be the current one.</summary>
    static QZ_Config.UIs ScreenOnTop()
    {
        // The ids left out never count as the current screen, even when they are open. Among the
        // rest, the highest sibling index lies on top.
        var open = Enum.GetValues<QZ_Config.UIs>()
            .Where(id => id is not (UI_None or UI_Gain_2 or UI_Gain_3 or UI_Logo or UI_NewGuide) && QZ_UIManager.IsOpen(id));
        return open.MaxBy(id => QZ_UIManager.GetUi(id)!.SiblingIndex);
    }

    [Fact]
    public void Whichever_buttons_are_tapped_the_daily_chain_ends_and_frees_the_start_button()
    {
        for (var seed = 0; seed < 25; seed++)
        {
            using var game = OnANewDay(seed);
            var random = new Random(seed);

            // The condition also does the playing: each check taps one random button within reach,
            // then lets 0 to 29 frames pass. A null or empty list, as while a window is still
            // moving in, fails the pattern and just waits. Popup is read again at the end because
            // the tap may have closed it.
            game.WaitUntil(() =>
            {
                var buttons = Popup?.GetAllInTree<Button>().Select(button => button.Node).Where(game.CanReach).ToList();
                if (buttons is [_, ..])
                    game.Tap(buttons[random.Next(buttons.Count)]).Frames(random.Next(30));
                return Popup is null;
            }, 300, $"seed {seed} has closed every pop-up");

            Assert.False(QZ_Main.instance.isStart, $"Seed {seed} leaves the lobby locked.");
        }
    }

    [Fact]
    public void After_a_level_claimable_tasks_and_drone_tasks_open_one_after_the_other()
    {
        using var game = TestGame.InLobby(() =>
        {
            ReachLevel(9);
            // A wheel spun just now is not refilled, so it cannot push itself into the chain.
            UserData.SetTodayTime(Stamps.Tunetable);
            UserData.SetAchiveProgress(101, 3);
            UserData.SetUAVTaskProgress(1, 100);
        });

        game.StartLevel().WinAndReturn().Tap("QZ_Achieve/Close_Btn").Tap("QZ_UAVTask/Close_Btn");
        Assert.Null(Popup);

        // Until the next level the chain stays finished.
        game.Tap("Achieve_Btn").Tap("QZ_Achieve/Close_Btn").Wait(1);
        Assert.Null(Popup);
    }

    [Theory]
    [InlineData(7201, 1, 120, 180)]
    [InlineData(7000, 1, 0, 0)]
    [InlineData(7201, 0, 0, 0)]
    public void A_refilled_wheel_with_a_spin_left_opens_after_fifteen_levels_in_a_hundred(
        int secondsSinceSpin, int spins, int least, int most)
    {
        using var game = TestGame.InLobby();
        // Without power each start is refused and the lobby stays, so a thousand rounds need no
        // level to be played.
        UserData.SetPower(0);
        while (UserData.GetTunetableNum() > spins)
            UserData.UseTunetableNum();
        // The wheel refills after two hours, 7200 seconds: 7201 is enough and 7000 is not. Fifteen
        // in a hundred of 1000 rounds makes 150 openings, and the bounds leave 30 to either side
        // for chance.
        UserData.SetTodayTime(Stamps.Tunetable);
        game.MoveClock(TimeSpan.FromSeconds(secondsSinceSpin));

        var openings = 0;
        for (var round = 0; round < 1000; round++)
        {
            // A start arms the chain, also one that is refused for lack of power.
            QZ_Main.instance.OnClick_StartGame_Btn();
            QZ_Main.instance.OnEveryReturnMain();
            openings += QZ_UIManager.IsOpen(UI_Tunetable) ? 1 : 0;
            // A wheel left open would be counted again in the next round.
            QZ_UIManager.CloseUIByID(UI_Tunetable);
        }

        Assert.InRange(openings, least, most);
    }

    static HeadlessGame OnANewDay(int seed)
    {
        // The seed also steers the game's own chances, so a failing run can be repeated.
        var game = TestGame.Launch(TestGame.Setup.WithFile("Config/Announcement", News) with { Seed = seed });
        HeadlessGame.StoreBoard(1);
        ReachLevel(3);
        UserData.SetIsVIP_2(1);

        // The very first sign-in ends on a page of its own.
        if (seed % 2 == 1)
            UserData.AddSignIndex();
        return game.Restart(away: TimeSpan.FromDays(1)).SkipLogo().WaitFor(UI_Announ);
    }
}
