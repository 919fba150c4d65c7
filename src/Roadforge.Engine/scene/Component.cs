namespace Roadforge.Engine;

/// <summary>Behaviour attached to a node. Overrides of the per-frame hooks never call these base versions.</summary>
public abstract class Component
{
    bool created;
    bool started;
    bool removed;
    bool builtEnabled;

    protected Component() => Making.Note();

    public Node Node { get; internal set; } = null!;

    /// <summary>The component's own switch.</summary>
    public bool IsEnabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                RefreshRunning();
        }
    } = true;

    /// <summary>Between <see cref="Enabled"/> and <see cref="Disabled"/>.</summary>
    public bool IsRunning { get; private set; }

    public bool IsAlive => !removed && Node.IsAlive;

    /// <summary>The update lists that hold this component.</summary>
    internal Phase ListedIn { get; set; }

    /// <summary>The hooks it does not override: the base version says so on its first and only call.</summary>
    internal Phase IdleIn { get; private set; }

    internal bool IsAwake => IsRunning && !Node.IsDoomed;

    /// <summary>No update list or physics still holds it, so that it may be made again.</summary>
    internal virtual bool IsReleased => !removed && !IsRunning && ListedIn == 0;

    /// <summary>
    /// Whether <see cref="Rewind"/> takes the component back to the state in which its template built it, so that the
    /// tree can be made again instead of built anew. The tree of a component that says no is left to the collector.
    /// </summary>
    protected internal virtual bool Rewinds => false;

    /// <summary>Runs a routine up to its first wait now, and the rest in later frames while the node stays active.</summary>
    public void Run(Routine routine) => World.Current.Routines.Start(Node, routine);

    /// <summary>Takes the component off its node at once.</summary>
    public void Remove()
    {
        removed = true;
        RefreshRunning();
        Node.Components.Remove(this);
    }

    /// <summary>The first time the node is active in the hierarchy.</summary>
    protected internal virtual void Created() { }

    /// <summary>After <see cref="Created"/>, and at every later activation.</summary>
    protected internal virtual void Enabled() { }

    /// <summary>Once, before the first frame or step.</summary>
    protected internal virtual void Started() { }

    /// <summary>When the node is hidden or destroyed, or the component is switched off or removed.</summary>
    protected internal virtual void Disabled() { }

    /// <summary>Each physics step: every <see cref="Time.StepSeconds"/> of scaled time.</summary>
    protected internal virtual void Step() => IdleIn |= Phase.Step;

    protected internal virtual void Frame() => IdleIn |= Phase.Frame;

    /// <summary>Each frame after routines and tweens, for layout.</summary>
    protected internal virtual void LateFrame() => IdleIn |= Phase.LateFrame;

    protected internal virtual void ContactBegan(Node other) { }

    protected internal virtual void ContactEnded(Node other) { }

    /// <summary>The application goes to the background (true) or returns from it (false).</summary>
    protected internal virtual void BackgroundChanged(bool inBackground) { }

    protected internal virtual void Quitting() { }

    /// <summary>The template has built the tree: a component that can be made again notes here what it returns to.</summary>
    protected internal virtual void Built() { }

    /// <summary>Returns to what <see cref="Built"/> noted, as the same component would be if it were built again.</summary>
    protected internal virtual void Rewind() { }

    internal void KeepBuilt()
    {
        builtEnabled = IsEnabled;
        KeepEngineState();
        Built();
    }

    internal void RewindAll()
    {
        (created, started, IsRunning, IdleIn) = (false, false, false, 0);
        // The node is detached by now, so the switch wakes nothing.
        IsEnabled = builtEnabled;
        RewindEngineState();
        Rewind();
    }

    /// <summary>The engine's own part of a component's state, kept and rewound beside the component's.</summary>
    internal virtual void KeepEngineState() { }

    internal virtual void RewindEngineState() { }

    /// <summary>Attaches a removed component to its node again, where it wakes as a new one added there would.</summary>
    private protected void AddAgain()
    {
        (removed, created, started, IsRunning, IdleIn) = (false, false, false, false, 0);
        Node.Add(this);
    }

    internal void CreateIfDue()
    {
        if (created || !Node.IsActiveInHierarchy)
            return;
        created = true;
        Created();
    }

    internal void StartIfDue()
    {
        if (started)
            return;
        started = true;
        Started();
    }

    internal void RefreshRunning()
    {
        var shouldRun = created && IsEnabled && !removed && Node.IsActiveInHierarchy;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            World.Current.Updates.Admit(this);
            Enabled();
        }
        else
        {
            Disabled();
        }
    }
}
