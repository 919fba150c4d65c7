using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Tests;

/// <summary>What the tests of the lobby do again and again.</summary>
static class LobbyPlayer
{
    /// <summary>The screen that lies on top of the lobby, if any.</summary>
    public static Node? Popup => QZ_UIManager.Instance.Uis.OfType<Node>()
        .Where(screen => screen.IsActive && screen != QZ_UIManager.GetUi(UI_Main)).MaxBy(screen => screen.SiblingIndex);

    public static void ReachLevel(int level) => UserData.SetGameModeAndLevel(GameMode.Normal, level);

    /// <summary>Wins the level that has been started and takes its gold.</summary>
    public static HeadlessGame WinAndReturn(this HeadlessGame game, float limitSeconds = 40)
    {
        game.Resume().WaitUntil(() => QZ_UIManager.IsOpen(UI_Win), limitSeconds).Release();
        return game.TakeResult();
    }

    public static HeadlessGame TakeResult(this HeadlessGame game)
    {
        string[] buttons = ["Confirm_Btn", "OpenGift_Btn", "Close_Gift_Btn", "CloseUAVItem_Btn", "CloseLotto_Btn", "Receive_Btn"];
        return game.WaitUntil(() =>
        {
            if (Array.Find(buttons, game.CanTap) is { } button)
                game.Tap(button);
            return QZ_Main.instance.isMain;
        }, 30);
    }

    /// <summary>Waits out a scripted rewarded advert and its pay check.</summary>
    public static HeadlessGame WatchAdvert(this HeadlessGame game, string button) => game.Tap(button).Wait(0.7f);
}
