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
static unsafe partial class TextureStorage
{
    const int PageBytes = 4096;
    const int DontNeed = 4;

    /// <summary>What an allocation of the driver may take beyond its texels: its own header and alignment.</summary>
    const long MostOverhead = 1 << 16;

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
        // Only a mapping that came with the texture and has its very size is its storage: mappings of that size are
        // the allocator's own, holding one block each.
        var made = AnonymousMappings().Where(mapping => !before.Contains(mapping)
            && mapping.End - mapping.Start >= bytes && mapping.End - mapping.Start <= bytes + MostOverhead).ToList();
        if (made is [var storage])
        {
            // The block's header lies in its first page; its texels end no sooner than its size past the mapping's start.
            var (first, last) = (storage.Start + PageBytes, (storage.Start + bytes) / PageBytes * PageBytes);
            isClear = last > first && madvise((void*)first, (nuint)(last - first), DontNeed) == 0;
        }
        return texture;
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
}
