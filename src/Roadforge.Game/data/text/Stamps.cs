using System.Globalization;

namespace Roadforge.Game;

/// <summary>The stored forms of a local day and moment, and the names that moments are stored under.</summary>
public static class Stamps
{
    public const string OffLine = "OffLine";
    public const string MainFreeUpgrade = "main_free_upgrade";
    public const string CreatGift = "CreatGift";
    public const string FirstFlush = "FirstFlush";
    public const string JewelShop = "JewelShop";
    public const string FreeBuy = "FreeBuy";
    public const string ChallengeGame = "ChallengeGame";
    public const string Power = "power";
    public const string Tunetable = "tunetable";
    public const string TunetableAwardBtn = "tunetable_award_btn";
    public const string VIP_2 = "VIP_2";
    public const string VIP_3 = "VIP_3";

    /// <summary>The latest moment seen, which is also the last moment played.</summary>
    public const string LastPlayed = "LastPlayed";

    /// <summary>Never a real day's stamp, which has leading zeros.</summary>
    internal const string NoDay = "2017-1-1";

    /// <summary>So long ago that every cool-down has run out.</summary>
    internal const string NoTime = "2011-11-11-00:00:00";

    const string DayFormat = "yyyy-MM-dd";
    internal const string TimeFormat = "yyyy-MM-dd-HH:mm:ss";
    const int MostRemembered = 64;

    /// <summary>Timers ask about the same few stamps at every step.</summary>
    static readonly Dictionary<string, DateTime?> Remembered = [];

    // Each thread has its own, as games run side by side in the tests.
    [ThreadStatic]
    static (long Second, string? Text) lastStamp;

    internal static string OfDay(DateTime day) => day.ToString(DayFormat, CultureInfo.InvariantCulture);

    /// <summary>The stamp of a moment; the moments of one second, which the clock stamps several times, share one text.</summary>
    internal static string OfTime(DateTime moment)
    {
        var second = moment.Ticks / TimeSpan.TicksPerSecond;
        if (lastStamp.Text is null || second != lastStamp.Second)
            lastStamp = (second, moment.ToString(TimeFormat, CultureInfo.InvariantCulture));
        return lastStamp.Text;
    }

    internal static bool IsDay(string text) => text == NoDay || Parse(text, DayFormat) is not null;

    /// <summary>The moment of a time stamp; null for any other text.</summary>
    internal static DateTime? Moment(string text)
    {
        if (Remembered.TryGetValue(text, out var moment))
            return moment;
        if (Remembered.Count >= MostRemembered)
            Remembered.Clear();
        return Remembered[text] = Parse(text, TimeFormat);
    }

    static DateTime? Parse(string text, string format) =>
        DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var moment) ? moment : null;
}
