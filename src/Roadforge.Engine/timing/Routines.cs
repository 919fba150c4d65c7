namespace Roadforge.Engine;

sealed class Routines
{
    // Large enough for a busy battle, so that a new peak of routines allocates nothing here.
    const int UsualMost = 256;

    readonly List<Runner> running = new(UsualMost);

    // Those that have ended, to be started again for other routines.
    readonly Stack<Runner> idle = new(UsualMost);
    readonly List<Runner> ended = new(UsualMost);
    int made;

    // The most runners that a world on this thread has had busy at once; each later world makes them ready at its first
    // routine, as the other pools are made ready at a level's start.
    [ThreadStatic]
    static Peaks.Mark mark;

    public void Start(Node node, Routine routine)
    {
        // Counted as made, though it allocates nothing: what its first steps make, such as a list, counts itself seldom.
        Making.Note();
        var steps = routine.Claim();
        if (made == 0)
        {
            // A world's first routine comes as its scene is built; the runners that earlier worlds needed come with it.
            for (var wanted = mark.Ready(); made < wanted;)
                idle.Push(MakeRunner());
        }
        if (!idle.TryPop(out var runner))
            runner = MakeRunner();
        mark.Note(made - idle.Count);
        runner.Begin(node, steps);
        if (runner.Advance())
            running.Add(runner);
        else
            idle.Push(runner.End());
    }

    /// <summary>
    /// Ends every routine of a world that is over, so that their boxes serve the next world's routines of the same
    /// methods: a world left with routines waiting would hold its boxes for good.
    /// </summary>
    public void EndAll()
    {
        foreach (var runner in running)
            idle.Push(runner.End());
        running.Clear();
    }

    Runner MakeRunner()
    {
        // The lists get room for every runner with it, so that no later frame allocates to list it.
        made++;
        running.EnsureCapacity(made);
        ended.EnsureCapacity(made);
        idle.EnsureCapacity(made);
        return new Runner(World.Current.Clock);
    }

    public void Resume()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var runner = running[i];
            if (!runner.IsCutOff && (!runner.IsDue || runner.Advance()))
                running[kept++] = runner;
            else
                ended.Add(runner);
        }
        running.RemoveRange(kept, running.Count - kept);
        // Only now, since a routine that starts another in this loop must not be handed one that is still listed.
        foreach (var runner in ended)
            idle.Push(runner.End());
        ended.Clear();
    }

    /// <summary>Runs one routine for its node, and waits out its waits.</summary>
    sealed class Runner(GameClock clock)
    {
        Node node = null!;
        RoutineState? steps;
        Wait current;
        int timesHidden;
        long waitingSinceFrame;
        double deadline;

        public bool IsCutOff => node.IsDoomed || !node.IsActiveInHierarchy || node.TimesHidden != timesHidden;

        public bool IsDue => clock.Frame > waitingSinceFrame && Now + GameClock.Tolerance >= deadline;

        double Now => current.IsRealTime ? clock.RealSeconds : clock.GameSeconds;

        public void Begin(Node owner, RoutineState routine) =>
            (node, steps, current, timesHidden, waitingSinceFrame, deadline) =
            (owner, routine, default, owner.TimesHidden, 0, 0);

        /// <summary>Lets go of the node, and of the routine if it was cut off, whose box then serves another.</summary>
        public Runner End()
        {
            steps?.ReleaseAll();
            (node, steps) = (null!, null);
            return this;
        }

        /// <summary>Runs up to the next wait; false when there is none to sit out.</summary>
        public bool Advance()
        {
            if (!steps!.Advance(out current))
            {
                // It has let go of its box itself.
                steps = null;
                return false;
            }
            waitingSinceFrame = clock.Frame;
            deadline = Now + current.Duration;
            return !IsCutOff;
        }
    }
}
