using System.Runtime.InteropServices;

namespace Roadforge.Desktop;

/// <summary>
/// Native memory for a picture that is drawn once in parts and handed on. On Linux the system takes its pages back
/// when asked, and they read as clear afterwards, so only the parts that have not been handed on yet stay resident.
/// </summary>
sealed unsafe partial class SheetMemory : IDisposable
{
    const int ReadAndWrite = 0x1 | 0x2;
    const int PrivateAndAnonymous = 0x02 | 0x20;
    const int DontNeed = 4;
    const string LinuxC = "libc.so.6";

    readonly nuint bytes;
    readonly bool isMapped = OperatingSystem.IsLinux();

    public SheetMemory(int texels)
    {
        bytes = (nuint)texels * sizeof(uint);
        Address = isMapped ? mmap(null, bytes, ReadAndWrite, PrivateAndAnonymous, -1, 0) : NativeMemory.AllocZeroed(bytes);
        if (Address is null || Address == (void*)-1)
            throw new OutOfMemoryException($"No room for {bytes} bytes of glyphs.");
    }

    /// <summary>Clear at first.</summary>
    public void* Address { get; }

    public ReadOnlySpan<uint> Texels(int start, int count) => new((uint*)Address + start, count);

    /// <summary>Lets the system have the pages back where it can; what they held must already have been handed on.</summary>
    public void Release()
    {
        if (isMapped)
            _ = madvise(Address, bytes, DontNeed);
    }

    public void Clear()
    {
        if (isMapped)
            Release();
        else
            NativeMemory.Clear(Address, bytes);
    }

    public void Dispose()
    {
        if (isMapped)
            _ = munmap(Address, bytes);
        else
            NativeMemory.Free(Address);
    }

    [LibraryImport(LinuxC)]
    private static partial void* mmap(void* address, nuint length, int protection, int flags, int file, nint offset);

    [LibraryImport(LinuxC)]
    private static partial int munmap(void* address, nuint length);

    [LibraryImport(LinuxC)]
    private static partial int madvise(void* address, nuint length, int advice);
}
