using System.IO.Compression;
using System.Runtime.InteropServices;

namespace Roadforge.Desktop;

/// <summary>
/// An atlas page read and inflated whole, its levels side by side, on threads other than the device's, so that the
/// device's thread only has to make its texture. The texels lie in native memory until the textures take them.
/// </summary>
public sealed class InflatedPage : IDisposable
{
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
        // Each level is inflated straight from the file, so that no whole page passes through the heap.
        var (width, height, starts) = Textures.Read(path, file =>
        {
            var (width, height) = Textures.ReadHeader(file);
            var starts = new long[Textures.Levels];
            for (var level = 0; level < Textures.Levels; level++)
            {
                var length = file.ReadUInt32();
                starts[level] = file.BaseStream.Position;
                if (length > file.BaseStream.Length - starts[level])
                    throw new InvalidDataException("It ends before its levels do.");
                file.BaseStream.Position += length;
            }
            return (width, height, starts);
        });
        var inflated = new InflatedPage(page, width, height);
        try
        {
            Parallel.For(0, Textures.Levels, level => Textures.Read(path, file =>
            {
                file.BaseStream.Position = starts[level];
                using var texels = new DeflateStream(file.BaseStream, CompressionMode.Decompress, leaveOpen: true);
                return inflated.levels[level] = Textures.Decode(texels, width >> level, height >> level);
            }));
            return inflated;
        }
        catch (AggregateException failure) when (failure.InnerException is Engine.ContentException)
        {
            inflated.Dispose();
            throw failure.InnerException;
        }
        catch
        {
            inflated.Dispose();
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
