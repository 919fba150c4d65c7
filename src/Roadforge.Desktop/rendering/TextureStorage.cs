using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;

namespace Roadforge.Desktop;

/// <summary>
/// Makes large textures. A software rasteriser keeps a texture's texels in memory of this process and clears all of
/// them when it makes the texture, which leaves every page of it resident even where nothing is ever drawn from. On Linux
/// those pages go back to the system as soon as the texture is made: they still read as clear, and only the parts that
/// are written later become resident again.
/// </summary>
public static unsafe partial class TextureStorage
{
    const int PageBytes = 4096;
    const int DontNeed = 4;

    /// <summary>What an allocation of the driver may take beyond its texels: its own header and alignment.</summary>
    const long MostOverhead = 1 << 16;

    /// <summary>The texels written at the start of a texture to find them in memory.</summary>
    const int Marks = 2;

    static bool? isInProcess;

    /// <param name="isClear">Whether its texels are known to read as clear; elsewhere they may hold anything.</param>
    public static Texture2D Make(GraphicsDevice device, int width, int height, bool mipmap, out bool isClear)
    {
        isClear = false;
        if (!(isInProcess ??= OperatingSystem.IsLinux() && IsSoftware(Sdl.GraphicsRenderer())))
            return new(device, width, height, mipmap, SurfaceFormat.Color);
        var before = AnonymousMappings();
        var texture = new Texture2D(device, width, height, mipmap, SurfaceFormat.Color);
        var bytes = mipmap ? ChainBytes(width, height) : 4L * width * height;
        // A mapping that came with the texture and has its very size may be its storage, as mappings of that size are
        // the allocator's own, holding one block each; but the texture may have come from memory that was there, while
        // another thread made such a mapping.
        var made = AnonymousMappings().Where(mapping => !before.Contains(mapping)
            && mapping.End - mapping.Start >= bytes && mapping.End - mapping.Start <= bytes + MostOverhead).ToList();
        if (made is [var storage] && width >= Marks)
        {
            isClear = GiveBack(storage, bytes,
                texels => texture.SetData(0, new Microsoft.Xna.Framework.Rectangle(0, 0, Marks, 1), texels, 0, Marks));
        }
        return texture;
    }

    /// <summary>
    /// Gives back the pages of a texture's storage past the first, once the mapping is seen to hold the texture: another
    /// thread may have made a mapping of that size meanwhile, while the texture came from memory that was already there.
    /// </summary>
    /// <param name="mapping">The one new mapping of about the texture's size.</param>
    /// <param name="bytes">The fewest bytes that the texture's texels take, from its first.</param>
    /// <param name="writeFirst">Writes texels at the start of the texture's first row, as its driver keeps them.</param>
    /// <returns>Whether the pages were given back, so that they read as clear.</returns>
    public static bool GiveBack((long Start, long End) mapping, long bytes, Action<uint[]> writeFirst)
    {
        var texels = FindFirstTexels(mapping, writeFirst);
        if (texels == 0 || texels + bytes > mapping.End)
            return false;
        var (first, last) = ((texels + Marks * sizeof(uint) + PageBytes - 1) / PageBytes * PageBytes,
            (texels + bytes) / PageBytes * PageBytes);
        return last > first && madvise((void*)first, (nuint)(last - first), DontNeed) == 0;
    }

    /// <summary>
    /// Where in the first page of the mapping the texture's first texels lie, or 0 if they are not there: texels written
    /// to the texture are seen there, then others written in their place, and then clear ones, which they are left as.
    /// </summary>
    static long FindFirstTexels((long Start, long End) mapping, Action<uint[]> writeFirst)
    {
        var (marks, others, clear) = (new uint[Marks], new uint[Marks], new uint[Marks]);
        for (var i = 0; i < Marks; i++)
            (marks[i], others[i]) = ((uint)Random.Shared.Next() | 1, ~((uint)Random.Shared.Next() | 1));
        var page = new uint[PageBytes / sizeof(uint)];
        long found = 0;
        writeFirst(marks);
        if (Read(mapping.Start, page))
        {
            var at = page.AsSpan().IndexOf((ReadOnlySpan<uint>)marks);
            found = at < 0 ? 0 : mapping.Start + at * sizeof(uint);
        }
        if (found != 0)
        {
            writeFirst(others);
            if (!Reads(found, others))
                found = 0;
        }
        writeFirst(clear);
        return found != 0 && Reads(found, clear) ? found : 0;
    }

    static bool Reads(long address, uint[] texels)
    {
        var seen = new uint[texels.Length];
        return Read(address, seen) && seen.AsSpan().SequenceEqual(texels);
    }

    /// <summary>Copies memory of this process that may have been unmapped meanwhile: then false, and no fault.</summary>
    static bool Read(long address, uint[] into)
    {
        fixed (uint* room = into)
        {
            var bytes = (nuint)(into.Length * sizeof(uint));
            var (local, remote) = (new IoVector(room, bytes), new IoVector((void*)address, bytes));
            return process_vm_readv(Environment.ProcessId, &local, 1, &remote, 1, 0) == (nint)bytes;
        }
    }

    public static bool IsSoftware(string? renderer) =>
        renderer is not null && (renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
            || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase));

    /// <summary>Four bytes a texel, over every level down to one texel.</summary>
    public static long ChainBytes(int width, int height)
    {
        long bytes = 0;
        for (var (w, h) = (width, height); ; (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2)))
        {
            bytes += 4L * w * h;
            if (w == 1 && h == 1)
                return bytes;
        }
    }

    static HashSet<(long Start, long End)> AnonymousMappings()
    {
        var mappings = new HashSet<(long, long)>();
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            // Start-end, permissions, offset, device, inode, and a path that anonymous memory lacks.
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length != 5 || fields[1] != "rw-p" || fields[4] != "0")
                continue;
            var range = fields[0].Split('-');
            mappings.Add((long.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                long.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture)));
        }
        return mappings;
    }

    [LibraryImport("libc.so.6")]
    private static partial int madvise(void* address, nuint length, int advice);

    [LibraryImport("libc.so.6")]
    private static partial nint process_vm_readv(int process, IoVector* local, nuint localCount, IoVector* remote,
        nuint remoteCount, nuint flags);

    readonly struct IoVector(void* start, nuint length)
    {
        readonly void* start = start;
        readonly nuint length = length;
    }
}
