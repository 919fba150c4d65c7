namespace Roadforge.Engine;

/// <summary>
/// An object of the scene: a place in a tree, a transform and components. A new tree is detached, and nothing in it
/// runs until it hangs, active, under one of the world's roots.
/// </summary>
public sealed partial class Node
{
    readonly List<Node> children = [];
    readonly List<Component> components = [];
    bool isRoot;

    public Node(string name)
    {
        Name = name;
        Making.Note();
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>Decides which colliders this node's colliders touch; see <see cref="Physics.LetTouch"/>.</summary>
    public string Layer { get; set; } = "";

    public Node? Parent { get; private set; }

    /// <summary>The template that made this node, if one did.</summary>
    public Template? Template { get; internal set; }

    /// <summary>The node's own switch. It shows and runs only while <see cref="IsActiveInHierarchy"/>.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>False once the frame in which the node was destroyed has ended.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>True from the call of <see cref="Destroy"/> on. A doomed node gets no more frames, steps or contacts.</summary>
    public bool IsDoomed { get; private set; }

    public IReadOnlyList<Node> Children => children;
    public int ChildCount => children.Count;

    /// <summary>The place among the siblings; later ones are drawn over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?.children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.children.Remove(this);
            Parent.children.Insert(Math.Clamp(value, 0, Parent.children.Count), this);
        }
    }

    internal List<Component> Components => components;

    public Node this[int index] => children[index];

    internal static Node Root(string name) => new(name) { isRoot = true, IsActiveInHierarchy = true };

    /// <summary>Makes an empty child at a local position.</summary>
    public Node AddChild(string childName, float x = 0, float y = 0, float width = 0, float height = 0)
    {
        var child = new Node(childName) { LocalPosition = new(x, y), Size = new(width, height) };
        child.SetParent(this);
        return child;
    }

    /// <summary>Becomes the last child of a parent, keeping either the local values or the place in the world.</summary>
    public void SetParent(Node parent, bool keepWorldPlace = false)
    {
        if (parent == Parent)
            return;
        var (position, rotation, scale) = keepWorldPlace ? (Position, Rotation, WorldScale) : default;
        Parent?.children.Remove(this);
        Parent = parent;
        Moved();
        // A parent at a new peak of children, such as an enemy firing its guns, makes room for them.
        Making.NoteRoom(parent.children);
        parent.children.Add(this);
        if (keepWorldPlace)
            (Position, Rotation, LocalScale) = (position, rotation, scale / parent.WorldScale);
        if (parent.IsDoomed)
            Doom();
        RefreshActivity();
    }

    /// <summary>
    /// Gives the node room for this many children at once, so that a parent which holds many by turns, such as a
    /// field's layer of bullets, makes its room when it is built and not when a busy moment first reaches a new peak.
    /// </summary>
    public void MakeRoomForChildren(int count)
    {
        if (children.Capacity >= count)
            return;
        Making.Note();
        children.Capacity = count;
    }

    public void MoveToFront() => SiblingIndex = int.MaxValue;

    /// <summary>The descendant at a path of names separated by "/".</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var step in path.Split('/'))
            node = node?.children.Find(child => child.Name == step);
        return node;
    }

    /// <summary>This node and all below it, inactive ones included, each before its children.</summary>
    public List<Node> Tree()
    {
        List<Node> nodes = [];
        Collect(this);
        return nodes;

        void Collect(Node node)
        {
            nodes.Add(node);
            foreach (var child in node.children)
                Collect(child);
        }
    }

    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>Attaches a component; on an active node it is created and enabled at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        Making.NoteRoom(components);
        components.Add(component);
        if (component is Graphic graphic)
            Graphic = Graphic is null ? graphic : throw new InvalidOperationException($"{this} already has a graphic.");
        component.CreateIfDue();
        component.RefreshRunning();
        return component;
    }

    public T Get<T>() where T : class =>
        GetOrNull<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T? GetOrNull<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The components of a type in this node's tree, inactive ones included.</summary>
    public IEnumerable<T> GetAllInTree<T>() => Tree().SelectMany(node => node.components).OfType<T>();

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    public void SetActive(bool active)
    {
        if (IsActive == active)
            return;
        IsActive = active;
        RefreshActivity();
    }

    /// <summary>One more node of this one's template, as the template makes it.</summary>
    public Node Copy(Node parent) =>
        (Template ?? throw new InvalidOperationException($"{this} was not made from a template.")).Instantiate(parent);

    /// <summary>Removes the node and its tree at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;
        Doom();
        World.Current.Bury(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in children)
            child.Destroy();
    }

    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal void FinishDestruction()
    {
        Hide();
        Die();
        Parent?.children.Remove(this);
    }

    void Doom()
    {
        IsDoomed = true;
        foreach (var child in children)
            child.Doom();
    }

    void Die()
    {
        IsAlive = false;
        foreach (var child in children)
            child.Die();
    }

    // Children come before their parent, and every Created before any Enabled, so a screen finds its parts ready.
    void RefreshActivity()
    {
        if (!UpdateFlags())
            return;
        if (IsActiveInHierarchy)
            VisitComponents(static component => component.CreateIfDue());
        VisitComponents(static component => component.RefreshRunning());
    }

    bool UpdateFlags()
    {
        var active = IsActive && IsAlive && (isRoot || Parent?.IsActiveInHierarchy == true);
        if (active == IsActiveInHierarchy)
            return false;
        IsActiveInHierarchy = active;
        if (!active)
            TimesHidden++;
        foreach (var child in children)
            child.UpdateFlags();
        return true;
    }

    /// <summary>Lets a routine notice that its node was hidden, even if it has been shown again since.</summary>
    internal int TimesHidden { get; private set; }

    // By index, since the callbacks may add children and components.
    void VisitComponents(Action<Component> visit)
    {
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive)
                children[i].VisitComponents(visit);
        }
        for (var i = 0; i < components.Count; i++)
            visit(components[i]);
    }
}
