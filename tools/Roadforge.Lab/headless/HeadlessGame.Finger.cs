namespace Roadforge.Lab;

// Acting as a player does. A node is named by the end of its path, such as "Close_Btn" or "QZ_Shop/Close_Btn",
// where steps in between may be left out.
public sealed partial class HeadlessGame
{
    const int DragFrames = 6;
    const int MostWheelNotches = 200;

    /// <summary>The shown nodes of a name, in tree order.</summary>
    public List<Node> FindAll(string path) => FindAllUnder(World.Canvas, path);

    /// <summary>The shown nodes under a root whose names end in the steps of a path, in tree order.</summary>
    public static List<Node> FindAllUnder(Node root, string path)
    {
        var steps = path.Split('/');
        List<Node> found = [];
        Search(root, 0);
        return found;

        void Search(Node node, int matched)
        {
            if (!node.IsActive || node.IsDoomed)
                return;
            if (node.Name == steps[matched] && matched == steps.Length - 1)
                found.Add(node);
            else if (node.Name == steps[matched])
                matched++;
            for (var i = 0; i < node.ChildCount; i++)
                Search(node[i], matched);
        }
    }

    /// <summary>The topmost shown node of a name.</summary>
    public Node Find(string path) =>
        FindAll(path).LastOrDefault() ?? throw new InvalidOperationException($"No \"{path}\" is shown on {CurrentScreen}.");

    public bool Shows(string path) => FindAll(path).Count > 0;

    /// <summary>The texts shown in a node's tree, joined by " | ".</summary>
    public string Read(string path) =>
        string.Join(" | ", Find(path).GetAllInTree<Text>().Where(text => text.IsRunning).Select(text => text.Value));

    /// <summary>Whether a finger on the node's middle lands on it, with nothing covering it.</summary>
    public bool CanReach(Node node) =>
        Screen.Rect.Contains(node.WorldRect.Centre) && World.Pointer.Raycast(node.WorldRect.Centre)?.IsWithin(node) == true;

    public bool CanTap(string path) => FindAll(path).Any(IsLive);

    /// <summary>Taps the first node of a name that the finger can reach.</summary>
    public HeadlessGame Tap(string path) => Tap(FindAll(path).Find(CanReach) ?? Find(path));

    /// <summary>Scrolls the node into view if it lies in a list, and taps it. Fails if something covers it.</summary>
    public HeadlessGame Tap(Node node) => TapAt(Reach(node));

    /// <summary>Waits until a button can be tapped, and taps it.</summary>
    public HeadlessGame TapWhenReady(string path, float limitSeconds = 10) =>
        WaitUntil(() => CanTap(path), limitSeconds, $"\"{path}\" can be tapped").Tap(FindAll(path).First(IsLive));

    public HeadlessGame TapAt(Vector2 point) => Press(point).Release();

    public HeadlessGame Drag(string path, string onto) => Drag(Reach(Find(path)), Find(onto).WorldRect.Centre);

    public HeadlessGame Drag(Vector2 from, Vector2 to)
    {
        Press(from);
        for (var frame = 1; frame <= DragFrames; frame++)
            MoveTo(Vector2.Lerp(from, to, (float)frame / DragFrames));
        return Release();
    }

    // Each of these three takes one frame.
    public HeadlessGame Press(Vector2 point)
    {
        World.Pointer.Press(point);
        return Frames();
    }

    public HeadlessGame MoveTo(Vector2 point)
    {
        World.Pointer.Move(point);
        return Frames();
    }

    public HeadlessGame Release()
    {
        World.Pointer.Lift();
        return Frames();
    }

    /// <summary>Whether the finger can reach a node and, if it is a button, press it.</summary>
    public bool IsLive(Node node) => CanReach(node) && node.GetOrNull<Button>() is not { IsInteractable: false };

    Vector2 Reach(Node node)
    {
        ScrollTo(node);
        var point = node.WorldRect.Centre;
        if (CanReach(node))
            return point;
        throw new InvalidOperationException($"{node} is covered by {World.Pointer.Raycast(point)?.ToString() ?? "nothing"}.");
    }

    /// <summary>Turns the wheel until a node that lies in a list is in view.</summary>
    public void ScrollTo(Node node)
    {
        var list = node.Parent;
        while (list is not null && list.GetOrNull<ScrollView>() is not { IsHorizontal: false })
            list = list.Parent;
        for (var notch = 0; list is not null && notch < MostWheelNotches && !list.Contains(node.WorldRect.Centre); notch++)
        {
            World.Pointer.Wheel(Math.Sign(node.Position.Y - list.Position.Y));
            MoveTo(list.WorldRect.Centre);
        }
    }
}
