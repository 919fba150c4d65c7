using System.Text.Json.Serialization;

namespace Roadforge.Game;

/// <summary>What a reward is. The tables hold the numbers.</summary>
public enum RewardType
{
    Gold,
    Jewel,

    /// <summary>The amount is seconds of the board's gold rate.</summary>
    OfflineEarnings,

    FourGifts,
    SpeedUpTime,
    AutoMergeTime,

    /// <summary>The amount is the equipment id.</summary>
    Equipment,

    EightGifts,
    Gear,
}

public sealed class SignIn
{
    [JsonRequired] public SignInItemData[] signin = [];
}

public sealed class SignInItemData
{
    /// <summary>The day's number.</summary>
    public int id;

    public RewardType[] itemType = [];
    public string[] num = [];
}

public sealed class Tunetable
{
    /// <summary>The full count of advert spins.</summary>
    public int maxDialNum;

    /// <summary>Seconds from the first advert spin until the count is full again.</summary>
    public int dialTime;

    public int jewelLottoPrice;
    [JsonRequired] public TunetableItemData[] awardPool = [];
}

public sealed class TunetableItemData
{
    public int id;
    public RewardType itemType;
    public string num = "0";
    public int odds;
}

public sealed class JewelShop
{
    /// <summary>Taken once a day for an advert.</summary>
    [JsonRequired] public JewelShopData[] freeshop = [];

    /// <summary>Its first row is the daily discount pack.</summary>
    [JsonRequired] public JewelShopData[] shop_1 = [];

    /// <summary>The jewel packs.</summary>
    [JsonRequired] public JewelShopData[] shop_2 = [];
}

public sealed class JewelShopData
{
    public int id;
    public RewardType[] itemTypes = [];

    /// <summary>The first is the jewels.</summary>
    public string[] itemNums = [];

    public string newPrice = "";
    public string oldPrice = "";
    public int isHot;
    public int tagType;
    public string tagInfo = "";
    public string info = "";
}

public sealed class GoldShop
{
    [JsonRequired] public GoldShopData[] shops = [];
}

public sealed class GoldShopData
{
    public const int ForJewels = 0;
    public const int ForAdverts = 1;

    public int id;
    public RewardType itemType;

    /// <summary>Seconds of the board's gold rate.</summary>
    public string itemNum = "0";

    /// <summary><see cref="ForJewels"/> or <see cref="ForAdverts"/>.</summary>
    public int buyType;

    public int buyPrice;

    /// <summary>Adverts a day.</summary>
    public int maxADSum;

    /// <summary>The icon's path.</summary>
    public string spcript = "";

    /// <summary>What the row pays at the board's present rate.</summary>
    [JsonIgnore] public double Gold => QZ_Config.GetCurCreateGoldSum() * itemNum.ToInt();

    [JsonIgnore] public int AdvertsLeft => maxADSum - UserData.GetGoldShopDraw_ADSum(id);
}

public sealed class FreeGift
{
    [JsonRequired] public FreeGiftData[] freeGifts = [];
}

/// <summary>One content of the lobby's big gift.</summary>
public sealed class FreeGiftData
{
    public int id;
    public string title = "";
    public int odds;

    /// <summary>It cannot be bought at 0 or less.</summary>
    public int jewelPrice;

    public RewardType type;
    public string num = "0";
    public string info = "";
    public string tag = "";
}

public sealed class UAVGiftConfig
{
    /// <summary>The row that the very first box gives. The rows' ids equal their indexes.</summary>
    public int firstOpenGiftId;

    [JsonRequired] public UAVGiftData[] giftDatas = [];
}

/// <summary>A drone of the gift box, and the prices of its upgrades.</summary>
public sealed class UAVGiftData
{
    /// <summary>The levels that each owned copy allows, and that share an entry of the price lists.</summary>
    public const int LevelsPerBlock = 5;

    public int id;
    public int equipid;
    public int odd;
    public int maxLevel;
    public string goldPrices = "";
    public string jewelPrices = "";

    /// <summary>The percentage by which the gold price rises with each level of a block.</summary>
    public int priceVar_1;

    public int priceVar_2;
    public int priceVar_3;
    public int priceVar_4;
    public int priceVar_5;
    public string attackVars = "";

    [JsonIgnore] public double[] GoldPrices => field ??= goldPrices.Doubles();
    [JsonIgnore] public double[] JewelPrices => field ??= jewelPrices.Doubles();

    public double GoldPrice(int level) => QZ_Config.GetUpgradePrice_UAV(
        GoldPrices[level / LevelsPerBlock], level, priceVar_1, priceVar_2, priceVar_3, priceVar_4, priceVar_5);

    public double JewelPrice(int level) => JewelPrices[level / LevelsPerBlock];
}

public sealed class AnnouncementConfig
{
    [JsonRequired] public AnnouncementData[] datas = [];
}

public sealed class AnnouncementData
{
    /// <summary>The <see cref="type"/> that makes amends to earlier players; a new player never gets its reward.</summary>
    public const int Compensation = 0;

    public int id;
    public int type;
    public string info = "";
    public int isAward;
    public string explain = "";
}

public sealed class FirstFlushConfig
{
    [JsonRequired] public FirstFlushData[] flushDatas = [];
}

/// <summary>An item of the first-recharge gift.</summary>
public sealed class FirstFlushData
{
    public int id;
    public RewardType awardType;
    public string awardNum = "0";
    public string explain = "";
}
