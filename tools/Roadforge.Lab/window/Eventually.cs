using System.Diagnostics;

namespace Roadforge.Lab;

/// <summary>Waits for what another process does in its own time.</summary>
public static class Eventually
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(45);

    /// <exception cref="TimeoutException">It did not come true in time.</exception>
    public static void Holds(Func<bool> condition, string awaited)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > Patience)
                throw new TimeoutException($"Waited in vain for {awaited}.");
            Thread.Sleep(20);
        }
    }
}
