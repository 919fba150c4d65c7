using System.Diagnostics;
using Roadforge.Desktop;

namespace Roadforge.Lab;

/// <summary>An X server that shows nothing. It ends with this object, or with this process however that ends.</summary>
public sealed class VirtualScreen : IDisposable
{
    readonly Process server;

    /// <param name="offersOpenGl">False for a screen on which no window can draw with OpenGL.</param>
    public VirtualScreen(int width = 1600, int height = 1600, bool offersOpenGl = true)
    {
        // The shell waits for its input to close, which the system sees to even if we are killed.
        var start = $"Xvfb -displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp -noreset{(offersOpenGl ? "" : " -extension GLX")}";
        var script = start + " 2>/dev/null & exec >&-; read _; kill $!";
        server = Process.Start(
            new ProcessStartInfo("sh", ["-c", script]) { RedirectStandardInput = true, RedirectStandardOutput = true })!;
        Display = ":" + (server.StandardOutput.ReadLine()
            ?? throw new StartException("No virtual screen could be started: is Xvfb installed?"));
    }

    /// <summary>The value for DISPLAY.</summary>
    public string Display { get; }

    /// <summary>Gives this process a virtual screen if it has no display; null if it has one.</summary>
    public static VirtualScreen? UnlessDisplayed()
    {
        if (Sdl.HasDisplay)
            return null;
        var screen = new VirtualScreen();
        Sdl.SetEnvironment("DISPLAY", screen.Display);
        return screen;
    }

    public void Dispose()
    {
        server.StandardInput.Close();
        server.WaitForExit();
        server.Dispose();
    }
}
