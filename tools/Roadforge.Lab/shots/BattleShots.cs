/*
 * Takes the pictures of the roads, the bosses, the pause and the revive. Each scene begins with
 * Start, which launches a new game in the lobby, stores the progress, picks the car and enters the
 * level, so scenes do not depend on each other. Within a scene the order of steps matters, since
 * each picture continues from the one before.
 */
using static Roadforge.Game.QZ_Config.UIs;

namespace Roadforge.Lab;

public sealed class BattleShots : ShotSet
{
    static readonly (string Name, int Level, int Car)[] Roads =
        [("desert", 6, 102), ("forest", 16, 105), ("snow", 27, 109), ("city", 33, 112), ("volcano", 48, 117)];

    /// <summary>Each boss's first level, and a car that takes a while over it.</summary>
    static readonly (int Level, int Car)[] Bosses = [(5, 103), (10, 106), (15, 108), (20, 110), (25, 113)];

    /// <summary>
    /// Looked up at each use and not kept, because every scene launches another game.
    /// </summary>
    static QZ_Game Battle => QZ_Game.instance;

    protected override void Take()
    {
        foreach (var (name, level, car) in Roads)
        {
            Hunt(Start(level, car), 9);
            Snap("road_" + name);
        }
        foreach (var (index, (level, car)) in Bosses.Index())
            TakeBoss(index + 1, level, car);
        TakePause();
        TakeRevive();
    }

    /// <summary>
    /// The caller's arrange runs after the common progress and can override it. The player's blood
    /// is quadrupled, and the level UI is set up with that same value.
    /// </summary>
    HeadlessGame Start(int level, int car, Action? arrange = null)
    {
        var game = InLobby(() =>
        {
            UserData.SetGameModeAndLevel(GameMode.Normal, level);
            UserData.SetEquip(StaticData.defalutUAYID, 1);
            arrange?.Invoke();
        });
        Battle.OnChangeCar(car);
        game.Wait(1).StartLevel().Resume();

        // The photographer dodges nothing and must live to see the picture.
        QZ_LevelUI.instance.OnPlayerBloodInit(Battle.Player.blood *= 4);
        return game;
    }

    static void Hunt(HeadlessGame game, float seconds)
    {
        // The end is a point in game time: a hunt of 9 seconds that begins at 12 stops at 21.
        var end = Time.GameSeconds + seconds;
        game.HuntUntil(() => Time.GameSeconds >= end);
    }

    void TakeBoss(int number, int level, int car)
    {
        var game = Start(level, car);
        Battle.OnIsGameSuccess_True();
        game.Wait(1.4f);
        if (number == 1)
            Snap("boss_warning");
        Hunt(game, 9);
        // Waits for at least three children here, then hunts half a second more so that they are
        // under way in the picture.
        game.HuntUntil(() => Battle.m_EnemyButtle_Tra.ChildCount >= 3);
        Hunt(game, 0.5f);
        Snap($"boss_{number}");
    }

    void TakePause()
    {
        var game = Start(level: 3, car: 101);
        game.Release().Wait(0.8f);
        Snap("pause_first");
        Hunt(game.Resume(), 12);
        game.Release().Wait(0.8f);
        Snap("pause");

        // Stored while the level runs, so the game is resumed and released again for a pause that
        // opens after the change.
        UserData.SetGameTaskFinishNum(QZ_Config.achieves.gameTaskFinishNum);
        game.Resume().Release().Wait(0.4f);
        Snap("pause_tasks_done");

        game.Resume();
        Battle.OnIsGameSuccess_True();
        game.Wait(1.9f);
        Snap("hud_won");
    }

    void TakeRevive()
    {
        var game = Start(level: 12, car: 104, () => UserData.SetJewel(50));
        Hunt(game, 6);
        Battle.Player.OnDeductBlood(Battle.Player.blood * 0.6f);
        game.Wait(0.3f);
        Snap("hud_hit");

        // Reads the blood again, so this hit takes whatever the first one left. The jewels for the
        // revival were stored before the level.
        Battle.Player.OnDeductBlood(Battle.Player.blood);
        game.WaitFor(UI_Relive).Release().Wait(2.5f);
        Snap("revive");

        Hunt(game.Tap("JewelRelive_Btn").Resume(), 4);
        Snap("hud_power_ups");
    }
}
