namespace Roadforge.Lab;

/// <summary>
/// An ordinary player. It tends the board, does its errands and plays the next level; after two losses it plays challenges
/// or idles, and comes back to the level with a stronger car or on another day.
/// </summary>
sealed class Bot
{
    /// <summary>The gain in firepower that makes a lost level worth another try.</summary>
    const double Stronger = 1.15;

    const int TriesInARow = 2;

    /// <summary>The share of a level, or of its boss, from which a first revive seems worth its jewels.</summary>
    const float NearlyWon = 0.7f;

    const float IdleSeconds = 3;

    static readonly TimeSpan AdvertLength = TimeSpan.FromSeconds(5);

    // Nothing is begun that would run much past the end of the visit.
    static readonly TimeSpan TimeForLevel = TimeSpan.FromSeconds(75), TimeForChallenge = TimeSpan.FromMinutes(7);

    readonly HeadlessGame game;
    readonly Style style;
    readonly Diary diary;
    readonly Hand hand;
    readonly Driver driver;
    readonly PopUps popUps;
    readonly Mechanic mechanic;
    readonly Errands errands;
    (double Firepower, int Day) lastTry;
    int advertsSatThrough;

    public Bot(HeadlessGame game, Style style, Diary diary, int seed)
    {
        (this.game, this.style, this.diary) = (game, style, diary);
        hand = new(game);
        driver = new(game, seed) { Steers = style.Steers };
        Answer revive = new("JewelRelive_Btn", () => style.Steers && IsWorthReviving);
        popUps = new(game, style.WatchesAdverts ? AdvertOffers : [revive]);
        mechanic = new(game, popUps);
        errands = new(game, popUps, style);
        game.FrameEnded += SitThroughAdverts;
    }

    static Answer[] AdvertOffers =>
    [
        new("FreeRelive_Btn", () => !Battle.IsChallenge),
        new("QZ_Win/Double_Btn", WatchSeconds: 1),
        new("QZ_Fail/Double_Btn", WatchSeconds: 1),
        new("QZ_OffLine/Double_Btn", WatchSeconds: 1),
        new("DoubleDraw_Btn", WatchSeconds: 1),
        new("QZ_AwardGain/FreeDraw_Btn", WatchSeconds: 1),
        new("FreeUpdate_Btn", WatchSeconds: 1),
        new("QZ_FreeGift/FreeBuy_Btn", WatchSeconds: 1),
        new("FreeLotto_Btn_1", () => UserData.GetTunetableNum() > 0, WatchSeconds: 1),
        new("Free_Btn", WatchSeconds: 1),
    ];

    static QZ_Game Battle => QZ_Game.instance;

    static bool IsWorthReviving => !Battle.IsChallenge && Battle.reliveNum == StaticData.reviveNum
        && UserData.Jewel >= StaticData.reliveJewelPrices[0] && Progress >= NearlyWon;

    static double Progress => Battle.isBoss
        ? QZ_LevelUI.instance.boss_Obj is { IsAlive: true } boss ? boss.Get<QZ_Enemy>().harm / QZ_LevelUI.instance.bossBlood : 0
        : QZ_Config.GetLevelData(GameMode.Normal, Battle.m_levelId)!.isBoss == 0 ? Battle.curProgress : 0;

    /// <summary>The car's attack as the handbook gives it, times that of the upgrade screen.</summary>
    static double Firepower => QZ_Config.GetAttack_1(
        MergeLevels.Record(UserData.GetEquipCompoundLevel()).showAttack.ToFloat(), UserData.GetMainAttackLevel(), 1, 0.02f, 10);

    // Whoever never upgrades has nothing to wait for.
    bool WantsLevel => diary.Level <= Veteran.LastLevel
        && (diary.Tries < TriesInARow || !style.Upgrades || Firepower >= Stronger * lastTry.Firepower || diary.Day > lastTry.Day);

    bool IsChallengeReady => game.Find("ChallengeGame_Btn").Get<Image>().Sprite == Battle.m_Btn_Sprites[1];

    public void Visit(DateTime end, Func<bool> isOver)
    {
        while (diary.Now < end && !isOver())
        {
            popUps.BackToLobby();
            errands.Run();
            if (style.Upgrades)
                mechanic.TendBoard();

            var canStart = UserData.GetPower() > 0;
            if (!canStart && style.WatchesAdverts && WantsLevel)
                hand.Tap("StartGame_Btn");
            else if (canStart && WantsLevel && diary.Now + TimeForLevel < end)
                PlayLevel();
            else if (canStart && diary.Now + TimeForChallenge < end && IsChallengeReady)
                Play("ChallengeGame_Btn");
            else
                game.Wait(IdleSeconds);
        }
    }

    void PlayLevel()
    {
        lastTry = (Firepower, diary.Day);
        if (Play("StartGame_Btn", diary.NoteStart, diary.NoteRevive))
            diary.NoteResult();
    }

    /// <summary>False if a pop-up got in the way of the button.</summary>
    bool Play(string button, Action? started = null, Action? revived = null)
    {
        if (!hand.Tap(button) || QZ_Main.instance.isMain)
            return false;
        started?.Invoke();
        game.WaitFor(QZ_Config.UIs.UI_Pause);
        while (true)
        {
            driver.DriveToEnd();
            popUps.AnswerUntil(() => Battle.isPlay || QZ_Main.instance.isMain);
            if (!Battle.isPlay)
                return true;
            revived?.Invoke();
        }
    }

    // The scripted adverts are over at once, but a real one takes its seconds out of the visit.
    void SitThroughAdverts()
    {
        for (; advertsSatThrough < diary.Adverts; advertsSatThrough++)
            game.MoveClock(AdvertLength);
    }
}
