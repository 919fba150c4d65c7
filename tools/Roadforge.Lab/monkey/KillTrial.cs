using Roadforge.Desktop;

namespace Roadforge.Lab;

/// <summary>Kills the real program at random moments of play, and looks at the save that each kill leaves.</summary>
public sealed class KillTrial
{
    const int StartPower = 10000;

    static readonly string[] Complaints = ["restored", "damaged", "cannot be read", "crashed"];

    readonly Random random;
    readonly DataFolder data;
    readonly Vector2[] slots;
    readonly Vector2 buy;
    readonly Vector2 start;
    readonly Vector2 receive;
    Progress last;

    /// <summary>What a save holds. Play can only raise the first three.</summary>
    sealed record Progress(long Worth, int Pieces, int Launches, int Races, int[] Board, bool MeetsOfflineEarnings);

    KillTrial(int seed, DataFolder data)
    {
        (random, this.data) = (new(seed), data);
        using var game = new HeadlessGame(new() { Start = DateTime.Now }).EnterLobby(() =>
        {
            HeadlessGame.StoreBoard(12, 5, 5, 6, 6, 0, 0, 0, 0, 0, 0, 0);
            UserData.SetGold(1e30);
            UserData.SetPower(StartPower);

            // A running bank is written in nearly every frame, which gives a kill a commit to hit.
            UserData.SetSteedUpTime(StaticData.steedUpMaxTime);
        }).Wait(1);
        var board = QZ_EquipCompound.instance;
        slots = [.. Enumerable.Range(0, QZ_EquipCompound.SlotCount).Select(id => board.Slot(id).Node.WorldRect.Centre)];
        (buy, start) = (board.m_BuyEquip_Btn_Obj.WorldRect.Centre, QZ_Main.instance.m_StartGame_Btn_Obj.WorldRect.Centre);
        receive = game.Minimise(TimeSpan.FromHours(1)).Wait(1).Find("QZ_OffLine/Receive_Btn").WorldRect.Centre;
        game.Save.CopyTo(data.Save);
        last = Inspect();
    }

    public static int Run(int seed, int times)
    {
        using var desk = Desk.Demand();
        using var data = new DataFolder();
        var trial = new KillTrial(seed, data);
        var (first, kills, fault) = (trial.last, 0, (string?)null);
        try
        {
            while (kills < times)
            {
                trial.PlayAndKill(desk);
                kills++;
                trial.CheckSave();
                Console.WriteLine($"kill {kills}: whole; {trial.last.Pieces} pieces gained, {trial.last.Races} races so far");
            }
            using (RealGame.Open(desk, data))
                trial.CheckLog();
        }
        catch (Finding finding)
        {
            fault = finding.Message;
        }
        var (piecesGained, races) = (trial.last.Pieces - first.Pieces, trial.last.Races);
        return Verdict.Print(new { seed, kills, piecesGained, races, fault }, fault is null);
    }

    void PlayAndKill(Desk desk)
    {
        using var game = RealGame.Open(desk, data);
        var killer = Task.Delay(random.Next(1000, 8000)).ContinueWith(_ => game.Signal("KILL"));
        try
        {
            Play(game);
        }
        catch (Exception failure) when (failure is InvalidOperationException or FormatException)
        {
            // The window went while it was being measured.
        }
        killer.Wait();
        desk.Xdotool("mouseup 1");
        const int KilledExitCode = 128 + 9;
        if (game.WaitForExit() is (not KilledExitCode, var errors))
            throw new Finding(FindingKind.Exception, $"The program ended by itself: {errors}");
    }

    /// <summary>Plays blind, where the headless game has its buttons; a pop-up takes the rest of the round.</summary>
    void Play(RealGame game)
    {
        const int LogoMilliseconds = 2200;
        Thread.Sleep(LogoMilliseconds);
        if (last.MeetsOfflineEarnings)
            game.Click(receive);
        Thread.Sleep(100);
        if (random.Next(3) > 0)
            BuyAndMerge(game, last.Board.ToArray());
        game.Click(start);
        while (game.IsRunning)
        {
            game.Press(HeadlessGame.Grip);
            for (var turn = 0; turn < 5; turn++)
            {
                game.Move(HeadlessGame.Grip with { X = random.Next(200, 880) });
                Thread.Sleep(100);
            }
            game.Release();
        }
    }

    /// <param name="board">The levels that it believes to stand in the slots.</param>
    void BuyAndMerge(RealGame game, int[] board)
    {
        for (var rounds = random.Next(2, 14); rounds > 0 && game.IsRunning; rounds--)
        {
            var twins = board.Index().Where(slot => slot.Item > 0).GroupBy(slot => slot.Item).FirstOrDefault(g => g.Count() > 1);
            if (twins?.ToArray() is [var (from, _), var (onto, _), ..])
            {
                game.Drag(slots[from], slots[onto]);
                (board[from], board[onto]) = (0, board[onto] + 1);
            }
            game.Click(buy);

            // The notice of a full board would take the next press.
            Thread.Sleep(twins is null ? 1100 : 600);
        }
    }

    void CheckSave()
    {
        CheckLog();
        var (before, now) = (last, Inspect());
        if (now.Worth < before.Worth || now.Pieces < before.Pieces || now.Launches < before.Launches)
            throw new Finding(FindingKind.BrokenSave, $"Progress was lost: {before} became {now}.");
        last = now;
    }

    void CheckLog() => CheckLog(data.Log.Split('\n'));

    static void CheckLog(IEnumerable<string> lines)
    {
        if (lines.FirstOrDefault(line => Complaints.Any(line.Contains)) is { } complaint)
            throw new Finding(FindingKind.BrokenSave, complaint);
    }

    /// <summary>Looks at a copy, so that the next real start finds the files just as the kill left them.</summary>
    Progress Inspect()
    {
        using var copy = new DataFolder();
        foreach (var name in new[] { SaveFile.Name, SaveFile.Name + "-wal" }.Where(name => File.Exists(data[name])))
            File.Copy(data[name], copy[name]);
        using var file = new SqliteStoreFile(copy.Save);
        if (file.FindDamage() is { } damage)
            throw new Finding(FindingKind.BrokenSave, damage);

        using var game = new HeadlessGame(new() { Start = DateTime.Now }, MemorySave.CopyOf(copy.Save)).Frames();
        new StateAudit().Check();
        var pieces = game.World.Store.GetInt("BuyEquipSum");
        if (pieces != MergeLevels.Records.Sum(record => UserData.GetBuyEquipLevelSum(record.level)))
            throw new Finding(FindingKind.BrokenSave, "A purchase was saved in part.");
        CheckLog(game.Machine.LogLines);
        var races = StartPower - UserData.GetPower();
        var wasAway = QZ_Config.SecondsSince(Stamps.OffLine) > StaticData.compoundMinOffLine;
        return new(StateAudit.BoardWorth, pieces, UserData.GetFirstGame(), races, game.BoardLevels, wasAway);
    }
}
