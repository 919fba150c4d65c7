namespace Roadforge.Lab;

public static class Statistics
{
    public static double Median<T>(this IEnumerable<T> items, Func<T, double> value) => items.Percentile(50, value);

    /// <summary>The smallest value that at least so many of a hundred do not exceed.</summary>
    public static double Percentile<T>(this IEnumerable<T> items, int rank, Func<T, double> value)
    {
        double[] sorted = [.. items.Select(value).Order()];
        return sorted[(sorted.Length * rank + 99) / 100 - 1];
    }
}
