/*
 * Fixes the prices, waits, caps, awards and advert pacing of the game as one part of StaticData.
 * The scalars are constants that the compiler copies into the code that uses them, so a changed
 * value reaches a caller only when that caller is compiled again. The arrays are read at run time,
 * and readonly guards only the reference: writing to an element changes it for the whole program.
 * QZ_Config takes its VIP spans and gear awards from here.
 */
namespace Roadforge.Game;

public static partial class StaticData
{
    // Currencies and power
    public const int startGold = 2000;
    public const int startJewel = 0;
    /// <summary>
    /// Enough for one drone gift box: 180 against buyUAVGiftPrice of 100 makes IsUAVGift true, and
    /// 80 is left after buying.
    /// </summary>
    public const int startGear = 180;
    public const int maxPower = 5;
    public const int powerTime = 600;
    /// <summary>
    /// Goes on top of what is held, so a full 5 and one purchase make 10, above maxPower.
    /// </summary>
    public const int buyPower = 5;
    public const int buyPowerJewelPrice = 50;
    public const int buyPowerType = 1; // bought power is not capped

    // The merge board, offline earnings and speed-up
    public const int compoundMaxOffLine = 14400;
    public const int compoundMinOffLine = 30;
    public const int automaticModeInterval = 1;
    public const int automaticModeMaxTime = 86400;
    public const int lookAD_AddAutomaTime = 300;
    public const int createGiftInterval = 30;
    public const int steedUpMaxTime = 3600;
    public const int steedUpAddTime = 150;
    public const int steedUpJewelPrice = 20;
    public const int freeBuyCoolTime = 60;
    public const int freeUpdateEquip_MinVar = 4;
    public const int freeUpdateEquip_MaxVar = 12;
    public const int freeUpdateEquip_Sum = 100;

    // Gifts and offers of the lobby
    public const int freeGiftTime = 40;
    public const int freeGiftStayTime = 10;
    public const int freeGiftCycle = 3;
    public const int freeGift_Move_X = 600;
    public const int returnMain_Open_Tunetable = 15; // percent of returns that open the wheel
    public const int jewelShopCoolTime = 28800;

    // The upgrade popups
    public const int basicPrice = 60;
    public const float upgradeVar_1 = 0.32f;
    public const float upgradeVar_2 = 0.22f;
    public const float upgradeVar_3 = 0.24f;
    public const float upgradeVar_4 = 0.18f;
    public const float upgradeVar_5 = 0.32f;
    public const float upgradeVar_6 = 2;
    public const int maxGrade_1 = 100;
    public const int maxGrade_2 = 100;
    public const int maxGrade_3 = 100;
    public const int maxGrade_4 = 100;
    public const int maxGrade_5 = 30;
    public const int maxGrade_6 = 50;
    public const int maxLevelVar_1 = 5;
    public const int maxLevelVar_2 = 5;
    public const int maxLevelVar_3 = 5;
    public const int maxLevelVar_4 = 5;
    public const int maxLevelVar_5 = 5;
    public const int maxLevelVar_6 = 5;

    // VIP
    public const int VIPDays = 999; // bought
    /// <summary>
    /// KeepsVip needs a day difference below this, so the VIP holds at 0 and ends at 1.
    /// </summary>
    public const int VIPDays_3 = 1; // earned with adverts
    public const int getVIP_LookADSum = 3;
    public const int offLine_VIP_Var = 2;
    public const float compound_VIP_Var = 1.5f;
    /// <summary>
    /// A text, as in gameTaskOtherAwardNums: parse it before calculating, since + would join the
    /// digits.
    /// </summary>
    public const string vip_everyday_getJewel = "10";
    public const int vip_everyday_automodeTime = 43200;

    // Challenge mode
    public const int unlockChallengeModeLevel = 5;
    public const int challengeSum = 5; // runs a day
    public const int challengeCoolTime = 600;
    public const int challengeCoolJewelPrice = 20;

    // Game tasks, awards and the lotto
    public static readonly int[] gameTaskOtherAwardOdds = [100, 100, 100, 100];
    /// <summary>
    /// Four entries, like the odds above and the amounts below; keep the three lengths equal when
    /// adding one.
    /// </summary>
    public static readonly RewardType[] gameTaskOtherAwardTypes =
        [RewardType.FourGifts, RewardType.FourGifts, RewardType.EightGifts, RewardType.EightGifts];
    public static readonly string[] gameTaskOtherAwardNums = ["4", "1", "1", "1"];
    /// <summary>
    /// They total 1300, not 100. Under WeightedPick.IndexAt, rolls 300 to 599 give index 2, a
    /// chance of 300 in 1300 or about 23 percent.
    /// </summary>
    public static readonly int[] LuckyLottoMultiples = [100, 200, 300, 300, 200, 200]; // the weights of the six multipliers
    /// <summary>
    /// GetGearAward tests for a boss first, so a level marked both boss and award pays 50.
    /// GetCompensate_Gear sums these same constants over earlier levels, so a change here alters
    /// that total too.
    /// </summary>
    public const int gearAwardNum_ComLevel = 10;
    public const int gearAwardNum_AwardLevel = 20;
    public const int gearAwardNum_BossLevel = 50;

    // Pacing of the interstitials
    public const float AD_IntersCoolTime = 60;
    public const int startRecord_AD_Level = 1; // no points count up to this level
    /// <summary>
    /// Starting and ending a level earn 5 + 55 points, so five levels make up one deduction.
    /// </summary>
    public const float AD_ShowInterstitial = 300; // points taken off when one shows

    // Interstitial points for what the player does
    public const float AD_LoginVar = 20;
    public const float AD_StartGame = 5;
    public const float AD_EndGame = 55;
    public const float AD_RetrunMainVar = 0;
    public const float AD_EveryDayFirstRetrunMainVar = 0;
    public const float AD_ShowAD = 0;
    public const float AD_BuyEquipVar = 3;
    public const float AD_EquipCreateGold = 5;
    public const float AD_CloseShopVar = 5;
    public const float AD_CloseUpgradeVar = 5;
    public const float AD_CloseAchieveVar = 5;
    public const float AD_CloseUnlockAwardVar = 25;
    public const float AD_CloseUAVGiftVar = 5;
    public const float AD_CloseFreeUpgradeGiftVar_1 = 15;
    public const float AD_CloseFreeUpgradeGiftVar_2 = 10;
    public const float AD_CloseOfflineVar = 5;
    public const float AD_CloseTurntableVar = 5;
    public const float AD_CloseBigGiftVar = 5;
    public const float AD_OpenShopVar = 0;
    public const float AD_OpenUpgradeVar = 0;
    public const float AD_OpenAchieveVar = 0;
    /// <summary>
    /// With the 25 for closing, one showing of this popup earns 35 points.
    /// </summary>
    public const float AD_OpenUnlockAwardVar = 10;
    public const float AD_OpenUAVGiftVar = 0;
    public const float AD_OpenFreeUpgradeGiftVar = 0;
    public const float AD_OpenOfflineVar = 0;
    public const float AD_OpenTurntableVar = 0;
    public const float AD_OpenBigGiftVar = 0;
}
