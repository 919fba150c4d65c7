using Microsoft.Extensions.Time.Testing;

namespace Roadforge.Tests;

/// <summary>
/// A routine resumes on the frames its waits give, and starting one again, on the same node or on a node made again,
/// starts it from its beginning and allocates nothing.
/// </summary>
public sealed class RoutineTests : Stage
{
    static readonly Wait[] Waits =
    [
        Wait.NextFrame, Wait.Seconds(0), Wait.Seconds(1 / 60f), Wait.Seconds(0.02f), Wait.Seconds(0.05f),
        Wait.Seconds(0.5f), Wait.RealSeconds(0.1f), Wait.Seconds(1), Wait.RealSeconds(1 / 60f), Wait.Seconds(0.3f),
    ];

    int frame;

    /// <summary>
    /// The frame of each resume: "s" the start, one number for each of <see cref="Waits"/>, "i" the inner routine's
    /// start and its two resumes, "o" the outer one going on after it, and "e" its end. The frames are those of the
    /// routines before they kept their state from one start to the next.
    /// </summary>
    [Theory]
    [InlineData(1f, false, "s0 1 2 3 5 8 38 44 104 105 123 i123 i129 i130 o130 e133")]
    [InlineData(1f, true, "s1 2 3 4 6 9 39 45 105 106 124 i124 i130 i131 o131 e134")]
    [InlineData(0.1f, false, "s0 1 2 12 24 54 354 360 960 961 1141 i1141 i1201 i1202 o1202 e1232")]
    [InlineData(0.1f, true, "s1 2 3 13 25 55 355 361 961 962 1142 i1142 i1202 i1203 o1203 e1233")]
    [InlineData(2f, false, "s0 1 2 3 4 6 21 27 57 58 67 i67 i70 i71 o71 e73")]
    [InlineData(2f, true, "s1 2 3 4 5 7 22 28 58 59 68 i68 i71 i72 o72 e74")]
    [InlineData(0.5f, false, "s0 1 2 4 7 13 73 79 199 200 236 i236 i248 i249 o249 e255")]
    [InlineData(0.5f, true, "s1 2 3 5 8 14 74 80 200 201 237 i237 i249 i250 o250 e256")]
    public void A_routine_resumes_on_the_frames_of_its_waits(float scale, bool fromAFrame, string resumes)
    {
        Time.Scale = scale;
        Frames(7);
        var runner = World.Field.AddChild("runner").Add(new Runner(fromAFrame ? AllWaits : null));
        // Twice on the same node, so that the second run has the box of the first.
        var runs = new string[2];
        for (var run = 0; run < runs.Length; run++)
        {
            if (fromAFrame)
                runner.Restart(AllWaits);
            else
                runner.Run(AllWaits());
            PlayCounting(seconds: 25);
            runs[run] = string.Join(' ', Notes);
            Notes.Clear();
        }

        Assert.Equal([resumes, Shifted(resumes, by: 25 * Time.FramesPerSecond)], runs);
    }

    [Fact]
    public void A_routine_started_again_starts_from_its_beginning()
    {
        var runner = World.Field.AddChild("runner").Add(new Runner(null));
        runner.Run(Counted(3));
        Frames(2);
        runner.Run(Counted(3));
        Frames(10);
        runner.Run(Counted(3));
        Frames(10);

        // The two runs of the first start go on side by side, each from its own beginning.
        Assert.Equal("0, 1, 2, 0, 3, done, 1, 2, 3, done, 0, 1, 2, 3, done", TakeNotes());
    }

    [Fact]
    public void Starting_a_routine_once_one_of_its_method_has_ended_allocates_nothing()
    {
        var runner = World.Field.AddChild("runner").Add(new Runner(null));
        Frames(20);
        var bytes = new long[3];
        for (var run = 0; run < bytes.Length; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            runner.Run(Ticking(3));
            runner.Run(NestedTicking());
            Frames(20);
            bytes[run] = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Assert.Equal((18, 0L, 0L), (ticks, bytes[1], bytes[2]));
    }

    [Fact]
    public void Many_routines_that_end_together_give_their_boxes_back_without_allocating()
    {
        var runner = World.Field.AddChild("runner").Add(new Runner(null));
        Frames(20);
        // More than the room that a method's spares have at first.
        for (var i = 0; i < 100; i++)
            runner.Run(Ticking(3));
        Frames(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal((300, 0L), (ticks, GC.GetAllocatedBytesForCurrentThread() - before));
    }

    [Fact]
    public void The_routines_of_a_world_that_is_over_give_their_boxes_to_the_next_world()
    {
        const int Waiting = 40;
        var runner = World.Field.AddChild("runner").Add(new Runner(null));
        for (var i = 0; i < Waiting; i++)
            runner.Run(WaitingLong());
        Frames(2);

        var next = new World(
            Machine.Host(new FakeTimeProvider(), new PatchedContent(new Dictionary<string, string>()), Save, new BlockFonts()), seed: 2);
        var later = next.Field.AddChild("runner").Add(new Runner(null));
        // The next world's runners come with its first routine.
        later.Run(Counted(0));
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Waiting; i++)
            later.Run(WaitingLong());
        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    static async Routine WaitingLong() => await Wait.Seconds(100);

    /// <summary>A gun on a recycled enemy, say, that dies in the middle of its routine.</summary>
    [Fact]
    public void A_routine_on_a_node_that_is_made_again_starts_from_its_beginning()
    {
        var template = new Template("Gun", node => node.Add(new Runner(() => Counted(5))), recycles: true);
        var first = template.Instantiate(World.Field);
        Frames(3);
        Assert.Equal("0, 1, 2", TakeNotes());

        first.Destroy();
        Frames(3);
        var again = template.Instantiate(World.Field);
        PlayCounting(seconds: 1);

        Assert.Same(first, again);
        Assert.Equal("0, 1, 2, 3, 4, 5, done", TakeNotes());
    }

    public static TheoryData<string, Action<Node>> CutOffs => new()
    {
        { "hidden", node => node.Hide() },
        { "hidden for a moment", node => { node.Hide(); node.Show(); } },
        { "destroyed", node => node.Destroy() },
    };

    [Theory]
    [MemberData(nameof(CutOffs))]
    public void A_routine_cut_off_in_an_inner_routine_ends_and_the_next_starts_afresh(string cut, Action<Node> cutOff)
    {
        var node = World.Field.AddChild("runner");
        var runner = node.Add(new Runner(null));
        runner.Run(Nested());
        Frames(2);
        Assert.Equal("outer, 0, 1, 2", TakeNotes());

        cutOff(node);
        PlayCounting(seconds: 1);
        Assert.True(TakeNotes() == "", cut);

        var other = World.Field.AddChild("other").Add(new Runner(null));
        other.Run(Nested());
        PlayCounting(seconds: 1);
        Assert.Equal("outer, 0, 1, 2, 3, 4, 5, done, outer done", TakeNotes());
    }

    [Fact]
    public void A_routine_runs_once()
    {
        var runner = World.Field.AddChild("runner").Add(new Runner(null));
        var routine = Counted(1);
        runner.Run(routine);

        Assert.Throws<InvalidOperationException>(() => runner.Run(routine));
        PlayCounting(seconds: 1);
        Assert.Throws<InvalidOperationException>(() => runner.Run(routine));
        Assert.Equal("0, 1, done", TakeNotes());
    }

    int ticks;

    async Routine Ticking(int times)
    {
        for (var i = 0; i < times; i++)
        {
            await Wait.NextFrame;
            ticks++;
        }
    }

    async Routine NestedTicking()
    {
        await Ticking(2);
        await Wait.Seconds(0.1f);
        ticks++;
    }

    void PlayCounting(float seconds)
    {
        for (var i = 0; i < MathF.Round(seconds * Time.FramesPerSecond); i++)
        {
            frame++;
            Frames();
        }
    }

    static string Shifted(string resumes, int by) => string.Join(' ', resumes.Split(' ').Select(resume =>
        resume.TrimStart('s', 'i', 'o', 'e') is var number && number.Length < resume.Length
            ? resume[..^number.Length] + (int.Parse(number) + by)
            : (int.Parse(resume) + by).ToString()));

    async Routine AllWaits()
    {
        Notes.Add($"s{frame}");
        foreach (var wait in Waits)
        {
            await wait;
            Notes.Add($"{frame}");
        }
        await Inner();
        Notes.Add($"o{frame}");
        await Wait.Seconds(0.05f);
        Notes.Add($"e{frame}");
    }

    async Routine Inner()
    {
        Notes.Add($"i{frame}");
        await Wait.Seconds(0.1f);
        Notes.Add($"i{frame}");
        await Wait.NextFrame;
        Notes.Add($"i{frame}");
    }

    /// <summary>Notes 0 to <paramref name="last"/>, one a frame, then "done".</summary>
    async Routine Counted(int last)
    {
        for (var i = 0; i <= last; i++)
        {
            Notes.Add($"{i}");
            if (i < last)
                await Wait.NextFrame;
        }
        Notes.Add("done");
    }

    async Routine Nested()
    {
        Notes.Add("outer");
        await Counted(5);
        Notes.Add("outer done");
    }

    /// <summary>Starts its routine, if it has one, in its first frame.</summary>
    sealed class Runner(Func<Routine>? routine) : Component
    {
        bool started;

        protected override bool Rewinds => true;

        protected override void Rewind() => started = false;

        public void Restart(Func<Routine> again) => (routine, started) = (again, false);

        protected override void Frame()
        {
            if (routine is not null && !started)
            {
                started = true;
                Run(routine());
            }
        }
    }
}
