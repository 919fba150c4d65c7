using System.Diagnostics;
using System.Globalization;
using Roadforge.Desktop;

namespace Roadforge.Lab;

/// <summary>The real program in a process of its own, used through xdotool. Points are in canvas units, y up.</summary>
public sealed class RealGame : IDisposable
{
    /// <summary>The environment in which sound is loaded and mixed as usual, and goes nowhere.</summary>
    public static readonly (string Name, string Value) UnheardMixer = ("ALSOFT_DRIVERS", "null");

    readonly Desk? desk;
    readonly Process process;
    readonly Task<string> errors;
    readonly DateTime launchedAt = DateTime.Now;
    string window = "";

    RealGame(Desk? desk, string[] command, (string Name, string Value)[] environment)
    {
        this.desk = desk;
        // Under a script's background job SIGINT is ignored, and the program would inherit that.
        string[] line = desk is null ? ["dotnet", .. command] : ["env", "--default-signal=INT", "dotnet", .. command];
        var start = new ProcessStartInfo(line[0], line[1..])
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardError = true,
            // A driver that does not exist: no test is ever heard.
            Environment = { ["DISPLAY"] = desk?.Display, ["WAYLAND_DISPLAY"] = null, ["ALSOFT_DRIVERS"] = "none" },
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        errors = process.StandardError.ReadToEndAsync();
    }

    public bool IsRunning => !process.HasExited;

    public string Title => Xdotool($"getwindowname {window}");

    public (int Width, int Height) Size => Xdotool($"getwindowgeometry {window}").Split(' ')[^1].Split('x') is [var x, var y]
        ? (int.Parse(x), int.Parse(y))
        : throw new InvalidOperationException("The window is gone.");

    public TimeSpan ProcessorTime => process.TotalProcessorTime;

    public long ResidentBytes
    {
        get
        {
            process.Refresh();
            return process.WorkingSet64;
        }
    }

    public TimeSpan TimeToFirstFrame { get; private set; }

    /// <summary>Starts the game and waits for its first frame.</summary>
    public static RealGame Open(Desk desk, DataFolder data, params (string, string)[] environment) =>
        Open(desk, data, ["Roadforge.dll"], environment);

    public static RealGame Open(Desk desk, DataFolder data, Installation installation) =>
        Open(desk, data, [installation.Program], []);

    /// <summary>The same program with <see cref="ProbeScene"/> in place of the game's scene.</summary>
    public static RealGame OpenProbe(Desk desk, DataFolder data, params (string, string)[] environment) =>
        Open(desk, data, ["Roadforge.Lab.dll", "probe"], environment);

    /// <summary>The probe with further arguments of its command.</summary>
    public static RealGame OpenProbe(Desk desk, DataFolder data, string[] arguments) =>
        Open(desk, data, ["Roadforge.Lab.dll", "probe", .. arguments], []);

    /// <summary>The game with the lab's <see cref="Aim"/> in its scene, which ends it.</summary>
    public static RealGame LaunchAimed(Desk desk, DataFolder data, params string[] arguments) =>
        new(desk, ["Roadforge.Lab.dll", "aim", .. arguments, "--data-dir", data.Path], []);

    /// <summary>An empty window of the same library in place of the game.</summary>
    public static RealGame OpenBare(Desk desk, DataFolder data) => Open(desk, data, ["Roadforge.BareWindow.dll"], []);

    /// <summary>Starts the game where it is not expected to get as far as a window.</summary>
    public static RealGame Launch(Desk? desk, string[] arguments, params (string, string)[] environment) =>
        new(desk, ["Roadforge.dll", .. arguments], environment);

    public static RealGame Launch(Desk desk, Installation installation, string[] arguments) =>
        new(desk, [installation.Program, .. arguments], []);

    /// <summary>Presses and releases with no time between.</summary>
    public void Click(Vector2 point, int times = 1) => Xdotool($"{MoveTo(point)} click --repeat {times} --delay 1 1");

    public void Press(Vector2 point) => Xdotool($"{MoveTo(point)} mousedown 1");

    public void Move(Vector2 point) => Xdotool(MoveTo(point));

    public void Release() => Xdotool("mouseup 1");

    public void Drag(Vector2 from, Vector2 to) => Xdotool($"{MoveTo(from)} mousedown 1 {MoveTo(to)} mouseup 1");

    /// <param name="notches">Positive away from the player.</param>
    public void Wheel(Vector2 point, int notches) =>
        Xdotool($"{MoveTo(point)} click --repeat {Math.Abs(notches)} --delay 1 {(notches > 0 ? 4 : 5)}");

    public void Resize(int width, int height)
    {
        Xdotool($"windowmove {window} 0 0 windowsize {window} {width} {height}");
        Eventually.Holds(() => Size == (width, height), "the new size");
    }

    public void Minimise() => Xdotool($"windowminimize {window}");

    public void Restore() => Xdotool($"windowactivate --sync {window}");

    /// <summary>As the window's close button does.</summary>
    public void Close() => Xdotool($"windowactivate --sync {window} key alt+F4");

    /// <param name="name">Such as TERM, INT or KILL.</param>
    public void Signal(string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -s {name} {process.Id}"]);
        kill.WaitForExit();
    }

    public (int ExitCode, string Errors) WaitForExit() => process.WaitForExit(Eventually.Patience)
        ? (process.ExitCode, errors.Result.Trim())
        : throw new TimeoutException("The program did not end.");

    public void Dispose()
    {
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    static RealGame Open(Desk desk, DataFolder data, string[] program, (string, string)[] environment)
    {
        var earlierStarts = Starts();
        var game = new RealGame(desk, [.. program, "--data-dir", data.Path], environment);
        try
        {
            Eventually.Holds(() => Starts() > earlierStarts || !game.IsRunning, "the first frame");
            if (!game.IsRunning)
                throw new InvalidOperationException($"The program ended before its first frame: {game.errors.Result}");
            var line = data.Log.Split('\n').Last(line => line.Contains(LogFiles.FirstFrameNote));
            var stamp = line[..LogFiles.TimeFormat.Length];
            var shownAt = DateTime.ParseExact(stamp, LogFiles.TimeFormat, CultureInfo.InvariantCulture);
            game.TimeToFirstFrame = shownAt - game.launchedAt;
            var search = $"search --onlyvisible --pid {game.process.Id}";
            Eventually.Holds(() => (game.window = desk.Xdotool(search)) != "", "the window");
            game.Restore();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }

        int Starts() => data.Log.AsSpan().Count(LogFiles.FirstFrameNote);
    }

    string Xdotool(string arguments) => desk!.Xdotool(arguments);

    string MoveTo(Vector2 point)
    {
        var (width, height) = Size;
        var pixel = Letterbox.Within(width, height).ToPixel(point);
        return $"mousemove --window {window} {(int)pixel.X} {(int)pixel.Y}";
    }
}
