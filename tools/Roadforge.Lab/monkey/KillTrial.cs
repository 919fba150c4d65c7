using System.Diagnostics;
using Roadforge.Desktop;
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Lab;

/// <summary>What one aimed kill found: the amounts that were lost and those paid twice, and any other fault.</summary>
/// <param name="Notes">Where the kill landed, and where the books went wrong before it.</param>
public sealed record KillOutcome(
    KillWindow Window, int Seed, Totals Lost, Totals Doubled, List<string> Faults, List<string>? Notes = null)
{
    public bool IsLost => Lost.Each().Any(each => each.Amount > 0);
    public bool IsDoubled => Doubled.Each().Any(each => each.Amount > 0);
}

/// <summary>
/// Kills the real program inside the windows in which something is earned. Each kill starts from a save of ordinary
/// amounts, lets <see cref="Aim"/> play into its window and kill the program there, and then starts the game again on
/// what the kill left. Every total after that start must be what the save held plus what it owed at the kill, and what
/// it owed must cover all that the lines of <see cref="Aim"/>, in the frames that the save holds, say was earned and not
/// yet paid.
/// </summary>
public sealed class KillTrial(Desk desk, string plant)
{
    static readonly string[] Complaints = ["restored", "damaged", "cannot be read", "crashed"];

    /// <summary>The answers that take what a start pays and close all else, so that the start pays nothing by itself.</summary>
    static readonly string[] Answers =
        ["QZ_Gain/Confirm_Btn", "QZ_OffLine/Receive_Btn", "Advert_Close_Btn", "Close_Gift_Btn", "Close_Btn"];

    const int KilledExitCode = 128 + 9;

    public static int Run(int seed, int times, KillWindow? only, string plant)
    {
        using var desk = Desk.Demand();
        var trial = new KillTrial(desk, plant);
        KillWindow[] windows = only is { } window ? [window] : Enum.GetValues<KillWindow>();
        var watch = Stopwatch.StartNew();
        List<KillOutcome> outcomes = [];
        for (var kill = 0; kill < times; kill++)
        {
            var outcome = trial.KillIn(windows[kill % windows.Length], seed * 10007 + kill);
            outcomes.Add(outcome);
            var verdict = outcome switch
            {
                { Faults: [var fault, ..] } => fault,
                { IsLost: true, IsDoubled: true } => $"lost {outcome.Lost}; doubled {outcome.Doubled}",
                { IsLost: true } => $"lost {outcome.Lost}",
                { IsDoubled: true } => $"doubled {outcome.Doubled}",
                _ => "whole",
            } + string.Concat((outcome.Notes ?? []).Select(note => " " + note));
            Console.WriteLine(
                $"kill {kill + 1} in {outcome.Window} (seed {outcome.Seed}, {watch.Elapsed.TotalSeconds:F0} s): {verdict}");
        }
        var (lost, doubled) = (outcomes.Count(outcome => outcome.IsLost), outcomes.Count(outcome => outcome.IsDoubled));
        var faults = outcomes.Count(outcome => outcome.Faults.Count > 0);
        return Verdict.Print(new
        {
            seed,
            kills = outcomes.Count,
            lost,
            doubled,
            faults,
            plant,
            windows = outcomes.GroupBy(outcome => outcome.Window).Select(group => new
            {
                window = $"{group.Key}",
                kills = group.Count(),
                lost = group.Count(outcome => outcome.IsLost),
                doubled = group.Count(outcome => outcome.IsDoubled),
                faults = group.Count(outcome => outcome.Faults.Count > 0),
            }),
        }, lost == 0 && doubled == 0 && faults == 0);
    }

    /// <param name="isLate">The kill comes near the end of the window.</param>
    public KillOutcome KillIn(KillWindow window, int seed, bool isLate = false)
    {
        using var data = new DataFolder();
        Prepare(window, data);
        List<string> arguments = ["--window", $"{window}", "--seed", $"{seed}"];
        if (plant.Length > 0)
            arguments.AddRange(["--plant", plant]);
        if (isLate)
            arguments.Add("--late");
        using var game = RealGame.LaunchAimed(desk, data, [.. arguments]);
        var (exitCode, errors) = game.WaitForExit();
        var killedAt = DateTime.Now;
        if (exitCode != KilledExitCode)
            return new(window, seed, default, default, [$"The program ended by itself ({exitCode}): {errors}"]);
        try
        {
            return Inspect(window, seed, data, killedAt);
        }
        catch (Finding finding)
        {
            return new(window, seed, default, default, [finding.Message]);
        }
    }

    /// <summary>A save with ordinary amounts, in which the window can be reached.</summary>
    static void Prepare(KillWindow window, DataFolder data)
    {
        var isOffline = window is KillWindow.Offline or KillWindow.OfflineDoubling;

        // Away for longer than earnings are paid, so that a later start finds the very same amount owed.
        var away = isOffline ? TimeSpan.FromSeconds(StaticData.compoundMaxOffLine + 3600) : TimeSpan.Zero;
        using var game = new HeadlessGame(new() { Start = DateTime.Now - away }).EnterLobby(() =>
        {
            HeadlessGame.StoreBoard(window is KillWindow.MergeAward or KillWindow.MergeAwardDoubling ? [5, 5, 1] : [3, 2, 1]);
            UserData.SetGold(20000);
            UserData.SetJewel(800);
            UserData.SetGear(150);
            UserData.SetPower(StaticData.maxPower);
            UserData.SetSteedUpTime(0);
            UserData.SetIsLotto(window == KillWindow.WheelSpin ? 0 : 1);
        });
        game.Save.CopyTo(data.Save);
    }

    static KillOutcome Inspect(KillWindow window, int seed, DataFolder data, DateTime killedAt)
    {
        var lines = data.Read(Aim.LogName).Split('\n');
        using var copy = new DataFolder();
        foreach (var name in new[] { SaveFile.Name, SaveFile.Name + "-wal" }.Where(name => File.Exists(data[name])))
            File.Copy(data[name], copy[name]);
        using (var file = new SqliteStoreFile(copy.Save))
        {
            if (file.FindDamage() is { } damage)
                throw new Finding(FindingKind.BrokenSave, damage);
        }
        var save = MemorySave.CopyOf(copy.Save);
        var lastFrame = save.Values.TryGetValue(Aim.FrameKey, out var frame) ? (long)frame.Number : -1;
        var books = KillBooks.Read(lines, lastFrame);
        var rows = Totals.OfRows(OwedBook.Read(save.Values));

        using var game = new HeadlessGame(new() { Start = killedAt }, save);
        var held = Totals.Stored;
        var produced = 0.0;
        RewardTrail.Current.Produced += gold => produced += gold;
        var timeAway = Settle(game);
        var stored = rows + new Totals(timeAway, 0, 0, 0);
        new StateAudit().Check();
        var pieces = game.World.Store.GetInt("BuyEquipSum");
        if (pieces != MergeLevels.Records.Sum(record => UserData.GetBuyEquipLevelSum(record.level)))
            throw new Finding(FindingKind.BrokenSave, "A purchase was saved in part.");
        CheckLog(game.Machine.LogLines);
        CheckLog(data.Log.Split('\n'));

        var paid = Totals.Stored - new Totals(produced, 0, 0, 0) - held;

        // The start pays exactly what the save owes; the save owes at least what was earned and not yet paid. A row that
        // the lines do not know of may be one that a window keeps for the player before it hands it out.
        var (unpaid, doubled) = Compare(paid, stored);
        var (unowed, _) = Compare(stored, books.Outstanding);

        // Time away is owed by its stamp, and only what the window of time away showed at the kill, if it showed.
        var (_, awayTwice) = Compare(new(timeAway, 0, 0, 0), new(books.Keyed.GetValueOrDefault(Aim.TimeAwayKey).Gold, 0, 0, 0));
        doubled += awayTwice;
        var account = $"the save changed by {held - books.First}, was owed {books.Outstanding} and owed {stored} at the kill; "
            + $"the start paid {paid}";
        return new(window, seed, unpaid + unowed + books.Lost, doubled + books.Doubled, [],
            [books.Landing, account, .. books.Notes]);
    }

    static double Rounding(double amount) => Math.Max(1e-6, Math.Abs(amount) * 1e-9);

    /// <summary>
    /// Splits the difference between what was paid and what was owed into the part lost and the part paid twice.
    /// </summary>
    public static (Totals Lost, Totals Doubled) Compare(Totals paid, Totals owed)
    {
        var gap = paid - owed;
        return (gap.With(owed, (amount, of) => amount < -Rounding(of) ? -amount : 0),
            gap.With(owed, (amount, of) => amount > Rounding(of) ? amount : 0));
    }

    /// <summary>Takes whatever the start pays, and closes all else, until the lobby has stood idle for a while.</summary>
    /// <returns>The gold of time away that the start paid.</returns>
    static double Settle(HeadlessGame game)
    {
        var popUps = new PopUps(game);
        var (idleFrames, timeAway) = (0, 0.0);
        for (var frames = 0; idleFrames < 2 * Time.FramesPerSecond; frames++)
        {
            if (frames > 90 * Time.FramesPerSecond)
                throw new Finding(FindingKind.DeadEnd, $"The start does not get past {PopUps.TopScreen}.");
            if (Array.Find(Answers, game.CanTap) is { } answer)
            {
                if (answer == "QZ_OffLine/Receive_Btn" && QZ_UIManager.GetUi(UI_OffLine)!.Get<QZ_OffLine>() is var window
                    && typeof(QZ_OffLine).GetField("earnings", Aim.Hidden)!.GetValue(window) is null)
                {
                    timeAway += (double)typeof(QZ_OffLine).GetField("goldNum", Aim.Hidden)!.GetValue(window)!;
                }
                game.Release().Tap(answer);
                idleFrames = 0;
            }
            idleFrames = popUps.IsLobbyIdle && !QZ_UIManager.IsOpen(UI_Gain) ? idleFrames + 1 : 0;
            game.Frames();
        }
        return timeAway;
    }

    static void CheckLog(IEnumerable<string> lines)
    {
        if (lines.FirstOrDefault(line => Complaints.Any(line.Contains)) is { } complaint)
            throw new Finding(FindingKind.BrokenSave, complaint);
    }
}

/// <summary>What the lines of an aimed run say, up to the last frame that the save holds.</summary>
public sealed class KillBooks
{
    public Totals Outstanding { get; private set; }

    /// <summary>What each window owed at the kill, by its key, paid or not.</summary>
    public Dictionary<string, Totals> Keyed { get; } = [];

    /// <summary>The totals of the first frame written down.</summary>
    public Totals First { get; private set; }
    public Totals Lost { get; private set; }
    public Totals Doubled { get; private set; }
    public List<string> Notes { get; } = [];

    /// <summary>Where in the window the kill landed.</summary>
    public string Landing { get; private set; } = "(never aimed)";

    /// <summary>
    /// Checks each frame's change of the totals against what was granted and made in it, as the soak does, and adds up
    /// what was owed and not yet paid. A key names what a window owes: what is owed for it later replaces what it owed.
    /// </summary>
    public static KillBooks Read(IEnumerable<string> lines, long lastFrame)
    {
        var books = new KillBooks();
        var keyed = books.Keyed;
        var (unkeyed, paid, granted, produced) = (default(Totals), default(Totals), default(Totals), 0.0);
        Totals? before = null;
        var (aimedAt, lastLogged) = (-1L, -1L);
        foreach (var line in lines)
        {
            if (line.Split(' ') is not [var frameText, var what, .. var rest] || !frameText.TryToInt(out var frame))
                continue;
            lastLogged = frame;
            if (what == "aims" && rest is [var way, var delay])
                (aimedAt, books.Landing) = (frame, $"(killed {way}, {delay} ms into the window");
            if (frame > lastFrame)
                continue;
            switch (what, rest)
            {
                case ("totals", _):
                    var now = Aim.Parse(rest);
                    if (before is { } then)
                        books.CheckFrame(frame, now - then, granted, produced);
                    else
                        books.First = now;
                    (before, granted, produced) = (now, default, 0);
                    break;
                case ("granted", [_, .. var amounts]):
                    var credit = Aim.Parse(amounts);
                    (granted, paid) = (granted + credit, paid + credit);
                    break;
                case ("produced", [_, .. var amounts]):
                    produced += Aim.Parse(amounts).Gold;
                    break;
                case ("power", [_, .. var amounts]):
                    paid += Aim.Parse(amounts);
                    break;
                case ("owed", ["-", .. var amounts]):
                    unkeyed += Aim.Parse(amounts);
                    break;
                case ("owed" or "expects", [var key, .. var amounts]):
                    keyed[key] = Replace(keyed.GetValueOrDefault(key), Aim.Parse(amounts));
                    break;
            }
        }
        if (aimedAt >= 0)
            books.Landing += $", {lastFrame - aimedAt} frames saved of {lastLogged - aimedAt} begun)";
        var outstanding = keyed.Values.Aggregate(unkeyed, (sum, each) => sum + each) - paid;

        // What was paid beyond all that was owed before the kill was paid twice.
        var (overpaid, _) = KillTrial.Compare(outstanding, default);
        if (overpaid.Each().Any(each => each.Amount > 0))
            books.Notes.Add($"More was paid than owed before the kill: {overpaid} over.");
        (books.Outstanding, books.Doubled) = (outstanding + overpaid, books.Doubled + overpaid);
        return books;
    }

    static Totals Replace(Totals owed, Totals by) => owed.With(by, (old, amount) => amount != 0 ? amount : old);

    void CheckFrame(long frame, Totals change, Totals granted, double produced)
    {
        var (lost, doubled) = KillTrial.Compare(change, granted + new Totals(produced, 0, 0, 0));

        // A spend may hide what was not credited, and power has other ways in and out.
        lost = lost.With(granted, (missing, credit) => credit > 0 ? missing : 0) with { Power = 0 };
        doubled = doubled with { Power = 0 };
        if (lost.Each().Any(each => each.Amount > 0))
            Notes.Add($"Frame {frame} credited less than it granted: {lost} short.");
        if (doubled.Each().Any(each => each.Amount > 0))
            Notes.Add($"Frame {frame} credited more than it granted: {doubled} over.");
        (Lost, Doubled) = (Lost + lost, Doubled + doubled);
    }
}
