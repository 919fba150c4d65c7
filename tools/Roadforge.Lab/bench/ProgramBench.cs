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
        using var data = VeteransData(out var startButton);
        using var game = OpenGame(desk, data);
        Thread.Sleep(Settling);
        var inLobby = game.ResidentBytes / BytesPerMegabyte;
        Fight(game, data, startButton);
        var inBattle = game.ResidentBytes / BytesPerMegabyte;
        var memory = new Figure("memory", "resident memory above the bare window's", Math.Max(inLobby, inBattle) - bare, "MB",
            64, $"{inLobby:0} MB in the lobby and {inBattle:0} MB after a battle against {bare:0} MB");
        return [start, memory, Minimised(game, data)];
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

    static RealGame OpenGame(Desk desk, DataFolder data)
    {
        var game = RealGame.Open(desk, data, RealGame.UnheardMixer);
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

    static void Fight(RealGame game, DataFolder data, Vector2 startButton)
    {
        var power = data.Number("power");
        Eventually.Holds(() =>
        {
            game.Click(startButton);
            Thread.Sleep(Settling);
            return data.Number("power") != power;
        }, "a level to start");

        game.Press(HeadlessGame.Grip);
        for (var (end, turn) = (DateTime.UtcNow + BattleTime, 0); DateTime.UtcNow < end; turn += 10)
        {
            game.Move(HeadlessGame.Grip + Vector2.UnitX * Screen.Width / 4 * Angle.Direction(turn));
            Thread.Sleep(100);
        }
        game.Release();
        if (data.Number(KillsKey) == 0)
            throw new InvalidOperationException("The battle did not take place.");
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
