using System.Diagnostics;
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Lab;

/// <summary>
/// Plays fifty levels without a window, again and again. The first passes build whatever is built on first use and let
/// the pools grow to what the levels need: they end once no pool has had to grow in a whole pass. The next pass must leave
/// the lobby with no more nodes and heap than it found, and it and the passes after it are timed.
/// </summary>
sealed class LevelBench(HeadlessGame game)
{
    const int Levels = 50;
    const int LongestLevelSeconds = 300;
    const double BytesPerKilobyte = 1024;
    const int LobbyFrames = 10 * Time.FramesPerSecond;

    /// <summary>
    /// The most passes to warm up with. The pools stop growing within a few passes, as the busiest moments of the levels
    /// come to what they were before; pools that still grow by then do not settle, and the timed pass shows it.
    /// </summary>
    const int MostWarmUps = 10;

    /// <summary>
    /// The passes timed for the speed. A pass takes about two seconds, and a busy spell of the machine can make one take
    /// nearly twice as long; the middle one of several stays with the game's own speed.
    /// </summary>
    const int TimedPasses = 5;

    /// <summary>What the heap may waver by, as stored texts change their length. A leak of one node a level is more.</summary>
    const double SteadyKilobytes = 8;

    static QZ_Game Battle => QZ_Game.instance;

    public static List<Figure> Run()
    {
        using var game = Veteran.InLobby(new());
        var (bench, pauses) = (new LevelBench(game), new PauseWatch());
        var warmUps = 0;
        for (var grown = -1L; warmUps < MostWarmUps && Peaks.Grown != grown; warmUps++)
        {
            Console.WriteLine($"{Levels} levels to warm up");
            grown = Peaks.Grown;
            bench.PlayLevels();
        }
        var before = bench.TakeStock();

        Console.WriteLine($"{Levels} levels");
        pauses.Follow(game);
        List<(double Played, double Took)> passes = [bench.TimeLevels()];
        var pause = pauses.Longest("levelPause", $"{Levels} levels", mostMilliseconds: 4);
        var after = bench.TakeStock();
        while (passes.Count < TimedPasses)
        {
            Console.WriteLine($"{Levels} levels again, timed");
            passes.Add(bench.TimeLevels());
        }
        var middle = passes.OrderBy(pass => pass.Played / pass.Took).ElementAt(passes.Count / 2);
        return
        [
            pause,
            new("nodeGrowth", $"growth of the nodes over {Levels} levels", after.Nodes - before.Nodes, "", 0,
                $"from {before.Nodes} to {after.Nodes}"),
            new("heapGrowth", $"growth of the heap over {Levels} levels", after.Kilobytes - before.Kilobytes, "KB",
                SteadyKilobytes, $"from {before.Kilobytes:0} to {after.Kilobytes:0} KB, after {warmUps} passes to warm up"),
            new("headlessSpeed", "headless game / real time", middle.Played / middle.Took, "times", 1000,
                $"the middle of {passes.Count} passes: {middle.Played:0} s of play in {middle.Took:0.00} s; the passes read "
                + string.Join(", ", passes.Select(pass => $"{pass.Played / pass.Took:0}x"))) { IsFloor = true },
        ];
    }

    /// <summary>Plays the levels once, and says how long they lasted in the game and how long they took.</summary>
    (double Played, double Took) TimeLevels()
    {
        var (start, watch) = (Time.RealSeconds, Stopwatch.StartNew());
        PlayLevels();
        return (Time.RealSeconds - start, watch.Elapsed.TotalSeconds);
    }

    static int CountNodes(World world) => world.Canvas.Tree().Count + world.Field.Tree().Count;

    static void Forget<T>(List<T> notes)
    {
        notes.Clear();
        notes.TrimExcess();
    }

    void PlayLevels()
    {
        for (var level = 0; level < Levels; level++)
        {
            UserData.SetPower(StaticData.maxPower);
            UserData.SetGameModeAndLevel(GameMode.Normal, level % Veteran.LastLevel + 1);
            Play();
            ClosePopUps();
        }
    }

    // The car is mended every frame, so that each level lasts to its goal or to the end of its boss's countdown. What the
    // level pays is taken as a player takes it, which brings the lobby back: the save owes what is not taken until the
    // next start, a row for each level, and would grow with every pass.
    void Play()
    {
        game.StartLevel().Resume();
        Battle.reliveNum = 0;
        game.HuntUntil(() =>
        {
            Battle.Player.harm = 0;
            return !Battle.isPlay;
        }, LongestLevelSeconds).Release();
        game.WaitUntil(() => game.CurrentScreen is UI_Win or UI_Fail);
        var result = QZ_UIManager.GetUi(game.CurrentScreen)!.Get<ResultScreen>();
        game.Wait(3);
        // Past the drones' page, the screen shows the level's extra award and then lets the gold be taken.
        if (result is QZ_Win { m_UAV_Item_Obj.Node.IsActive: true } won)
            won.OnClick_CloseUAVItem_Btn();
        game.WaitUntil(() => result.m_Draw_Item_Obj.Button.IsInteractable);
        result.OnReceive();
        game.WaitUntil(() => !QZ_UIManager.IsOpen(UI_Win) && !QZ_UIManager.IsOpen(UI_Fail));
    }

    void ClosePopUps()
    {
        game.Wait(2);
        foreach (var screen in Enum.GetValues<QZ_Config.UIs>().Where(id => id is not (UI_Main or UI_None)))
        {
            if (QZ_UIManager.IsOpen(screen))
                QZ_UIManager.CloseUIByID(screen);
        }
        QZ_UIManager.SetUIID(UI_Main);
    }

    /// <summary>The lobby's effects come and go: nodes and heap are both measured when the nodes are fewest.</summary>
    (int Nodes, double Kilobytes) TakeStock()
    {
        var nodes = Enumerable.Range(0, LobbyFrames).Min(_ => CountNodes(game.Frames().World));
        game.WaitUntil(() => CountNodes(game.World) <= nodes, limitSeconds: 120);

        // What the stand-ins have noted down is not the game's.
        var machine = game.Machine;
        Array.ForEach([machine.Events, machine.AttributionEvents, machine.LogLines, machine.Sounds], Forget);
        Array.ForEach([game.Adverts.Requests, game.Adverts.Shown], Forget);
        return (nodes, GC.GetTotalMemory(forceFullCollection: true) / BytesPerKilobyte);
    }
}
