namespace Roadforge.Lab;

// Driving as a player does.
public sealed partial class HeadlessGame
{
    /// <summary>Where the finger comes down to drive.</summary>
    public static Vector2 Grip => new(Screen.Width / 2, 600);

    /// <summary>Starts a level from the lobby and waits until it stands paused for the first touch.</summary>
    public HeadlessGame StartLevel(int mode = GameMode.Normal)
    {
        TapWhenReady(mode == GameMode.Challenge ? "ChallengeGame_Btn" : "StartGame_Btn");
        return WaitFor(QZ_Config.UIs.UI_Pause);
    }

    /// <summary>Waits for the pause panel and puts the finger down on it.</summary>
    public HeadlessGame Resume()
    {
        WaitFor(QZ_Config.UIs.UI_Pause);
        if (World.Pointer.IsHeld)
            Release();
        return Press(Grip);
    }

    /// <summary>Moves the held finger for one frame so that the car heads for a world x, at a hand's speed.</summary>
    public HeadlessGame SteerToward(float x)
    {
        const float MostPerFrame = Hand.UnitsPerSecond / Time.FramesPerSecond;
        var car = QZ_Game.instance.Player.Node.Position;
        var gap = Camera.Main.WorldToScreen(car with { X = x }).X - Camera.Main.WorldToScreen(car).X;
        return MoveTo(World.Pointer.Position + new Vector2(Math.Clamp(gap, -MostPerFrame, MostPerFrame), 0));
    }

    /// <summary>Lets a <see cref="Driver"/> shoot and dodge until a condition holds.</summary>
    /// <exception cref="TimeoutException">It did not come true in time.</exception>
    public HeadlessGame HuntUntil(Func<bool> condition, float limitSeconds = 60)
    {
        new Driver(this).DriveUntil(condition, limitSeconds);
        return this;
    }
}
