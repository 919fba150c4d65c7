namespace Roadforge.Game;

public sealed partial class QZ_Config
{
    const int Minute = 60;
    const int Hour = 3600;
    const int Day = 86400;

    /// <summary>The local time, as the stamps go by it: it never runs back.</summary>
    public static DateTime Now => instance.clock.Now;

    public static string GetToday() => Stamps.OfDay(Now);

    public static string GetTodayTime() => Stamps.OfTime(Now);

    /// <summary>Whole seconds since a time stamp; negative when it lies ahead.</summary>
    public static int GetTimeDifference(string stamp) => (int)Since(stamp).TotalSeconds;

    public static int GetDifference_Seconds(string stamp) => GetTimeDifference(stamp);

    public static int GetDifference_Days(string stamp) => Since(stamp).Days;

    /// <summary>
    /// Whole seconds since the moment stored under a name, such as <see cref="Stamps.OffLine"/>. The steady clock never
    /// stamps a moment ahead of itself, but a save from another machine may hold one: it is moved to now, and the wait
    /// starts anew instead of growing by the whole difference.
    /// </summary>
    public static int SecondsSince(string name)
    {
        var seconds = GetTimeDifference(UserData.GetTodayTime(name));
        if (seconds < 0)
            UserData.SetTodayTime(name);
        return Math.Max(seconds, 0);
    }

    /// <summary>Seconds until local midnight.</summary>
    public static int GetDifference_Zero() => Day - (int)Now.TimeOfDay.TotalSeconds;

    /// <summary>A duration in words, without the units that are 0. Each unit ends with a space.</summary>
    public static string OnTimeText(int seconds)
    {
        return Unit(seconds / Day, "txt_unit_day") + Unit(seconds % Day / Hour, "txt_unit_hour")
            + Unit(seconds % Hour / Minute, "txt_unit_minute") + Unit(seconds % Minute, "txt_unit_second");

        static string Unit(int count, string key) => count > 0 ? Counted(count, key) : "";
    }

    /// <summary>A duration in seconds.</summary>
    public static string OnTimeText_1(int seconds) => seconds < 0 ? "" : Counted(seconds, "txt_unit_second");

    /// <summary>A duration in whole minutes.</summary>
    public static string OnTimeText_2(int seconds) => seconds <= -Minute ? "" : Counted(seconds / Minute, "txt_unit_minute");

    /// <summary>Such as "02:05".</summary>
    public static string GetTimeText_Minute(float seconds)
    {
        Span<char> room = stackalloc char[TextRoom];
        var writer = new NumberForms.Writer(room);
        writer.Minutes(seconds);
        return writer.Text;
    }

    /// <summary>Such as "01:02:05".</summary>
    public static string GetTimeText_Hour(float seconds)
    {
        Span<char> room = stackalloc char[TextRoom];
        var writer = new NumberForms.Writer(room);
        writer.Hours(seconds);
        return writer.Text;
    }

    static string Counted(int count, string unitKey) => $"{count} {GetTxt(unitKey)} ";

    static TimeSpan Since(string stamp) =>
        Now - (Stamps.Moment(stamp) ?? throw new FormatException($"\"{stamp}\" is not a time stamp."));
}
