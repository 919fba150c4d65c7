/*
 * Photographs the lobby and the windows opened from it, for a first launch, a veteran, and a
 * player waiting on timers. Each lobby gets its state from the callback passed to InLobby, and
 * Veteran is shared with other shot sets.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Lab;

public sealed class LobbyShots : ShotSet
{
    /// <summary>A player some hours into the game.</summary>
    public static void Veteran()
    {
        HeadlessGame.StoreBoard(7, 5, 5, 0, 3, 6, 4, 2);
        UserData.SetGameModeAndLevel(GameMode.Normal, 12);
        UserData.SetGold(123456);
        UserData.SetJewel(120);
    }

    protected override void Take()
    {
        Launch().Wait(4);
        Snap("lobby_first_launch");

        var game = InLobby(() =>
        {
            Veteran();
            UserData.SetSteedUpTime(1000);
        });
        game.Wait(1);
        Snap("lobby");
        game.Tap("SpeedUp_Btn").Wait(0.5f);
        Snap("speed_up");
        game.Tap("Close_Btn").Tap("Power_Plus_Btn").Wait(0.5f);
        Snap("power");
        // Five hours away give the offline earnings window something to report on return.
        game.Tap("Close_Btn").Minimise(TimeSpan.FromHours(5)).Wait(0.5f);
        Snap("offline_earnings");
        game.Tap("Receive_Btn");
        QZ_UIManager.OpenUI(UI_Rate, UI_None);
        game.Wait(0.5f);
        Snap("rate");
        game.Tap("Close_Btn");
        for (var info = 0; info < 3; info++)
        {
            QZ_UIManager.OpenUI<QZ_Prompt>(UI_Prompt, UI_Main).Init(info);
            game.Wait(1);
            Snap($"feature_notice_{info}");
        }

        game = InLobby(() =>
        {
            Veteran();
            // The last matching level in the list is taken, so the list's order decides which boss
            // it is. With no match, reading levelId would throw.
            UserData.SetGameModeAndLevel(GameMode.Normal, Array.FindLast(QZ_Config.levels.levels, IsCampaignBoss)!.levelId);
            UserData.SetPower(2);
            // The stamps are set along with the spent power and challenge, so that both are still
            // counting down in the pictures.
            UserData.SetTodayTime(Stamps.Power);
            UserData.SubChallengeNum();
            UserData.SetTodayTime(Stamps.ChallengeGame);
        }, new GameSetup().WithSettings("""{"isOpenRate": 0, "isInPurchasing": 1}"""));
        // Follows the configured gift delay, so a change to freeGiftTime moves the picture with
        // it.
        game.Wait(StaticData.freeGiftTime + 0.5f);
        Snap("lobby_waiting");
        game.Tap("ChallengeGame_Btn").Wait(0.5f);
        Snap("challenge_cool_down");
    }

    static bool IsCampaignBoss(LevelData level) => level is { modeId: GameMode.Normal, isBoss: 1 };
}
