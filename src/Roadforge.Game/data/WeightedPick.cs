namespace Roadforge.Game;

/// <summary>A choice among numbered entries by integer weights.</summary>
public static class WeightedPick
{
    /// <summary>The index of the entry drawn, or -1 when none has weight.</summary>
    public static int Draw(ReadOnlySpan<int> weights) => IndexAt(weights, Chance.Range(0, Total(weights)));

    public static int Draw<T>(IEnumerable<T> rows, Func<T, int> weight) => Draw(rows.Select(weight).ToArray());

    public static int Total(ReadOnlySpan<int> weights)
    {
        var total = 0;
        foreach (var weight in weights)
            total += weight;
        return total;
    }

    /// <summary>The first entry whose running sum is greater than the roll, or -1.</summary>
    public static int IndexAt(ReadOnlySpan<int> weights, int roll)
    {
        var sum = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            sum += weights[i];
            if (sum > roll)
                return i;
        }
        return -1;
    }
}
