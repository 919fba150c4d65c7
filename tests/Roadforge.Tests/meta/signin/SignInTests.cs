/*
 * Drives the daily sign-in popup through a headless game and checks what it pays, marks and
 * previews. DueForSignIn stores a board and a level and sets the sign flag to 0 before the lobby
 * opens, so the popup comes up by itself. The tests then tap nodes by path and compare the screen
 * with UserData.
 */
namespace Roadforge.Tests;

public sealed class SignInTests
{
    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    static HeadlessGame DueForSignIn() => TestGame.InLobby(() =>
    {
        HeadlessGame.StoreBoard(1);
        UserData.SetGameModeAndLevel(GameMode.Normal, 3);
        UserData.SetIsSign(0);
    });

    [Theory]
    [InlineData("SignIn_Btn")]
    [InlineData("Close_Btn")]
    public void Either_button_pays_each_day_once_and_the_daily_chain_goes_on(string button)
    {
        using var game = DueForSignIn();
        List<string> paid = [];

        // Eight days run one past the seven-day week, so the last entry shows that the chain goes
        // on.
        for (var day = 1; day <= 8; day++)
        {
            game.TapWhenReady("QZ_SignIn/" + button);
            if (day == 1)
                game.Tap("QZ_SignIn/Confirm_Btn");
            paid.Add(game.Wait(0.5f).Read("GoldNum_Text").Trim());
            game.Tap("QZ_Gain/Confirm_Btn");
            if (day > 1)
                game.Tap("QZ_OffLine/Receive_Btn").Tap("QZ_Tunetable/Close_Btn");
            Assert.False(QZ_Main.instance.isStart);

            // Opening the popup again on the same day must neither raise the index nor bring the
            // gain popup.
            game.Tap("SignIn_Btn").Tap(day == 1 ? "QZ_SignIn/Confirm_Btn" : "QZ_SignIn/Close_Btn");
            Assert.Equal((day, false), (UserData.GetSignIndex(), game.Shows("QZ_Gain")));
            game.Restart(Day).SkipLogo();
        }

        Assert.Equal(["+ 1K", "+ 10", "+ 6K", "+ 4", "+ 100 s", "+ 10 min", QZ_Config.GetTxt("txt_equip_name_2"), "+ 2K"], paid);
        // The 10 jewels come from day 2 and the piece of equipment from day 7.
        Assert.Equal(("10", 1), (UserData.GetJewel(), UserData.GetEquip(2)));
    }

    [Fact]
    public void The_very_first_sign_in_shows_tomorrows_reward_over_todays()
    {
        using var game = DueForSignIn().TapWhenReady("QZ_SignIn/SignIn_Btn").Wait(0.5f);

        Assert.Equal("+ 10", game.Read("Tomorrow_Text"));
        Assert.True(game.Shows("QZ_Gain/Confirm_Btn"));
        Assert.False(game.CanTap("QZ_Gain/Confirm_Btn"));
    }

    [Theory]
    [InlineData(3, "+ 1K")]
    [InlineData(7, "+ 2K")]
    [InlineData(15, "+ 1K")]
    public void The_week_marks_the_days_taken_and_moves_through_the_columns(int signs, string firstReward)
    {
        using var game = TestGame.InLobby(() =>
        {
            for (var day = 0; day < signs; day++)
                UserData.AddSignIndex();
            UserData.SetIsSign(0);
        }).Tap("SignIn_Btn");

        Assert.Equal(firstReward, game.Read("Day_1/Num_Text"));
        // Counts wrap by the week: 7 signs leave no mark and put today on Day_1, while 15 leave
        // one mark and today on Day_2.
        Assert.Equal(signs % 7, game.FindAll("QZ_SignIn/Already").Count);
        Assert.Equal($"Day_{signs % 7 + 1}", Assert.Single(game.FindAll("QZ_SignIn/Today")).Parent!.Name);
    }
}
