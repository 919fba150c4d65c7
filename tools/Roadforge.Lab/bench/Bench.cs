namespace Roadforge.Lab;

[Flags]
enum BenchGroups
{
    Program = 1,
    Levels = 2,
    Frames = 4,
    All = Program | Levels | Frames,
}

/// <summary>The bench command: measures speed and memory, and holds each figure against its limit.</summary>
static class Bench
{
    public const int WindowWidth = 540, WindowHeight = 960;
    public const int MostDrawCalls = 30;

    /// <summary>On a screen this high the game opens a window of just that size.</summary>
    const int ScreenHeight = 1050;

    public static int Run(BenchGroups groups)
    {
        using var desk = Desk.Demand(ScreenHeight, ScreenHeight);

        // The program goes first, while nothing in this process competes with it.
        List<Figure> figures = [];
        if (groups.HasFlag(BenchGroups.Program))
            figures.AddRange(ProgramBench.Run(desk));
        if (groups.HasFlag(BenchGroups.Levels))
            figures.AddRange(LevelBench.Run());
        if (groups.HasFlag(BenchGroups.Frames))
            figures.AddRange(FrameBench.Run(desk));

        Console.WriteLine();
        figures.ForEach(Console.WriteLine);
        var values = figures.ToDictionary(figure => figure.Key, figure => Math.Round(figure.Value, 3));
        var misses = values["misses"] = figures.Count(figure => !figure.IsMet);
        return Verdict.Print(values, misses == 0);
    }
}
