using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>Keeps the game at 60 frames a second, however often the monitor or a slow machine lets it draw.</summary>
public sealed class FramePacer(TimeProvider clock)
{
    /// <summary>After a longer stall the game goes on from where it was instead of racing past the player.</summary>
    const int MostFramesAtOnce = 5;

    static readonly TimeSpan Period = TimeSpan.FromSeconds(1) / Time.FramesPerSecond;

    /// <summary>Sleeping is only so exact: a frame may begin this much early, which the next one makes up for.</summary>
    static readonly TimeSpan Tolerance = TimeSpan.FromMilliseconds(1);

    readonly long start = clock.GetTimestamp();
    TimeSpan nextFrameAt;

    /// <summary>How long to sleep before the next frame; zero if it is due.</summary>
    public TimeSpan Wait => nextFrameAt - Now is var wait && wait > Tolerance ? wait : TimeSpan.Zero;

    TimeSpan Now => clock.GetElapsedTime(start);

    /// <summary>How many frames to run before drawing again.</summary>
    public int TakeFrames()
    {
        var due = (int)Math.Floor((Now + Tolerance - nextFrameAt) / Period) + 1;
        if (due > MostFramesAtOnce)
        {
            nextFrameAt = Now + Period;
            return MostFramesAtOnce;
        }
        nextFrameAt += Period * due;
        return due;
    }

    /// <summary>Forgets the time that has passed, as after a spell in the background.</summary>
    public void Restart() => nextFrameAt = Now;
}
