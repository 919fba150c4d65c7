namespace Roadforge.Lab;

/// <summary>The progress that gives the game most to do: the last level, the best car, every drone and a full board.</summary>
public static class Veteran
{
    /// <summary>Enough to shoot down what the last levels ask for.</summary>
    const int AttackLevel = 250;

    public static int LastLevel => QZ_Config.levels.modeSums[GameMode.Normal - 1];

    public static HeadlessGame InLobby(GameSetup setup) => new HeadlessGame(setup).EnterLobby(Store).Wait(1);

    static void Store()
    {
        var best = MergeLevels.Records.Length;
        HeadlessGame.StoreBoard([.. Enumerable.Range(0, QZ_EquipCompound.SlotCount).Select(slot => best - slot / 2)]);
        UserData.SetGameModeAndLevel(GameMode.Normal, LastLevel);
        UserData.SetMainAttackLevel(AttackLevel);
        foreach (var drone in Enumerable.Range(StaticData.defalutUAYID, StaticData.uaySum))
            UserData.SetEquip(drone, 1);
    }
}
