namespace Roadforge.Tests;

/// <summary>
/// Runs and paints frames of a game that goes on, and notes what each of them allocated, as the bench's steady figure
/// counts them: the game's frame and its painting. It counts bytes, not time.
/// </summary>
public static class SteadyWatch
{
    const int SoundsPerFrame = 20;
    const int FramesShown = 20;

    /// <param name="Made">The frame made a node, component, tween or stored value.</param>
    /// <param name="OpenedScreen">A screen opened in the frame, which may allocate.</param>
    public readonly record struct Frame(int Index, long Bytes, bool Made, bool OpenedScreen);

    /// <param name="counted">Runs after each frame has been counted, for what would allocate in it.</param>
    public static Frame[] Watch(HeadlessGame game, int frames, Action? counted = null)
    {
        // The stand-in loudspeaker notes every sound that starts; its notes are no part of the game.
        game.Machine.Sounds.EnsureCapacity(game.Machine.Sounds.Count + SoundsPerFrame * frames);
        var list = new DrawList();
        game.World.Draw(list);
        var watched = new Frame[frames];
        for (var i = 0; i < frames; i++)
        {
            var (screens, made) = (SteadyFrames.OpenScreens(), Making.Count);
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames();
            game.World.Draw(list);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            watched[i] = new(i, bytes, Making.Count != made, SteadyFrames.HaveOpened(screens));
            counted?.Invoke();
        }
        return watched;
    }

    /// <summary>Fails with the frames among these that allocated.</summary>
    public static void AssertAllocateNothing(IEnumerable<Frame> frames)
    {
        var allocating = frames.Where(frame => frame.Bytes > 0).ToList();
        Assert.True(allocating.Count == 0, $"{allocating.Count} frames allocated {allocating.Sum(frame => frame.Bytes)} bytes: "
            + string.Join(", ", allocating.Take(FramesShown).Select(frame =>
                $"frame {frame.Index}: {frame.Bytes} bytes{(frame.Made ? " (made something)" : "")}")));
    }
}
