namespace Roadforge.Engine;

// A template that recycles keeps the trees that it made once they are destroyed, and makes them again as they were built.
public sealed partial class Node
{
    /// <summary>What the template built, for a node of a tree that its template may make again; null for the others.</summary>
    Built? built;

    /// <summary>
    /// Counts the node's lives. A template that recycles makes a destroyed node again, and whoever kept the node from an
    /// earlier life must take that as another node.
    /// </summary>
    public int Life { get; private set; }

    /// <summary>Notes the tree's state as the template has just built it. False if a part of it cannot be made again.</summary>
    internal bool KeepBuilt()
    {
        built = new(this);
        var rewinds = true;
        foreach (var component in components)
        {
            component.KeepBuilt();
            rewinds &= component.Rewinds;
        }
        foreach (var child in children)
            rewinds &= child.KeepBuilt();
        return rewinds;
    }

    /// <summary>The frame and the physics step in which the tree died, so that it rests until nothing looks at it.</summary>
    internal (long Frame, long Step) Death { get; set; }

    /// <summary>A tree that its template made ahead, at a level's start, and has not handed out yet.</summary>
    internal bool IsUnused { get; set; }

    /// <summary>Whether this tree is made again once it is destroyed; false where a part of it cannot be rewound.</summary>
    internal bool Recycles { get; set; }

    /// <summary>
    /// Whether the dead tree has rested long enough that no list of the world still holds a part of it: each update list
    /// drops what has stopped on its next call, and the contacts forget a node two steps after it has gone.
    /// </summary>
    internal bool HasRested(long frame, long step) => frame >= Death.Frame + 2 && step >= Death.Step + 2;

    /// <summary>
    /// Hands the trees that were hung under this dead one after it was built, such as an enemy's fired guns, back to the
    /// templates that made them, if those recycle, so that this tree is again as it was built and each of them is made
    /// again in its own turn. Each has died with this tree, in the same frame and step.
    /// </summary>
    internal void SendGuestsHome(World world, (long Frame, long Step) death)
    {
        var was = built!;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (Array.IndexOf(was.Children, child) >= 0)
            {
                if (child.built is not null)
                    child.SendGuestsHome(world, death);
            }
            else if (child.Recycles)
            {
                children.RemoveAt(i);
                child.Parent = null;
                child.Death = death;
                child.SendGuestsHome(world, death);
                child.Template!.Keep(child, world);
            }
        }
    }

    /// <summary>Whether the dead tree still has the parts it was built with, each of them let go by the world.</summary>
    internal bool IsAsBuilt()
    {
        if (built is not { } was || children.Count != was.Children.Length || components.Count != was.Components.Length)
            return false;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] != was.Components[i] || !components[i].IsReleased)
                return false;
        }
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] != was.Children[i] || !children[i].IsAsBuilt())
                return false;
        }
        return true;
    }

    /// <summary>Puts a dead tree back as its template built it: detached, alive, and with none of its hooks run.</summary>
    internal void Rewind()
    {
        Parent = null;
        RewindTree();
    }

    void RewindTree()
    {
        var was = built!;
        Life++;
        (Name, Tag, Layer) = (was.Name, was.Tag, was.Layer);
        (IsActive, IsActiveInHierarchy, IsAlive, IsDoomed) = (was.IsActive, false, true, false);
        (LocalPosition, LocalScale, localRotation, turn) = (was.LocalPosition, was.LocalScale, was.LocalRotation, was.Turn);
        ForgetKeptTransform();
        (Size, Pivot) = (was.Size, was.Pivot);
        (Opacity, DrawsBehindParent, DrawsChildrenInLayers, ClipsChildren) =
            (was.Opacity, was.DrawsBehindParent, was.DrawsChildrenInLayers, was.ClipsChildren);
        (DrawnScale, DrawnOffset) = (was.DrawnScale, was.DrawnOffset);
        foreach (var component in components)
            component.RewindAll();
        foreach (var child in children)
            child.RewindTree();
    }

    sealed class Built(Node node)
    {
        public readonly string Name = node.Name, Tag = node.Tag, Layer = node.Layer;
        public readonly bool IsActive = node.IsActive;
        public readonly Vector2 LocalPosition = node.LocalPosition, LocalScale = node.LocalScale, Size = node.Size;
        public readonly Vector2 Pivot = node.Pivot, DrawnOffset = node.DrawnOffset, Turn = node.turn;
        public readonly float LocalRotation = node.localRotation, Opacity = node.Opacity, DrawnScale = node.DrawnScale;
        public readonly bool DrawsBehindParent = node.DrawsBehindParent, DrawsChildrenInLayers = node.DrawsChildrenInLayers;
        public readonly bool ClipsChildren = node.ClipsChildren;
        public readonly Node[] Children = [.. node.children];
        public readonly Component[] Components = [.. node.components];
    }
}
