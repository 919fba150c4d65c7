namespace Roadforge.Game;

// Stamps, and the flags and counters of a day.
public static partial class UserData
{
    /// <summary>Which of a placement's paying adverts in a day are reported.</summary>
    static readonly int[] AdvertMilestones = [3, 5, 10];

    // The day of the last daily refresh.
    public static string GetToday() => ReadDay("today");
    public static bool IsPassDay() => GetToday() != QZ_Config.GetToday();
    public static void SetToday() => Store.Set("today", QZ_Config.GetToday());

    // A day stamp of a feature's own.
    public static string GetToday_1(string name) => ReadDay(Keys.Of("today_", name));
    public static bool IsPassDay_1(string name) => GetToday_1(name) != QZ_Config.GetToday();
    public static void SetToday_1(string name) => Store.Set(Keys.Of("today_", name), QZ_Config.GetToday());

    public static string GetTodayTime(string name)
    {
        var key = Keys.Of("time_", name);
        var stamp = Store.GetText(key, Stamps.NoTime);
        return Stamps.Moment(stamp) is null ? Unreadable(key, Stamps.NoTime) : stamp;
    }

    public static bool IsPassDayTime(string name) => GetTodayTime(name) != QZ_Config.GetTodayTime();
    public static void SetTodayTime(string name) => Store.Set(Keys.Of("time_", name), QZ_Config.Now, Stamps.TimeFormat);

    public static bool IsSign() => IsSet("isSign");
    public static void SetIsSign(int value) => Store.Set("isSign", value);

    /// <summary>The days signed in so far.</summary>
    public static int GetSignIndex() => Store.GetInt("signs");

    public static void AddSignIndex()
    {
        Add("signs", 1);
        SetIsSign(1);
    }

    // The wheel's advert spins that are left.
    public static int GetTunetableNum() => Store.GetInt("tunetable_num", QZ_Config.tunetable.maxDialNum);
    public static void UseTunetableNum() => Store.Set("tunetable_num", GetTunetableNum() - 1);
    public static void SetTunetableNum() => Store.Set("tunetable_num", QZ_Config.tunetable.maxDialNum);

    public static int GetIsLotto() => Store.GetInt("isLotto");
    public static void SetIsLotto(int value) => Store.Set("isLotto", value);

    /// <summary>Today's free spin is still there.</summary>
    public static bool IsTunetableLotto() => GetIsLotto() == 0;

    public static bool IsDraw_VIPAward() => IsSet("Draw_VIPAward");
    public static void SetDraw_VIPAward(int value) => Store.Set("Draw_VIPAward", value);

    public static bool IsBuyJewelShop() => IsSet("JewelShopIsBuy");
    public static void SetJewelShopIsBuy(int value) => Store.Set("JewelShopIsBuy", value);

    // By the row's position among the free jewel rows, not by its id.
    public static int GetJewelShop_FreeBuy(int position) => Store.GetInt(Keys.Of("JewelShop_FreeBuy_", position));
    public static void SetJewelShop_FreeBuy(int position, int value) => Store.Set(Keys.Of("JewelShop_FreeBuy_", position), value);

    public static void RefreshJewelShop_FreeBuy()
    {
        for (var position = 0; position < QZ_Config.jewelShop.freeshop.Length; position++)
            SetJewelShop_FreeBuy(position, 0);
    }

    public static int GetGoldShopDraw_ADSum(int id) => Store.GetInt(Keys.Of("GoldShopDraw_ADSum_", id));
    public static void AddGoldShopDraw_ADSum(int id) => Add(Keys.Of("GoldShopDraw_ADSum_", id), 1);

    public static void RefreshGoldShopDraw_ADSum()
    {
        foreach (var row in QZ_Config.goldShop.shops.Where(row => row.buyType == GoldShopData.ForAdverts))
            Store.Set(Keys.Of("GoldShopDraw_ADSum_", row.id), 0);
    }

    // The challenge runs started today.
    public static int GetChallengeNum() => Store.GetInt("ChallengeNum");
    public static void RefreshChallengeNum() => Store.Set("ChallengeNum", 0);

    /// <summary>Counts a run, unless today's are used up.</summary>
    public static bool SubChallengeNum()
    {
        if (GetChallengeNum() >= StaticData.challengeSum)
            return false;
        Add("ChallengeNum", 1);
        return true;
    }

    // Set when a cool-down was skipped.
    public static bool IsCool(string name) => IsSet(Keys.Of("IsCool_", name));
    public static void SetIsCool(string name, int value) => Store.Set(Keys.Of("IsCool_", name), value);

    // Cleared at each launch and each return from the background.
    public static int GetEveryOpenGame_ReturnMain() => Store.GetInt("EveryOpenGame_ReturnMain");
    public static void SetEveryOpenGame_ReturnMain(int value) => Store.Set("EveryOpenGame_ReturnMain", value);

    public static int GetEveryOpenGame_FreeUpdate() => Store.GetInt("EveryOpenGame_FreeUpdate");
    public static void SetEveryOpenGame_FreeUpdate(int value) => Store.Set("EveryOpenGame_FreeUpdate", value);

    public static int GetDayLookADSum(string name) => Store.GetInt(Keys.Of("DayLookADSum_", name));

    /// <summary>Counts a paying advert of a placement, and reports the day's milestones.</summary>
    public static void AddDayLookADSum(string name)
    {
        var (day, views, milestones) = ("AD_" + name, "DayLookADSum_" + name, "IsStatisticADSum_" + name);
        if (IsPassDay_1(day))
        {
            Store.Set(milestones, 0);
            Store.Set(views, 0);
            SetToday_1(day);
        }
        var count = Store.GetInt(views) + 1;
        if (Array.IndexOf(AdvertMilestones, count) is >= 0 and var milestone && milestone == Store.GetInt(milestones))
        {
            StatisticData.OnStatistic_LookADSum("LookADSum", $"{name}_{count}");
            Add(milestones, 1);
        }
        Store.Set(views, count);
    }

    static string ReadDay(string key)
    {
        var stamp = Store.GetText(key, Stamps.NoDay);
        return Stamps.IsDay(stamp) ? stamp : Unreadable(key, Stamps.NoDay);
    }
}
