using Microsoft.Extensions.Time.Testing;

namespace Roadforge.Tests;

/// <summary>
/// A level's start makes the pools ready for as much as the earlier battles needed, so that a battle that goes no further
/// makes nothing anew while it goes on.
/// </summary>
public sealed class PeakTests : Stage
{
    const int Watched = 3_000;

    static int builds, otherBuilds;

    // One build for every world, as a template that each world makes again is the same one in all of them.
    static Template Thing(string name = "Thing") => new(name, node =>
    {
        if (name == "Thing")
            builds++;
        else
            otherBuilds++;
        node.Add(new BoxCollider(1, 2));
        node.AddChild("Look", y: 1).Add(new SpriteRenderer(Square) { Color = Color.Red });
    }, recycles: true);

    [Fact]
    public void A_template_made_again_in_a_new_world_is_topped_up_to_its_peak_with_built_trees_that_never_lived()
    {
        var first = Thing();
        var alive = Enumerable.Range(0, 4).Select(_ => first.Instantiate(World.Field)).ToList();
        Frames();
        alive.ForEach(node => node.Destroy());
        Frames(3);

        var world = new World(Machine.Host(new FakeTimeProvider(), new PatchedContent(new Dictionary<string, string>()), new MemorySave(), new BlockFonts()), 1);
        var again = Thing();
        builds = 0;
        Peaks.TopUp();
        Assert.Equal(4 + 4, builds);

        var handed = Enumerable.Range(0, 8).Select(_ => again.Instantiate(world.Field)).ToList();
        Assert.Equal(8, builds);
        Assert.Equal(8, handed.Distinct().Count());
        var reference = again.Instantiate(world.Field);
        Assert.Equal(9, builds);
        Assert.All(handed, node => Assert.Empty(TreeState.Differences(reference, node)));
    }

    [Fact]
    public void A_pool_grows_only_once_a_battle_has_needed_more_than_it_made_ready()
    {
        Use(World, 4);
        int[] builtAtStart = [.. new[] { 6, 8, 9, 0 }.Select(needed => Use(NewWorld(), needed))];

        // 4 at once makes 8 ready; 6 and then 8 fit in those, so the next starts make no more; 9 did not fit, so the
        // pool takes that as its new peak and makes twice that ready.
        Assert.Equal([8, 8, 8, 18], builtAtStart);
    }

    [Theory]
    [InlineData("nothing held", new[] { 0, 0 }, new[] { 0, 0 })]
    [InlineData("within the margin", new[] { 3, 5, 6, 6 }, new[] { 6, 6, 6, 6 })]
    [InlineData("past the margin, then within the new one", new[] { 2, 5, 9, 10 }, new[] { 4, 10, 10, 10 })]
    [InlineData("one held, then as many as were ready, then more", new[] { 1, 2, 3, 5 }, new[] { 2, 2, 6, 6 })]
    public void A_mark_makes_ready_twice_its_basis_which_moves_only_past_what_it_made_ready(
        string pool, int[] mostHeld, int[] madeReady)
    {
        var mark = new Peaks.Mark();
        var ready = mostHeld.Select(most =>
        {
            mark.Note(most);
            // A lower number later is no peak.
            mark.Note(most / 2);
            return mark.Ready();
        }).ToArray();
        Assert.True(ready.SequenceEqual(madeReady), $"{pool}: {string.Join(", ", ready)}");
    }

    World NewWorld() => new(Machine.Host(new FakeTimeProvider(), new PatchedContent(new Dictionary<string, string>()), new MemorySave(), new BlockFonts()), 1);

    // Starts a level in the world, uses as many things at once, and lets them rest; how many the start built.
    static int Use(World world, int atOnce)
    {
        // A name of its own, since a peak outlives the worlds and the tests.
        var thing = Thing("Another");
        otherBuilds = 0;
        Peaks.TopUp();
        var built = otherBuilds;
        var alive = Enumerable.Range(0, atOnce).Select(_ => thing.Instantiate(world.Field)).ToList();
        world.RunFrame();
        alive.ForEach(node => node.Destroy());
        for (var frame = 0; frame < 3; frame++)
            world.RunFrame();
        return built;
    }

    [Theory]
    [InlineData("its margin", 0)]
    [InlineData("one short of its peak", -1)]
    [InlineData("its peak forgotten with the world", int.MinValue)]
    public void A_battle_after_one_like_it_makes_no_tree_box_or_tween_anew_in_its_steady_frames(string topUp, int margin)
    {
        Watch();
        var usual = Peaks.Margin;
        try
        {
            if (margin != 0)
                Peaks.Margin = most => margin == int.MinValue ? -most : margin;
            var (frames, grown) = Watch();
            var allocating = frames.Where(frame => frame.Bytes > 0).ToList();
            var bytes = $"{allocating.Count} of {frames.Length} frames allocated {allocating.Sum(frame => frame.Bytes)} bytes";
            if (margin == 0)
                Assert.True(grown == 0, $"topped up by {topUp}, the pools grew {grown} times; {bytes}");
            else
                Assert.True(grown > 0, $"topped up by {topUp}, the pools never grew; {bytes}");
        }
        finally
        {
            Peaks.Margin = usual;
        }
    }

    static (SteadyWatch.Frame[] Frames, long Grown) Watch()
    {
        using var game = Veteran.InLobby(new() { UsesLocalAdverts = true });
        HeaviestBattle.Begin(game, crowd: 1);
        game.Wait(SteadyFrames.BuildUpSeconds);
        var grown = Peaks.Grown;
        var frames = SteadyWatch.Watch(game, Watched);
        Assert.True(HeaviestBattle.IsRaging);
        return (frames, Peaks.Grown - grown);
    }
}
