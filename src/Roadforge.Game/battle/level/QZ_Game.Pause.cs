namespace Roadforge.Game;

// The slow-motion pause and the revive.
public sealed partial class QZ_Game : IPointerDownHandler
{
    const float PauseTimeScale = 0.1f;
    const float SprintTimeScale = 2;
    const float ReviveRiseSeconds = 0.8f;
    const float RevivePauseDelay = 0.6f;
    const float ReviveBossSeconds = 10;

    public bool isPause;

    Node? pause_Obj;

    /// <summary>In the tutorial this only marks the pause, for the tutorial holds the game in its own way.</summary>
    public void OnGamePause()
    {
        isPause = true;
        if (isNewbie)
            return;
        Time.Scale = PauseTimeScale;
        OpenPausePanel();
    }

    /// <summary>A full stop behind the pause panel, for the tutorial.</summary>
    public void OnGamePause_1()
    {
        if (isSuccess != Outcome.Running || !isNewbie || pause_Obj is { IsActive: true })
            return;
        pause_Obj = OpenPausePanel();
        Time.Scale = 0;
    }

    public void OnGameContinue()
    {
        isPause = false;
        ApplyTimeScale(isSprint);
    }

    /// <summary>Sets the time scale for a sprint that starts or ends. The pause keeps its own, unless the level is won.</summary>
    public void ApplyTimeScale(bool sprinting)
    {
        var isSlowed = isPause && !isNewbie && isSuccess != Outcome.Won;
        Time.Scale = isSlowed ? PauseTimeScale : sprinting ? SprintTimeScale : 1;
    }

    /// <summary>A press on the pause panel resumes.</summary>
    public void OnPointerDown(PointerEvent pointer)
    {
        if (isNewbie || !isPlay || pointer.Hovered?.Name != nameof(QZ_Pause))
            return;
        OnGameContinue();
        OnClose_Pause();
        QZ_UIManager.SetUIID(QZ_Config.UIs.UI_LevelUI);
    }

    public void OnRelive()
    {
        DriveOn();
        OnDestroyEnemyAll_3();
        var car = Player.Node;
        car.Show();
        car.Position = car.Position with { Y = EntryPlace.Y };
        car.TweenLocalY(StartPlace.Y, ReviveRiseSeconds).Eased(Ease.OutQuart).OnComplete(() =>
        {
            if (isPlay)
                DriveOn();
        });
        Player.OnReplay();
        if (isBoss)
            QZ_LevelUI.instance.OnAddTime(ReviveBossSeconds);
        isSuccess = Outcome.Running;
        reliveNum--;
        Run(IOnRelive());
    }

    static Node? OpenPausePanel() => QZ_UIManager.OpenUI(QZ_Config.UIs.UI_Pause, QZ_Config.UIs.UI_None);

    static void OnClose_Pause() => QZ_UIManager.CloseUIByID(QZ_Config.UIs.UI_Pause);

    async Routine IOnRelive()
    {
        await Wait.Seconds(RevivePauseDelay);

        // The revived guns may have decided the run already, and the panel would then hold up or cover its ending.
        if (IsUndecided)
            OnGamePause();
    }
}
