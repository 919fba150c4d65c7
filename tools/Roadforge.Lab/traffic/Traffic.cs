using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Lab;

/// <summary>
/// Plays every campaign level once and then a whole challenge run, and counts the frames in which the screen shows two
/// enemies on top of each other (<see cref="Crowding"/>). Each level is driven with the car and the upgrades that a player
/// has on reaching it; the car is mended every frame, so that each level lasts to its goal or to its boss's countdown.
/// </summary>
public sealed class Traffic
{
    /// <summary>The share of battle frames that may show an overlap.</summary>
    public const double MostShare = 0.02;

    const int LongestLevelSeconds = 300;
    const int LongestChallengeSeconds = 1500;
    const int Worst = 5;

    readonly HeadlessGame game;
    readonly Driver driver;
    readonly CrowdWatch watch;

    Traffic(HeadlessGame game, int seed) => (this.game, driver, watch) = (game, new Driver(game, seed), new(game));

    static QZ_Game Battle => QZ_Game.instance;

    /// <summary>The lab's command.</summary>
    public static int Run(int seed)
    {
        try
        {
            using var game = Veteran.InLobby(new() { Seed = seed });
            var traffic = new Traffic(game, seed);
            traffic.PlayCampaign();
            traffic.PlayChallenge();
            return traffic.Judge(seed);
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine(failure);
            return Verdict.Print(new { seed, faults = new[] { failure.Message } }, isSound: false);
        }
    }

    /// <summary>
    /// The merge level and the upgrade level that a player has on reaching a campaign level, about as the campaign's
    /// players have them without adverts.
    /// </summary>
    public static (int Merge, int Attack) Progress(int level) =>
        (Math.Clamp((int)MathF.Round(4 + 0.3f * level), 1, MergeLevels.Records.Length),
            (int)MathF.Round(Math.Min(2f * level, 8 + 0.65f * level)));

    /// <summary>The campaign level of the same difficulty as a challenge level, or the last.</summary>
    public static int Peer(int challengeLevel)
    {
        var difficulty = QZ_Config.GetLevelData(GameMode.Challenge, challengeLevel)!.difficulty;
        var peer = QZ_Config.levels.levels.FirstOrDefault(row => row.modeId == GameMode.Normal && row.difficulty >= difficulty);
        return peer?.levelId ?? Veteran.LastLevel;
    }

    void PlayCampaign()
    {
        for (var level = 1; level <= Veteran.LastLevel; level++)
        {
            UserData.SetGameModeAndLevel(GameMode.Normal, level);
            Equip(level);
            Play(GameMode.Normal, LongestLevelSeconds);
        }
    }

    void PlayChallenge()
    {
        var level = 0;
        game.FrameEnded += SuitCar;
        Play(GameMode.Challenge, LongestChallengeSeconds);
        game.FrameEnded -= SuitCar;

        // A challenge run moves on without a break, and the player would be driving a car fit for where it has come.
        void SuitCar()
        {
            if (!Battle.IsChallenge || !Battle.isPlay || Battle.m_levelId == level)
                return;
            level = Battle.m_levelId;
            var (merge, attack) = Progress(Peer(level));
            UserData.SetMainAttackLevel(attack);
            if (MergeLevels.Record(merge).equipId != Battle.CurCarID)
                EmptyRoad.Drive(MergeLevels.Record(merge).equipId);
        }
    }

    void Equip(int level)
    {
        var (merge, attack) = Progress(level);
        UserData.SetMainAttackLevel(attack);
        Battle.OnChangeCar(MergeLevels.Record(merge).equipId);
        game.Wait(1);
    }

    void Play(int mode, int limitSeconds)
    {
        UserData.SetPower(StaticData.maxPower);
        game.StartLevel(mode).Resume();
        Battle.reliveNum = 0;
        driver.DriveUntil(() =>
        {
            Battle.Player.harm = 0;
            return !Battle.isPlay;
        }, limitSeconds);
        game.Release();
        game.WaitUntil(() => game.CurrentScreen is UI_Win or UI_Fail);
        var result = QZ_UIManager.GetUi(game.CurrentScreen)!.Get<ResultScreen>();
        game.Wait(3);
        result.OnClick_RetrunMain_Btn();
        game.Wait(2);
        foreach (var screen in Enum.GetValues<QZ_Config.UIs>().Where(id => id is not (UI_Main or UI_None)))
        {
            if (QZ_UIManager.IsOpen(screen))
                QZ_UIManager.CloseUIByID(screen);
        }
        QZ_UIManager.SetUIID(UI_Main);
    }

    int Judge(int seed)
    {
        Console.WriteLine("level   frames  overlaps  share  drawn  most often");
        foreach (var ((mode, level), tally) in watch.Tallies.OrderBy(pair => pair.Key))
        {
            Console.WriteLine($"{Name((mode, level)),-5} {tally.Frames,8} {tally.Overlaps,9} {tally.Share,6:0.0%} "
                + $"{tally.DrawnShare,6:0.0%}  {tally.MostOften}");
        }

        var all = watch.Total();
        var missing = Enumerable.Range(1, Veteran.LastLevel).Select(level => (GameMode.Normal, level))
            .Concat(Enumerable.Range(1, QZ_Config.levels.modeSums[GameMode.Challenge - 1])
                .Select(level => (GameMode.Challenge, level)))
            .Where(key => !watch.Tallies.ContainsKey(key)).Select(Name).ToArray();
        List<string> faults = [];
        if (all.Share > MostShare)
            faults.Add($"Enemies overlap in {all.Share:0.0%} of battle frames, above {MostShare:0%}.");
        if (missing.Length > 0)
            faults.Add($"Not played: {string.Join(", ", missing)}.");
        return Verdict.Print(new
        {
            seed,
            frames = all.Frames,
            share = Math.Round(all.Share, 4),
            campaignShare = Math.Round(watch.Total(GameMode.Normal).Share, 4),
            challengeShare = Math.Round(watch.Total(GameMode.Challenge).Share, 4),
            drawnShare = Math.Round(all.DrawnShare, 4),
            worst = watch.Tallies.OrderByDescending(pair => pair.Value.Share).Take(Worst)
                .Select(pair => new { level = Name(pair.Key), share = Math.Round(pair.Value.Share, 4) }),
            faults,
        }, faults.Count == 0);

        static string Name((int Mode, int Level) key) => $"{(key.Mode == GameMode.Challenge ? "c" : "")}{key.Level}";
    }
}
