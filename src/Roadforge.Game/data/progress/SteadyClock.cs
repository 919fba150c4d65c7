namespace Roadforge.Game;

/// <summary>
/// The local time by which the stamps are written and compared. It never runs back: it is the latest time seen, saved
/// with each frame as the stamp <see cref="Stamps.LastPlayed"/>. While the machine's clock stands behind it, it moves
/// on only with the time played. So a clock set back earns nothing, and set right again counts only the time past it.
/// </summary>
public sealed class SteadyClock
{
    /// <summary>While the clock is behind, a longer step between two readings is taken for a change of the clock.</summary>
    static readonly TimeSpan LongestStep = TimeSpan.FromSeconds(1);

    static readonly string Key = "time_" + Stamps.LastPlayed;

    DateTime latest;
    DateTime lastSeen;
    bool isStarted;
    long savedSecond = -1;

    public DateTime Now
    {
        get
        {
            var seen = Time.Now;
            if (!isStarted)
            {
                isStarted = true;
                lastSeen = seen;
                latest = Stamps.Moment(Store.GetText(Key)) is { } saved && saved > seen ? saved : seen;
            }
            var step = seen - lastSeen;
            lastSeen = seen;
            if (seen >= latest)
                latest = seen;
            else if (step > TimeSpan.Zero)
                latest += step < LongestStep ? step : LongestStep;
            Save();
            return latest;
        }
    }

    static Store Store => World.Current.Store;

    void Save()
    {
        var second = latest.Ticks / TimeSpan.TicksPerSecond;
        if (second == savedSecond)
            return;
        savedSecond = second;
        Store.Set(Key, latest, Stamps.TimeFormat);
    }
}
