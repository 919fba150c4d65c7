using System.Runtime.InteropServices;

namespace Roadforge.Desktop;

/// <summary>
/// The C library's heap, in which the native code under the game keeps its memory: the graphics driver, the libraries
/// and the runtime. What they free stays with the heap, resident, until it is handed back. Where the C library has no
/// such call, nothing is handed back.
/// </summary>
public static unsafe class NativeHeap
{
    static readonly delegate* unmanaged[Cdecl]<nuint, int> trim = FindTrim();

    /// <summary>Hands the system every whole page that the heap holds free, in the heap of each thread too.</summary>
    /// <returns>Whether any went back.</returns>
    public static bool GiveBack() => trim is not null && trim(0) != 0;

    static delegate* unmanaged[Cdecl]<nuint, int> FindTrim() =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "malloc_trim", out var found)
            ? (delegate* unmanaged[Cdecl]<nuint, int>)found
            : null;
}
