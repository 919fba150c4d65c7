namespace Roadforge.Lab;

/// <summary>Measures the real program from outside, on a veteran's save, against a bare window started the same way.</summary>
static class ProgramBench
{
    const int Starts = 9;
    const double BytesPerMegabyte = 1 << 20;
    const string KillsKey = "DestroyEnemySum";

    static readonly TimeSpan Settling = TimeSpan.FromSeconds(3);
    static readonly TimeSpan BattleTime = TimeSpan.FromSeconds(20);
    static readonly TimeSpan MinimisedTime = TimeSpan.FromSeconds(10);

    public static List<Figure> Run(Desk desk)
    {
        var start = StartUp(desk);

        Console.WriteLine("Memory and minimising");
        var bare = BareMemory(desk);
        Figure memory, minimised;
        using (var data = VeteransData(out var startButton))
        using (var game = OpenGame(desk, data))
        {
            Thread.Sleep(Settling);
            var inLobby = game.ResidentBytes / BytesPerMegabyte;
            Fight(game, data, startButton);
            var inBattle = game.ResidentBytes / BytesPerMegabyte;
            memory = new("memory", "resident memory above the bare window's", Math.Max(inLobby, inBattle) - bare, "MB", 64,
                $"{inLobby:0} MB in the lobby and {inBattle:0} MB after a battle against {bare:0} MB");
            minimised = Minimised(game, data);
        }
        return [start, memory, minimised, FightPause(desk)];
    }

    /// <summary>
    /// The program's own collections in its first fight after a start, the coldest, as its runtime traces them. The lab's
    /// frames run in the lab's process, whose collector is tuned otherwise. This game is apart from the one whose memory is
    /// measured, so that the trace weighs on neither figure.
    /// </summary>
    static Figure FightPause(Desk desk)
    {
        Console.WriteLine("Collections in a fight of the program");
        using var data = VeteransData(out var startButton);
        var trace = data["collections.nettrace"];
        (DateTime Clicked, DateTime Pressed, DateTime Released) fight;
        using (var game = OpenGame(desk, data, PauseTrace.Writing(trace)))
        {
            fight = Fight(game, data, startButton);
            // The runtime writes the end of its trace as the program quits.
            game.Close();
            game.WaitForExit();
        }
        var pauses = PauseTrace.Read(trace);
        var inFight = pauses.Where(pause => pause.At >= fight.Pressed && pause.At <= fight.Released).ToList();
        var atStart = pauses.Where(pause => pause.At >= fight.Clicked && pause.At < fight.Pressed).ToList();
        var seconds = (fight.Released - fight.Pressed).TotalSeconds;
        return new("fightPause", "longest collection pause in the program's fight",
            inFight.Count == 0 ? 0 : inFight.Max(pause => pause.Milliseconds), "ms", 1,
            $"{inFight.Count} pauses in {seconds:0} s of the fight; the level's start {Longest(atStart)}");

        static string Longest(List<(DateTime, double Milliseconds)> pauses) => pauses.Count == 0
            ? "had none"
            : $"had {pauses.Count}, the longest {pauses.Max(pause => pause.Milliseconds):0.00} ms";
    }

    // The first pair fills the system's file and shader caches and does not count.
    static Figure StartUp(Desk desk)
    {
        Console.WriteLine($"{Starts} starts of the program and of a bare window");
        var pairs = Enumerable.Range(0, 1 + Starts)
            .Select(_ => (Game: Time(OpenGame), Bare: Time(RealGame.OpenBare))).ToList()[1..];
        var (game, bare) = (pairs.Median(pair => pair.Game), pairs.Median(pair => pair.Bare));
        return new("startUp", "start to the first frame / bare window", game / bare, "times", 1.5,
            $"{game:0} ms against {bare:0} ms");

        double Time(Func<Desk, DataFolder, RealGame> open)
        {
            using var data = VeteransData(out _);
            using var program = open(desk, data);
            return program.TimeToFirstFrame.TotalMilliseconds;
        }
    }

    static double BareMemory(Desk desk)
    {
        using var data = new DataFolder();
        using var bare = RealGame.OpenBare(desk, data);
        Thread.Sleep(Settling);
        return bare.ResidentBytes / BytesPerMegabyte;
    }

    static RealGame OpenGame(Desk desk, DataFolder data) => OpenGame(desk, data, []);

    static RealGame OpenGame(Desk desk, DataFolder data, (string, string)[] environment)
    {
        var game = RealGame.Open(desk, data, [RealGame.UnheardMixer, .. environment]);
        if (game.Size == (Bench.WindowWidth, Bench.WindowHeight))
            return game;
        using (game)
            throw new InvalidOperationException($"The window measures {game.Size}.");
    }

    static DataFolder VeteransData(out Vector2 startButton)
    {
        var game = Veteran.InLobby(new() { Start = DateTime.Now });
        // An interstitial would get in the way of the clicks.
        UserData.SetNoHasAdvert(1);
        startButton = game.Find("StartGame_Btn").WorldRect.Centre;
        game.Dispose();

        var data = new DataFolder();
        game.Save.CopyTo(data.Save);
        return data;
    }

    /// <returns>When the start was first clicked, and when the finger went down on the road and came up.</returns>
    static (DateTime Clicked, DateTime Pressed, DateTime Released) Fight(RealGame game, DataFolder data, Vector2 startButton)
    {
        var clicked = DateTime.Now;
        var power = data.Number("power");
        Eventually.Holds(() =>
        {
            game.Click(startButton);
            Thread.Sleep(Settling);
            return data.Number("power") != power;
        }, "a level to start");

        game.Press(HeadlessGame.Grip);
        var pressed = DateTime.Now;
        for (var (end, turn) = (DateTime.UtcNow + BattleTime, 0); DateTime.UtcNow < end; turn += 10)
        {
            game.Move(HeadlessGame.Grip + Vector2.UnitX * Screen.Width / 4 * Angle.Direction(turn));
            Thread.Sleep(100);
        }
        game.Release();
        var released = DateTime.Now;
        if (data.Number(KillsKey) == 0)
            throw new InvalidOperationException("The battle did not take place.");
        return (clicked, pressed, released);
    }

    static Figure Minimised(RealGame game, DataFolder data)
    {
        game.Minimise();
        Eventually.Holds(() => data.Log.Contains("Minimised."), "the game to be minimised");
        var before = game.ProcessorTime;
        Thread.Sleep(MinimisedTime);
        var used = game.ProcessorTime - before;
        return new("minimised", "processor use while minimised", 100 * (used / MinimisedTime), "%", 2,
            $"{used.TotalMilliseconds:0} ms in {MinimisedTime.TotalSeconds} s");
    }
}
