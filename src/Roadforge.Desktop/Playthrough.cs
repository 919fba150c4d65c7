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
    int framesAhead;
    (int Width, int Height)? paintedAhead;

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

    /// <summary>Runs the next frame, unless <see cref="RunAhead"/> has.</summary>
    public void RunFrame()
    {
        if (framesAhead > 0)
        {
            framesAhead--;
            return;
        }
        paintedAhead = null;
        Run();
    }

    /// <summary>
    /// Runs the first frames before the window asks for them, and has the next <see cref="RunFrame"/>s take them as run:
    /// the thread that built the scene does them while the window's thread makes its textures. A failure crashes the
    /// game as it would in the window.
    /// </summary>
    public void RunAhead(int frames)
    {
        for (; frames > 0; frames--)
        {
            try
            {
                Run();
            }
            catch (Exception failure) when (!HasCrashed)
            {
                Crash(failure);
            }
            framesAhead++;
        }
    }

    /// <summary>
    /// Paints the next picture for a target of this size, for the window to draw unless the world changes first. A failure
    /// crashes the game as it would in the window, which then paints the notice itself.
    /// </summary>
    public void PaintAhead(Renderer renderer, int width, int height)
    {
        try
        {
            renderer.Paint(World, width, height);
            paintedAhead = (width, height);
        }
        catch (Exception failure) when (!HasCrashed)
        {
            Crash(failure);
        }
    }

    /// <summary>Whether the world was painted ahead for this size and has not changed since; the next picture paints anew.</summary>
    public bool TakePainted(int width, int height)
    {
        var isPainted = paintedAhead == (width, height);
        paintedAhead = null;
        return isPainted;
    }

    void Run()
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
        // And so does the native heap, of what the driver and the libraries freed as the start went.
        NativeHeap.GiveBack();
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
            // Going to the background or coming back may change what is shown without a frame.
            paintedAhead = null;
            // Nothing is drawn in the background, so what drawing freed need not be kept.
            if (isMinimised)
                NativeHeap.GiveBack();
        }
    }

    /// <summary>Drops the world, and with it the writes of its unfinished frame.</summary>
    public void Crash(Exception failure)
    {
        Report(failure);
        audio.SetPaused(true);
        notice = null;
        paintedAhead = null;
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
