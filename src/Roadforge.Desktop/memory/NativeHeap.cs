using System.Runtime.InteropServices;

namespace Roadforge.Desktop;

/// <summary>
/// The C library's heap, in which the native code under the game keeps its memory: the graphics driver, the libraries
/// and the runtime. What they free stays with the heap, resident, until it is handed back. Where the C library has no
/// such call, nothing is handed back.
/// </summary>
public static unsafe class NativeHeap
{
    /// <summary>The smallest block that gets a mapping of its own: as large as a texture of 512 x 512.</summary>
    public const int LeastMappedBytes = 1 << 20;

    const int MappingThreshold = -3;

    static readonly delegate* unmanaged[Cdecl]<nuint, int> trim = Find<nuint>("malloc_trim");
    static readonly delegate* unmanaged[Cdecl]<int, int, int> setOption = Find<int, int>("mallopt");

    /// <summary>
    /// Has every block of <see cref="LeastMappedBytes"/> or more made in a mapping of its own from now on, which goes
    /// back to the system whole as soon as it is freed. Left alone, the C library raises that bound to the largest
    /// block freed so far, and the driver frees one of several megabytes as it makes the first textures: a later
    /// texture could then lie inside the heap, where its clear pages cannot be found and given back.
    /// </summary>
    /// <returns>Whether the bound is set.</returns>
    public static bool MapLargeBlocksApart() => setOption is not null && setOption(MappingThreshold, LeastMappedBytes) != 0;

    /// <summary>Hands the system every whole page that the heap holds free, in the heap of each thread too.</summary>
    /// <returns>Whether any went back.</returns>
    public static bool GiveBack() => trim is not null && trim(0) != 0;

    static delegate* unmanaged[Cdecl]<T, int> Find<T>(string name) => (delegate* unmanaged[Cdecl]<T, int>)Export(name);

    static delegate* unmanaged[Cdecl]<T, TValue, int> Find<T, TValue>(string name) =>
        (delegate* unmanaged[Cdecl]<T, TValue, int>)Export(name);

    static nint Export(string name) =>
        OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, name, out var found)
            ? found
            : 0;
}
