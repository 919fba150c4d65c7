namespace Roadforge.Lab;

/// <summary>
/// The rewards that may be taken once a day, by the flags that mark them as taken. A flag is set for the day of the last
/// daily refresh, which may lie behind the clock, since the refresh runs only at a start or a return to the game; each
/// must be taken for a later day than the last time, whatever the clock does. The book is kept over restarts, from what
/// the save holds.
/// </summary>
public sealed class DailyBook
{
    static readonly string[] Flags = ["isSign", "isLotto", "Draw_VIPAward", "UAVAwardIsDraw"];
    static readonly string[] Families = ["JewelShop_FreeBuy_", "UAVTaskDraw_", "achivedraw_"];

    readonly HeadlessGame game;
    readonly HashSet<string> set = [];
    readonly Dictionary<string, string> takenFor = [];

    public DailyBook(HeadlessGame game)
    {
        this.game = game;
        set.UnionWith(SetFlags());
    }

    /// <exception cref="Finding">A daily reward was taken again on a day when it had been taken already.</exception>
    public void Check()
    {
        var now = SetFlags().ToHashSet();
        // Days are written year first, so that their order is that of their texts.
        var day = UserData.GetToday();
        foreach (var flag in now.Except(set))
        {
            if (takenFor.TryGetValue(flag, out var last) && string.CompareOrdinal(day, last) <= 0)
                throw new Finding(FindingKind.GrantedTwice,
                    $"\"{flag}\" was taken for {day}, after it had been taken for {last}.");
            takenFor[flag] = day;
        }
        set.Clear();
        set.UnionWith(now);
    }

    static bool IsDaily(string key) => Flags.Contains(key) || Families.Any(key.StartsWith);

    IEnumerable<string> SetFlags() =>
        game.Save.Values.Where(entry => entry.Value is { Kind: StoredKind.Integer, Number: 1 } && IsDaily(entry.Key))
            .Select(entry => entry.Key);
}
