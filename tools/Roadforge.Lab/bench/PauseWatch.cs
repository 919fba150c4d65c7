namespace Roadforge.Lab;

/// <summary>Notes the garbage collector's pauses while a level is played. Those within one frame count as one.</summary>
sealed class PauseWatch
{
    readonly List<double> milliseconds = new(capacity: 4096);
    TimeSpan pausedSoFar;
    long framesPlayed;

    public void Follow(HeadlessGame game)
    {
        pausedSoFar = GC.GetTotalPauseDuration();
        game.FrameEnded += () =>
        {
            var pause = GC.GetTotalPauseDuration() - pausedSoFar;
            pausedSoFar += pause;
            if (!QZ_Game.instance.isPlay)
                return;
            framesPlayed++;
            if (pause > TimeSpan.Zero)
                milliseconds.Add(pause.TotalMilliseconds);
        };
    }

    /// <summary>A fight without a single collection has a longest pause of 0.</summary>
    public Figure Longest(string key, string during, double mostMilliseconds) => milliseconds.Count == 0
        ? new(key, $"longest collection pause in {during}", 0, "ms", mostMilliseconds,
            $"no collection in {framesPlayed / Time.FramesPerSecond} s of play")
        : new(key, $"longest collection pause in {during}", milliseconds.Max(), "ms", mostMilliseconds,
            $"{milliseconds.Count} pauses in {framesPlayed / Time.FramesPerSecond} s of play, "
            + $"median {milliseconds.Median(pause => pause):0.00} ms");
}
