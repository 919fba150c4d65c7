using System.Diagnostics;

namespace Roadforge.Lab;

/// <summary>Waits for what another process does in its own time.</summary>
public static class Eventually
{
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(20), Vigil = TimeSpan.FromSeconds(1);

    /// <exception cref="TimeoutException">It did not come true in time.</exception>
    public static void Holds(Func<bool> condition, string awaited)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain for {awaited}.");
            Thread.Sleep(Glance);
        }
    }

    /// <summary>Watches for a while. A slow machine can make this miss a fault, but never see one that is not there.</summary>
    /// <exception cref="InvalidOperationException">It came true.</exception>
    public static void Never(Func<bool> condition, string feared)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(Glance))
        {
            if (watch.Elapsed > Vigil)
                return;
        }
        throw new InvalidOperationException($"There was {feared}.");
    }

    /// <summary>
    /// Repeats a gesture that may come too early until it has had its effect. The pauses grow, so that a stalled program
    /// finds few gestures waiting.
    /// </summary>
    public static void Follows(Func<bool> effect, string awaited, Action gesture)
    {
        var (pause, sinceGesture) = (TimeSpan.FromSeconds(0.2), new Stopwatch());
        Holds(() =>
        {
            if (effect())
                return true;
            if (sinceGesture.IsRunning && sinceGesture.Elapsed < pause)
                return false;
            gesture();
            sinceGesture.Restart();
            pause *= 1.4;
            return false;
        }, awaited);
    }
}
