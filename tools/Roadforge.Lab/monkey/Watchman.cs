namespace Roadforge.Lab;

/// <summary>Runs every check after every frame of a game, and draws one now and then. A fault is thrown from the frame.</summary>
public sealed class Watchman
{
    const int FramesPerPicture = 97;

    readonly HeadlessGame game;
    readonly StateAudit audit = new();
    readonly DrawList picture = new();
    readonly DailyBook daily;
    RewardLedger ledger;

    public Watchman(HeadlessGame game, Reach reach)
    {
        (this.game, Reach, ledger, daily) = (game, reach, new(game), new(game));
        game.FrameEnded += Check;
    }

    public Reach Reach { get; }

    /// <summary>The frames of this game, over all its launches.</summary>
    public long Frames { get; private set; }

    /// <summary>Takes the place of <see cref="HeadlessGame.Restart"/>, since each launch has its own books.</summary>
    /// <param name="inFrame">A kill that lands while a frame runs, which then saves nothing.</param>
    public void Restart(TimeSpan away, bool killed, bool inFrame = false)
    {
        if (inFrame)
            game.RunUnsavedFrame();
        if (killed)
        {
            Reach.RewardsCutOffByKills += ledger.Outstanding;
        }
        else
        {
            game.World.Quit();
            ledger.Close();
        }
        Reach.Rewards += ledger.Grants;
        Reach.AdvertsPaid += ledger.AdvertsPaid;
        Reach.Restarts++;
        game.Restart(away, killed: true);
        ledger = new(game, RewardLedger.OwedIn(game.Save));
    }

    void Check()
    {
        audit.Check();
        ledger.Check();
        daily.Check();
        Reach.Screens.Add(game.CurrentScreen);
        if (++Frames % FramesPerPicture == 0)
            game.World.Draw(picture);
    }
}

/// <summary>How much of the game a soak has reached.</summary>
public sealed class Reach
{
    public HashSet<QZ_Config.UIs> Screens { get; } = [];

    /// <summary>By screen and name.</summary>
    public HashSet<string> Buttons { get; } = [];

    public int Actions { get; set; }
    public int Restarts { get; set; }
    public int Rescues { get; set; }
    public int Rewards { get; set; }
    public int AdvertsPaid { get; set; }
    public int RewardsCutOffByKills { get; set; }
}
