using System.Text.Json.Serialization;

namespace Roadforge.Game;

public sealed class Compound
{
    public int commonNum;
    public int vipNum;

    /// <summary>One row for each board slot, in the slots' order.</summary>
    [JsonRequired] public CompoundData[] compounds = [];
}

/// <summary>A slot of the merge board.</summary>
public sealed class CompoundData
{
    public int id;
    public int initLevel;
    public int isUnlock;
    public int unlockType;
    public string unlockPrice = "0";

    /// <summary>The highest merge level at which the slot opens by itself.</summary>
    public int unlockLevel;
}

public sealed class CompoundLevel
{
    /// <summary>Merge level n is at index n - 1.</summary>
    [JsonRequired] public CompoundLevelData[] levelDatas = [];
}

/// <summary>A merge level. What may be bought or found is read on the row of the player's highest level.</summary>
public sealed class CompoundLevelData
{
    public int level;
    public int equipId;

    /// <summary>Gold for each cycle of <see cref="createTime"/> seconds.</summary>
    public string createGold = "0";

    public double createTime;

    /// <summary>In gold.</summary>
    public string buyprice = "0";

    /// <summary>In jewels.</summary>
    public int buyprice2;

    /// <summary>Levels up to this one are sold for gold.</summary>
    public int buyLevel;

    /// <summary>Levels up to this one are sold at all.</summary>
    public int buyLevel2;

    /// <summary>What the board's buy button offers.</summary>
    public int showBuyLevel;

    public int freeBuyLevel;
    public string freeGiftLevels = "";
    public string advertGiftLevels = "";
    public int freeUpdateLevel;
    public int freeUpdatePrice;
    public string showAttack = "";
    public RewardType unlockAwardType;
    public string unlockAwardNum = "0";

    double? gold;

    /// <summary><see cref="createGold"/> as a number.</summary>
    [JsonIgnore] public double Gold => gold ??= createGold.ToDouble();
}

public sealed class Upgrade
{
    [JsonRequired] public UpgradeData[] upgrades = [];
}

/// <summary>The ids of the upgrade table's rows.</summary>
public enum UpgradeLine
{
    CarAttack,
    CarCrit,
    DroneAttack,
    DroneCrit,
    Income,
    Skill,
}

public sealed class UpgradeData
{
    public int id;
    public string name = "";
    public string info = "";
    public string basicsPrices = "0";
    public int maxLevel;

    /// <summary>"/"-list of the levels priced by <see cref="jewelPrices"/> and <see cref="goldPrices"/>, not the curve.</summary>
    public string jewelLevels = "";

    public string jewelPrices = "";
    public string goldPrices = "";
    public string otherJewelPrices = "";
    public int var_1;
    public int var_2;
    public int var_3;
    public int var_4;
    public int var_5;

    [JsonIgnore] public int[] JewelLevels => field ??= jewelLevels.Ints();
    [JsonIgnore] public double[] JewelPrices => field ??= jewelPrices.Doubles();
    [JsonIgnore] public double[] GoldPrices => field ??= goldPrices.Doubles();

    /// <summary>The gold that the price curve asks for the step up from a level.</summary>
    public double CurvePrice(int level) =>
        QZ_Config.GetUpgradePrice(basicsPrices.ToDouble(), level, var_1, var_2, var_3, var_4, var_5);
}

public sealed class ChangeCars
{
    [JsonRequired] public ChangeCarData[] changes = [];
}

public sealed class ChangeCarData
{
    public int id;
    public string equipIDs = "";
    public string equipOdds = "";
    public string equipOddVars = "";
    public int unlock;
    public string price = "0";
    public int adNum;
    public int adMaxNum;
    public string unlockInfo = "";
    public double collectVar;
    public string promptInfo = "";
}

public sealed class NewbieGuides
{
    [JsonRequired] public NewbieGuideData[] newbieGuide = [];
}

/// <summary>A step of the tutorial.</summary>
public sealed class NewbieGuideData
{
    public int step;
    public int guideType;

    /// <summary>The step to go on from when the game is restarted during this one.</summary>
    public int restoreStep;

    public int[] uiIds = [];
    public int targetType;
    public string[] targetNames = [];
    public double[] targetOffset = [];
    public double[] targetScale = [];
    public string infoText = "";
    public double infoPos;
    public int animType;
    public double animAngle;
}
