using System.Runtime;
using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>One run of the game in the window: its world, what the player must be told, and how it ends.</summary>
sealed class Playthrough : IDisposable
{
    readonly SqliteStoreFile file;
    readonly AudioOutput audio;
    readonly LogFiles logs;
    readonly DesktopDevice device;
    readonly string dataPath;
    SaveNotice? notice;
    volatile bool isOver;

    /// <param name="seed">Of the world's chance; the log has told it.</param>
    public Playthrough(
        IContent content, SqliteStoreFile file, IFonts fonts, AudioOutput audio, LogFiles logs, string dataPath, int seed)
    {
        (this.file, this.audio, this.logs, this.dataPath, device) = (file, audio, logs, dataPath, new(logs));
        var host = new Host
        {
            Clock = TimeProvider.System,
            Content = content,
            StoreFile = file,
            Fonts = fonts,
            Audio = audio,
            Device = device,
            Analytics = logs,
            Attribution = logs,
            Log = logs,
        };
        World = new(host, seed);
    }

    /// <summary>The game's, or after a crash the one that tells of it.</summary>
    public World World { get; private set; }

    public bool HasCrashed { get; private set; }

    /// <summary>The window should close. Any thread may say so.</summary>
    public bool IsOver { get => isOver; set => isOver = value; }

    public Vector2 Shake => device.Shake;

    /// <exception cref="ContentException">The scene needs a resource that is missing.</exception>
    public void Begin(Action buildScene, Recovery recovery)
    {
        try
        {
            buildScene();
            notice = new(World, recovery);
        }
        catch (Exception failure) when (failure is not ContentException)
        {
            Crash(failure);
        }
    }

    public void RunFrame()
    {
        device.NextFrame();
        World.RunFrame();
        notice?.Refresh();
    }

    public void FirstPictureShown()
    {
        logs.Info(LogFiles.FirstFrameNote);
        EndStartWithoutCollections();
        // The scene lives as long as the program. Ageing it now spares the first collections during play from moving it.
        GC.Collect(1);
        GC.Collect(1);
        // Then all that the start made and dropped is packed away once, and the collector gives its room back to the
        // system, as much of it as it can, before anything is played.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    /// <summary>Lets the collector work again. A start that made more than it was promised room for has collected already.</summary>
    static void EndStartWithoutCollections()
    {
        if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // Another thread's making ended it meanwhile.
        }
    }

    public void SetMinimised(bool isMinimised)
    {
        if (HasCrashed)
        {
            // The notice of a crash would never count down in the background.
            if (isMinimised)
                IsOver = true;
        }
        else if (isMinimised != World.IsInBackground)
        {
            logs.Info(isMinimised ? "Minimised." : "Restored.");
            audio.SetPaused(isMinimised);
            World.SetBackground(isMinimised);
        }
    }

    /// <summary>Drops the world, and with it the writes of its unfinished frame.</summary>
    public void Crash(Exception failure)
    {
        Report(failure);
        audio.SetPaused(true);
        notice = null;
        World = CrashScreen.Build(World.Host, failure, dataPath, onDismissed: () => IsOver = true);
    }

    /// <summary>Gives the scene its last word. False if the game crashed or its last changes could not be saved.</summary>
    public bool End()
    {
        if (HasCrashed)
            return false;
        try
        {
            World.Quit();
        }
        catch (Exception failure)
        {
            Report(failure);
            return false;
        }
        if (World.Store.Fault is { } fault)
        {
            logs.Warn("Quit with the latest progress unsaved.");
            Launcher.Complain($"The latest progress was not saved. {fault}");
            return false;
        }
        logs.Info("Quit.");
        return true;
    }

    public void Dispose() => file.Dispose();

    void Report(Exception failure)
    {
        HasCrashed = true;
        logs.Error("The game has crashed.", failure);
        Console.Error.WriteLine($"Roadforge has crashed: {failure.Message.ReplaceLineEndings(" ")} See the log in {dataPath}.");
    }
}
