using System.Drawing;
using System.Runtime.InteropServices;

namespace Roadforge.Bake;

/// <summary>Premultiplied RGBA8 texels, rows top down.</summary>
sealed class Raster(int width, int height)
{
    readonly uint[] texels = new uint[width * height];

    public int Width => width;
    public int Height => height;
    public Span<byte> Bytes => MemoryMarshal.AsBytes(texels.AsSpan());

    /// <summary>Copies a sprite to <paramref name="at"/> and repeats its edges out to the bounds of its cell.</summary>
    public void Stamp(Raster sprite, Point at, Rectangle cell)
    {
        for (var y = cell.Top; y < cell.Bottom; y++)
        {
            var from = sprite.Row(Math.Clamp(y - at.Y, 0, sprite.Height - 1));
            var to = Row(y);
            to[cell.Left..at.X].Fill(from[0]);
            from.CopyTo(to[at.X..]);
            to[(at.X + sprite.Width)..cell.Right].Fill(from[^1]);
        }
    }

    /// <summary>The next mip level: each texel is the mean of four.</summary>
    public Raster Halve()
    {
        var half = new Raster(width / 2, height / 2);
        for (var y = 0; y < half.Height; y++)
        {
            Span<uint> upper = Row(2 * y), lower = Row(2 * y + 1), to = half.Row(y);
            for (var x = 0; x < to.Length; x++)
                to[x] = Mean(upper[2 * x], upper[2 * x + 1], lower[2 * x], lower[2 * x + 1]);
        }
        return half;
    }

    /// <summary>The texels of a square of the raster, row by row, cut short at its right and bottom edges.</summary>
    public byte[] Tile(int left, int top, int side)
    {
        var (across, down) = (Math.Min(side, width - left), Math.Min(side, height - top));
        var tile = new uint[across * down];
        for (var y = 0; y < down; y++)
            Row(top + y).Slice(left, across).CopyTo(tile.AsSpan(y * across));
        return MemoryMarshal.AsBytes(tile.AsSpan()).ToArray();
    }

    Span<uint> Row(int y) => texels.AsSpan(y * width, width);

    static uint Mean(uint a, uint b, uint c, uint d) =>
        MeanOfEvenBytes(a, b, c, d) | MeanOfEvenBytes(a >> 8, b >> 8, c >> 8, d >> 8) << 8;

    static uint MeanOfEvenBytes(uint a, uint b, uint c, uint d)
    {
        const uint Mask = 0x00ff00ff, Rounding = 0x00020002;
        return ((a & Mask) + (b & Mask) + (c & Mask) + (d & Mask) + Rounding) >> 2 & Mask;
    }
}
