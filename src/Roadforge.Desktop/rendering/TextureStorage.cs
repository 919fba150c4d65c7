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
    public const int PageBytes = 4096;
    const int DontNeed = 4;

    /// <summary>What an allocation of the driver may take beyond its texels: its own header and alignment.</summary>
    const long MostOverhead = 1 << 16;

    /// <summary>The texels written at the start of a texture to find them in memory.</summary>
    const int Marks = 2;

    static bool? isInProcess;

    /// <param name="isClear">Whether its texels are known to read as clear; elsewhere they may hold anything.</param>
    public static Texture2D Make(GraphicsDevice device, int width, int height, bool mipmap, out bool isClear) =>
        Make(device, width, height, mipmap, 0, out isClear, out _);

    /// <param name="isClear">Whether its texels are known to read as clear; elsewhere they may hold anything.</param>
    /// <param name="levels">How many of its levels to find in memory.</param>
    /// <param name="levelStarts">
    /// Where each of those levels starts in this process's memory, its rows following one another without a gap, when
    /// that has been seen; then their pages may be given back later as well.
    /// </param>
    public static Texture2D Make(GraphicsDevice device, int width, int height, bool mipmap, int levels, out bool isClear,
        out long[]? levelStarts)
    {
        (isClear, levelStarts) = (false, null);
        if (!(isInProcess ??= OperatingSystem.IsLinux() && IsSoftware(Sdl.GraphicsRenderer())))
            return new(device, width, height, mipmap, SurfaceFormat.Color);
        var texture = new Texture2D(device, width, height, mipmap, SurfaceFormat.Color);
        var bytes = mipmap ? ChainBytes(width, height) : 4L * width * height;
        // Mappings of about its size are the allocator's own, holding one block each, and one of them may be its
        // storage; the texels written to the texture tell which, if any.
        if (width >= Marks)
        {
            isClear = GiveBack(AnonymousMappings(bytes, bytes + MostOverhead), bytes, texels => Write(texture, 0, 0, texels),
                out var texels);
            if (isClear && levels > 0)
            {
                levelStarts = FindLevels(texels, width, height, Math.Min(levels, texture.LevelCount),
                    (level, row, marks) => Write(texture, level, row, marks));
            }
        }
        return texture;
    }

    static void Write(Texture2D texture, int level, int row, uint[] texels) =>
        texture.SetData(level, new Microsoft.Xna.Framework.Rectangle(0, row, texels.Length, 1), texels, 0, texels.Length);

    /// <summary>
    /// Where each level of a chain starts whose first level starts at <paramref name="texels"/>, if every level is seen to
    /// follow the one before it, its rows one after another: texels written to a level's first two rows are looked for
    /// where they would then lie, and are left clear.
    /// </summary>
    /// <param name="write">Writes texels at the start of a row of a level.</param>
    public static long[]? FindLevels(long texels, int width, int height, int levels, Action<int, int, uint[]> write)
    {
        var starts = new long[levels];
        for (var (level, start) = (0, texels); level < levels; level++)
        {
            var (w, h) = (Math.Max(1, width >> level), Math.Max(1, height >> level));
            if (w < Marks)
                return null;
            starts[level] = start;
            for (var row = 0; row < Math.Min(2, h); row++)
            {
                if (!Holds(start + 4L * w * row, marks => write(level, row, marks)))
                    return null;
            }
            start += 4L * w * h;
        }
        return starts;
    }

    /// <summary>Whether texels written are seen at the address, then others, then clear ones, which they are left as.</summary>
    static bool Holds(long address, Action<uint[]> write)
    {
        var (marks, others) = (new uint[Marks], new uint[Marks]);
        for (var i = 0; i < Marks; i++)
            (marks[i], others[i]) = ((uint)Random.Shared.Next() | 1, ~((uint)Random.Shared.Next() | 1));
        write(marks);
        var holds = Reads(address, marks);
        write(others);
        holds = holds && Reads(address, others);
        var clear = new uint[Marks];
        write(clear);
        return holds && Reads(address, clear);
    }

    /// <summary>Lets the system have pages back that hold no texel that is still wanted; they then read as clear.</summary>
    /// <param name="first">The address of the first of them, a multiple of the page size.</param>
    public static void GiveBackPages(long first, int pages)
    {
        if (pages > 0)
            _ = madvise((void*)first, (nuint)pages * PageBytes, DontNeed);
    }

    /// <summary>
    /// Gives back the pages of a texture's storage past the first, once one of the mappings is seen to hold the texture:
    /// a mapping of about its size may be another's, while the texture came from memory that was already there.
    /// </summary>
    /// <param name="mappings">Those of about the texture's size.</param>
    /// <param name="bytes">The fewest bytes that the texture's texels take, from its first.</param>
    /// <param name="writeFirst">Writes texels at the start of the texture's first row, as its driver keeps them.</param>
    /// <returns>Whether the pages were given back, so that they read as clear.</returns>
    public static bool GiveBack(IReadOnlyList<Mapping> mappings, long bytes, Action<uint[]> writeFirst) =>
        GiveBack(mappings, bytes, writeFirst, out _);

    /// <param name="texels">Where the texture's first texel lies, once given back.</param>
    static bool GiveBack(IReadOnlyList<Mapping> mappings, long bytes, Action<uint[]> writeFirst, out long texels)
    {
        texels = 0;
        if (mappings.Count == 0)
            return false;
        (var mapping, texels) = FindFirstTexels(mappings, writeFirst);
        if (texels == 0 || texels + bytes > mapping.End)
            return false;
        var (first, last) = ((texels + Marks * sizeof(uint) + PageBytes - 1) / PageBytes * PageBytes,
            (texels + bytes) / PageBytes * PageBytes);
        return last > first && madvise((void*)first, (nuint)(last - first), DontNeed) == 0;
    }

    /// <summary>
    /// The mapping in whose first page the texture's first texels lie, and where, or 0 if in none: texels written to the
    /// texture are seen there, then others written in their place, and then clear ones, which they are left as.
    /// </summary>
    static (Mapping Mapping, long Texels) FindFirstTexels(IReadOnlyList<Mapping> mappings, Action<uint[]> writeFirst)
    {
        var (marks, others, clear) = (new uint[Marks], new uint[Marks], new uint[Marks]);
        for (var i = 0; i < Marks; i++)
            (marks[i], others[i]) = ((uint)Random.Shared.Next() | 1, ~((uint)Random.Shared.Next() | 1));
        var page = new uint[PageBytes / sizeof(uint)];
        var (holding, found) = (default(Mapping), 0L);
        writeFirst(marks);
        for (var i = 0; i < mappings.Count && found == 0; i++)
        {
            if (!Read(mappings[i].Start, page))
                continue;
            var at = page.AsSpan().IndexOf((ReadOnlySpan<uint>)marks);
            if (at >= 0)
                (holding, found) = (mappings[i], mappings[i].Start + at * sizeof(uint));
        }
        if (found != 0)
        {
            writeFirst(others);
            if (!Reads(found, others))
                found = 0;
        }
        writeFirst(clear);
        return found != 0 && Reads(found, clear) ? (holding, found) : (default, 0);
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

    /// <summary>The private, writable mappings of no file whose length is within the bounds.</summary>
    static List<Mapping> AnonymousMappings(long shortest, long longest)
    {
        var mappings = new List<Mapping>();
        var text = File.ReadAllBytes("/proc/self/maps").AsSpan();
        while (!text.IsEmpty)
        {
            var end = text.IndexOf((byte)'\n');
            var line = end < 0 ? text : text[..end];
            text = end < 0 ? [] : text[(end + 1)..];
            if (MappingOf(line) is { } mapping && mapping.End - mapping.Start >= shortest && mapping.End - mapping.Start <= longest)
                mappings.Add(mapping);
        }
        return mappings;
    }

    /// <summary>A line of the memory map, if it is of anonymous memory that is private and writable.</summary>
    public static Mapping? MappingOf(ReadOnlySpan<byte> line)
    {
        // Start-end, permissions, offset, device, inode, and a path that anonymous memory lacks.
        Span<Range> fields = stackalloc Range[6];
        var count = 0;
        for (var at = 0; at < line.Length && count < fields.Length;)
        {
            var length = line[at..].IndexOf((byte)' ');
            length = length < 0 ? line.Length - at : length;
            if (length > 0)
                fields[count++] = at..(at + length);
            at += length + 1;
        }
        if (count != 5 || !line[fields[1]].SequenceEqual("rw-p"u8) || !line[fields[4]].SequenceEqual("0"u8))
            return null;
        var range = line[fields[0]];
        var dash = range.IndexOf((byte)'-');
        return dash > 0 && Hex(range[..dash]) is { } start && Hex(range[(dash + 1)..]) is { } end ? new(start, end) : null;
    }

    static long? Hex(ReadOnlySpan<byte> digits) =>
        long.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>Memory of this process, from <see cref="Start"/> up to <see cref="End"/>.</summary>
    public readonly record struct Mapping(long Start, long End);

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
