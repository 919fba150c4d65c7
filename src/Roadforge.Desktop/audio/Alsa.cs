using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Roadforge.Desktop;

static unsafe class Alsa
{
    /// <summary>Keeps Linux's sound library from filling the console with complaints when it finds no device.</summary>
    public static void Hush()
    {
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Ignore() { }
}
