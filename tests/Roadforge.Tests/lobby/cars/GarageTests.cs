/*
 * Drives the garage screen in a headless game, turning its pages by arrow and by drag and reading
 * back what they show. Both tests start on the LV.3 page, which the board set up for the lobby
 * brings up, so expected levels are counted from there. The closing checks reopen the screen or
 * restart the game, to see that the choice or the page was kept.
 */
namespace Roadforge.Tests;

public sealed class GarageTests
{
    [Fact]
    public void A_car_reached_earlier_can_be_chosen_and_stays_chosen()
    {
        using var game = InGarage();
        Assert.Equal(("LV.3", false), (game.Read("QZ_ChangeCar/Level"), game.CanTap("Change_Btn")));
        Assert.Equal(("LV.4", false), (game.Tap("Right_Btn").Read("QZ_ChangeCar/Level"), game.CanTap("Change_Btn")));
        Assert.True(game.Shows("txt_garage_locked"));

        game.Tap("Left_Btn").Tap("Left_Btn").Wait(1);
        Assert.Equal("Ranch Hand | Attack 200", $"{game.Read("QZ_ChangeCar/Name")} | {game.Read("QZ_ChangeCar/Attack")}");
        Assert.Equal(Screen.Width / 2, game.FindAll("Page")[1].Position.X, tolerance: 1f);
        game.Tap("Change_Btn").Wait(1.1f);

        Assert.Equal("Sprites/cars/car_102", game.Find("QZ_Main/Lane/Car").Get<Image>().Sprite!.Path);
        Assert.Equal((102, 102), (QZ_Game.instance.CurCarID, UserData.GetCurCarEquip()));
        game.Restart().SkipLogo().Tap("ChangeCar_Btn").Wait(0.2f);
        Assert.Equal(("LV.2", true), (game.Read("QZ_ChangeCar/Level"), game.Shows("txt_garage_current")));
    }

    [Theory]
    [InlineData(70, 1, "LV.3")]
    [InlineData(71, 1, "LV.2")]
    [InlineData(-71, 1, "LV.4")]
    [InlineData(300, 4, "LV.1")]
    [InlineData(-300, 7, "LV.8")]
    public void A_long_enough_drag_turns_one_page_and_the_page_is_remembered(float distance, int drags, string level)
    {
        // Dragging right leads to lower levels, and 70 is still too short to turn a page. Seven
        // drags of -300 reach LV.8 after five turns, and the other two change nothing.
        using var game = InGarage();
        var middle = game.Find("Cars").Position;

        for (var i = 0; i < drags; i++)
            game.Drag(middle, middle + new Vector2(distance, 0));

        Assert.Equal(level, game.Tap("Close_Btn").Tap("ChangeCar_Btn").Wait(0.3f).Read("QZ_ChangeCar/Level"));
    }

    static HeadlessGame InGarage() => TestGame.InLobby(board: [3]).Tap("ChangeCar_Btn").Wait(1);
}
