namespace Roadforge.Lab;

/// <summary>A level as it was won.</summary>
/// <param name="Revives">Over all its tries.</param>
/// <param name="Seconds">The winning try, up to its boss if it has one.</param>
/// <param name="Health">The least share of its health that the car had in the winning try.</param>
public sealed record Win(
    int Level, int Day, DateTime Time, int Tries, int Revives, int MergeLevel, int AttackLevel, double Gold,
    float Seconds, float BossSeconds, float Health)
{
    public const string Heading = "level  day  time   tries  revives  merge  attack      gold  seconds  boss  health";

    public override string ToString() =>
        $"{Level,5}  {Day,3}  {Time:HH:mm}  {Tries,5}  {Revives,7}  {MergeLevel,5}  {AttackLevel,6}  "
        + $"{QZ_Config.OnNumConversions(Gold),8}  {Seconds,7:0}  {BossSeconds,4:#}  {Health * 100,5:0}%";
}

/// <summary>Watches a game frame by frame, and notes how the player gets on.</summary>
public sealed class Diary
{
    readonly HeadlessGame game;
    readonly HashSet<int> daysWithNews = [];
    int revives;
    int advertsSeen;
    (float Seconds, float BossSeconds, float Health) run;

    public Diary(HeadlessGame game)
    {
        this.game = game;
        Start = Now;
        game.FrameEnded += Watch;
    }

    public event Action<Win>? Won;

    public List<Win> Wins { get; } = [];

    /// <summary>The day on which each merge level from the second on was reached.</summary>
    public List<int> MergeDays { get; } = [];

    /// <summary>The tries at the level that is not won yet.</summary>
    public int Tries { get; private set; }

    public int? FirstLoss { get; private set; }
    public double? SecondsToFirstMerge { get; private set; }

    /// <summary>The rewarded adverts watched.</summary>
    public int Adverts { get; private set; }

    public DateTime Start { get; }
    public DateTime Now => game.Clock.GetUtcNow().DateTime;
    public int Day => (Now.Date - Start.Date).Days + 1;
    public int Level => Wins.Count + 1;
    public int MergeLevel => MergeDays.Count + 1;
    public int DayOfLastWin => Wins.LastOrDefault()?.Day ?? 0;
    public int MostTries => Wins.Select(win => win.Tries).Append(Tries).Max();

    /// <summary>The finished days without a new level or merge level.</summary>
    public IEnumerable<int> IdleDays => Enumerable.Range(1, Day - 1).Except(daysWithNews);

    public bool HasWon(int level) => level < Level;

    public Win? WinOf(int level) => Wins.ElementAtOrDefault(level - 1);

    public void NoteStart() => (Tries, run) = (Tries + 1, (0, 0, 1));

    public void NoteRevive() => revives++;

    public void NoteResult()
    {
        if (UserData.GetGameModeAndLevel(GameMode.Normal) == Level)
        {
            FirstLoss ??= Level;
            return;
        }
        Wins.Add(new(Level, Day, Now, Tries, revives, MergeLevel, UserData.GetMainAttackLevel(), UserData.Gold,
            run.Seconds, run.BossSeconds, run.Health));
        daysWithNews.Add(Day);
        (Tries, revives) = (0, 0);
        Won?.Invoke(Wins[^1]);
    }

    void Watch()
    {
        if (QZ_Game.instance is { isPlay: true, isSuccess: not Outcome.Won } battle)
            WatchRun(battle);
        else if (UserData.GetEquipCompoundLevel() > MergeLevel)
            NoteMergeLevel();
        for (; advertsSeen < game.Adverts.Shown.Count; advertsSeen++)
        {
            if (game.Adverts.Shown[advertsSeen] == AdvertKind.Rewarded)
                Adverts++;
        }
    }

    void WatchRun(QZ_Game battle)
    {
        if (!battle.isBoss)
            run.Seconds += Time.Delta;
        else if (QZ_LevelUI.instance.boss_Obj is { IsAlive: true })
            run.BossSeconds += Time.Delta;
        run.Health = Math.Min(run.Health, battle.isSuccess == Outcome.Lost ? 0 : 1 - battle.Player.harm / battle.Player.blood);
    }

    void NoteMergeLevel()
    {
        SecondsToFirstMerge ??= (Now - Start).TotalSeconds;
        MergeDays.Add(Day);
        daysWithNews.Add(Day);
    }
}
