namespace Roadforge.Game;

/// <summary>One of the two rows of a bottom popup.</summary>
public sealed class PopupRow
{
    public required Node Node { get; init; }
    public required Text Name { get; init; }
    public required Text LevelText { get; init; }
    public required Text Value { get; init; }
    public required Node ButtonBackground { get; init; }
    public required Node MaxNote { get; init; }
    public required TimedButton Cap { get; init; }
    public required TimedButton Extra { get; init; }
    public required PriceButton Gold { get; init; }

    /// <summary>The level shown. It is handed to the popup, not read from the stored progress.</summary>
    public int Level { get; set; }
}

/// <summary>The factors of a row: of its price, of its cap for each cap step, and its hard maximum.</summary>
public readonly record struct PopupFactors(float Price, int LevelsPerStep, int MaxGrade)
{
    public float PriceAt(int level) => Price * (level * (level + 1)) * StaticData.basicPrice;
}

/// <summary>A stat that a row of a bottom popup raises, and where its level and its cap are stored.</summary>
public sealed class PopupStat(PopupRow row, PopupFactors factors, string capKey)
{
    public required Func<int, string> ValueText { get; init; }
    public required Action<int> StoreLevel { get; init; }
    public required Func<int> CapStep { get; init; }
    public required Action RaiseCapStep { get; init; }

    public PopupRow Row => row;
    public CoolDown CapCoolDown { get; } = new(capKey, row.Cap);

    public int Price => (int)factors.PriceAt(row.Level);
    public bool IsAtMaximum => row.Level >= factors.MaxGrade;
    public bool IsAtCap => row.Level >= factors.LevelsPerStep * CapStep();
    public bool MayRise => !IsAtMaximum && !IsAtCap;
}
