using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Lab;

public sealed partial class HeadlessGame
{
    /// <summary>Starts a level and settles it at once, without revives, as if so much had been collected and shot.</summary>
    /// <param name="meanwhile">Runs while the level is played, before its end.</param>
    public HeadlessGame SkipToResult(bool won, double collected, int kills = 0, int mode = GameMode.Normal,
        Action? meanwhile = null)
    {
        StartLevel(mode).Resume();
        (QZ_Config.instance.temporary.gold, QZ_Config.instance.temporary.vanishEnemys) = (collected, kills);
        meanwhile?.Invoke();
        QZ_Game.instance.reliveNum = 0;
        QZ_Game.instance.OnGameSuccess(won);
        return Release().WaitUntil(() => QZ_UIManager.IsOpen(UI_Win) || QZ_UIManager.IsOpen(UI_Fail));
    }
}
