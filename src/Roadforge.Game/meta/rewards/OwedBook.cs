namespace Roadforge.Game;

/// <summary>One thing that the save owes the player.</summary>
/// <param name="Slot">Where the save keeps it.</param>
/// <param name="Reward">The reward, or none for a row that owes power.</param>
/// <param name="Power">The power points that a row without a reward owes.</param>
/// <param name="Source">What granted it.</param>
public sealed record Owing(int Slot, Reward? Reward, int Power, string Source);

/// <summary>
/// What is owed to the player, kept in the save. Whatever grants something writes its row in the frame that takes the
/// price or marks the thing as won, and the credit clears the row in the frame of the credit, so a row outlives only
/// an interruption; the next start pays it.
/// </summary>
/// <remarks>
/// A row is the text "1|type|amount|source": the version of the form, the number of the reward type or "power", the
/// amount as the tables write it, and what granted it, which may hold any character. A row that cannot be read is
/// logged and left where it is, unpaid, so that a later version can still pay it.
/// </remarks>
public static class OwedBook
{
    public const int Version = 1;

    /// <summary>More than can ever be owed at once; it bounds the slots that are looked at.</summary>
    public const int MostSlots = 256;

    const string PowerWord = "power";
    const char Separator = '|';

    /// <summary>What the earlier runs left owed, as this launch found it.</summary>
    static Queue<Owing> carried = [];

    /// <summary>The rows that this launch has logged as unreadable, each once.</summary>
    static readonly HashSet<string> reported = [];

    /// <summary>What a save holds, as the files of a stopped game have it.</summary>
    /// <param name="unreadable">Hears of each row that cannot be read.</param>
    public static List<Owing> Read(IEnumerable<KeyValuePair<string, StoredValue>> save, Action<string>? unreadable = null)
    {
        var rows = new List<Owing>();
        foreach (var (key, value) in save)
        {
            if (!key.StartsWith(UserData.OwedKey, StringComparison.Ordinal)
                || !key[UserData.OwedKey.Length..].TryToInt(out var slot) || slot is < 0 or >= MostSlots)
                continue;
            if (value.Kind != StoredKind.Text)
                unreadable?.Invoke($"{key} is not a text");
            else if (Parse(slot, value.Text, unreadable) is { } owing)
                rows.Add(owing);
        }
        rows.Sort((a, b) => a.Slot.CompareTo(b.Slot));
        return rows;
    }

    /// <summary>What the running game's save holds now.</summary>
    public static List<Owing> Stored
    {
        get
        {
            var rows = new List<Owing>();
            for (var slot = 0; slot < MostSlots; slot++)
            {
                if (Parse(slot, UserData.GetOwed(slot), Warn) is { } owing)
                    rows.Add(owing);
            }
            return rows;
        }
    }

    /// <summary>Owes power points, as a row of their own.</summary>
    /// <returns>The slot, which <see cref="PayPower"/> takes.</returns>
    internal static int OwePower(int points, string source) => Open(null, points, source);

    /// <summary>Adds owed power in the frame that clears its row: a point back, capped as the win screen's is.</summary>
    internal static void PayPower(int slot, int points)
    {
        Close(slot);
        QZ_Main.instance.OnAddPower(points, UserData.CappedPower);
    }

    /// <summary>Takes note of what the save owes at launch, before this run owes anything.</summary>
    internal static void Launch()
    {
        reported.Clear();
        carried = new(Stored);
    }

    /// <summary>Whether the launch found something owed that this source granted and that is not paid yet.</summary>
    internal static bool Carries(string source) => carried.Any(owing => owing.Source == source);

    /// <summary>
    /// Pays the next of the rewards that the launch found owed, through the reward popup, and all of the power at once.
    /// </summary>
    /// <returns>Whether the popup shows a reward.</returns>
    internal static bool PayCarried()
    {
        while (carried.TryDequeue(out var owing))
        {
            // Nothing of this run clears a row that it found, but a row is paid only as it stands.
            if (Parse(owing.Slot, UserData.GetOwed(owing.Slot), null) != owing)
                continue;
            if (owing.Reward is not { } reward)
            {
                PayPower(owing.Slot, owing.Power);
                continue;
            }
            if (reward.Type == RewardType.Equipment && QZ_Config.GetEquipData(reward.Whole) is null)
            {
                Warn($"equipment {reward.Num} is not known");
                continue;
            }
            QZ_UIManager.OpenUI<QZ_Gain>(QZ_Config.UIs.UI_Gain, QZ_Config.UIs.UI_None).Init(OwedReward.Carried(owing));
            return true;
        }
        return false;
    }

    /// <summary>Writes a row into the first free slot, or nowhere when every slot is taken.</summary>
    /// <returns>The slot, or -1.</returns>
    internal static int Open(Reward? reward, int power, string source)
    {
        for (var slot = 0; slot < MostSlots; slot++)
        {
            if (UserData.GetOwed(slot).Length > 0)
                continue;
            Write(slot, reward, power, source);
            return slot;
        }
        Warn("every slot is taken, so this one lives only as long as the game runs");
        return -1;
    }

    internal static void Write(int slot, Reward? reward, int power, string source)
    {
        if (slot < 0)
            return;
        var (type, amount) = reward is { } r ? (((int)r.Type).ToText(), r.Num) : (PowerWord, power.ToText());
        UserData.SetOwed(slot, string.Join(Separator, Version.ToText(), type, amount, source));
    }

    internal static void Close(int slot)
    {
        if (slot >= 0)
            UserData.SetOwed(slot, "");
    }

    static Owing? Parse(int slot, string row, Action<string>? unreadable)
    {
        if (row.Length == 0)
            return null;
        var parts = row.Split(Separator, 4);
        if (parts is not [var version, var type, var amount, var source] || version != Version.ToText())
        {
            unreadable?.Invoke($"\"{row}\" has a form of its own");
            return null;
        }
        if (type == PowerWord && amount.TryToInt(out var power) && power > 0)
            return new(slot, null, power, source);
        if (type.TryToInt(out var number) && Enum.IsDefined((RewardType)number) && IsAmount((RewardType)number, amount))
            return new(slot, new((RewardType)number, amount), 0, source);
        unreadable?.Invoke($"\"{row}\" owes nothing that can be paid");
        return null;
    }

    /// <summary>Needs no table, so that the files of a stopped game can be read.</summary>
    static bool IsAmount(RewardType type, string amount) =>
        amount.TryToDouble(out var number) && number >= 0 && (type != RewardType.Equipment || number == Math.Floor(number));

    static void Warn(string problem)
    {
        if (reported.Add(problem))
            World.Current.Host.Log.Warn($"An owed reward is left unpaid: {problem}.");
    }
}
