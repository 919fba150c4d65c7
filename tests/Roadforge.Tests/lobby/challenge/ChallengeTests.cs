/*
 * Plays the lobby's challenge button and the window that offers to skip its cool-down. Progress,
 * used runs and time stamps are written to UserData in the callback given to InLobby, then the
 * tests tap and read the label, the window and the stored counts. The cool-down is measured on a
 * clock that the tests move themselves, so its minutes pass without being played.
 */
using static Roadforge.Game.QZ_Config.UIs;
using static Roadforge.Tests.LobbyPlayer;

namespace Roadforge.Tests;

public sealed class ChallengeTests
{
    const string Button = "ChallengeGame_Btn";
    const string Window = "RecoverChallengeCool_UI";

    [Theory]
    [InlineData(5, 0, "Challenge | Beat level 5", "txt_game_info_7")]
    [InlineData(6, 5, "Challenge | 0 / 5", "txt_game_info_6")]
    public void A_locked_or_used_up_challenge_says_so(int level, int runs, string label, string toast)
    {
        using var game = TestGame.InLobby(() =>
        {
            // GetChallengeNum counts the runs already used, while the label shows those left: with
            // 5 used, the button reads 0 / 5. The loop uses up runs until that count is reached.
            ReachLevel(level);
            while (UserData.GetChallengeNum() < runs)
                UserData.SubChallengeNum();
        });

        Assert.Equal(label, game.Read(Button));
        Assert.Equal(QZ_Config.GetLines(toast), game.Tap(Button).Read("QZ_Gain_3"));
        Assert.Equal(runs, UserData.GetChallengeNum());
    }

    [Fact]
    public void A_challenge_without_power_uses_up_nothing()
    {
        using var game = TestGame.InLobby(() =>
        {
            ReachLevel(6);
            UserData.SetPower(0);
            // Starts the power clock at the present moment, so that the emptied counter does not
            // pass for one refilled long ago.
            UserData.SetTodayTime(Stamps.Power);
        });

        game.Tap(Button).Tap("QZ_RecoverPower_UI/Close_Btn");

        Assert.Equal("Challenge | 5 / 5 left", game.Restart().SkipLogo().Read(Button));
    }

    [Fact]
    public void The_cool_down_offered_on_the_return_from_a_run_opens_without_a_click()
    {
        using var game = TestGame.InLobby(() =>
        {
            ReachLevel(6);
            UserData.SubChallengeNum();
            UserData.SetTodayTime(Stamps.ChallengeGame);
        });
        // Leaves only the sounds made by the call below, of which a click would be one.
        game.Machine.Sounds.Clear();

        QZ_Main.instance.OnReturnMain_ChallengeGame();

        Assert.True(game.Shows(Window));
        Assert.Empty(game.Machine.Sounds);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(600, false)]
    public void A_run_is_counted_and_its_cool_down_is_offered_for_skipping_only_while_it_lasts(int seconds, bool isOffered)
    {
        using var game = TestGame.InLobby(() => ReachLevel(6));

        // The double tap must use up one run, which leaves 4 of 5. The 600 seconds that pass
        // during the run outlast the cool-down, so nothing is offered on the return.
        game.DoubleTap(Button).Resume().MoveClock(TimeSpan.FromSeconds(seconds));
        Assert.Equal((GameMode.Challenge, 1), (QZ_Game.instance.m_modeId, QZ_Game.instance.m_levelId));
        QZ_Game.instance.reliveNum = 0;
        QZ_Game.instance.OnGameSuccess(false);
        game.Release().WaitFor(UI_Win).TakeResult();

        Assert.Contains("4 / 5 left", game.Read(Button));
        Assert.Equal(isOffered, game.Shows(Window));
    }

    [Theory]
    [InlineData("Jewel_Btn", 50, 30, true)]
    [InlineData("Jewel_Btn", 19, 19, false)]
    [InlineData("Free_Btn", 0, 0, true)]
    [InlineData("Close_Btn", 0, 0, false)]
    public void Jewels_or_an_advert_skip_the_cool_down(string button, int jewels, int jewelsLeft, bool isSkipped)
    {
        using var game = CoolingDown(jewels);

        // Skipping costs 20 jewels: 50 leave 30, while 19 buy nothing and stay whole. The window
        // closes in all four cases, so it is the label that tells whether the cool-down is gone;
        // it is read again after a restart to show that the skip was stored.
        game.Tap(Button).Tap($"{Window}/{button}").Wait(0.7f);

        Assert.False(game.Shows(Window));
        Assert.Equal(jewelsLeft, UserData.Jewel);
        Assert.Equal(isSkipped, !game.Read(Button).Contains("to go"));
        Assert.Equal(isSkipped, !game.Restart().Read(Button).Contains("to go"));
    }

    [Fact]
    public void When_the_cool_down_ends_its_window_closes_and_a_run_can_start()
    {
        using var game = CoolingDown(jewels: 20);

        // The cool-down lasts ten minutes. The jump leaves its last seconds to run by waiting,
        // since the window has to close by itself when they are over.
        game.Tap(Button).MoveClock(TimeSpan.FromSeconds(595)).Frames(2);
        Assert.Contains("00:00:03", game.Read(Window));

        Assert.False(game.Wait(3).Shows(Window));
        game.StartLevel(GameMode.Challenge);
    }

    static HeadlessGame CoolingDown(int jewels) => TestGame.InLobby(() =>
    {
        ReachLevel(6);
        UserData.SetJewel(jewels);
        UserData.SubChallengeNum();
        UserData.SetTodayTime(Stamps.ChallengeGame);
    });
}
