using System.Diagnostics;

namespace Roadforge.Tests;

/// <summary>Waits for what another process does in its own time.</summary>
public static class Eventually
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(45);

    public static void Holds(Func<bool> condition, string awaited)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < Patience, $"Waited in vain for {awaited}.");
            Thread.Sleep(20);
        }
    }
}
