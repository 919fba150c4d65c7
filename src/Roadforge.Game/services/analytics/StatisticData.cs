/*
 * Turns game events into names, parameters and values and sends them to the two services. Most
 * methods only choose the words and pass through Log, for text, or Count, for numbers. The jewel
 * and rewarded video methods also change totals in UserData, so calling them does more than
 * report. The reporting methods are static and look the services up through the current world on
 * each use, so they do not need the instance.
 */
namespace Roadforge.Game;

/// <summary>Reports what the player does, to the analytics service and to the attribution service alike.</summary>
public sealed class StatisticData : Component
{
    public static StatisticData instance = null!;

    static IAnalytics Analytics => World.Current.Host.Analytics;
    static IAttribution Attribution => World.Current.Host.Attribution;

    /// <summary>How the level events name a level: "7" for a normal one, "2_3" for level 3 of mode 2.</summary>
    public static string LevelLabel(int mode, int level) => mode == GameMode.Normal ? level.ToText() : $"{mode}_{level}";

    public static void OnStatistic_Event(string name_1, string name_2) => Log("Event", name_1, name_2);

    /// <summary>
    /// Takes a label from LevelLabel, not a bare number, so that modes stay apart.
    /// </summary>
    public static void OnStatistic_LevelWin(string level) => LogLevel("Win", level);

    public static void OnStatistic_LevelFail(string level) => LogLevel("Fail", level);

    public static void OnStatistic_LevelRelive(string level) => LogLevel("Relive", level);

    /// <summary>
    /// The total is saved before it is reported, so it includes this gain: 100 earned before and 20
    /// now reports 120. A second call for the same gain would count it twice.
    /// </summary>
    public static void OnStatistic_EarnJewelSum(string _name, int num)
    {
        UserData.SetEarnJewelSum(UserData.GetEarnJewelSum() + num);
        LogJewels("EarnJewel", _name, num, UserData.GetEarnJewelSum());
    }

    /// <summary>
    /// Keeps a running total of jewels spent, apart from the earned one; it does not take the
    /// jewels from the player.
    /// </summary>
    public static void OnStatistic_UseJewelSum(string _name, int num)
    {
        UserData.SetUseJewelSum(UserData.GetUseJewelSum() + num);
        LogJewels("UseJewel", _name, num, UserData.GetUseJewelSum());
    }

    public static void OnStatistic_OnClick(string _name) => Log("OnClick", "OpenUI", _name);

    public static void OnStatistic_BuyJewel(string _name) => Log("BuyJewel", "buyJewel", _name);

    public static void OnStatistic_FinishAchieve(string _name) => Log("Achieve", "Finish", _name);

    public static void OnStatistic_DrawAchieveAward(string _name) => Log("Achieve", "Draw", _name);

    /// <param name="type">0 for an advert spin, anything else for a jewel spin.</param>
    public static void OnStatistic_TunetableLotto(int type) => Count("TunetableLotto", type == 0 ? "freeLotto" : "jewelLotto");

    /// <summary>The daily free spin.</summary>
    public static void OnStatistic_TunetableLotto_2() => Count("TunetableLotto", "everyday");

    public static void OnStatistic_Newbie(int step) => Log("Newbie_1", "step", $"step_{step}");

    /// <summary>
    /// Shares the event name Newbie_1 with the method above; only the parameter, step_1 instead of
    /// step, tells the two series apart.
    /// </summary>
    public static void OnStatistic_Newbie_1(int step) => Log("Newbie_1", "step_1", $"step_{step}");

    public static void OnStatistic_BuyEquipLevel_Sum(int level) => Log("Equip", "BuyLevel", $"level_{level}");

    public static void OnStatistic_CompoundEquipLevel_Sum(int level) => Log("Equip", "CompoundLevel", $"level_{level}");

    public static void OnStatistic_OnClick_Rate() => Count("OnClick_Rate", "Rate");

    public static void OnStatistic_Interstitial() => Log("Show_Interstitial", "Interstitial", "1");

    /// <summary>
    /// GameAdvert passes the first 12 characters of the network's error here, not a placement name.
    /// </summary>
    public static void OnStatistic_Interstitial_FailLoad(string name) => Log("Interstitial_FailLoad", "Interstitial", name);

    public static void OnStatistic_Interstitial_FailShow(string name) => Log("Interstitial_FailShow", "Interstitial", name);

    /// <summary>
    /// GameAdvert calls this when a banner has loaded, so showing the same banner again adds no
    /// event.
    /// </summary>
    public static void OnStatistic_BannerView() => Log("Show_BannerView", "BannerView", "1");

    /// <summary>
    /// Sent before the video is asked to show, so a video that then fails has both this event and
    /// Advert_FailShow.
    /// </summary>
    public static void OnStatistic_RewardAd_Show(string name) => Log("Show_Advert", "Advert", name);

    /// <summary>Also counts the advert towards the goals.</summary>
    public static void OnStatistic_RewardAd_PlayComplete(string name)
    {
        UserData.AddAdvertAllSum(1);
        Log("Advert_Reward", "Advert", name);
    }

    public static void OnStatistic_RewardAd_FailShow(string name) => Log("Advert_FailShow", "Advert", name);

    public static void OnStatistic_RewardAd_NoAD(string name) => Log("Advert_NoAD", "Advert", name);

    public static void OnStatistic_LookADSum(string name_1, string name_2) => Log("LookADSum", name_1, name_2);

    /// <summary>
    /// The day is part of the event name: day 3 at level 7 sends LoginDays_3 with Level = Level_7,
    /// then the best car level and the cars bought under the same name.
    /// </summary>
    public static void OnStatistic_LoginDays(int day, int level, int maxCarLevel, int buyCarSum)
    {
        var name = $"LoginDays_{day}";
        Log(name, "Level", $"Level_{level}");
        Log(name, "MaxCarLevel", $"Level_{maxCarLevel}");
        Log(name, "BuyCarSum", $"Sum_{buyCarSum}");
    }

    public static void OnStatistic_FirstEvent(string name) => Count("FirstEvent", name);

    protected override void Created() => instance = this;

    protected override void Started()
    {
        // The attribution service is started before the first event below is sent to it.
        Attribution.Start(GameSettings.Current.appKey, GameSettings.Current.appID_Android);
        if (UserData.IsFirstGame())
            OnStatistic_FirstEvent("Game");
    }

    static void Log(string name, string parameter, string value)
    {
        Analytics.LogEvent(name, parameter, value);
        Attribution.SendEvent(name, parameter, value);
    }

    /// <summary>
    /// Analytics gets a real number, while attribution gets the same number as text.
    /// </summary>
    static void Count(string name, string parameter, int number = 1)
    {
        Analytics.LogEvent(name, parameter, number);
        Attribution.SendEvent(name, parameter, number.ToText());
    }

    /// <summary>
    /// Sends two events: a win of level 2_3 gives GameLevel with Win = level_2_3, then Event with
    /// GameWin = Win, which leaves the level out.
    /// </summary>
    static void LogLevel(string outcome, string level)
    {
        Log("GameLevel", outcome, "level_" + level);
        OnStatistic_Event("Game" + outcome, outcome);
    }

    /// <summary>
    /// For 20 jewels from a source "x" and a total of 120, EarnJewel carries EarnJewelSum_1 = 20,
    /// EarnJewelSum_2 = 120 and EarnJewel = x_20. Only the first goes to attribution as well; the
    /// other two go to analytics alone.
    /// </summary>
    static void LogJewels(string name, string source, int num, int total)
    {
        Count(name, name + "Sum_1", num);
        Analytics.LogEvent(name, name + "Sum_2", total);
        Analytics.LogEvent(name, name, $"{source}_{num}");
    }
}
