namespace Roadforge.Game;

/// <summary>How a run stands.</summary>
public enum Outcome
{
    Running,
    Won,
    Lost,
}
