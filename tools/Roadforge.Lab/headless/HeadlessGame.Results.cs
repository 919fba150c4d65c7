using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Lab;

public sealed partial class HeadlessGame
{
    /// <summary>Starts a level and settles it at once, without revives, as if so much had been collected and shot.</summary>
    public HeadlessGame SkipToResult(bool won, double collected, int kills = 0, int mode = GameMode.Normal)
    {
        StartLevel(mode).Resume();
        (QZ_Config.instance.temporary.gold, QZ_Config.instance.temporary.vanishEnemys) = (collected, kills);
        QZ_Game.instance.reliveNum = 0;
        QZ_Game.instance.OnGameSuccess(won);
        return Release().WaitUntil(() => QZ_UIManager.IsOpen(UI_Win) || QZ_UIManager.IsOpen(UI_Fail));
    }
}
