/*
 * Derives a game's settings from remainders of the seed and its random amounts from the caller's
 * generator. An advanced seed is launched, has progress written to its save, and is then restarted
 * to begin from it.
 */
namespace Roadforge.Lab;

/// <summary>The settings and the save that a seed starts from.</summary>
public static class StartingPoint
{
    /// <summary>Of five seeds in a row one has the tutorial, one an empty save and three an advanced one.</summary>
    public static HeadlessGame Launch(int seed, Random random)
    {
        // The remainders by 3, 4 and 5 are independent, so 60 seeds in a row meet each combination
        // once. Seed 12 is advanced, uses local adverts and sets isInPurchasing.
        var (hasTutorial, isAdvanced) = (seed % 5 == 0, seed % 5 >= 2);
        var basis = new GameSetup();
        var game = new HeadlessGame(basis with
        {
            Seed = seed,
            Start = basis.Start.AddMinutes(random.Next(24 * 60)),
            UsesLocalAdverts = seed % 3 == 0,
            Settings = new() { isOpenNewbieGuide = hasTutorial ? 1 : 0, isInPurchasing = seed % 4 == 0 ? 1 : 0 },
        });
        if (!isAdvanced)
            return game;
        StoreProgress(random);
        return game.Restart(TimeSpan.FromHours(random.Next(48)));
    }

    static void StoreProgress(Random random)
    {
        // The upper bound of Next is exclusive, so best runs from 2 to the last record. The other
        // pieces lie at most four levels below it, and a 0 leaves its slot empty.
        var best = random.Next(2, MergeLevels.Records.Length + 1);
        var others = Enumerable.Range(0, random.Next(QZ_EquipCompound.SlotCount))
            .Select(_ => random.Next(Math.Max(0, best - 4), best + 1));
        HeadlessGame.StoreBoard([best, .. others]);
        UserData.SetGameModeAndLevel(GameMode.Normal, random.Next(2, Veteran.LastLevel + 2));
        UserData.SetMainAttackLevel(random.Next(1, 10 * best));
        UserData.SetGold(MergeLevels.Record(best).buyprice.ToDouble() * random.Next(20));
        UserData.SetJewel(random.Next(3000));
        UserData.SetGear(random.Next(5 * StaticData.buyUAVGiftPrice));
        // The first factor is 0 for about half the seeds, which then start without any of this
        // time.
        UserData.SetAutomaticMode(random.Next(2) * random.Next(1200));
        UserData.SetSteedUpTime(random.Next(600));
        UserData.SetLookAD_GetVIP_3(random.Next(5));
        UserData.SetIsVIP_3(random.Next(3) == 0 ? 1 : 0);
        for (var drones = random.Next(6); drones > 0; drones--)
            UserData.SetEquip(StaticData.defalutUAYID + random.Next(StaticData.uaySum), 1);
    }
}
