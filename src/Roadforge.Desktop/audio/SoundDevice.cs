using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Roadforge.Desktop;

/// <summary>What MonoGame does not offer of the native sound libraries under it.</summary>
static unsafe partial class SoundDevice
{
    const string OpenAl = "openal";

    /// <summary>Stops or restarts the mixer, which costs processor time even when it has only silence to mix.</summary>
    public static void SetPaused(bool isPaused)
    {
        var device = alcGetContextsDevice(alcGetCurrentContext());
        var operation = alcGetProcAddress(device, isPaused ? "alcDevicePauseSOFT" : "alcDeviceResumeSOFT");
        ((delegate* unmanaged[Cdecl]<nint, void>)operation)(device);
    }

    /// <summary>Keeps Linux's sound library from filling the console with complaints when it finds no device.</summary>
    public static void HushAlsa()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore() { }

    [LibraryImport(OpenAl)]
    private static partial nint alcGetCurrentContext();

    [LibraryImport(OpenAl)]
    private static partial nint alcGetContextsDevice(nint context);

    [LibraryImport(OpenAl, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint alcGetProcAddress(nint device, string name);
}
