// The game keeps its managers in statics, so only one can run at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Roadforge.Tests;

/// <summary>Boots the real scene on the tests' own small tables, which balancing does not touch.</summary>
public static class TestGame
{
    public static GameSetup Setup { get; } = new()
    {
        Files = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "fixtures", "Config"))
            .ToDictionary(file => "Config/" + Path.GetFileNameWithoutExtension(file), File.ReadAllText),
    };

    /// <summary>The very first launch, before its first frame.</summary>
    public static HeadlessGame Launch(GameSetup? setup = null) => new(setup ?? Setup);

    /// <summary>An idle lobby, with the progress that an action stores through UserData.</summary>
    public static HeadlessGame InLobby(Action? arrange = null, GameSetup? setup = null) => Launch(setup).EnterLobby(arrange);

    /// <summary>An idle lobby whose first slots hold pieces of these levels, the highest of which has been reached.</summary>
    public static HeadlessGame InLobby(int[] board, Action? arrange = null, GameSetup? setup = null) => InLobby(() =>
    {
        HeadlessGame.StoreBoard(board);
        arrange?.Invoke();
    }, setup);
}
