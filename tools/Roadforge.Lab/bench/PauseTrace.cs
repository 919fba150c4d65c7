using Microsoft.Diagnostics.Tracing;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;

namespace Roadforge.Lab;

/// <summary>
/// The collector's pauses in the real program, from the trace that its runtime writes of itself: from the moment every
/// thread is asked to stop for a collection until all run again.
/// </summary>
static class PauseTrace
{
    /// <summary>What makes the program's runtime write the trace of its collections to a file.</summary>
    public static (string, string)[] Writing(string path) =>
    [
        ("DOTNET_EnableEventPipe", "1"),
        ("DOTNET_EventPipeOutputPath", path),
        // The runtime's collection events, at the level that tells when threads are stopped and started again.
        ("DOTNET_EventPipeConfig", "Microsoft-Windows-DotNETRuntime:0x1:4"),
    ];

    /// <summary>Each pause, in milliseconds, with the time it began. The program must have ended, or the trace is not whole.</summary>
    public static List<(DateTime At, double Milliseconds)> Read(string path)
    {
        List<(DateTime, double)> pauses = [];
        using var source = new EventPipeEventSource(path);
        (DateTime At, double Msec)? stopped = null;
        source.Clr.GCSuspendEEStart += suspension =>
        {
            if (suspension.Reason is GCSuspendEEReason.SuspendForGC or GCSuspendEEReason.SuspendForGCPrep)
                stopped = (suspension.TimeStamp, suspension.TimeStampRelativeMSec);
        };
        source.Clr.GCRestartEEStop += restart =>
        {
            if (stopped is var (at, msec))
                pauses.Add((at, restart.TimeStampRelativeMSec - msec));
            stopped = null;
        };
        source.Process();
        return pauses;
    }
}
