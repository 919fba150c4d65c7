namespace Roadforge.Engine;

/// <summary>A factory of like nodes.</summary>
/// <param name="build">Fills a new, detached node with its components and children.</param>
/// <param name="recycles">
/// Keeps the trees that it made once they are destroyed, and makes them again in place of new ones, as they were built.
/// For a build that makes the same tree every time, out of components that can be rewound, so that nothing in the
/// game can tell a tree made again from a new one; whoever keeps a node across frames compares its <see cref="Node.Life"/>.
/// </param>
public sealed class Template(string name, Action<Node> build, bool recycles = false)
{
    // Enough for the bullets, sparks and coins of a busy battle, so that a new peak of them allocates nothing.
    const int UsualMost = 256;

    // The templates that keep dead trees, which can serve only the world that they died in. Room for more than the game
    // has, so that a template's first dead tree in a battle allocates nothing here.
    static readonly List<Template> keeping = new(128);

    readonly Queue<Node> dead = recycles ? new(UsualMost) : null!;
    World? deadIn;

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
        build(node);
        if (recycles)
            node.Recycles = node.KeepBuilt();
        return node;
    }

    /// <summary>Takes a tree that has died; the world hands it over at the end of the frame in which it was destroyed.</summary>
    internal void Keep(Node node, World world)
    {
        if (deadIn != world)
        {
            dead.Clear();
            deadIn = world;
            keeping.Add(this);
        }
        dead.Enqueue(node);
    }

    /// <summary>
    /// Lets go of every dead tree when a new world is made, since no earlier one can be served again: a template that
    /// outlives its world, such as one that a type keeps for all its instances, would otherwise hold on to that world.
    /// </summary>
    internal static void ForgetTheDead()
    {
        foreach (var template in keeping)
        {
            template.dead.Clear();
            template.deadIn = null;
        }
        keeping.Clear();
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
        }
        return null;
    }
}
