/*
 * Defines four ways of playing, each with a test for when its run can stop and a judge that lists
 * broken promises. The switches WatchesAdverts, Upgrades and Steers describe the player, and
 * Errands reads the first two. Judges build their lists with Unless, which turns a condition that
 * fails into a message, so an empty result means that all promises held.
 */
namespace Roadforge.Lab;

/// <summary>A way of playing, and what the campaign promises a player who plays so.</summary>
/// <param name="IsOver">The diary says enough to judge the promises.</param>
/// <param name="Judge">The promises that were broken.</param>
public sealed record Style(string Name, Func<Diary, bool> IsOver, Func<Campaign, IEnumerable<string>> Judge)
{
    const int LastLevel = 50, LastMergeLevel = 20;
    const int EasyLevels = 3, MostTries = 8;
    const int EarliestDay = 4, LatestDay = 14;
    const int EarliestDayWithAdverts = 2, LatestDayForLastCar = 21;
    const int OutOfReachWithoutUpgrades = 15, DaysThatMeanStuck = 2;
    const int OutOfReachWithoutSteering = 5;

    /// <summary>
    /// Stops at the win of level 50 or once day 15 begins, the first day on which the promise can
    /// no longer be kept.
    /// </summary>
    public static Style NoAdverts { get; } =
        new("no-adverts", diary => diary.HasWon(LastLevel) || diary.Day > LatestDay, JudgeNoAdverts);

    /// <summary>
    /// The win alone does not end this run: merge level 20 is promised too, and may come later, up
    /// to the end of day 21.
    /// </summary>
    public static Style Adverts { get; } = new("adverts",
        diary => (diary.HasWon(LastLevel) && diary.MergeLevel >= LastMergeLevel) || diary.Day > LatestDayForLastCar, JudgeAdverts)
    {
        WatchesAdverts = true,
    };

    /// <summary>
    /// Here success is the fault: the run must stall below level 15. After a last win on day 3 it
    /// counts as stuck from day 6.
    /// </summary>
    public static Style NeverUpgrades { get; } = new("never-upgrades",
        diary => diary.Level >= OutOfReachWithoutUpgrades || diary.Day - diary.DayOfLastWin > DaysThatMeanStuck,
        run => Unless(run.Diary.Level < OutOfReachWithoutUpgrades, $"reached level {OutOfReachWithoutUpgrades}"))
    {
        Upgrades = false,
    };

    /// <summary>
    /// Must lose by level 5. Without any loss FirstLoss is null, the comparison is false and the
    /// fault is reported.
    /// </summary>
    public static Style NeverSteers { get; } = new("never-steers",
        diary => diary.FirstLoss is not null || diary.HasWon(OutOfReachWithoutSteering),
        run => Unless(run.Diary.FirstLoss <= OutOfReachWithoutSteering, $"lost no level up to {OutOfReachWithoutSteering}"))
    {
        Steers = false,
    };

    /// <summary>
    /// Has to stay below the four styles, since static initialisers run in textual order and would
    /// otherwise put nulls in here.
    /// </summary>
    public static Style[] All { get; } = [NoAdverts, Adverts, NeverUpgrades, NeverSteers];

    public bool WatchesAdverts { get; init; }

    /// <summary>Buys, merges and upgrades.</summary>
    public bool Upgrades { get; init; } = true;

    public bool Steers { get; init; } = true;

    /// <summary>What a newcomer who watches no adverts is promised, as far as the first minutes can show it.</summary>
    public static IEnumerable<string> JudgeOpening(Diary diary) =>
    [
        .. Unless(diary.SecondsToFirstMerge <= 60, "did not merge within the first minute"),
        .. Unless(diary.HasWon(EasyLevels) && diary.Wins.Take(EasyLevels).All(win => win is { Tries: 1, Revives: 0 }),
            $"did not win levels 1 to {EasyLevels} at the first try"),
        .. Unless(diary.Adverts == 0, "watched a rewarded advert"),
    ];

    static IEnumerable<string> JudgeNoAdverts(Campaign run)
    {
        // A level 50 never won has no day, which fails the range check just as a win on day 3 or
        // day 15 does.
        var diary = run.Diary;
        return
        [
            .. JudgeOpening(diary),
            .. Unless(diary.WinOf(LastLevel)?.Day is >= EarliestDay and <= LatestDay,
                $"did not win level {LastLevel} between day {EarliestDay} and day {LatestDay}"),
            .. Unless(diary.MostTries <= MostTries, $"a level took more than {MostTries} tries"),
            .. diary.IdleDays.Select(day => $"day {day} brought neither a level nor a merge level"),
        ];
    }

    static IEnumerable<string> JudgeAdverts(Campaign run)
    {
        // Null if level 50 was not won. The first check then reports it, and the second passes
        // without playing the rival, whose run needs the time of the win as its end.
        var win = run.Diary.WinOf(LastLevel);
        return
        [
            .. Unless(win?.Day >= EarliestDayWithAdverts, $"did not win level {LastLevel}, or won it on the first day"),
            .. Unless(win is null || !run.PlayRival(NoAdverts, until: win.Time).HasWon(LastLevel),
                $"won level {LastLevel} no sooner than {NoAdverts.Name}"),
            .. Unless(run.Diary.MergeLevel >= LastMergeLevel,
                $"did not reach merge level {LastMergeLevel} by day {LatestDayForLastCar}"),
        ];
    }

    static string[] Unless(bool holds, string fault) => holds ? [] : [fault];
}
