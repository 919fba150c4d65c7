namespace Roadforge.Game;

/// <summary>Builds the one scene and starts its managers in order.</summary>
public static class GameScene
{
}
