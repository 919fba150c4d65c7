/*
 * Decides what follows a reached goal, a destroyed boss or the car's death. Each enters through
 * its own OnIsGame method, which usually plays a timed routine and then calls OnGameSuccess; a
 * challenge's wins skip the routine. OnGameSuccess settles by mode: it stores progress and opens a
 * screen, or lets a challenge roll on. The routines share isSuccess, isBoss and reliveNum, and set
 * isSuccess before their first wait so that the run no longer counts as running meanwhile.
 */
namespace Roadforge.Game;

// From a reached goal or the car's death to the result screen.
public sealed partial class QZ_Game
{
    const int BossLane = 2;
    const float BossWarningDelay = 1;
    const float BossEntryDelay = 2;
    const float WinBeatSeconds = 1.5f;
    const float DriveOffSeconds = 2.5f;
    const float DriveOffY = 10;
    const float LastDeathSeconds = 1.5f;
    const float RevivableDeathSeconds = 0.5f;

    /// <summary>A goal of the level is reached.</summary>
    public void OnIsGameSuccess_True()
    {
        if (!IsUndecided)
            return;
        if (Level.isBoss != 0)
        {
            // A goal can be reported again while the boss phase runs, and isBoss keeps that from
            // starting a second boss.
            if (!isBoss)
                Run(IOnChangSuccessCondition());
        }
        else if (IsChallenge)
        {
            OnGameSuccess(won: true);
        }
        else
        {
            Run(IOnIsGameSuccess_True());
        }
    }

    /// <summary>The boss is destroyed.</summary>
    public void OnIsGameBossSuccess_True()
    {
        if (IsChallenge)
        {
            // The next level's boss phase starts only while this is false, so it must be cleared
            // before the challenge moves on.
            isBoss = false;
            OnGameSuccess(won: true);
        }
        else
        {
            Run(IOnIsGameBossSuccess_True());
        }
    }

    /// <summary>The car has died.</summary>
    public void OnIsGameSuccess_False() => Run(IOnIsGameSuccess_False());

    public void OnIsGameBossSuccess_False() => Run(IOnIsGameBossSuccess_False());

    public void OnAbandonRevive()
    {
        // With no revives left, the loss takes its final course: the fail event, the longer wait
        // and the screen without a revive offer.
        reliveNum = 0;
        OnIsGameSuccess_False();
    }

    /// <summary>Settles the level: on to the revive offer, a result screen or the next level of a challenge.</summary>
    public void OnGameSuccess(bool won)
    {
        if (IsChallenge)
            OnGameSuccess_Mode_2(won);
        else if (m_modeId == GameMode.Normal)
            OnGameSuccess_Mode_1(won);
    }

    void OnGameSuccess_Mode_1(bool won)
    {
        StopRun();
        // A newbie run passes even when it is lost, so it still moves on to the next level.
        if (won || isNewbie)
        {
            isSuccess = Outcome.Won;
            StoreNextLevel();
            QZ_Win.OweWinnings();
            QZ_UIManager.ShowWin();
            return;
        }
        isSuccess = Outcome.Lost;
        if (reliveNum > 0)
            QZ_UIManager.ShowFail();
        else
            QZ_UIManager.OpenUI(QZ_Config.UIs.UI_Fail, QZ_Config.UIs.UI_None);
    }

    // A challenge pays for how far it got, so it always ends on the win screen.
    void OnGameSuccess_Mode_2(bool won)
    {
        // With 10 levels, winning level 9 leads on to level 10, and winning level 10 falls through
        // to the win screen. Moving on skips StopRun, so the car keeps driving.
        if (won && m_levelId < LevelCount)
        {
            StoreNextLevel();
            OnTimeEventInit();
            OnCreateEnemyCreateTool();
            return;
        }
        StopRun();
        if (!won)
            isSuccess = Outcome.Lost;
        // Nothing is owed while a revive is on offer. Declining it sets reliveNum to 0 and comes
        // back here to be paid.
        if (!won && reliveNum > 0)
        {
            QZ_UIManager.ShowFail();
            return;
        }
        QZ_Win.OweWinnings();
        QZ_UIManager.ShowWin();
    }

    void StoreNextLevel()
    {
        UserData.SetGameModeAndLevel(m_modeId, m_levelId + 1);
        // Read back from the store, not counted up here, so that the run and the saved progress
        // agree.
        m_levelId = UserData.GetGameModeAndLevel(m_modeId);
    }

    void StopRun()
    {
        isPlay = isPause = false;
        speed = StaticData.gameMinSpeed;
        Time.Scale = 1;
        OnClose_Pause();
        OnPauseLaunch();
    }

    // A player who dies as the phase begins can have left the level before these waits are over.
    async Routine IOnChangSuccessCondition()
    {
        isBoss = true;
        await Wait.Seconds(BossWarningDelay);
        if (isBoss)
            QZ_LevelUI.instance.OnShowBossBloodAnim();
        // The boss enters 3 seconds after the goal, 1 + 2. The HUD adds a second of its own to the
        // first wait, so its bar appears at about 2 seconds.
        await Wait.Seconds(BossEntryDelay);
        if (isBoss)
            Lane(BossLane).OnCreateBoss();
    }

    async Routine IOnIsGameSuccess_True()
    {
        BeginWin();
        OnDestroyEnemyAll();
        OnSuccessBlast();
        await Wait.Seconds(WinBeatSeconds);
        Run(IDriveOffAndWin());
    }

    async Routine IOnIsGameBossSuccess_True()
    {
        BeginWin();
        // The blast waits here, whereas a reached goal sets it off at once. Both wins settle after
        // two beats, 3 seconds in all.
        await Wait.Seconds(WinBeatSeconds);
        OnSuccessBlast();
        Run(IDriveOffAndWin());
    }

    void BeginWin()
    {
        Player.OnPauseLaunch();
        Player.OnSuccess();
        isSuccess = Outcome.Won;
        Time.Scale = 1;
        Player.OnAddXifu();
    }

    async Routine IDriveOffAndWin()
    {
        OnSuccessCar();
        QZ_LevelUI.instance.OnGameWin();
        await Wait.Seconds(WinBeatSeconds);
        Player.OnStartState();
        OnGameSuccess(won: true);
    }

    void OnSuccessBlast()
    {
        QZ_Music.instance.OnPlay_Game_Boom_4();
        m_Blast_Objs[BlastIndex.LevelWon].Instantiate(m_Effect_Tra, Vector2.Zero);
    }

    void OnSuccessCar() => MoveCar(DriveOffY, DriveOffSeconds).Eased(Ease.OutQuart).OnComplete(OnSuccessCar_CallBack);

    /// <summary>
    /// The drive-off takes 2.5 seconds but the win settles after 1.5, so this normally runs about a
    /// second after the level is settled.
    /// </summary>
    void OnSuccessCar_CallBack()
    {
        Player.Node.Hide();
        Player.Node.Position = StartPlace;
    }

    async Routine IOnIsGameSuccess_False()
    {
        await BeginLoss();
        // A car that is shown again during the wait is back in play, and its loss is dropped. The
        // boss variant below settles without this check.
        if (!Player.Node.IsActive)
            OnGameSuccess(won: false);
    }

    async Routine IOnIsGameBossSuccess_False()
    {
        await BeginLoss();
        Player.OnStartState();
        OnGameSuccess(won: false);
    }

    /// <returns>The time to let the loss sink in.</returns>
    Wait BeginLoss()
    {
        isSuccess = Outcome.Lost;
        Player.OnPauseLaunch();
        // With a revive left, the wait is short and the fail event stays unraised, since the run
        // may yet go on.
        if (reliveNum > 0)
            return Wait.Seconds(RevivableDeathSeconds);
        QZ_LevelUI.instance.OnGameFail();
        return Wait.Seconds(LastDeathSeconds);
    }
}
