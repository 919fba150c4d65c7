namespace Roadforge.Lab;

public enum FindingKind
{
    Exception,
    NegativeBalance,
    BrokenBoard,
    GrantedTwice,
    NeverGranted,
    DeadEnd,
    BrokenSave,
}

/// <summary>A fault of the game that one of the soak's checks has seen. It ends the run.</summary>
public sealed class Finding(FindingKind kind, string message) : Exception(message)
{
    public FindingKind Kind => kind;
}
