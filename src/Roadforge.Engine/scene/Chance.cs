namespace Roadforge.Engine;

/// <summary>The world's one seeded source of randomness.</summary>
public static class Chance
{
    static Random Source => World.Current.Random;

    /// <summary>From <paramref name="least"/> to just below <paramref name="limit"/>; the former if they meet.</summary>
    public static int Range(int least, int limit) => limit > least ? Source.Next(least, limit) : least;

    public static float Range(float least, float most) => least + (most - least) * Source.NextSingle();

    public static T Pick<T>(IReadOnlyList<T> choices) => choices[Source.Next(choices.Count)];
}
