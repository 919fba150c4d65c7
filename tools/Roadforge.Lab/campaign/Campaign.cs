namespace Roadforge.Lab;

/// <summary>One player's days with the game: three visits a day from the first launch on, closed in between.</summary>
public sealed class Campaign
{
    static readonly TimeSpan VisitLength = TimeSpan.FromMinutes(15);
    static readonly int[] VisitHours = [8, 13, 20];

    readonly GameSetup setup;

    /// <summary>Plays until the diary says enough.</summary>
    public Campaign(Style style, int seed, Func<Diary, bool> isOver, Action<Win>? onWin = null)
    {
        setup = new() { Seed = seed };
        var firstDay = setup.Start.Date;
        using var game = new HeadlessGame(setup with { Start = VisitStart(0) });
        Diary = new(game);
        Diary.Won += onWin;
        var bot = new Bot(game, style, Diary, seed);
        for (var visit = 0; !isOver(Diary); visit++)
        {
            bot.Visit(VisitStart(visit) + VisitLength, () => isOver(Diary));
            LongestVisitMinutes = Math.Max(LongestVisitMinutes, (Diary.Now - VisitStart(visit)).TotalMinutes);
            if (!isOver(Diary))
                game.Restart(VisitStart(visit + 1) - Diary.Now);
        }

        DateTime VisitStart(int visit) =>
            firstDay.AddDays(visit / VisitHours.Length).AddHours(VisitHours[visit % VisitHours.Length]);
    }

    public Diary Diary { get; }

    /// <summary>A level that is running when the time is up is played to its end.</summary>
    public double LongestVisitMinutes { get; }

    /// <summary>The lab's command: a row for each level won, and the verdict.</summary>
    public static int Run(Style style, int seed)
    {
        try
        {
            return PlayAndJudge(style, seed);
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            return Verdict.Print(new { style = style.Name, seed, faults = new[] { failure.Message } }, isSound: false);
        }
    }

    /// <summary>Plays another style on the same seed, up to a moment.</summary>
    public Diary PlayRival(Style style, DateTime until)
    {
        Console.WriteLine($"Playing {style.Name} for as long, to compare.");
        var rival = new Campaign(style, setup.Seed, diary => diary.Now >= until || style.IsOver(diary)).Diary;
        Console.WriteLine($"By then {style.Name} has won {rival.Wins.Count} levels.");
        return rival;
    }

    static int PlayAndJudge(Style style, int seed)
    {
        Console.WriteLine(Win.Heading);
        var run = new Campaign(style, seed, style.IsOver, Console.WriteLine);
        string[] faults = [.. style.Judge(run)];
        var diary = run.Diary;
        return Verdict.Print(new
        {
            style = style.Name,
            seed,
            days = diary.Day,
            levelsWon = diary.Wins.Count,
            dayOfLastWin = diary.DayOfLastWin,
            firstLoss = diary.FirstLoss,
            mostTries = diary.MostTries,
            mergeLevel = diary.MergeLevel,
            mergeDays = diary.MergeDays,
            secondsToFirstMerge = (int?)diary.SecondsToFirstMerge,
            adverts = diary.Adverts,
            longestVisitMinutes = Math.Round(run.LongestVisitMinutes, 1),
            faults,
        }, faults.Length == 0);
    }
}
