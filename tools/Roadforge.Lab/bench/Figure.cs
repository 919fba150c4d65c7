namespace Roadforge.Lab;

/// <summary>A measured value and the limit that it must keep.</summary>
/// <param name="Key">Its name in the closing line of JSON.</param>
/// <param name="Basis">What it was worked out from.</param>
public sealed record Figure(string Key, string Measure, double Value, string Unit, double Limit, string Basis)
{
    /// <summary>The limit is the least that will do instead of the most.</summary>
    public bool IsFloor { get; init; }

    public bool IsMet => IsFloor ? Value >= Limit : Value <= Limit;

    public override string ToString() =>
        $"{(IsMet ? "ok  " : "MISS")} {Measure,-50} {Value,8:0.###} {Unit,-5} at {(IsFloor ? "least" : "most")} {Limit}"
        + $"\n       {Basis}";
}
