namespace Roadforge.Lab;

/// <summary>
/// Drives a level as an ordinary player does: it glances at the road ten times a second, picks a place that avoids what is
/// coming and faces something to shoot or collect, and steers there a reaction time later, never quite exactly.
/// </summary>
public sealed class Driver(HeadlessGame game, int seed = 1)
{
    const int FramesBetweenGlances = 6;
    const int ReactionFrames = (int)(Hand.ReactionSeconds * Time.FramesPerSecond);

    // In world units.
    const float OuterLane = 2.2f, PlaceSpacing = 0.275f, AimError = 0.15f;

    /// <summary>What a world unit of travel counts against a place, so that the car does not dither.</summary>
    const float Inertia = 0.25f;

    readonly Random unsteadiness = new(seed);
    readonly RoadView road = new();
    readonly Queue<(int DueFrame, float X)> decisions = [];
    int frame;
    float heading;

    /// <summary>When false the finger only rests on the screen.</summary>
    public bool Steers { get; init; } = true;

    static QZ_Game Battle => QZ_Game.instance;

    /// <summary>Drives until the run is decided, and lifts the finger when its result or the revive offer is due.</summary>
    public void DriveToEnd(float limitSeconds = 900)
    {
        DriveUntil(() => !Battle.isPlay, limitSeconds);
        game.Release();
    }

    /// <exception cref="TimeoutException">It did not come true in time.</exception>
    public void DriveUntil(Func<bool> condition, float limitSeconds = 60)
    {
        for (var last = frame + limitSeconds * Time.FramesPerSecond; !condition(); DriveFrame())
        {
            if (frame >= last)
                throw new TimeoutException($"The drive is still on after {limitSeconds} s, on {game.CurrentScreen}.");
        }
    }

    /// <summary>Plays one frame; or, where the game waits for a touch, as many as it takes to react.</summary>
    public void DriveFrame()
    {
        frame++;
        if (QZ_UIManager.IsOpen(QZ_Config.UIs.UI_Pause) || !game.World.Pointer.IsHeld)
            TakeHold();
        else if (!Steers || Battle.isSuccess != Outcome.Running)
            game.Frames();
        else
            Steer();
    }

    void TakeHold()
    {
        game.Release().Wait(Hand.ReactionSeconds).Press(HeadlessGame.Grip);
        decisions.Clear();
        heading = Battle.Player.Node.Position.X;
    }

    void Steer()
    {
        if (frame % FramesBetweenGlances == 0)
            decisions.Enqueue((frame + ReactionFrames, ChoosePlace() + AimError * (2 * unsteadiness.NextSingle() - 1)));
        if (decisions.TryPeek(out var next) && next.DueFrame <= frame)
            heading = decisions.Dequeue().X;
        game.SteerToward(heading);
    }

    float ChoosePlace()
    {
        road.Look();

        // By the time this decision is acted on, the car is where the earlier ones have taken it.
        var from = heading;
        foreach (var decision in decisions)
            from = decision.X;

        var (best, bestWorth) = (from, float.MinValue);
        for (var x = -OuterLane; x < OuterLane + PlaceSpacing / 2; x += PlaceSpacing)
        {
            var worth = road.Appeal(x) - road.Danger(from, x) - Inertia * Math.Abs(x - from);
            if (worth > bestWorth)
                (best, bestWorth) = (x, worth);
        }
        return best;
    }
}
