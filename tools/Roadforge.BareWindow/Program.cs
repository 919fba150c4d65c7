using System.Globalization;
using Microsoft.Xna.Framework;

// The least that MonoGame needs to show a window: what the benchmark holds the game's start and memory against.
if (args is not ["--data-dir", var dataPath])
{
    Console.Error.WriteLine("Usage: Roadforge.BareWindow --data-dir DIR");
    return 2;
}
using var window = new BareWindow(Path.Combine(dataPath, "game.log"));
window.Run();
return 0;

sealed class BareWindow : Game
{
    readonly string logPath;
    bool hasDrawn;

    public BareWindow(string logPath)
    {
        this.logPath = logPath;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
    }

    protected override void Draw(GameTime gameTime) => GraphicsDevice.Clear(Color.Black);

    // Tells of its first frame as the game does.
    protected override void EndDraw()
    {
        base.EndDraw();
        if (hasDrawn)
            return;
        hasDrawn = true;
        var now = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
        File.AppendAllText(logPath, $"{now} INFO The first frame is shown.\n");
    }
}
