namespace Roadforge.Lab;

/// <summary>
/// Finds the way from wherever the game is to the start of a level from the lobby, with the pointer alone.
/// Out of power it waits, minimised, for as long as a refill should take; it buys none and never restarts.
/// </summary>
public sealed class Rescuer(HeadlessGame game, Random random)
{
    /// <summary>The time it may spend outside levels, the whole tutorial included.</summary>
    const int LimitSeconds = 400;

    const int MostRoadSeconds = 1800;
    const int MostPowerWaits = 3;

    /// <summary>After this many looks without a known answer it tries any button.</summary>
    const int PatientLooks = 15;

    readonly PopUps popUps = new(game);
    readonly Pupil pupil = new(game);
    readonly Driver driver = new(game);
    int powerWaits;
    int idleLooks;

    /// <exception cref="Finding">There is no way.</exception>
    public void StartLevel()
    {
        var (lobbyFrames, roadFrames) = (0, 0);
        game.FrameEnded += Count;
        try
        {
            game.Release();
            while (!TryStart())
            {
                if (lobbyFrames > LimitSeconds * Time.FramesPerSecond || roadFrames > MostRoadSeconds * Time.FramesPerSecond)
                    throw new Finding(FindingKind.DeadEnd, $"No way leads on from {PopUps.TopScreen}.");
                MoveOn();
            }
        }
        finally
        {
            game.FrameEnded -= Count;
        }

        void Count() => _ = QZ_Game.instance.isPlay ? roadFrames++ : lobbyFrames++;
    }

    bool TryStart()
    {
        if (QZ_Game.instance.isNewbie || !popUps.IsLobbyIdle)
            return false;
        if (UserData.GetPower() <= 0)
        {
            if (++powerWaits > MostPowerWaits)
                throw new Finding(FindingKind.DeadEnd, "Waiting brings no power back.");
            // The game's clock never runs back, so a clock that has been set back must first catch up with it.
            var behind = QZ_Config.Now - game.Clock.GetLocalNow().DateTime;
            game.Minimise(TimeSpan.FromSeconds(StaticData.powerTime + 1) + (behind > TimeSpan.Zero ? behind : TimeSpan.Zero));
            return false;
        }
        game.Release().TapAt(QZ_Main.instance.m_StartGame_Btn_Obj.WorldRect.Centre);
        for (var frame = 0; frame < 3 * Time.FramesPerSecond && !QZ_Game.instance.isPlay; frame++)
        {
            if (game.Frames().CanTap("Advert_Close_Btn"))
                game.Tap("Advert_Close_Btn");
        }
        return QZ_Game.instance.isPlay;
    }

    void MoveOn()
    {
        var isTutorial = QZ_Game.instance.isNewbie;
        var isGuiding = isTutorial && PopUps.TopScreen == QZ_UIManager.GetUi(QZ_Config.UIs.UI_NewGuide);
        if (isGuiding && pupil.SeesInstruction)
        {
            game.Release();
            if (pupil.SeesInstruction)
                pupil.Imitate();
            game.Wait(Hand.ReactionSeconds);
        }
        else if (QZ_Game.instance.isPlay && IsRoadInReach())
        {
            for (var frame = 0; frame < 10 && QZ_Game.instance.isPlay; frame++)
                driver.DriveFrame();
        }
        else if (popUps.AnswerOnce())
        {
            idleLooks = 0;
        }
        else if (++idleLooks > PatientLooks && !popUps.IsLobbyIdle && Monkey.ReachableButtons(game) is [_, ..] buttons)
        {
            idleLooks = 0;
            game.Release().TapAt(buttons[random.Next(buttons.Count)].WorldRect.Centre);
        }
    }

    bool IsRoadInReach() => !game.Shows("Advert_Page") && (QZ_Game.instance.isNewbie
        || PopUps.TopScreen?.Get<QZ_UIParent>() is QZ_LevelUI or QZ_Pause);
}
