namespace Roadforge.Tests;

public static partial class TestGame
{
    /// <summary>An idle lobby whose first slots hold pieces of these levels, the highest of which has been reached.</summary>
    public static HeadlessGame InLobby(int[] board, Action? arrange = null, GameSetup? setup = null) => InLobby(() =>
    {
        HeadlessGame.StoreBoard(board);
        arrange?.Invoke();
    }, setup);
}
