using System.Runtime.InteropServices;

namespace Roadforge.Engine;

/// <summary>Finds which nodes overlap each step and tells both sides when a contact begins and ends.</summary>
public sealed class Physics
{
    // Large enough for a busy battle, so that a new peak of it allocates nothing.
    const int UsualMost = 1024;

    readonly List<Collider> colliders = new(UsualMost);
    readonly Dictionary<string, List<Shape>> layers = [];
    readonly List<(List<Shape> First, List<Shape> Second)> touchingLayers = [];

    /// <summary>Counts the layers made, so that a collider knows when the one it found for its node may have come.</summary>
    int layerCount;
    Contacts current = new();
    Contacts previous = new();

    /// <summary>Lets the colliders of two different layers touch. No others do.</summary>
    public void LetTouch(string first, string second) => touchingLayers.Add((Layer(first), Layer(second)));

    internal void Add(Collider collider)
    {
        if (!collider.IsListed)
            colliders.Add(collider);
        collider.IsListed = true;
    }

    /// <summary>How many steps have run.</summary>
    internal long Steps { get; private set; }

    internal void Step()
    {
        Steps++;
        (previous, current) = (current, previous);
        current.Clear();
        PlaceShapes();
        foreach (var (first, second) in touchingLayers)
            FindContacts(CollectionsMarshal.AsSpan(first), CollectionsMarshal.AsSpan(second));

        foreach (var pair in previous.InOrder)
        {
            if (!current.Holds(pair))
                TellBoth(pair, static (component, other) => component.ContactEnded(other));
        }
        foreach (var pair in current.InOrder)
        {
            // An earlier contact of this step may have used one of the two up.
            if (!previous.Holds(pair) && IsPresent(pair.First) && IsPresent(pair.Second))
                TellBoth(pair, static (component, other) => component.ContactBegan(other));
        }
    }

    static bool IsPresent(Node node) => node.IsActiveInHierarchy && !node.IsDoomed;

    static void TellBoth((Node First, Node Second) pair, Action<Component, Node> hook)
    {
        var isSecondPresent = IsPresent(pair.Second);
        if (IsPresent(pair.First))
            Tell(pair.First, pair.Second, hook);
        if (isSecondPresent)
            Tell(pair.Second, pair.First, hook);
    }

    static void Tell(Node node, Node other, Action<Component, Node> hook)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            if (node.Components[i].IsRunning)
                hook(node.Components[i], other);
        }
    }

    List<Shape> Layer(string name)
    {
        ref var shapes = ref CollectionsMarshal.GetValueRefOrAddDefault(layers, name, out var exists);
        if (!exists)
            layerCount++;
        return shapes ??= new(UsualMost);
    }

    // A collider remembers the list of its node's layer: looking the name up for every collider each step cost more than
    // all the placing.
    List<Shape>? ShapesOf(Collider collider)
    {
        var name = collider.Node.Layer;
        if (!ReferenceEquals(name, collider.LayerName) || collider.LayerCount != layerCount)
        {
            collider.LayerShapes = layers.GetValueOrDefault(name);
            (collider.LayerName, collider.LayerCount) = (name, layerCount);
        }
        return collider.LayerShapes;
    }

    void PlaceShapes()
    {
        foreach (var shapes in layers.Values)
            shapes.Clear();
        colliders.RemoveAll(static collider => !(collider.IsListed = collider.IsAwake));
        foreach (var collider in colliders)
            ShapesOf(collider)?.Add(collider.Place());
    }

    void FindContacts(ReadOnlySpan<Shape> firsts, ReadOnlySpan<Shape> seconds)
    {
        foreach (ref readonly var first in firsts)
        {
            foreach (ref readonly var second in seconds)
            {
                if (first.Bounds.Overlaps(second.Bounds) && first.Overlaps(second))
                    current.Add((first.Node, second.Node));
            }
        }
    }

    /// <summary>Pairs of nodes, each once, in the order found: hash order would differ from run to run.</summary>
    sealed class Contacts
    {
        readonly HashSet<(Node, Node)> pairs = new(UsualMost);

        public List<(Node First, Node Second)> InOrder { get; } = new(UsualMost);

        public bool Holds((Node, Node) pair) => pairs.Contains(pair);

        public void Add((Node, Node) pair)
        {
            if (pairs.Add(pair))
                InOrder.Add(pair);
        }

        public void Clear()
        {
            pairs.Clear();
            InOrder.Clear();
        }
    }
}
