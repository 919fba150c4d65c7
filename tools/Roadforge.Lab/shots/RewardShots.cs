/*
 * Photographs reward popups, the wheel, daily sign-in and announcements. Each group starts from
 * its own lobby, whose callback sets the counters and stamps that decide which state a window
 * shows.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Lab;

public sealed class RewardShots : ShotSet
{
    protected override void Take()
    {
        TakePopups();
        TakeWheel();
        TakeSignIn();
        TakeAnnouncements();
    }

    void TakePopups()
    {
        var game = InLobby(() => { }).Wait(1);
        // The two rewards appear one after the other: the first Confirm_Btn moves from the gold to
        // the drone.
        QZ_Gain.Present([new(RewardType.Gold, 12500), new(RewardType.Equipment, 4)]);
        game.Wait(0.8f);
        Snap("gain_gold");
        game.Tap("Confirm_Btn").Wait(0.8f);
        Snap("gain_drone");

        game.Tap("Confirm_Btn");
        QZ_Gain_3.Show(Toast.NoDroneLeft);
        game.Wait(0.5f);
        Snap("toast");

        QZ_UIManager.OpenUI<QZ_Gain_2>(UI_Gain_2, UI_None).Init(0);
        game.Wait(1);
        Snap("goto_prompt");
    }

    void TakeWheel()
    {
        // With the lotto flag at 0 the wheel opens without a tap, so the code only waits for it.
        var game = InLobby(() => UserData.SetIsLotto(0)).WaitFor(UI_Tunetable).Wait(1);
        Snap("wheel_free");
        game.Tap("FreeLotto_Btn_2").TapWhenReady("Confirm_Btn").Wait(1.5f);
        Snap("wheel");

        game = InLobby(() =>
        {
            // A used spin and a fresh stamp put the wheel into its countdown.
            UserData.UseTunetableNum();
            UserData.SetTodayTime(Stamps.Tunetable);
        });
        game.TapWhenReady("Tunetable_Btn").Wait(1);
        Snap("wheel_countdown");
    }

    void TakeSignIn()
    {
        var game = InLobby(() => UserData.SetIsSign(0)).TapWhenReady("SignIn_Btn").Wait(0.5f);
        // The window's button shares its name with the lobby's, so the path picks the one inside
        // QZ_SignIn.
        game.Tap("QZ_SignIn/SignIn_Btn").Wait(1);
        Snap("sign_in_tomorrow");

        game = InLobby(() =>
        {
            // Moves the sign-in on by four days, so the window shows days already taken as well as
            // the one due.
            for (var day = 0; day < 4; day++)
                UserData.AddSignIndex();
            UserData.SetIsSign(0);
        });
        game.TapWhenReady("SignIn_Btn").Wait(1);
        Snap("sign_in");
        game.Tap("QZ_SignIn/SignIn_Btn").TapWhenReady("Confirm_Btn").Tap("SignIn_Btn").Wait(1);
        Snap("sign_in_taken");
    }

    void TakeAnnouncements()
    {
        var game = InLobby(() =>
        {
            UserData.SetGameModeAndLevel(GameMode.Normal, 12);
            UserData.SetUAYAttackLevel(8);
        });
        // The windows are not closed in between; each is opened and initialised for the next id.
        foreach (var announcement in QZ_Config.announConfig.datas)
        {
            QZ_UIManager.OpenUI<QZ_Announ>(UI_Announ, UI_None).Init(announcement.id);
            game.Wait(1);
            Snap("announcement_" + announcement.id);
        }
    }
}
