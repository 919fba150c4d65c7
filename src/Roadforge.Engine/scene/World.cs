namespace Roadforge.Engine;

/// <summary>One running scene. Making a world makes it the current one, which the static services refer to.</summary>
public sealed class World
{
    // Large enough for a busy battle, so that a new peak of it allocates nothing.
    readonly List<Node> doomed = new(capacity: 256);
    readonly Painter painter = new();

    public World(Host host, int seed)
    {
        Template.ForgetTheDead();
        Current?.RestingSources.GiveToSpares();
        Current?.Routines.EndAll();
        Tweens = Current?.Tweens.HandOn() ?? new();
        Current = this;
        Host = host;
        Random = new(seed);
        Store = new(host.StoreFile, host.Log);
        Canvas.Size = Screen.Size;
        Canvas.LocalPosition = Screen.Size / 2;
        Pointer = new(Canvas);
        Camera = Field.AddChild("Main Camera").Add(new Camera());
    }

    public static World Current { get; private set; } = null!;

    public Host Host { get; }
    public Store Store { get; }
    public Pointer Pointer { get; }
    public Physics Physics { get; } = new();

    /// <summary>The root of what the cameras see, in world units.</summary>
    public Node Field { get; } = Node.Root("Field");

    /// <summary>The root of the interface, drawn over the field. Its pivot is the middle of the screen.</summary>
    public Node Canvas { get; } = Node.Root("Canvas");

    /// <summary>The camera that fills the screen.</summary>
    public Camera Camera { get; }

    public bool IsInBackground { get; private set; }

    internal GameClock Clock { get; } = new();
    internal Updates Updates { get; } = new();
    internal Routines Routines { get; } = new();
    internal Tweens Tweens { get; }
    internal RestingSources RestingSources { get; } = new();
    internal Dictionary<string, Template> Templates { get; } = [];
    internal Random Random { get; }

    /// <summary>Advances a sixtieth of a second of real time. If it throws, none of the frame's writes are saved.</summary>
    public void RunFrame()
    {
        Store.Settle();
        Clock.BeginFrame();
        StartPending();
        while (Clock.TakeStep())
        {
            Updates.Step();
            StartPending();
            Physics.Step();
        }
        Pointer.Dispatch();
        Updates.Frame();
        Routines.Resume();
        Tweens.Advance();
        Updates.LateFrame();
        FinishDestruction();
        Store.EndFrame();
    }

    /// <summary>Runs the <c>Started</c> hooks that are due, for a scene that starts its managers one after another.</summary>
    public void StartPending() => Updates.StartNewcomers();

    /// <summary>Fills the list with the picture of this moment.</summary>
    public void Draw(DrawList list) => painter.Paint(this, list);

    /// <summary>Tells the scene that it goes to the background, where the host runs no frames, or returns.</summary>
    public void SetBackground(bool inBackground)
    {
        if (IsInBackground == inBackground)
            return;
        IsInBackground = inBackground;
        Pointer.Lift();
        Broadcast(component => component.BackgroundChanged(inBackground));
    }

    /// <summary>Gives the scene its last word and saves. <see cref="Store.Fault"/> tells whether that failed.</summary>
    public void Quit() => Broadcast(component => component.Quitting());

    internal void Bury(Node node) => doomed.Add(node);

    void Broadcast(Action<Component> hook)
    {
        foreach (var component in Canvas.GetAllInTree<Component>().Concat(Field.GetAllInTree<Component>()).ToList())
        {
            if (component.IsAwake)
                hook(component);
        }
        Store.Commit();
    }

    void FinishDestruction()
    {
        for (var i = 0; i < doomed.Count; i++)
        {
            var node = doomed[i];
            node.FinishDestruction();
            if (node.Recycles)
            {
                node.Death = (Clock.Frame, Physics.Steps);
                node.SendGuestsHome(this, node.Death);
                node.Template!.Keep(node, this);
            }
        }
        doomed.Clear();
    }
}
