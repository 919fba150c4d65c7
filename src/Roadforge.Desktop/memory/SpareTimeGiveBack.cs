namespace Roadforge.Desktop;

/// <summary>
/// Hands the native heap's free pages back now and then, in the time that the window sleeps before its next frame. The
/// driver frees and makes again a few megabytes as it draws, and the heap would otherwise hold the most it ever freed.
/// </summary>
public sealed class SpareTimeGiveBack(TimeProvider clock, Action giveBack)
{
    /// <summary>A battle frees about half a megabyte a second that the heap would keep.</summary>
    public static readonly TimeSpan Every = TimeSpan.FromSeconds(2);

    /// <summary>Handing back takes well under a millisecond, and up to about six on a busy machine.</summary>
    public static readonly TimeSpan Room = TimeSpan.FromMilliseconds(8);

    long last = clock.GetTimestamp();

    /// <param name="spare">How long the window is about to sleep.</param>
    /// <returns>Whether it handed back, which took some of that time.</returns>
    public bool Spend(TimeSpan spare)
    {
        if (spare < Room || clock.GetElapsedTime(last) < Every)
            return false;
        giveBack();
        last = clock.GetTimestamp();
        return true;
    }
}
