using System.Reflection;
using System.Runtime.InteropServices;

namespace Roadforge.Desktop;

/// <summary>The few calls that MonoGame does not pass on, made to the same copy of SDL that it loads.</summary>
public static unsafe partial class Sdl
{
    const string Library = "SDL2";
    const uint VideoSubsystem = 0x20;
    const uint MinimisedFlag = 0x40;
    const uint ErrorBox = 0x10;

    static Sdl() => NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);

    /// <summary>False where no window can possibly be opened.</summary>
    public static bool HasDisplay => !OperatingSystem.IsLinux()
        || Environment.GetEnvironmentVariable("DISPLAY") is not (null or "")
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is not (null or "");

    /// <summary>Sets a variable for native code too, which does not see the runtime's copy of the environment.</summary>
    public static void SetEnvironment(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        _ = SDL_setenv(name, value, overwrite: 1);
    }

    /// <summary>Connects to the display before MonoGame does, so that the hints hold and a failure is told plainly.</summary>
    /// <exception cref="StartException">There is no display.</exception>
    public static void StartVideo()
    {
        SDL_SetHint("SDL_APP_NAME", MainWindow.Title);
        SDL_SetHint("SDL_WINDOWS_DPI_AWARENESS", "permonitorv2");
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        SDL_SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
        // Left to itself, SDL falls back on a driver that shows nothing.
        if (OperatingSystem.IsLinux())
            SDL_SetHint("SDL_VIDEODRIVER", Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is null ? "x11" : "x11,wayland");
        if (!HasDisplay)
            throw new StartException("There is no display to open a window on: DISPLAY is not set.");
        if (SDL_InitSubSystem(VideoSubsystem) != 0)
        {
            var (display, reason) = (Environment.GetEnvironmentVariable("DISPLAY"), Marshal.PtrToStringUTF8(SDL_GetError()));
            throw new StartException($"The display {display} cannot be opened: {reason}");
        }
    }

    /// <summary>The size of the main screen without its task bars.</summary>
    internal static (int Width, int Height)? UsableScreen()
    {
        var bounds = stackalloc int[4];
        return SDL_GetDisplayUsableBounds(0, bounds) == 0 ? (bounds[2], bounds[3]) : null;
    }

    internal static bool IsMinimised(nint window) => (SDL_GetWindowFlags(window) & MinimisedFlag) != 0;

    internal static void SetIcon(nint window, string bitmapPath)
    {
        var icon = SDL_LoadBMP_RW(SDL_RWFromFile(bitmapPath, "rb"), closeSource: 1);
        if (icon == 0)
            return;
        SDL_SetWindowIcon(window, icon);
        SDL_FreeSurface(icon);
    }

    internal static void ShowError(string message) => SDL_ShowSimpleMessageBox(ErrorBox, MainWindow.Title, message, 0);

    /// <summary>The name of what draws for the current context, such as a graphics card or a software rasteriser.</summary>
    internal static string? GraphicsRenderer()
    {
        const uint RendererName = 0x1F01;
        var getString = (delegate* unmanaged[Cdecl]<uint, byte*>)SDL_GL_GetProcAddress("glGetString");
        return getString is null ? null : Marshal.PtrToStringUTF8((nint)getString(RendererName));
    }

    [LibraryImport(Library)]
    public static partial void SDL_ShowWindow(nint window);

    [LibraryImport(Library)]
    internal static partial void SDL_AddEventWatch(delegate* unmanaged[Cdecl]<nint, SdlEvent*, int> watch, nint state);

    [LibraryImport(Library)]
    internal static partial void SDL_DelEventWatch(delegate* unmanaged[Cdecl]<nint, SdlEvent*, int> watch, nint state);

    /// <summary>In the units of mouse positions, which on a dense display may be larger than pixels.</summary>
    [LibraryImport(Library)]
    internal static partial void SDL_GetWindowSize(nint window, out int width, out int height);

    [LibraryImport(Library)]
    internal static partial void SDL_GL_GetDrawableSize(nint window, out int width, out int height);

    [LibraryImport(Library)]
    internal static partial void SDL_SetWindowMinimumSize(nint window, int width, int height);

    static nint Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Library)
            return 0;
        var file = OperatingSystem.IsWindows() ? "SDL2.dll"
            : OperatingSystem.IsMacOS() ? "libSDL2-2.0.0.dylib"
            : "libSDL2-2.0.so.0";
        return NativeLibrary.Load(file, assembly, searchPath);
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_setenv(string name, string value, int overwrite);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetHint(string name, string value);

    [LibraryImport(Library)]
    private static partial int SDL_InitSubSystem(uint subsystems);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial void* SDL_GL_GetProcAddress(string name);

    [LibraryImport(Library)]
    private static partial nint SDL_GetError();

    [LibraryImport(Library)]
    private static partial int SDL_GetDisplayUsableBounds(int display, int* bounds);

    [LibraryImport(Library)]
    private static partial uint SDL_GetWindowFlags(nint window);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint SDL_RWFromFile(string path, string mode);

    [LibraryImport(Library)]
    private static partial nint SDL_LoadBMP_RW(nint source, int closeSource);

    [LibraryImport(Library)]
    private static partial void SDL_SetWindowIcon(nint window, nint icon);

    [LibraryImport(Library)]
    private static partial void SDL_FreeSurface(nint surface);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_ShowSimpleMessageBox(uint kind, string title, string message, nint window);
}
