using System.Reflection;

namespace Roadforge.Engine;

/// <summary>A factory of like nodes.</summary>
/// <param name="build">Fills a new, detached node with its components and children.</param>
/// <param name="recycles">
/// Keeps the trees that it made once they are destroyed, and makes them again in place of new ones, as they were built.
/// For a build that makes the same tree every time, out of components that can be rewound, so that nothing in the
/// game can tell a tree made again from a new one; whoever keeps a node across frames compares its <see cref="Node.Life"/>.
/// </param>
public sealed class Template
{
    readonly string name;
    readonly Action<Node> build;
    readonly bool recycles;

    // Enough for the bullets, sparks and coins of a busy battle, so that a new peak of them allocates nothing.
    const int UsualMost = 256;

    // The templates that keep dead trees, which can serve only the world that they died in. Room for more than the game
    // has, so that a template's first dead tree in a battle allocates nothing here. It holds them weakly: a template made
    // with a tree, such as an enemy's gun, goes with that tree, and must take its own dead trees with it.
    static readonly List<WeakReference<Template>> keeping = new(128);

    // The peaks of the templates that recycle, by what makes a template the same one in every world: its name, its build
    // and how many of that name and build were made before it in the world. A level's start tops up the latest of each.
    static readonly Dictionary<(string Name, MethodInfo Build, int Turn), Peak> peaks = [];
    static readonly Dictionary<(string Name, MethodInfo Build), int> turns = [];
    // A template made by a build, such as an enemy's gun, is made anew with each tree; its peak is that of its place in
    // the build, and it makes itself ready as it is made, within the build of its tree.
    static readonly Dictionary<(string Owner, MethodInfo OwnerBuild, string Name, MethodInfo Build, int Turn), Peak> guestPeaks = [];
    static Template? building;
    static int guests;

    // How many worlds have been made.
    static int worlds;

    readonly Queue<Node> dead;
    readonly WeakReference<Template> self;

    // Trees made ahead at a level's start, which never lived.
    readonly Stack<Node> ready;
    World? deadIn;

    // The trees that it made in the current world, alive or dead, and how many of them were made only to be ready and
    // have not been handed out yet.
    readonly Peak? peak;
    // Counted by the world's number, so that a template that outlives its world does not hold on to it.
    int treesIn;
    int trees, unused;

    public Template(string name, Action<Node> build, bool recycles = false)
    {
        (this.name, this.build, this.recycles) = (name, build, recycles);
        dead = recycles ? new(UsualMost) : null!;
        ready = recycles ? new() : null!;
        self = recycles ? new(this) : null!;
        if (!recycles)
            return;
        if (building is { } owner)
        {
            var key = (owner.name, owner.build.Method, name, build.Method, guests++);
            if (!guestPeaks.TryGetValue(key, out peak))
                guestPeaks[key] = peak = new();
            if (peak.Mark.Most > 0 && peak.Recycles && World.Current is { } world)
                TopUp(world, peak.Mark.Ready());
        }
        else
            (peak = Note(name, build)).Latest.SetTarget(this);
    }

    /// <summary>A template's most trees alive and resting at once over the program's run, and the template that is now its.</summary>
    sealed class Peak
    {
        public Peaks.Mark Mark;

        // Whether the last tree could be made again; a template whose trees cannot is not worth topping up.
        public bool Recycles;
        public readonly WeakReference<Template> Latest = new(null!);
    }

    static Peak Note(string name, Action<Node> build)
    {
        var turn = turns.GetValueOrDefault((name, build.Method));
        turns[(name, build.Method)] = turn + 1;
        var key = (name, build.Method, turn);
        if (!peaks.TryGetValue(key, out var peak))
            peaks[key] = peak = new();
        return peak;
    }

    /// <summary>Builds a node and hangs it under a parent, which wakes it if both are active.</summary>
    /// <param name="position">Where in the world it stands before it wakes; by default where the template puts it.</param>
    public Node Instantiate(Node parent, Vector2? position = null)
    {
        var node = recycles && TakeDead() is { } again ? again : Build();
        if (position is { } place)
            node.LocalPosition = parent.ToLocal(place);
        node.SetParent(parent);
        return node;
    }

    Node Build()
    {
        var node = new Node(name) { Template = this };
        RunBuild(node);
        if (recycles)
        {
            node.Recycles = node.KeepBuilt();
            if (peak is not null)
                peak.Recycles = node.Recycles;
            CountTree();
        }
        return node;
    }

    void RunBuild(Node node)
    {
        var (owner, turn) = (building, guests);
        (building, guests) = (this, 0);
        try
        {
            build(node);
        }
        finally
        {
            (building, guests) = (owner, turn);
        }
    }

    void CountTree()
    {
        Peaks.NoteGrowth();
        if (treesIn != worlds)
            (treesIn, trees, unused) = (worlds, 0, 0);
        trees++;
        NotePeak();
    }

    void NotePeak()
    {
        if (peak is not null)
            peak.Mark.Note(trees - unused);
    }

    /// <summary>
    /// Makes ready twice as many dead trees as the most that any template of its kind has had alive and resting at once,
    /// so that a battle that goes no further than the earlier ones makes none of them anew. That most is taken afresh only
    /// once a battle has needed more than were made ready.
    /// </summary>
    internal static void TopUpAll()
    {
        var world = World.Current;
        foreach (var peak in peaks.Values)
        {
            if (peak.Mark.Most > 0 && peak.Recycles && peak.Latest.TryGetTarget(out var template))
                template.TopUp(world, peak.Mark.Ready());
        }
    }

    void TopUp(World world, int most)
    {
        if (treesIn != worlds)
            (treesIn, trees, unused) = (worlds, 0, 0);
        while (trees < most)
        {
            var node = new Node(name) { Template = this };
            RunBuild(node);
            if (!(node.Recycles = node.KeepBuilt()))
                return;
            node.IsUnused = true;
            (trees, unused) = (trees + 1, unused + 1);
            Keep(node, world);
        }
    }

    /// <summary>Takes a tree that has died; the world hands it over at the end of the frame in which it was destroyed.</summary>
    internal void Keep(Node node, World world)
    {
        if (deadIn != world)
        {
            dead.Clear();
            ready.Clear();
            deadIn = world;
            // Before the list grows, it lets go of the templates that are gone.
            if (keeping.Count == keeping.Capacity)
                keeping.RemoveAll(static kept => !kept.TryGetTarget(out _));
            keeping.Add(self);
        }
        if (node.IsUnused)
            ready.Push(node);
        else
            dead.Enqueue(node);
    }

    /// <summary>
    /// Lets go of every dead tree when a new world is made, since no earlier one can be served again: a template that
    /// outlives its world, such as one that a type keeps for all its instances, would otherwise hold on to that world.
    /// </summary>
    internal static void ForgetTheDead()
    {
        foreach (var kept in keeping)
        {
            if (!kept.TryGetTarget(out var template))
                continue;
            template.dead.Clear();
            template.ready.Clear();
            template.deadIn = null;
        }
        keeping.Clear();
        turns.Clear();
        worlds++;
    }

    // The trees die in turn, so the one that died first is the first to be ready again.
    Node? TakeDead()
    {
        var world = World.Current;
        if (deadIn != world)
            return null;
        var (frame, step) = (world.Clock.Frame, world.Physics.Steps);
        while (dead.TryPeek(out var oldest) && oldest.HasRested(frame, step))
        {
            dead.Dequeue();
            // One that was changed since it was built is left to the collector.
            if (oldest.IsAsBuilt())
            {
                oldest.Rewind();
                return oldest;
            }
            trees--;
        }
        // Only where a tree would otherwise be built, so that the peak counts those that the battle needed.
        if (ready.TryPop(out var unusedTree))
        {
            // Made when the level started, it is as the build left it and no list of the world has seen it.
            (unusedTree.IsUnused, unused) = (false, unused - 1);
            NotePeak();
            return unusedTree;
        }
        return null;
    }
}
