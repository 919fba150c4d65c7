/*
 * Checks that tween objects are used again, within a world and by the next one, and that nothing
 * of an earlier life shows in a later one. Making.Count tells whether a call made a new object or
 * took a spare, and GC.GetAllocatedBytesForCurrentThread whether it allocated. Most tests first
 * let some tweens end, so that there are spares, then start others and compare what they do with
 * fixed values or with a new tween. Spares can outlive the world they came from, so a test that
 * needs a new object has to use them up first.
 */
using Microsoft.Extensions.Time.Testing;

namespace Roadforge.Tests;

/// <summary>A tween's object is made again once the tween is over: the later tween must not know it had a life before.</summary>
public sealed class TweenLivesTests : Stage
{
    /// <summary>Each kind of tween that is made again, as a caller starts it.</summary>
    static readonly Dictionary<string, Func<Node, Tween>> Kinds = new()
    {
        ["position"] = node => node.TweenPosition(new(3, 4), 0.5f),
        ["local x, delayed"] = node => node.TweenLocalX(2, 0.3f).Delayed(0.1f),
        ["scale, back and forth"] = node => node.TweenScale(2, 0.2f).Eased(Ease.InOutQuad).Looped(3, LoopMode.Yoyo),
        ["opacity with an end"] = node => node.TweenOpacity(0, 0.25f).Eased(Ease.InQuad).OnComplete(() => node.Name += "!"),
        ["turn by"] = node => node.TweenRotationBy(90, 0.2f).Eased(Ease.Linear).Looped(2),
        ["colour"] = node => node.Get<SpriteRenderer>().TweenColor(Color.Red.WithAlpha(0), 0.3f),
        ["number"] = node => node.TweenNumber(0, 5, 0.3f, value => node.LocalPosition = new(value, 0)),
        ["sequence"] = node => node.Sequence().Then(node.TweenScale(2, 0.2f)).Call(() => node.Name += "!")
            .With(node.TweenLocalY(1, 0.1f).Eased(Ease.OutBack)).Wait(0.1f).Looped(2),
    };

    /// <summary>
    /// The theory passes names, which the test looks up in Kinds, so an entry added there is tested
    /// without further change here.
    /// </summary>
    public static TheoryData<string> KindNames => [.. Kinds.Keys];

    /// <summary>
    /// Three like nodes take part: one wears an object out, one gets that object back and one gets
    /// a new one. The order matters, since the spare has to be taken before UseUpSpares leaves none
    /// for the last.
    /// </summary>
    [Theory]
    [MemberData(nameof(KindNames))]
    public void A_tween_made_again_is_set_up_and_plays_exactly_as_a_new_one(string kind)
    {
        var (worn, again, fresh) = (Twin(), Twin(), Twin());
        WearOut(worn, kind);

        // An unchanged count proves that the tween came from a spare. Without this the test could
        // compare two new objects and pass for nothing.
        var made = Making.Count;
        var reused = Kinds[kind](again);
        Assert.Equal(made, Making.Count);
        UseUpSpares();
        // Counted afresh, because using up the spares makes objects as well.
        made = Making.Count;
        var created = Kinds[kind](fresh);
        Assert.NotEqual(made, Making.Count);

        // The first comparison comes before a frame has run and so covers the setting up; the
        // later ones cover the playing, up to a full second. The delays, loops and ends in Kinds
        // all fall within that.
        for (var frame = 0; frame <= Time.FramesPerSecond; frame++)
        {
            var differences = TreeState.Differences(fresh, again, created, reused);
            Assert.True(differences.Count == 0, $"frame {frame}: {string.Join("; ", differences)}");
            Frames();
        }
        Assert.Equal(fresh.LocalPosition, again.LocalPosition);
    }

    /// <summary>
    /// The earlier handles are made to point at objects that are in use again, and then everything
    /// a handle can do is tried through them.
    /// </summary>
    [Fact]
    public void A_kept_handle_of_an_earlier_life_neither_stops_nor_changes_the_next()
    {
        var node = World.Field.AddChild("node");
        TweenHandle single = node.TweenLocalX(1, 0.1f);
        TweenHandle sequence = node.Sequence().Then(node.TweenScale(2, 0.1f)).Call(() => Notes.Add("first"));
        Play(0.2f);
        Assert.True(single.IsOver && sequence.IsOver);

        // The new tweens match the ended ones in kind and number: two of a node and one sequence.
        // The unchanged count shows that they took over the same objects.
        var made = Making.Count;
        TweenHandle next = node.TweenLocalX(5, 1).Eased(Ease.Linear);
        TweenHandle nextSequence = node.Sequence().Wait(0.5f).Call(() => Notes.Add("second"))
            .Then(node.TweenScale(4, 0.5f).Eased(Ease.Linear));
        Assert.Equal(made, Making.Count);
        // The earlier handles must go on reporting their own life, which is over and not paused,
        // whatever the object is doing now.
        foreach (var earlier in (TweenHandle[])[single, sequence])
        {
            earlier.Pause();
            earlier.Complete();
            earlier.Kill();
            Assert.True(earlier.IsOver);
            Assert.False(earlier.IsPaused);
        }

        Assert.False(next.IsOver || next.IsPaused || nextSequence.IsOver || nextSequence.IsPaused);
        // After 0.75 s the x has gone three quarters of the way from 1 to 5, which is 4. The
        // sequence has waited 0.5 s and is halfway through its 0.5 s from scale 2 to 4, which is
        // 3.
        Play(0.75f);
        Assert.Equal(4, node.LocalPosition.X, 0.01f);
        Assert.Equal(3, node.LocalScale.X, 0.01f);
        // At 1.25 s both have reached their ends. The note "second" appears once, after "first",
        // so the old sequence's call did not run again.
        Play(0.5f);
        Assert.Equal((5f, 4f, "first, second"), (node.LocalPosition.X, node.LocalScale.X, TakeNotes()));
        Assert.True(next.IsOver && nextSequence.IsOver && default(TweenHandle).IsOver);
    }

    /// <summary>
    /// The counterpart of the test before: a handle whose tween is still in its own life must
    /// pause, resume and kill it. The tween loops forever, so only Kill can end it.
    /// </summary>
    [Fact]
    public void A_handle_still_works_the_life_it_was_taken_from()
    {
        var node = World.Field.AddChild("node");
        TweenHandle pulse = node.TweenScale(2, 0.5f).Eased(Ease.Linear).Looped(Tween.Forever, LoopMode.Yoyo).Pause();
        Play(0.25f);
        Assert.Equal((1, true), (node.LocalScale.X, pulse.IsPaused));
        // Time spent paused does not count: 0.25 s after resuming, the scale is halfway from 1 to
        // 2, and Kill leaves it at 1.5 instead of putting it back or finishing it.
        pulse.Play();
        Play(0.25f);
        Assert.Equal(1.5f, node.LocalScale.X, 0.01f);
        pulse.Kill();
        Play(0.25f);
        Assert.Equal(1.5f, node.LocalScale.X, 0.01f);
        Assert.True(pulse.IsOver);
    }

    [Fact]
    public void Tweens_started_frame_after_frame_allocate_nothing_once_the_first_are_over()
    {
        var node = World.Field.AddChild("node");
        node.Add(new SpriteRenderer(Square));
        node.Add(new Restarter());
        // A second of warming up, in which the first tweens are made and end, so that the counted
        // time can live on their spares.
        Play(1);

        var (made, before) = (Making.Count, GC.GetAllocatedBytesForCurrentThread());
        Play(10);
        // Both differences are worked out before Assert.Equal is entered, so what the assertion
        // itself allocates is not counted.
        Assert.Equal((0L, 0L), (Making.Count - made, GC.GetAllocatedBytesForCurrentThread() - before));
        // Guards against a pass in which nothing ran. A sequence starts every second frame, so ten
        // seconds bring about five seconds' worth of frames, and half of that is demanded.
        Assert.True(node.Get<Restarter>().Starts > 10 * Time.FramesPerSecond / 4);
    }

    /// <summary>Starts a sequence, a colour and a number every few frames, each done before long.</summary>
    sealed class Restarter : Component
    {
        Action ended = null!;
        Action<float> shown = null!;
        int frames;

        /// <summary>
        /// Goes up when a sequence reaches its closing call, not when it is started.
        /// </summary>
        public int Starts { get; private set; }

        /// <summary>
        /// The delegates are made once and kept, since a capturing lambda written in Frame would
        /// allocate at each start and spoil the count.
        /// </summary>
        protected override void Created() => (ended, shown) = (() => Starts++, value => Node.Opacity = value);

        protected override void Frame()
        {
            if (frames++ % 2 != 0)
                return;
            Node.Sequence().Then(Node.TweenScale(2, 0.1f)).With(Node.TweenLocalX(1, 0.05f)).Call(ended);
            Node.Get<SpriteRenderer>().TweenColor(Color.Red, 0.1f);
            Node.TweenNumber(0, 1, 0.1f, shown).Delayed(0.05f);
        }
    }

    /// <summary>
    /// Half of the tweens have ended when the next world is made and half are still playing. The
    /// next world then starts as many as both halves together, so it can do without new objects
    /// only if it gets the playing ones too.
    /// </summary>
    [Fact]
    public void The_tweens_of_a_world_that_is_over_playing_or_not_serve_the_next_world()
    {
        const int Each = 24;
        var earlier = Twin();
        TweenHandle playing = earlier.TweenLocalX(5, 100);
        Start(earlier, Each, seconds: 0.1f);
        Start(earlier, Each, seconds: 100);
        Play(0.2f);

        var next = new World(
            Machine.Host(new FakeTimeProvider(), new PatchedContent(new Dictionary<string, string>()), Save, new BlockFonts()), seed: 2);
        var node = next.Field.AddChild("node");
        node.Add(new SpriteRenderer(Square));
        // Counting begins after the world, node and renderer are made, as those do allocate.
        var (made, before) = (Making.Count, GC.GetAllocatedBytesForCurrentThread());
        Start(node, 2 * Each, seconds: 0.5f);
        Assert.Equal((0L, 0L), (Making.Count - made, GC.GetAllocatedBytesForCurrentThread() - before));

        // What played in the world that is over plays no more, and a handle of it sees it over.
        var (at, scaled) = (earlier.LocalPosition, earlier.LocalScale);
        // One second, twice as long as the new tweens last, so they are over when their end values
        // are read.
        for (var i = 0; i < Time.FramesPerSecond; i++)
            next.RunFrame();
        Assert.Equal((at, scaled, true), (earlier.LocalPosition, earlier.LocalScale, playing.IsOver));
        Assert.Equal((2f, 2f), (node.LocalScale.X, node.LocalPosition.X));
    }

    /// <summary>Starts as many tweens of each kind, and of sequences with two tweens in them, on the node.</summary>
    static void Start(Node node, int count, float seconds)
    {
        var look = node.Get<SpriteRenderer>();
        for (var i = 0; i < count; i++)
        {
            node.TweenLocalX(2, seconds);
            look.TweenColor(Color.Red, seconds);
            // This lambda captures nothing, so its delegate is kept after the first call and adds
            // no bytes to a later count.
            node.TweenNumber(0, 1, seconds, value => { });
            node.Sequence().Then(node.TweenScale(2, seconds)).With(node.TweenRotation(90, seconds));
        }
    }

    /// <summary>Takes the spares of every kind, which the worlds before this one may have handed on, until one is made.</summary>
    void UseUpSpares()
    {
        var holder = Twin();
        var look = holder.Get<SpriteRenderer>();
        // One entry for each sort of object: a node's tween, a colour, a number and a sequence.
        // They last 9 seconds, so none ends and becomes a spare again while the caller compares.
        foreach (var start in (Func<Tween>[])[() => holder.TweenLocalX(1, 9), () => look.TweenColor(Color.Red, 9),
            () => holder.TweenNumber(0, 1, 9, value => { }), () => holder.Sequence().Wait(9)])
        {
            // Starts tweens until Peaks.Grown changes, which marks that the spares ran out.
            for (var grown = Peaks.Grown; Peaks.Grown == grown;)
                start();
        }
    }

    /// <summary>
    /// Twins share name, parent and parts, because TreeState.Differences compares names by value
    /// and accepts a reference to something outside the trees only if both sides hold the same
    /// object.
    /// </summary>
    Node Twin()
    {
        var node = World.Field.AddChild("twin");
        node.Add(new SpriteRenderer(Square));
        return node;
    }

    /// <summary>Gives the kind's object a full life with every setting other than the usual, and lets it go.</summary>
    void WearOut(Node node, string kind)
    {
        // The last arm serves the position, x, scale, opacity and turn kinds alike, as tweens of a
        // node are taken to share one sort of object. The sequence holds two such tweens, as many
        // as the one in Kinds needs.
        var tween = kind switch
        {
            "colour" => node.Get<SpriteRenderer>().TweenColor(Color.Black, 0.4f),
            "number" => node.TweenNumber(7, -3, 0.4f, value => Notes.Add($"{value}")),
            "sequence" => node.Sequence().Call(() => Notes.Add("worn")).Then(node.TweenSize(new(9), 0.3f))
                .At(0.1f, node.TweenRotation(45, 0.2f)).Wait(0.2f),
            _ => node.TweenRotationBy(720, 0.4f),
        };
        tween.Eased(Ease.OutBack).Delayed(0.05f).Looped(Tween.Forever, LoopMode.Yoyo).InRealTime()
            .OnComplete(() => Notes.Add("worn out"));
        Play(0.5f);
        // Killed while paused, so that a pause, loop, delay or callback left behind would show up
        // in the next life's fields.
        tween.Pause().Kill();
        Frames();
    }
}
