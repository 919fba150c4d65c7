namespace Roadforge.Engine;

sealed class Routines
{
    // Large enough for a busy battle, so that a new peak of routines allocates nothing here.
    const int UsualMost = 256;

    readonly List<Routine> running = new(UsualMost);

    // Those that have ended, to be started again for other routines.
    readonly Stack<Routine> idle = new(UsualMost);
    readonly List<Routine> ended = new(UsualMost);

    public void Start(Node node, IEnumerable<Wait> steps)
    {
        Making.Note();
        var routine = idle.TryPop(out var spare) ? spare : new Routine(World.Current.Clock);
        routine.Begin(node, steps.GetEnumerator());
        if (routine.Advance())
            running.Add(routine);
        else
            idle.Push(routine.End());
    }

    public void Resume()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (!routine.IsCutOff && (!routine.IsDue || routine.Advance()))
                running[kept++] = routine;
            else
                ended.Add(routine);
        }
        running.RemoveRange(kept, running.Count - kept);
        // Only now, since a routine that starts another in this loop must not be handed one that is still listed.
        foreach (var routine in ended)
            idle.Push(routine.End());
        ended.Clear();
    }

    sealed class Routine(GameClock clock)
    {
        Node node = null!;
        IEnumerator<Wait> steps = null!;
        int timesHidden;
        long waitingSinceFrame;
        double deadline;

        public bool IsCutOff => node.IsDoomed || !node.IsActiveInHierarchy || node.TimesHidden != timesHidden;

        public bool IsDue => clock.Frame > waitingSinceFrame && Now + GameClock.Tolerance >= deadline;

        double Now => steps.Current.IsRealTime ? clock.RealSeconds : clock.GameSeconds;

        public void Begin(Node owner, IEnumerator<Wait> routine) =>
            (node, steps, timesHidden, waitingSinceFrame, deadline) = (owner, routine, owner.TimesHidden, 0, 0);

        /// <summary>Lets go of the node and its steps, which may then be collected.</summary>
        public Routine End()
        {
            (node, steps) = (null!, null!);
            return this;
        }

        /// <summary>Runs up to the next wait; false when there is none to sit out.</summary>
        public bool Advance()
        {
            if (!steps.MoveNext())
                return false;
            waitingSinceFrame = clock.Frame;
            deadline = Now + steps.Current.Duration;
            return !IsCutOff;
        }
    }
}
