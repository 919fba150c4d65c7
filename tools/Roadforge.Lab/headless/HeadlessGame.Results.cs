using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Lab;

public sealed partial class HeadlessGame
{
    /// <summary>Starts a level and settles it on the spot, without revives, as if this much had been collected and shot.</summary>
    public HeadlessGame SkipToResult(bool won, double collected, int kills = 0, int mode = GameMode.Normal)
    {
        TapWhenReady(mode == GameMode.Challenge ? "ChallengeGame_Btn" : "StartGame_Btn").WaitFor(UI_Pause).Press(new(540, 600));
        (QZ_Config.instance.temporary.gold, QZ_Config.instance.temporary.vanishEnemys) = (collected, kills);
        QZ_Game.instance.reliveNum = 0;
        QZ_Game.instance.OnGameSuccess(won);
        return Release().WaitUntil(() => QZ_UIManager.IsOpen(UI_Win) || QZ_UIManager.IsOpen(UI_Fail));
    }
}
