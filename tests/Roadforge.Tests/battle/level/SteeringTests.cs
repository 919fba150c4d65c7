/*
 * Checks how a finger steers the car, how the camera and the time scale follow pause and sprint,
 * and that the road fills the view. Steering is relative: a press takes hold of the car where it
 * stands, and only the finger's way from there counts, with Unit converting world units to pixels.
 * Lifting the finger pauses the game, so the tests alternate Release with Press or Resume and read
 * the car and the time scale in between.
 */
using static Roadforge.Game.QZ_Config.UIs;
using static Roadforge.Tests.TestLevels;

namespace Roadforge.Tests;

public class SteeringTests
{
    /// <summary>One world unit on the screen, at the battle's zoom.</summary>
    const float Unit = Screen.Height / 2 / StaticData.cameraSize_Game;

    static readonly Vector2 Grip = HeadlessGame.Grip;

    static void AssertNear(Vector2 expected, Vector2 actual) => Assert.InRange(Vector2.Distance(expected, actual), 0, 0.03f);

    [Fact]
    public void The_press_that_resumes_steers_by_the_fingers_way_in_the_same_frame_and_a_lift_pauses()
    {
        using var game = Driving(new() { time = 60 });
        Assert.Equal((new Vector2(0, -3.5f), 1f, UI_LevelUI), (Car.Position, Time.Scale, game.CurrentScreen));

        game.MoveTo(Grip + new Vector2(1, 2) * Unit);
        // From (0, -3.5), one unit right and two up end at (1, -1.5), with no wait in between.
        AssertNear(new(1, -1.5f), Car.Position);

        game.Release().MoveTo(new(100, 1500));
        Assert.Equal((0.1f, true), (Time.Scale, game.Shows("QZ_Pause")));
        // This press is far from where the finger was lifted, yet it only sets a new grip and must
        // not move the car.
        game.Press(new(100, 1500));
        AssertNear(new(1, -1.5f), Car.Position);
    }

    [Theory]
    [InlineData(1080, 1920, 2.4f, 3, 0.6f)]
    [InlineData(0, 0, -2.4f, -4.2f, -0.6f)]
    public void The_car_and_the_camera_stop_at_their_edges(float x, float y, float carX, float carY, float cameraX)
    {
        using var game = Driving(new() { time = 60 }).MoveTo(new(x, y)).Wait(1);

        AssertNear(new(carX, carY), Car.Position);
        AssertNear(new(cameraX, 0), Camera.Main.Node.Position);
    }

    [Fact]
    public void A_finger_that_is_already_down_takes_hold_where_it_is()
    {
        using var game = Lobby([new() { time = 60 }]).StartLevel();
        Battle.isNewbie = true;
        game.Press(new(900, 300)).MoveTo(new(200, 900));

        Battle.OnGameContinue();
        game.Frames();
        // The way from (900, 300) was made before the game went on and must be ignored; the next
        // Unit then moves the car by one.
        AssertNear(new(0, -3.5f), Car.Position);
        game.MoveTo(new(200 + Unit, 900));
        AssertNear(new(1, -3.5f), Car.Position);
    }

    [Fact]
    public void A_car_that_is_steered_while_it_rises_after_a_revive_never_jumps()
    {
        using var game = Driving(new() { time = 60 }, () => UserData.SetJewel(6));
        Wreck();
        game.WaitFor(UI_Relive).Release().Tap("JewelRelive_Btn").Press(Grip).Wait(0.2f).MoveTo(Grip + new Vector2(Unit, 0));
        Assert.InRange(Car.Position.X, 0.9f, 1.1f);

        game.Resume();
        for (var frame = 0; frame < 30; frame++)
        {
            var before = Car.Position;
            game.Frames();
            // Bounds each single frame; the check after the loop catches a slow drift and shows
            // that the rise ended on the line at -3.5.
            AssertNear(before, Car.Position);
        }
        Assert.InRange(Car.Position.Y, -3.55f, -3.45f);
    }

    [Fact]
    public void A_sprint_that_starts_or_ends_in_the_pause_leaves_it_slow_and_the_resume_picks_the_scale()
    {
        using var game = Driving(new() { time = 60 }).Release();

        Battle.Player.OnSprintTime(3);
        // The sprint's scale of 2 may apply only once play resumes.
        Assert.Equal(0.1f, Time.Scale);
        game.Resume().Wait(1);
        Assert.Equal((2f, StaticData.cameraSize_Sprint), (Time.Scale, Camera.Main.Size));

        game.Release().WaitUntil(() => !Battle.isSprint, 15);
        Assert.Equal(0.1f, Time.Scale);
        game.Resume().Wait(1);
        Assert.Equal((1f, StaticData.cameraSize_Game), (Time.Scale, Camera.Main.Size));
    }

    [Fact]
    public void The_road_speeds_up_for_a_minute_and_covers_every_view_all_the_way()
    {
        using var game = Lobby([new() { time = 100 }]);
        game.FrameEnded += () =>
        {
            var tiles = Battle.m_Map_Obj!.Children.Select(tile => tile.Position.Y).Order().ToList();
            // Tiles stand 4 apart and are placed by their middle, so 2 reaches an edge. The lowest
            // must start below the view and the highest must end above the top of the sprint's
            // zoom.
            Assert.True(tiles[0] - 2 < Camera.Main.ScreenToWorld(Vector2.Zero).Y && tiles[^1] + 2 > StaticData.cameraSize_Sprint);
            Assert.All(tiles.Zip(tiles.Skip(1)), pair => Assert.InRange(pair.Second - pair.First, 3.995f, 4.005f));
        };

        game.Wait(2).StartLevel().Resume().Wait(30);
        Assert.InRange(Battle.speed, 10.45f, 10.6f);
        // That makes 65 seconds of driving, past the minute, so the speed must have stopped at
        // exactly 14.5.
        game.Wait(35);
        Assert.Equal(14.5f, Battle.speed);
    }
}
