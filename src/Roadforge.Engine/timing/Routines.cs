namespace Roadforge.Engine;

sealed class Routines
{
    readonly List<Routine> running = [];

    public void Start(Node node, IEnumerable<Wait> steps)
    {
        Making.Note();
        var routine = new Routine(node, steps.GetEnumerator());
        if (routine.Advance())
            running.Add(routine);
    }

    public void Resume()
    {
        var kept = 0;
        for (var i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (!routine.IsCutOff && (!routine.IsDue || routine.Advance()))
                running[kept++] = routine;
        }
        running.RemoveRange(kept, running.Count - kept);
    }

    sealed class Routine(Node node, IEnumerator<Wait> steps)
    {
        readonly GameClock clock = World.Current.Clock;
        readonly int timesHidden = node.TimesHidden;
        long waitingSinceFrame;
        double deadline;

        public bool IsCutOff => node.IsDoomed || !node.IsActiveInHierarchy || node.TimesHidden != timesHidden;

        public bool IsDue => clock.Frame > waitingSinceFrame && Now + GameClock.Tolerance >= deadline;

        double Now => steps.Current.IsRealTime ? clock.RealSeconds : clock.GameSeconds;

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
