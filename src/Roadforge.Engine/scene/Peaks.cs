namespace Roadforge.Engine;

/// <summary>
/// The pools of the scene remember the most that they have held at once over the program's run, each in a
/// <see cref="Mark"/>: the dead trees of the templates that recycle, the boxes of each routine's method, the tweens of each
/// kind, a world's routine runners and the host's voices of each sound. They make ready up to twice that at a moment that
/// may take its time (a level's start, a world's first routine, a sound's loading), so that a battle that goes no further
/// than the earlier ones makes none of them while it goes on. A pool takes a new peak as the one to make ready from only
/// once a battle has gone past what it made ready, not with every new most within that margin, so that a long run, whose
/// busiest moments come a little higher now and then, settles instead of growing with each of them.
/// </summary>
public static class Peaks
{
    /// <summary>
    /// How many more than its peak a pool makes ready: as many again, and at least one. Half as many again is not enough
    /// for a long run: the bursts of a few kinds (coins taken, sparks, the saws and shields of a level) came up to twice
    /// as high as in the levels before, and each such burst grew its pool once more.
    /// </summary>
    public static Func<int, int> Margin { get; set; } = most => Math.Max(1, most);

    [ThreadStatic]
    static long grown;

    /// <summary>How many trees, routine boxes and tweens this thread's pools have made because none was ready.</summary>
    public static long Grown => grown;

    internal static void NoteGrowth() => grown++;

    /// <summary>What a pool whose peak is this makes ready.</summary>
    static int Wanted(int most) => most + Margin(most);

    /// <summary>
    /// What a pool remembers over the program's run: the most that it has held at once, and the peak that it makes ready
    /// from, its basis, which takes the most only once the most has gone past what the basis made ready.
    /// </summary>
    public struct Mark
    {
        int basis;

        public int Most { get; private set; }

        /// <summary>The pool holds this many at once.</summary>
        public void Note(int atOnce) => Most = Math.Max(Most, atOnce);

        /// <summary>How many the pool makes ready: none until it has held one.</summary>
        public int Ready()
        {
            if (Most == 0)
                return 0;
            if (basis == 0 || Most > Wanted(basis))
                basis = Most;
            return Wanted(basis);
        }
    }

    /// <summary>Makes every pool ready for the current world's next battle; what it makes counts as making.</summary>
    public static void TopUp()
    {
        Template.TopUpAll();
        RoutinePeaks.TopUpAll();
        World.Current.Tweens.TopUp();
    }
}
