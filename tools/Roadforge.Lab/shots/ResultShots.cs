/*
 * Photographs the screens after a level by skipping straight to its result. AtLevel builds a new
 * lobby with a small board, and each scene then chooses the outcome and the amount collected.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Lab;

public sealed class ResultShots : ShotSet
{
    protected override void Take()
    {
        TakeWinWithLotto();
        TakeWinWithTask();

        AtLevel(12).SkipToResult(won: false, collected: 1840).Wait(2);
        Snap("fail");
    }

    HeadlessGame AtLevel(int level, double gear = 0) => InLobby(() =>
    {
        HeadlessGame.StoreBoard(6, 4);
        UserData.SetGameModeAndLevel(GameMode.Normal, level);
        UserData.SetGear(gear);
    });

    void TakeWinWithLotto()
    {
        // The starting gear has to leave the box ready after this win, because OpenGift_Btn is
        // tapped below.
        var game = AtLevel(3, gear: 95).SkipToResult(won: true, collected: 2150).Wait(0.7f);
        Snap("win_gear");
        game.Wait(2);
        Snap("win_box_ready");
        game.Tap("OpenGift_Btn").Wait(0.7f);
        Snap("drone_box_opening");
        game.Wait(1);
        Snap("drone_box_open");
        game.Tap("Close_Gift_Btn").Wait(2.4f);
        Snap("win_lotto");
        game.Tap("LuckyLotto_Btn").Wait(5);
        Snap("win_after_lotto");
    }

    void TakeWinWithTask()
    {
        AtLevel(7).SkipToResult(won: true, collected: 4320).TapWhenReady("CloseUAVItem_Btn").Wait(1.1f);
        Snap("win");

        // The level is won a second time, since the first run has already moved past its result.
        var game = AtLevel(7).SkipToResult(won: true, collected: 4320);
        var run = QZ_Config.instance.temporary;
        // The run's task is known only once the run exists. Its progress is filled before the
        // drone item is closed, so the task counts as finished when the win screen follows.
        UserData.SetAchiveProgress(run.gameTaskData!.id, run.gameTaskData.Steps[run.gameTaskStep].Target);
        game.TapWhenReady("CloseUAVItem_Btn").Wait(1.8f);
        Snap("win_task");
        game.WaitFor(UI_AwardGain).Wait(3);
        Snap("task_award");
    }
}
