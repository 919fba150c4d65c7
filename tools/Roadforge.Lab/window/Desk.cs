using System.Diagnostics;
using Roadforge.Desktop;

namespace Roadforge.Lab;

/// <summary>A virtual screen with a window manager, for the real program. Tests use it as a class fixture.</summary>
public sealed class Desk : IDisposable
{
    /// <summary>A small screen makes a small window, which is quick to draw in software.</summary>
    const int UsualWidth = 1200, UsualHeight = 900;

    readonly VirtualScreen? screen;
    readonly Process? windowManager;

    /// <summary>Starts nothing where the tools are missing: the tests that would use it are skipped.</summary>
    public Desk() : this(UsualWidth, UsualHeight) { }

    Desk(int width, int height)
    {
        if (WhyUnavailable is not null)
            return;
        screen = new(width, height);
        var settings = Path.Combine(AppContext.BaseDirectory, "window", "openbox.xml");
        windowManager = Start("openbox", ["--sm-disable", "--config-file", settings, "--startup", "xdotool set_num_desktops 1"]);
        Eventually.Holds(() => Xdotool("get_num_desktops") == "1", "the window manager to start");
    }

    public static string? WhyUnavailable { get; } =
        new[] { "Xvfb", "openbox", "xdotool" }.FirstOrDefault(tool => !IsInstalled(tool)) is { } missing
            ? $"A real window needs {missing}, which is not installed."
            : null;

    public string Display => screen!.Display;

    /// <exception cref="StartException">The tools are missing.</exception>
    public static Desk Demand(int width = UsualWidth, int height = UsualHeight) =>
        WhyUnavailable is { } reason ? throw new StartException(reason) : new(width, height);

    /// <summary>Runs xdotool to its end and returns what it printed.</summary>
    public string Xdotool(string arguments)
    {
        using var tool = Start("xdotool", arguments.Split(' '));
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    public void Dispose()
    {
        windowManager?.Kill();
        windowManager?.Dispose();
        screen?.Dispose();
    }

    static bool IsInstalled(string tool) =>
        Environment.GetEnvironmentVariable("PATH")!.Split(Path.PathSeparator).Any(folder => File.Exists(Path.Join(folder, tool)));

    Process Start(string program, string[] arguments) => Process.Start(new ProcessStartInfo(program, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { ["DISPLAY"] = Display },
    })!;
}
