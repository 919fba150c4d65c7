namespace Roadforge.Lab;

/// <summary>Taps and drags with a person's limits: it takes a moment to react, and the finger has to get there.</summary>
public sealed class Hand(HeadlessGame game)
{
    public const float ReactionSeconds = 0.2f;

    /// <summary>In canvas units: about the height of the screen.</summary>
    public const float UnitsPerSecond = 1800;

    const float PressSeconds = 0.05f;

    /// <summary>False if the node was gone or covered by the time the finger arrived.</summary>
    public bool Tap(Node node)
    {
        if (!PressOn(node))
            return false;
        game.Wait(PressSeconds).Release();
        return true;
    }

    public bool Tap(string path) => game.FindAll(path).Find(game.IsLive) is { } node && Tap(node);

    public bool Drag(Node from, Node onto)
    {
        if (!PressOn(from))
            return false;
        TravelTo(onto.WorldRect.Centre);
        game.Release();
        return true;
    }

    bool PressOn(Node node)
    {
        game.Release().Wait(ReactionSeconds);
        if (node.IsActiveInHierarchy)
            game.ScrollTo(node);
        TravelTo(node.WorldRect.Centre);
        if (!game.CanReach(node))
            return false;
        game.Press(node.WorldRect.Centre);
        return true;
    }

    void TravelTo(Vector2 point)
    {
        for (var at = game.World.Pointer.Position; at != point;)
            game.MoveTo(at = at.MovedToward(point, UnitsPerSecond / Time.FramesPerSecond));
    }
}
