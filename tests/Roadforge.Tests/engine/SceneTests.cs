/*
 * Checks the engine's basic promises through small scenes on the test world: the order in which
 * nodes wake and die, places under a parent, waits, saving, and frames that allocate nothing. Most
 * tests build nodes, run an exact number of frames and compare the text gathered in Notes, which
 * Witness components, routines and LateSave write to, so one list shows the order of events from
 * different sources. TakeNotes empties that list, so each comparison covers only what happened
 * since the last.
 */
using Microsoft.Extensions.Time.Testing;

namespace Roadforge.Tests;

public class SceneTests : Stage
{
    [Fact]
    public void A_tree_wakes_children_first_and_only_when_active()
    {
        // Hidden before anything is added, so neither witness may wake until Show.
        var parent = World.Field.AddChild("parent").Hidden();
        parent.Add(new Witness(Notes, notesFrames: true));
        parent.AddChild("child").Add(new Witness(Notes));
        Frames();
        Assert.Empty(Notes);

        parent.Show();
        // Show wakes the tree at once, without a frame: first every created, then every enabled,
        // the child before its parent in both. Started waits for the next frame.
        Assert.Equal("child created, parent created, child enabled, parent enabled", TakeNotes());
        Frames();
        Assert.Equal("child started, parent started, parent frame", TakeNotes());

        parent.Hide();
        parent.Show();
        Frames();
        // Created and started are missing here, as they come once in a life, while each hide and
        // show repeats disabled and enabled.
        Assert.Equal("child disabled, parent disabled, child enabled, parent enabled, parent frame", TakeNotes());
    }

    [Fact]
    public void Destruction_takes_effect_at_the_end_of_the_frame()
    {
        var node = World.Field.AddChild("node");
        var child = node.AddChild("child");

        node.Destroy();
        // Destroy has only been asked for at this point, so the tree stays usable for the rest of
        // the frame.
        Assert.True(child.IsAlive);
        Frames();

        Assert.False(child.IsAlive);
        Assert.DoesNotContain(node, World.Field.Children);
    }

    [Fact]
    public void World_places_follow_the_parents_and_angles_read_back_from_0_to_360()
    {
        var parent = World.Field.AddChild("parent", 1, 0);
        (parent.LocalRotation, parent.LocalScale) = (-270, new(2));
        var child = parent.AddChild("child", 1, 0);

        // -270 reads back as -270 + 360 = 90. The child's (1, 0) is doubled to (2, 0), turned by
        // 90 degrees to (0, 2) and moved by the parent's (1, 0) to (1, 2).
        Assert.Equal((90, new Vector2(1, 2)), (parent.LocalRotation, child.Position));
        // Keeping its world place means that the child takes over the turn and scale it had from
        // its parent, as its own local values.
        child.SetParent(World.Field, keepWorldPlace: true);
        Assert.Equal((90, new Vector2(1, 2), new Vector2(2)), (child.LocalRotation, child.LocalPosition, child.LocalScale));
    }

    /// <summary>
    /// At 60 frames a second, a tenth of the speed needs 10 real seconds, 600 frames, and double
    /// speed needs 30 frames. With the scale at 0 only a real-time wait can end.
    /// </summary>
    [Theory]
    [InlineData(1, false, 60)]
    [InlineData(0.1f, false, 600)]
    [InlineData(2, false, 30)]
    [InlineData(0, true, 60)]
    public void A_wait_of_one_second_follows_its_clock(float scale, bool isRealTime, int frames)
    {
        Time.Scale = scale;
        StartRoutine(new Wait(1, isRealTime));

        // Stops one frame short, so that the wait is pinned to its exact frame and may end neither
        // early nor late.
        Frames(frames - 1);
        Assert.Equal("before", TakeNotes());
        Frames();
        Assert.Equal("after", TakeNotes());
    }

    [Fact]
    public void A_routine_ends_when_its_node_is_hidden_even_for_a_moment()
    {
        var node = StartRoutine(Wait.NextFrame);

        // Hiding ends the routine for good, and Show does not take it up again; otherwise "after"
        // would be noted within the five frames.
        node.Hide();
        node.Show();
        Frames(5);

        Assert.Equal("before", TakeNotes());
    }

    [Fact]
    public void Writes_are_saved_with_their_frame_and_tried_again_after_a_failure()
    {
        // While the save fails, the store still answers with the new value and reports the fault,
        // but nothing reaches the saved values.
        Save.IsFull = true;
        World.Store.Set("level", 2);
        Frames();
        Assert.Equal((2, "The disk is full.", 0), (World.Store.GetInt("level"), World.Store.Fault, Save.Values.Count));

        Save.IsFull = false;
        Play(1);
        World.Store.Settle();
        Assert.Null(World.Store.Fault);
        Assert.Equal(StoredValue.Of(2), Save.Values["level"]);
    }

    [Fact]
    public void A_write_that_goes_on_after_its_frame_is_over_before_the_next_and_kept_for_a_retry_if_it_fails()
    {
        var file = new LateSave(Notes);
        var world = new World(Machine.Host(new FakeTimeProvider(), new PatchedContent(new Dictionary<string, string>()), file, new BlockFonts()), seed: 1);
        world.Field.AddChild("node").Add(new Witness(Notes, notesFrames: true));
        // The first frame takes the witness through its waking, and those notes are thrown away,
        // so only its frame notes follow.
        world.RunFrame();
        TakeNotes();

        world.Store.Set("gold", 1);
        world.Store.Set("level", 1);
        world.RunFrame();
        // Set while the write of gold 1 is still under way. It must not reach the changes already
        // handed over, yet the retry has to carry it.
        world.Store.Set("gold", 2);
        file.IsFull = true;
        world.RunFrame();
        // The failure comes before the second "node frame", so the write is finished before the
        // next frame's components run. No second "started" follows it, so the retry does not come
        // in the same frame.
        Assert.Equal("node frame, started gold level, failed, node frame", TakeNotes());
        Assert.Equal(("The disk is full.", ""), (world.Store.Fault, file.Saved));

        file.IsFull = false;
        for (var i = 0; i < Time.FramesPerSecond; i++)
            world.RunFrame();
        world.Store.Settle();
        Assert.Null(world.Store.Fault);
        // The retry joins both: gold has its later value, and level comes from the write that
        // failed.
        Assert.Equal("gold 2, level 1", file.Saved);
    }

    [Fact]
    public void A_moment_is_stored_as_its_text_which_is_made_only_when_it_is_read()
    {
        const string Format = "yyyy-MM-dd-HH:mm:ss";
        var moment = new DateTime(2026, 12, 30, 3, 4, 5);
        var stored = StoredValue.Of(moment, Format);
        Assert.Equal((StoredKind.Text, "2026-12-30-03:04:05"), (stored.Kind, stored.Text));
        // Alike as their texts are, whatever their moments.
        StoredValue[] alike = [StoredValue.Of("2026-12-30-03:04:05"), StoredValue.Of(moment.AddMilliseconds(900), Format)];
        // The format goes no finer than seconds, so the added 900 milliseconds vanish from the
        // text and the values stay equal, while one whole second or a shorter format makes them
        // differ.
        Assert.All(alike, value => Assert.True(value == stored && value.GetHashCode() == stored.GetHashCode()));
        Assert.NotEqual(stored, StoredValue.Of(moment.AddSeconds(1), Format));
        Assert.NotEqual(stored, StoredValue.Of(moment, "yyyy-MM-dd"));

        // The first write of the key comes before the measuring, so that only replacing a value is
        // counted.
        World.Store.Set("moment", moment, Format);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var second = 1; second < 3; second++)
            World.Store.Set("moment", moment.AddSeconds(second), Format);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var read = World.Store.GetText("moment");
        // The last pass adds 2 seconds to 03:04:05. The second read gives the same string object,
        // so the text is made once and then kept.
        Assert.Equal("2026-12-30-03:04:07", read);
        Assert.Same(read, World.Store.GetText("moment"));
    }

    [Fact]
    public void A_frame_that_throws_saves_nothing()
    {
        var node = World.Field.AddChild("node");
        // Both calls come in one frame, so the gold is already set when the exception ends it, and
        // must still not be saved.
        node.Sequence().Call(() => World.Store.Set("gold", 1)).Call(() => throw new InvalidOperationException());

        Assert.Throws<InvalidOperationException>(() => Frames());
        Assert.Empty(Save.Values);
    }

    [Fact]
    public void A_frame_in_which_nothing_is_created_allocates_nothing()
    {
        World.Physics.LetTouch("a", "b");
        foreach (var layer in (string[])["a", "b"])
        {
            var node = World.Field.AddChild(layer);
            node.Layer = layer;
            node.Add(new CircleCollider(1));
            node.Add(new Body());
            node.Add(new SpriteRenderer(Square));
            node.Sequence().Then(node.TweenScale(2, 0.1f)).Wait(0.1f).Looped(Tween.Forever);
            node.Add(new Animator(new AnimationClip("turn", 1, 0).Animate(node, Channel.Rotation, (0, 0), (1, 90)))).Play("turn");
        }
        var rows = World.Canvas.AddList(0, 0, 200, 100);
        // The row is 300 high in a list of 100, so the pointer's drag below has something to
        // scroll.
        rows.AddChild("row", 0, 0, 200, 300).Add(new Text("Some <color=#ff0000>words</color>") { Outline = Color.Black });
        StartRoutine(Wait.Seconds(100));
        World.Pointer.Press(Screen.Size / 2);
        var list = new DrawList();

        long allocated = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            World.Pointer.Move(Screen.Size / 2 + new Vector2(0, 3 * frame));
            World.RunFrame();
            World.Draw(list);
            // The first 20 frames may allocate while things settle in. They cover a whole round of
            // the looped sequence, 0.1 s of scaling and 0.1 s of waiting, or 12 frames; the other
            // 40 must allocate nothing.
            allocated += frame < 20 ? 0 : GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.Equal(0, allocated);
    }

    Node StartRoutine(Wait wait)
    {
        var node = World.Field.AddChild("runner");
        // The witness gets a list of its own, so its hooks stay out of Notes. The routine runs at
        // once up to its wait, so "before" is noted without a frame.
        node.Add(new Witness([])).Run(Steps());
        return node;

        async Routine Steps()
        {
            Notes.Add("before");
            await wait;
            Notes.Add("after");
        }
    }

    /// <summary>Writes what it was handed only when told to finish, as a file that writes in the background may.</summary>
    sealed class LateSave(List<string> notes) : IStoreFile
    {
        readonly SortedDictionary<string, StoredValue> values = [];
        /// <summary>
        /// Set only between StartWrite and FinishWrite. It is the very dictionary that was handed
        /// over, not a copy, so a later change by the store would show in what is saved.
        /// </summary>
        Dictionary<string, StoredValue>? started;

        public bool IsFull { get; set; }

        public string Saved => string.Join(", ", values.Select(pair => $"{pair.Key} {pair.Value.Number}"));

        public IEnumerable<KeyValuePair<string, StoredValue>> Load() => [];

        /// <summary>
        /// Throws so that a test fails if the store writes in one go instead of starting and
        /// finishing.
        /// </summary>
        public void Write(bool wipeFirst, Dictionary<string, StoredValue> changes) =>
            throw new InvalidOperationException("Every write should have been started.");

        public void StartWrite(bool wipeFirst, Dictionary<string, StoredValue> changes)
        {
            notes.Add($"started {string.Join(" ", changes.Keys)}");
            started = changes;
        }

        // What it was handed is read only now, so the store must not have touched it meanwhile.
        public void FinishWrite()
        {
            var changes = started!;
            // Cleared before the failure is thrown, so a failed write leaves nothing behind here
            // and the store must hand its changes over again.
            started = null;
            if (IsFull)
            {
                notes.Add("failed");
                throw new StoreException("The disk is full.");
            }
            foreach (var (key, value) in changes)
                values[key] = value;
        }
    }
}
