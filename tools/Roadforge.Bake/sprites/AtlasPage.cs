using System.Drawing;
using System.IO.Compression;

namespace Roadforge.Bake;

sealed record BakedSprite(string Path, SvgSource Source, Raster Raster)
{
    public string Folder => Path.Split('/')[1];
}

/// <summary>A sprite's place on a page: the cell is the sprite with its padding.</summary>
sealed record Placement(BakedSprite Sprite, Rectangle Cell)
{
    public Point At => new(Cell.X + AtlasPage.Grid, Cell.Y + AtlasPage.Grid);
}

/// <summary>One texture of the atlas.</summary>
sealed class AtlasPage
{
    const int Width = 2048;

    /// <summary>Tall enough for a whole family, since pages that alternate on the screen cost a draw call each time.</summary>
    const int MostRows = 8192;

    const int Levels = 3;

    /// <summary>One texel of the smallest mip level. Cells lie on this grid, so no texel mixes two sprites.</summary>
    public const int Grid = 1 << (Levels - 1);

    public const int LargestSprite = Width - 2 * Grid;

    /// <summary>The side of the squares in which a level is deflated, in texels of that level.</summary>
    const int TileSide = 64;

    readonly Packer packer = new(Width, MostRows);

    public List<Placement> Placements { get; } = [];

    public bool TryAdd(BakedSprite sprite)
    {
        if (packer.Take(new Size(Padded(sprite.Raster.Width), Padded(sprite.Raster.Height))) is not { } cell)
            return false;
        Placements.Add(new(sprite, cell));
        return true;
    }

    /// <summary>
    /// Little-endian int32 width, height, level count and tile side; then, for each level, the byte count of each of its
    /// tiles, row after row of them; then the tiles' deflated texels in the same order. Each tile is a square of that
    /// side, cut short at the level's right and bottom edges, and deflated alone, so that any part of a level can be
    /// inflated without the rest.
    /// </summary>
    public byte[] Encode()
    {
        var raster = new Raster(Reach(cell => cell.Right), Reach(cell => cell.Bottom));
        foreach (var placement in Placements)
            raster.Stamp(placement.Sprite.Raster, placement.At, placement.Cell);

        var (width, height) = (raster.Width, raster.Height);
        var tiles = new List<byte[]>();
        for (var level = 0; level < Levels; level++)
        {
            if (level > 0)
                raster = raster.Halve();
            for (var top = 0; top < raster.Height; top += TileSide)
            {
                for (var left = 0; left < raster.Width; left += TileSide)
                    tiles.Add(Deflate(raster.Tile(left, top, TileSide)));
            }
        }
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(width);
        writer.Write(height);
        writer.Write(Levels);
        writer.Write(TileSide);
        foreach (var tile in tiles)
            writer.Write(tile.Length);
        foreach (var tile in tiles)
            writer.Write(tile);
        return file.ToArray();
    }

    /// <summary>Bilinear filtering reaches half a texel of the smallest level past either edge.</summary>
    static int Padded(int length) => Grid + RoundUp(length + Grid / 2, Grid);

    int Reach(Func<Rectangle, int> edge) => RoundUp(Placements.Max(placement => edge(placement.Cell)), 2 * Grid);

    static int RoundUp(int value, int step) => (value + step - 1) / step * step;

    static byte[] Deflate(ReadOnlySpan<byte> bytes)
    {
        var packed = new MemoryStream();
        using (var stream = new DeflateStream(packed, CompressionLevel.Optimal))
            stream.Write(bytes);
        return packed.ToArray();
    }
}
