using System.Diagnostics;

namespace Roadforge.Tests;

/// <summary>A virtual screen with a window manager, for the real program. Use it as a class fixture.</summary>
public sealed class Desk : IDisposable
{
    readonly VirtualScreen? screen;
    readonly Process? windowManager;

    public Desk()
    {
        if (WhyUnavailable is not null)
            return;
        // A small screen makes a small window, which is quick to draw in software.
        screen = new(1200, 900);
        var settings = Path.Combine(AppContext.BaseDirectory, "fixtures", "openbox.xml");
        windowManager = Start("openbox", ["--sm-disable", "--config-file", settings, "--startup", "xdotool set_num_desktops 1"]);
        Eventually.Holds(() => Xdotool("get_num_desktops") == "1", "the window manager to start");
    }

    public static string? WhyUnavailable { get; } =
        new[] { "Xvfb", "openbox", "xdotool" }.FirstOrDefault(tool => !IsInstalled(tool)) is { } missing
            ? $"A real window needs {missing}, which is not installed."
            : null;

    public string Display => screen!.Display;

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

/// <summary>A test that needs a <see cref="Desk"/>.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = Desk.WhyUnavailable;
}
