/*
 * Destroys trees made by a recycling template, lets frames pass and looks at what the next
 * Instantiate gives: the same node, put back to its built state, or another one. The constructor
 * builds the template that most tests share, and its Rewound component writes its hooks to Notes,
 * so a test can compare how an old and a new tree wake. Two more tests hold only a WeakReference
 * to a world or a template and collect garbage, to show that resting trees keep neither alive. The
 * order is Instantiate, Destroy, enough frames, Instantiate again; with too few frames between, a
 * new tree is expected.
 */
using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Roadforge.Tests;

/// <summary>A template that recycles makes a destroyed tree again exactly as it built it, once nothing holds it.</summary>
public sealed class RecyclingTests : Stage
{
    /// <summary>Long enough for two physics steps, after which nothing of the world remembers a dead tree.</summary>
    const int RestingFrames = 3;

    readonly Template template;

    /// <summary>
    /// The order of the children matters: Wear and Changes reach Look as node[0] and Hidden as
    /// node[1]. Wear gives other values to what is set here, so anything left from an earlier life
    /// shows up as a difference.
    /// </summary>
    public RecyclingTests() => template = new("Thing", node =>
    {
        node.Layer = "things";
        node.Add(new BoxCollider(1, 2) { Offset = new(0.5f, 0) });
        node.Add(new Body { GravityScale = 0 });
        node.Add(new Rewound(Notes));
        var look = node.AddChild("Look", y: 1);
        look.LocalScale = new(2);
        look.Add(new SpriteRenderer(Square) { Color = Color.Red });
        node.AddChild("Hidden").Hide();
    }, recycles: true);

    [Fact]
    public void A_destroyed_tree_is_made_again_as_a_new_one_is_built_and_wakes_as_a_new_one_does()
    {
        // Placed at (3, 4), while the later calls give no place, so a position kept from the first
        // life would differ from that of the fresh tree.
        var first = template.Instantiate(World.Field, new(3, 4));
        Frames();
        Wear(first);
        first.Destroy();
        Frames(RestingFrames);
        // Empties the list, so that the next notes come from the second life alone.
        TakeNotes();

        var again = template.Instantiate(World.Field);
        Assert.Equal("Thing created, Thing enabled", TakeNotes());
        // The only dead tree is in use again by now, so this one has to be built and can serve as
        // the model for the comparison.
        var fresh = template.Instantiate(World.Field);
        TakeNotes();

        Assert.Same(first, again);
        // Life tells the two apart: 1 for the tree that has been made again once, 0 for the one
        // just built.
        Assert.Equal((1, 0), (again.Life, fresh.Life));
        Assert.Empty(TreeState.Differences(fresh, again));
        Frames();
        Assert.Equal("Thing started, Thing started", TakeNotes());
    }

    /// <summary>
    /// Each change alters which components or children the tree has, where Wear alters only their
    /// values. The last one moves Look out beside the tree, so Look outlives it.
    /// </summary>
    public static TheoryData<string, Action<Node>> Changes => new()
    {
        { "a component added", node => node.Add(new Witness([])) },
        { "a component removed", node => node.Get<Body>().Remove() },
        { "a child added", node => node.AddChild("Extra") },
        { "a child taken away", node => node[0].SetParent(node.Parent!) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_tree_changed_since_it_was_built_is_not_made_again(string change, Action<Node> make)
    {
        var first = template.Instantiate(World.Field);
        make(first);
        first.Destroy();
        Frames(RestingFrames);

        Assert.True(template.Instantiate(World.Field) != first, change);
    }

    [Fact]
    public void A_tree_rests_until_the_contacts_and_update_lists_have_let_it_go()
    {
        var first = template.Instantiate(World.Field);
        first.Destroy();
        // One frame carries out the destruction but is fewer than RestingFrames, so the tree is
        // still resting and the template must build another.
        Frames();

        Assert.NotSame(first, template.Instantiate(World.Field));
    }

    [Fact]
    public void A_template_that_does_not_recycle_builds_every_tree()
    {
        var plain = new Template("Plain", node => node.Add(new SpriteRenderer(Square)));
        var first = plain.Instantiate(World.Field);
        first.Destroy();
        Frames(RestingFrames);

        Assert.NotSame(first, plain.Instantiate(World.Field));
    }

    [Fact]
    public void A_template_that_outlives_its_world_keeps_none_of_it_alive_once_another_world_is_made()
    {
        var earlier = WorldWithADeadTree(template);
        _ = new World(Machine.Host(new FakeTimeProvider(), new PatchedContent(new Dictionary<string, string>()), new MemorySave(), new BlockFonts()), 1);
        // Collected twice because an object with a finalizer is freed only by a collection that
        // comes after its finalizer has run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(earlier.IsAlive, "the earlier world is still held");
    }

    [Fact]
    public void A_template_that_keeps_dead_trees_goes_once_nothing_else_holds_it()
    {
        var gone = TemplateWithADeadTree();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.IsAlive, "a template that nothing holds is still kept, with its dead trees");
    }

    // As an enemy's gun is: made with a tree, and gone with it while the world goes on.
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference TemplateWithADeadTree()
    {
        // The template is held by a local alone, and that is gone once this method returns, which
        // is why it must not be inlined.
        var made = new Template("Gun", node => node.Add(new SpriteRenderer(Square)), recycles: true);
        made.Instantiate(World.Field).Destroy();
        Frames(RestingFrames);
        return new(made);
    }

    // Apart, so that no local of the test holds the world.
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference WorldWithADeadTree(Template kept)
    {
        var world = new World(Machine.Host(new FakeTimeProvider(), new PatchedContent(new Dictionary<string, string>()), new MemorySave(), new BlockFonts()), 1);
        kept.Instantiate(world.Field).Destroy();
        world.RunFrame();
        return new(world);
    }

    /// <summary>Notes its hooks, and has a state of its own that it rewinds.</summary>
    sealed class Rewound(List<string> notes) : Component
    {
        /// <summary>
        /// Grows with every frame the tree lives through, so without Rewind a second life would
        /// begin with the count of the first.
        /// </summary>
        int hits;

        protected override bool Rewinds => true;

        protected override void Rewind() => hits = 0;

        protected override void Created() => Note("created");

        protected override void Enabled() => Note("enabled");

        protected override void Started() => Note("started");

        protected override void Frame() => hits++;

        /// <summary>
        /// Reads the name at the time of the hook. Wear has renamed the node to "Worn", so the
        /// expected "Thing created" also shows that the name is back before the hooks run.
        /// </summary>
        void Note(string what) => notes.Add($"{Node.Name} {what}");
    }

    /// <summary>Changes everything that a battle changes in a bullet or a spark.</summary>
    static void Wear(Node node)
    {
        (node.Name, node.Tag, node.Layer) = ("Worn", "worn", "other");
        (node.LocalPosition, node.LocalRotation, node.LocalScale, node.Opacity) = (new(9, 9), 45, new(3), 0.5f);
        (node.DrawnOffset, node.DrawnScale) = (new(1, 1), 2);
        node.Get<BoxCollider>().Size = new(7, 7);
        node.Get<BoxCollider>().Offset = new(7, 7);
        node.Get<BoxCollider>().IsEnabled = false;
        (node.Get<Body>().Velocity, node.Get<Body>().GravityScale) = (new(5, 5), 3);
        var look = node[0].Get<SpriteRenderer>();
        (look.Sprite, look.Color, look.IsAdditive, look.PixelsPerUnit) = (null, Color.White, true, 7);
        look.Node.LocalScale = new(5);
        node[1].Show();
    }
}
