namespace Roadforge.Engine;

/// <summary>
/// The pools of the scene remember the most that they have held at once over the program's run: the dead trees of the
/// templates that recycle, the boxes of each routine's method, and the tweens of each kind. A level's start, which may
/// take its time, makes them ready up to that and half as many again, so that a battle that goes no further than the
/// earlier ones makes none of them while it goes on.
/// </summary>
public static class Peaks
{
    /// <summary>How many more than its peak a pool makes ready: half as many again, and at least one.</summary>
    public static Func<int, int> Margin { get; set; } = most => Math.Max(1, most / 2);

    [ThreadStatic]
    static long grown;

    /// <summary>How many trees, routine boxes and tweens this thread's pools have made because none was ready.</summary>
    public static long Grown => grown;

    internal static void NoteGrowth() => grown++;

    /// <summary>What a pool whose peak is this makes ready.</summary>
    internal static int Wanted(int most) => most + Margin(most);

    /// <summary>Makes every pool ready for the current world's next battle; what it makes counts as making.</summary>
    public static void TopUp()
    {
        Template.TopUpAll();
        RoutinePeaks.TopUpAll();
        World.Current.Tweens.TopUp();
    }
}
