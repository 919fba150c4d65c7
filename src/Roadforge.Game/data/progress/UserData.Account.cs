namespace Roadforge.Game;

// Adverts and VIP, the player's settings, the tutorial, and what happens once or counts for a lifetime.
public static partial class UserData
{
    public static int GetNoHasAdvert() => Store.GetInt("NoHasAdvert");
    public static void SetNoHasAdvert(int value) => Store.Set("NoHasAdvert", value);

    /// <summary>Despite its name, true when banners and interstitials are turned off.</summary>
    public static bool IsHasAdvert() => GetNoHasAdvert() == 1;

    public static void AddAdvertAllSum(int num)
    {
        QZ_Config.SubMit(TaskType.Look, 1);
        Add("AdvertAll", num);
    }

    // The bought VIP.
    public static bool IsVIP_2() => IsSet("IsVIP_2");
    public static void SetIsVIP_2(int value) => SetVip("IsVIP_2", Stamps.VIP_2, value);

    // The VIP earned with adverts, and the adverts watched towards it.
    public static bool IsVIP_3() => IsSet("IsVIP_3");
    public static void SetIsVIP_3(int value) => SetVip("IsVIP_3", Stamps.VIP_3, value);
    public static int GetLookAD_GetVIP_3() => Store.GetInt("LookAD_GetVIP_3");
    public static void SetLookAD_GetVIP_3(int value) => Store.Set("LookAD_GetVIP_3", value);

    // For these two switches 0 is on, so that a new player has both.
    public static bool IsOpenSound() => Store.GetInt("sound") == 0;
    public static void OpenSound() => Store.Set("sound", 0);
    public static void CloseSound() => Store.Set("sound", 1);
    public static bool IsOpenShake() => Store.GetInt("shake") == 0;
    public static void OpenShake() => Store.Set("shake", 0);
    public static void CloseShake() => Store.Set("shake", 1);

    /// <summary>
    /// Read at every step of the lobby. The runtime's own lookup of an enum's values may make them again whenever another
    /// thread has asked it something else of the same enum, so they are kept here.
    /// </summary>
    static readonly int[] Languages = [.. Enum.GetValues<QZ_Config.Lang>().Select(language => (int)language)];

    public static int GetLang() =>
        Store.GetInt("lang") is var lang && Languages.AsSpan().Contains(lang) ? lang : Unreadable("lang", 0);

    public static void SetLang(int value) => Store.Set("lang", value);

    public static int GetTheme() => Store.GetInt("theme");

    public static int GetNewbieGuideCurStep() => Store.GetInt("NewbieGuideCurStep");
    public static void SetNewbieGuideCurStep(int value) => Store.Set("NewbieGuideCurStep", value);

    public static void NextNewbieGuideCurStep()
    {
        StatisticData.OnStatistic_Newbie(GetNewbieGuideCurStep());
        Add("NewbieGuideCurStep", 1);
    }

    public static int GetNewbieGuideRestoreStep() => Store.GetInt("NewbieGuideRestoreStep");
    public static void SetNewbieGuideRestoreStep(int value) => Store.Set("NewbieGuideRestoreStep", value);

    public static void SetNewbieGuideLang(string language) => Store.Set("NewbieGuideLang", language);

    // The number of launches.
    public static int GetFirstGame() => Store.GetInt("firstGame");
    public static bool IsFirstGame() => IsSet("firstGame");

    /// <summary>Counts a launch. A damaged counter must not make it a first one, whose set-up would clear the board.</summary>
    public static void SetFirstGame()
    {
        var launchedBefore = GetFirstFunction(Stamps.FirstFlush) == 1;
        Store.Set("firstGame", Math.Max(GetFirstGame(), launchedBefore ? 1 : 0) + 1);
    }

    public static int GetFirstFunction(string name) => Store.GetInt(Keys.Of("FirstFunction_", name));
    public static void SetFirstFunction(string name, int value) => Store.Set(Keys.Of("FirstFunction_", name), value);

    /// <summary>How often the feature-unlock notice of a level has been shown.</summary>
    public static int GetOpenFunction(int level) => Store.GetInt(Keys.Of("OpenFunction_", level));

    /// <summary>Adds to the count.</summary>
    public static void SetOpenFunction(int level, int num) => Add(Keys.Of("OpenFunction_", level), num);

    public static bool IsRate() => IsSet("IsRate");
    public static void SetIsRate(int value) => Store.Set("IsRate", value);

    public static bool IsDrawAnnounAward(int id) => IsSet(Keys.Of("IsDrawAnnounAward_", id));
    public static void SetIsDrawAnnounAward(int id) => Store.Set(Keys.Of("IsDrawAnnounAward_", id), 1);

    public static int GetOpenUAVGiftNum() => Store.GetInt("OpenUAVGiftNum");
    public static void AddOpenUAVGiftNum() => Add("OpenUAVGiftNum", 1);

    public static void SetDarwFirstFlush(int value) => Store.Set("isDraw_FirstFlush", value);

    /// <summary>Adds to the count.</summary>
    public static void SetRechargeNum(int num) => Add("RechargeNum", num);

    /// <summary>Adds 1.</summary>
    public static void SetDestroyEnemySum() => Add("DestroyEnemySum", 1);

    public static int GetEarnJewelSum() => Store.GetInt("EarnJewelSum");
    public static void SetEarnJewelSum(int value) => Store.Set("EarnJewelSum", value);

    public static int GetUseJewelSum() => Store.GetInt("UseJewelSum");
    public static void SetUseJewelSum(int value) => Store.Set("UseJewelSum", value);

    static void SetVip(string key, string stamp, int value)
    {
        if (value == 1)
            SetTodayTime(stamp);
        Store.Set(key, value);
    }
}
