namespace Roadforge.Game;

/// <summary>The window that sells power. The lobby drives it.</summary>
public sealed class QZ_RecoverPower_UI : QZ_UIParent
{
    /// <summary>Where bought power flies from.</summary>
    public required Node Source { get; init; }

    public required Text Amount { get; init; }
}
