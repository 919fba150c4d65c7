using System.Runtime.InteropServices;

namespace Roadforge.Desktop;

/// <summary>
/// An atlas page read and inflated whole, its levels side by side, on threads other than the device's, so that the
/// device's thread only has to make its texture. The texels lie in native memory until the textures take them.
/// </summary>
public sealed unsafe class InflatedPage : IDisposable
{
    /// <summary>About how many texels each thread inflates at a time.</summary>
    const int PartTexels = 1 << 20;

    readonly SheetMemory?[] levels = new SheetMemory?[Textures.Levels];

    InflatedPage(int page, int width, int height) => (Page, Width, Height) = (page, width, height);

    public int Page { get; }

    /// <summary>Of the finest level, in texels.</summary>
    public int Width { get; }

    public int Height { get; }

    /// <exception cref="Engine.ContentException">The page cannot be read.</exception>
    public static InflatedPage Read(int page) => Read(page, BakedContent.PageFile(page));

    /// <param name="path">Of the page's file.</param>
    /// <exception cref="Engine.ContentException">The page cannot be read.</exception>
    public static InflatedPage Read(int page, string path)
    {
        InflatedPage? inflated = null;
        var parts = new List<(int Level, int Top, int Rows)>();
        try
        {
            using (var file = new PageFile(path, Textures.Levels))
            {
                inflated = new(page, file.Width, file.Height);
                for (var level = 0; level < Textures.Levels; level++)
                {
                    var (width, height) = file.SizeOf(level);
                    inflated.levels[level] = new SheetMemory(width * height);
                    // Bands of whole tiles, so that each tile is inflated once, and the threads share the work evenly.
                    var rows = Math.Max(1, PartTexels / width / file.TileSide) * file.TileSide;
                    for (var top = 0; top < height; top += rows)
                        parts.Add((level, top, Math.Min(rows, height - top)));
                }
            }
            // Each level is inflated straight into its memory, so that no whole page passes through the heap.
            // A few threads at once, since each holds inflating state of its own and the rest of the start needs the others.
            var threads = new ParallelOptions { MaxDegreeOfParallelism = Textures.Levels };
            Parallel.For(0, parts.Count, threads, () => new PageFile(path, Textures.Levels, mayAllocate: true), (part, _, file) =>
            {
                var (level, top, rows) = parts[part];
                var width = inflated!.Width >> level;
                var texels = new Span<uint>((uint*)inflated.levels[level]!.Address + (long)top * width, width * rows);
                file.Decode(level, 0, top, width, rows, texels);
                return file;
            }, file => file.Dispose());
            return inflated;
        }
        catch (AggregateException failure) when (failure.InnerException is Engine.ContentException)
        {
            inflated?.Dispose();
            throw failure.InnerException;
        }
        catch
        {
            inflated?.Dispose();
            throw;
        }
    }

    /// <summary>The texels of a level, row by row, four bytes each.</summary>
    public ReadOnlySpan<byte> Level(int level) =>
        MemoryMarshal.AsBytes(levels[level]!.Texels(0, (Width >> level) * (Height >> level)));

    public void Dispose()
    {
        foreach (var level in levels)
            level?.Dispose();
        Array.Clear(levels);
    }

    /// <summary>Gives the levels to <paramref name="holder"/>, which disposes of them from then on.</summary>
    internal void HandOver(SheetMemory?[] holder)
    {
        levels.CopyTo(holder, 0);
        Array.Clear(levels);
    }
}
