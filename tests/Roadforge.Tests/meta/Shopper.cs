namespace Roadforge.Tests;

static class Shopper
{
    /// <summary>Keeps the pieces from producing, so that only what a test does changes the gold.</summary>
    public static HeadlessGame StopIncome(this HeadlessGame game)
    {
        foreach (var slot in game.World.Canvas.GetAllInTree<QZ_EquipCompound_Item>())
            slot.IsAddGold_False();
        return game;
    }

    /// <summary>Taps a button and, a tenth of a second later, whatever is in its place by then.</summary>
    public static HeadlessGame DoubleTap(this HeadlessGame game, string path)
    {
        var button = game.FindAll(path).First(game.CanReach);
        return game.Tap(button).Wait(0.1f).TapAt(button.WorldRect.Centre);
    }

    /// <summary>Launches the game a day later and gets past the day's pop-ups.</summary>
    public static HeadlessGame NextDay(this HeadlessGame game) =>
        game.Restart(TimeSpan.FromDays(1)).EnterLobby(() => UserData.SetTodayTime(Stamps.OffLine));
}
