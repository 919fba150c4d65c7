using System.Diagnostics;
using Roadforge.Desktop;

namespace Roadforge.Lab;

/// <summary>
/// Times frames in a real window, with the program's own save file, fonts, logs and mixer. The scenes take turns for some
/// rounds and each figure is the median of the rounds, so that a busy spell of the machine spoils none.
/// </summary>
sealed class FrameBench(BenchWindow window, SkiaFonts fonts)
{
    const int Rounds = 5;
    const int FramesPerRound = 500;
    const int WarmUpFrames = 60;
    const int Crowd = 4;

    /// <summary>The timed frames are too few to see many collections, so the battle goes on unseen for this long.</summary>
    const float AftermathSeconds = 120;

    readonly PauseWatch pauses = new();
    readonly SteadyTally battleSteady = new(), lobbySteady = new();

    public static List<Figure> Run(Desk desk)
    {
        Sdl.SetEnvironment("DISPLAY", desk.Display);
        Sdl.SetEnvironment(RealGame.UnheardMixer.Name, RealGame.UnheardMixer.Value);
        Sdl.StartVideo();
        using var fonts = new SkiaFonts();
        using var window = new BenchWindow(fonts);
        var bench = new FrameBench(window, fonts);

        // A player has fought before: the pools remember the most that the earlier battles held at once, and a level's
        // start makes them ready for that. One battle that is not measured stands for those, as the first start of the
        // program stands for the earlier ones and is not counted in the start figure either.
        Console.WriteLine("Frames, an unmeasured battle first");
        bench.Watch(crowd: 1, steady: null, isMeasured: false);

        List<Sample[]> lobby = [], battle = [], crowded = [];
        for (var round = 1; round <= Rounds; round++)
        {
            Console.WriteLine($"Frames, round {round} of {Rounds}");
            lobby.Add(bench.Watch(crowd: null, bench.lobbySteady));
            battle.Add(bench.Watch(crowd: 1, bench.battleSteady));
            crowded.Add(bench.Watch(Crowd, steady: null));
        }
        return
        [
            WholeFrame("battleFrame", "heaviest battle", battle), WholeFrame("lobbyFrame", "lobby with a full board", lobby),
            Work("battleWork", "battle", battle), Work("lobbyWork", "lobby", lobby),
            Scaling(battle, crowded), DrawCalls(battle, lobby), SteadyBytes(bench.battleSteady, bench.lobbySteady),
            bench.pauses.Longest("battlePause", "the heaviest battle", mostMilliseconds: 1),
        ];
    }

    static double Mean(List<Sample[]> rounds, Func<Sample, double> value) => rounds.Median(round => round.Average(value));

    static double Most(List<Sample[]> rounds, Func<Sample, double> value) => rounds.Max(round => round.Max(value));

    static Figure WholeFrame(string key, string scene, List<Sample[]> rounds) => new(
        key, $"frame of the {scene} / bare loop",
        rounds.Median(round => round.Sum(frame => frame.Whole) / round.Sum(frame => frame.Bare)), "times", 1.1,
        $"{Mean(rounds, frame => frame.Whole):0.00} ms against {Mean(rounds, frame => frame.Bare):0.00} ms "
        + $"for {Mean(rounds, frame => frame.Quads):0} quads");

    static Figure Work(string key, string scene, List<Sample[]> rounds) => new(
        key, $"own work in the {scene}, 99th percentile", rounds.Median(round => round.Percentile(99, frame => frame.Work)),
        "ms", 0.5,
        $"{Mean(rounds, frame => frame.Work):0.000} ms on average; "
        + $"a whole frame allocates {Mean(rounds, frame => frame.Bytes):0} bytes");

    // Should the crowd fall short of its factor, the figure is scaled up to what the full one would take.
    static Figure Scaling(List<Sample[]> usual, List<Sample[]> crowded)
    {
        var (few, many) = (Mean(usual, frame => frame.Objects), Mean(crowded, frame => frame.Objects));
        var (light, heavy) = (Mean(usual, frame => frame.Work), Mean(crowded, frame => frame.Work));
        return new("crowdedWork", "own work with four times the objects", heavy / light * Math.Max(1, Crowd * few / many),
            "times", 5, $"{heavy:0.000} ms for {many:0} objects against {light:0.000} ms for {few:0}");
    }

    static Figure DrawCalls(List<Sample[]> battle, List<Sample[]> lobby)
    {
        var (inBattle, inLobby) = (Most(battle, frame => frame.DrawCalls), Most(lobby, frame => frame.DrawCalls));
        return new("drawCalls", "most draw calls in a frame", Math.Max(inBattle, inLobby), "", Bench.MostDrawCalls,
            $"{inBattle} in the battle, {inLobby} in the lobby");
    }

    /// <summary>
    /// A steady frame allocates nothing, or collections come and pause the fight. Every frame of the battle and the lobby
    /// after their build-up counts, timed or not; only the frames in which a screen opens may allocate, and the first
    /// picture after frames that were run unseen, which the program never leaves undrawn.
    /// </summary>
    static Figure SteadyBytes(SteadyTally battle, SteadyTally lobby) => new(
        "steadyBytes", "most allocated in a steady frame", Math.Max(battle.Most, lobby.Most), "bytes", 0,
        $"{battle.Most} in the battle, {lobby.Most} in the lobby, over {battle.Count} and {lobby.Count} frames "
        + $"({battle.Unseen} and {lobby.Unseen} of them unseen, which count the game's part); {battle.Allocating} and "
        + $"{lobby.Allocating} of them allocated; {battle.Opening + lobby.Opening} in which a screen opened and "
        + $"{battle.FirstPictures + lobby.FirstPictures} first pictures after unseen frames are left out");

    /// <param name="crowd">That of the heaviest battle, or null to stay in the lobby.</param>
    /// <param name="steady">Counts what every frame after the build-up allocates.</param>
    /// <param name="isMeasured">False for a battle that only readies the pools, whose pauses are not followed.</param>
    Sample[] Watch(int? crowd, SteadyTally? steady, bool isMeasured = true)
    {
        using var data = new DataFolder();
        using var directory = new DataDirectory(data.Path);
        using var logs = new LogFiles(directory);
        using var file = SaveFile.Open(directory, logs).File;
        using var audio = new AudioOutput(logs);
        using var game = Veteran.InLobby(new()
        {
            Fonts = fonts,
            UsesLocalAdverts = true,
            AdaptHost = host => host with { StoreFile = file, Audio = audio, Analytics = logs, Attribution = logs, Log = logs },
        });
        // The games that went before must not weigh on this one's collections.
        GC.Collect();
        GC.Collect();
        if (crowd == 1 && isMeasured)
            pauses.Follow(game);
        if (crowd is { } factor)
            HeaviestBattle.Begin(game, factor);
        game.Wait(SteadyFrames.BuildUpSeconds);

        var samples = new Sample[WarmUpFrames + FramesPerRound];
        // The program draws every frame, so the first picture after unseen ones has more to load than any of its own.
        var isFirstPicture = true;
        for (var i = 0; i < samples.Length; i++)
        {
            // The board's income brings up an interstitial now and then.
            if (QZ_Config.instance.isPauseSound)
            {
                RunUnseen(game.TapWhenReady("Advert_Close_Btn"), SteadyFrames.BuildUpSeconds, steady);
                isFirstPicture = true;
            }
            samples[i] = TimeFrame(game);
            steady?.Note(isFirstPicture ? null : samples[i].SteadyBytes, isSeen: true, isFirstPicture);
            isFirstPicture = false;
        }
        if (crowd == 1)
            RunUnseen(game, AftermathSeconds, steady);
        return (crowd is null ? game.CanTap("StartGame_Btn") : HeaviestBattle.IsRaging)
            ? samples[WarmUpFrames..]
            : throw new InvalidOperationException($"The scene did not last: it ended on {game.CurrentScreen}.");
    }

    static void RunUnseen(HeadlessGame game, float seconds, SteadyTally? steady)
    {
        for (var i = 0; i < seconds * Time.FramesPerSecond; i++)
        {
            var screens = SteadyFrames.OpenScreens();
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            game.Frames();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
            steady?.Note(SteadyFrames.HaveOpened(screens) ? null : bytes, isSeen: false);
        }
    }

    Sample TimeFrame(HeadlessGame game)
    {
        var screens = SteadyFrames.OpenScreens();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        game.Frames();
        var work = Stopwatch.GetElapsedTime(start);
        var ownBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var whole = work + window.Show(game.World);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        ownBytes += window.DrawnBytes;
        var bare = window.ShowBare();
        return new(
            work.TotalMilliseconds, whole.TotalMilliseconds, bare.TotalMilliseconds, bytes,
            window.Renderer.List.Pages.Length, window.Renderer.DrawCalls, HeaviestBattle.Objects,
            SteadyFrames.HaveOpened(screens) ? null : ownBytes);
    }

    /// <summary>What the steady frames of a scene allocated.</summary>
    sealed class SteadyTally
    {
        long most;

        /// <summary>Not a number while no frame has been counted.</summary>
        public double Most => Count == 0 ? double.NaN : most;

        public int Count { get; private set; }
        public int Unseen { get; private set; }
        public int Allocating { get; private set; }
        public int Opening { get; private set; }
        public int FirstPictures { get; private set; }

        /// <param name="bytes">What the frame allocated, or null if it is left out.</param>
        /// <param name="isFirstPicture">It is left out as the first picture after unseen frames, not for a screen.</param>
        public void Note(long? bytes, bool isSeen, bool isFirstPicture = false)
        {
            if (bytes is not { } steady)
            {
                (Opening, FirstPictures) = isFirstPicture ? (Opening, FirstPictures + 1) : (Opening + 1, FirstPictures);
                return;
            }
            (Count, Unseen, most) = (Count + 1, Unseen + (isSeen ? 0 : 1), Math.Max(most, steady));
            Allocating += steady > 0 ? 1 : 0;
        }
    }

    /// <summary>One frame. Times are in milliseconds.</summary>
    /// <param name="SteadyBytes">
    /// What the game, the renderer and the save allocated, or null in a frame in which a screen opened. The library's
    /// audio dispatcher is left out: it allocates as the music streams, whatever the game does.
    /// </param>
    readonly record struct Sample(
        double Work, double Whole, double Bare, long Bytes, int Quads, int DrawCalls, int Objects, long? SteadyBytes);
}
