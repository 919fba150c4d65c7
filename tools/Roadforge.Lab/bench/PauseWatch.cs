namespace Roadforge.Lab;

/// <summary>Notes the garbage collector's pauses while a level is played. Those within one frame count as one.</summary>
sealed class PauseWatch
{
    readonly List<double> milliseconds = new(capacity: 4096);
    TimeSpan pausedSoFar;

    public void Follow(HeadlessGame game)
    {
        pausedSoFar = GC.GetTotalPauseDuration();
        game.FrameEnded += () =>
        {
            var pause = GC.GetTotalPauseDuration() - pausedSoFar;
            pausedSoFar += pause;
            if (pause > TimeSpan.Zero && QZ_Game.instance.isPlay)
                milliseconds.Add(pause.TotalMilliseconds);
        };
    }

    public Figure Longest(string key, string during, double mostMilliseconds) => new(
        key, $"longest collection pause in {during}", milliseconds.Max(), "ms", mostMilliseconds,
        $"{milliseconds.Count} pauses, median {milliseconds.Median(pause => pause):0.00} ms");
}
