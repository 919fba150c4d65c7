namespace Roadforge.Engine;

/// <summary>A factory of like nodes.</summary>
/// <param name="build">Fills a new, detached node with its components and children.</param>
public sealed class Template(string name, Action<Node> build)
{
    /// <summary>Builds a node and hangs it under a parent, which wakes it if both are active.</summary>
    /// <param name="position">Where in the world it stands before it wakes; by default where the template puts it.</param>
    public Node Instantiate(Node parent, Vector2? position = null)
    {
        var node = new Node(name) { Template = this };
        build(node);
        if (position is { } place)
            node.LocalPosition = parent.ToLocal(place);
        node.SetParent(parent);
        return node;
    }
}
