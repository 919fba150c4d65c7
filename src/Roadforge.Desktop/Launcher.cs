using System.CommandLine;
using System.Globalization;
using System.Runtime.InteropServices;
using Roadforge.Engine;
using Roadforge.Game;

namespace Roadforge.Desktop;

/// <summary>The program from its command line to its exit code.</summary>
public static class Launcher
{
    public const int Failed = 1;
    public const int Misused = 2;

    const string SettingsName = "settings.json";

    /// <summary>More than a start makes before its first picture, with room.</summary>
    const long StartBytes = 24 << 20;

    /// <summary>Where the pages that the first pictures draw from are found.</summary>
    public const string FirstPages = "Sprites/icons/";

    /// <summary>
    /// How many frames the window runs before its first picture: its loop updates once before it begins, and once more as
    /// it begins, before it draws.
    /// </summary>
    const int FramesBeforeFirstPicture = 2;

    /// <param name="buildScene">Fills the current world.</param>
    public static int Run(string[] args, Action<GameSettings> buildScene)
    {
        // Building the parser takes a noticeable share of an ordinary start, which has nothing to parse.
        if (args.Length == 0)
            return Play(DataDirectory.Usual, buildScene);
        // Nor does one that only names its folder, which the parser would take just as it is.
        if (args is ["--data-dir", var folder] && !IsMissing(folder))
            return Play(folder, buildScene);

        var dataDirectory = new Option<string>("--data-dir")
        {
            Description = "The folder of the save, the settings and the logs",
            HelpName = "DIR",
            DefaultValueFactory = _ => DataDirectory.Usual,
        };
        // The parser takes whatever follows for the value, even another option.
        dataDirectory.Validators.Add(given =>
        {
            if (given.Tokens is [{ Value: var value }] && IsMissing(value))
                given.AddError("The option '--data-dir' must be followed by a folder.");
        });
        var command = new RootCommand("Roadforge: drive, shoot and merge. The mouse is the finger.") { dataDirectory };
        command.SetAction(parsed => Play(parsed.GetRequiredValue(dataDirectory), buildScene));
        // Without this, a folder whose name begins with "@" would be read as a file of further arguments.
        var result = command.Parse(args, new() { ResponseFileTokenReplacer = null });
        if (result.Errors.Count == 0)
            return result.Invoke(new() { EnableDefaultExceptionHandler = false });
        Complain($"{result.Errors[0].Message} See --help.");
        return Misused;
    }

    static bool IsMissing(string folder) => folder is "" or ['-', '-', ..];

    public static int Play(string dataPath, Action<GameSettings> buildScene)
    {
        // Before the driver frees its first large blocks, which would move the bound for a mapping of its own.
        NativeHeap.MapLargeBlocksApart();
        // A collection while the scene is built and the window is made stops every thread of the start, and finds nearly
        // all that it made still alive. So there is none until the first picture, which packs away what the start left.
        try
        {
            GC.TryStartNoGCRegion(StartBytes);
        }
        catch (ArgumentOutOfRangeException)
        {
            // More than the collector can promise here: the start collects as it goes.
        }
        // Claiming the folder is the program's first use of files, which takes a while; the display starts meanwhile.
        var claiming = Task.Run(() => new DataDirectory(dataPath));
        try
        {
            return Play(claiming, buildScene);
        }
        catch (Exception failure) when (failure is StartException or ContentException)
        {
            Complain(failure.Message);
            return Failed;
        }
        finally
        {
            if (claiming.IsCompletedSuccessfully)
                claiming.Result.Dispose();
        }
    }

    /// <summary>One line on the console, or in a box where there is none.</summary>
    internal static void Complain(string message)
    {
        if (Console.OpenStandardError() == Stream.Null)
            Sdl.ShowError(message);
        else
            Console.Error.WriteLine(message.ReplaceLineEndings(" "));
    }

    // The window must be made on this thread. All else is done meanwhile on others, each step as soon as it can be.
    static int Play(Task<DataDirectory> claiming, Action<GameSettings> buildScene)
    {
        // The scene sets this only for the thread that builds it, which is not the one that runs it.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        // What the check of the content spends most on is made meanwhile.
        var readying = Task.Run(GameContent.ReadyReading);
        // The content is the program's own and is read while the folder is claimed, so that its check begins sooner.
        var loading = Task.Run(() => new BakedContent());
        var reading = Task.Run(async () => ReadSettings((await claiming).File(SettingsName)));
        var checking = Task.Run(async () =>
        {
            var content = await loading;
            GameContent.Check(content);
            return content;
        });
        var seed = Random.Shared.Next();
        // The first line opens the log's file, which takes a while, so it is written as soon as the log is there.
        var openingLogs = Task.Run(async () =>
        {
            var logs = new LogFiles(await claiming);
            logs.Info($"Started with seed {seed}.");
            return logs;
        });
        var findingFonts = Task.Run(() => new SkiaFonts());
        // The first pictures' pages are inflated while the window is made; only their textures are made on its thread.
        // Faults in the settings are told before those in the content, as the settings are read first.
        var inflating = Task.Run(async () =>
        {
            await reading;
            return (await loading).PagesOf(FirstPages).Select(InflatedPage.Read).ToList();
        });
        // And so is where their sprites lie, which the first picture looks up.
        SpritePlaces.ReadAhead();
        // The window's size and the renderer, which the first picture is painted for.
        var drawing = new TaskCompletionSource<(Renderer Renderer, int Width, int Height)>(
            TaskCreationOptions.RunContinuationsAsynchronously);
        List<Task> started = [readying, loading, reading, checking, openingLogs, findingFonts, inflating];
        // Kept until the other threads are done with them, even when the start fails.
        MainWindow? window = null;
        SkiaFonts? fonts = null;
        Renderer? renderer = null;
        try
        {
            Sdl.StartVideo();
            // Nothing is shown of a start that has no folder.
            var directory = Finish(claiming);
            var openingAudio = Task.Run(async () => new AudioOutput(await openingLogs));
            var building = Task.Run(async () =>
            {
                SqliteStoreFile.LoadLibrary();
                var settings = await reading;
                var content = await checking;
                var (file, recovery) = SaveFile.Open(directory, await openingLogs);
                var begun = new Playthrough(content, file, await findingFonts, await openingAudio, await openingLogs,
                    directory.Path, seed);
                begun.Begin(() => buildScene(settings), recovery);
                // The first picture's frames and painting are done here, while the window's thread makes its textures.
                begun.RunAhead(FramesBeforeFirstPicture);
                var (drawer, width, height) = await drawing.Task;
                begun.PaintAhead(drawer, width, height);
                return begun;
            });
            started.AddRange([openingAudio, building]);
            window = new MainWindow();
            fonts = Finish(findingFonts);
            renderer = new Renderer(window.GraphicsDevice, fonts);
            var (width, height) = window.AskedSize;
            drawing.SetResult((renderer, width, height));
            // The pages go up while the content is checked: a fault found there still ends the start before it is shown.
            var firstPages = Finish(inflating);
            try
            {
                renderer.WarmUp(firstPages);
            }
            finally
            {
                foreach (var page in firstPages)
                    page.Dispose();
            }

            using var logs = Finish(openingLogs);
            using var audio = Finish(openingAudio);
            using var playthrough = Finish(building);
            using var onTerminate = QuitOn(PosixSignal.SIGTERM, playthrough);
            using var onInterrupt = QuitOn(PosixSignal.SIGINT, playthrough);
            using var onHangUp = QuitOn(PosixSignal.SIGHUP, playthrough);
            window.Show(playthrough, renderer);
            return playthrough.End() ? 0 : Failed;
        }
        catch
        {
            // A start refused early must not end the process while the other threads are still in native code,
            // which can bring it down on its way out.
            drawing.TrySetCanceled();
            try
            {
                Task.WaitAll([.. started]);
            }
            catch (AggregateException)
            {
            }
            // A folder that cannot be had is told first, as nothing else could be done without it.
            if (claiming.IsFaulted)
                Finish(claiming);
            throw;
        }
        finally
        {
            renderer?.Dispose();
            fonts?.Dispose();
            window?.Dispose();
        }
    }

    static T Finish<T>(Task<T> task) => task.GetAwaiter().GetResult();

    static PosixSignalRegistration QuitOn(PosixSignal signal, Playthrough playthrough) => PosixSignalRegistration.Create(
        signal,
        // A second signal ends a program that the first could not.
        context => (context.Cancel, playthrough.IsOver) = (!playthrough.IsOver, true));

    static GameSettings ReadSettings(string path)
    {
        try
        {
            return Path.Exists(path) ? GameSettings.Parse(File.ReadAllText(path)) : GameSettings.Default;
        }
        catch (Exception failure) when (failure is SettingsException or IOException or UnauthorizedAccessException)
        {
            throw new StartException($"{path}: {failure.Message}", failure);
        }
    }
}
