/*
 * Checks PageFile against pages built here. Page cuts the texels of three levels into tiles,
 * deflates them and puts them behind a header, and the tests store the result in a temporary file
 * for PageFile to open. One test compares decoded rectangles with the source texels; the other
 * spoils one part of a page and expects a ContentException with the path in its message.
 */
using System.IO.Compression;
using System.Runtime.InteropServices;
using Roadforge.Desktop;

namespace Roadforge.Tests;

public sealed class PageFileTests : IDisposable
{

    readonly string path = Path.Combine(Path.GetTempPath(), $"page-{Guid.NewGuid():N}.page");

    public void Dispose() => File.Delete(path);

    // Rectangles within one tile, across tile edges, along the page's ragged right and bottom edges, a whole level, and a
    // single texel; asked in an order that goes back to tiles inflated before.
    [Theory]
    [InlineData(0, 0, 0, 600, 200)]
    [InlineData(0, 3, 5, 7, 9)]
    [InlineData(0, 60, 60, 70, 70)]
    [InlineData(0, 590, 190, 10, 10)]
    [InlineData(0, 0, 199, 600, 1)]
    [InlineData(1, 0, 0, 300, 100)]
    [InlineData(1, 63, 63, 2, 2)]
    [InlineData(2, 149, 49, 1, 1)]
    [InlineData(2, 0, 0, 150, 50)]
    public void Any_rectangle_of_a_level_decodes_to_the_texels_that_the_bake_tiled(int level, int left, int top, int width, int height)
    {
        // A row of tiles whose deflated texels outgrow what the file is read by at a time.
        var levels = new[] { Texels(600, 200, seed: 1), Texels(300, 100, seed: 2), Texels(150, 50, seed: 3) };
        File.WriteAllBytes(path, Page(600, 200, 64, levels));
        using var file = new PageFile(path, 3);

        Assert.Equal((600, 200, 64), (file.Width, file.Height, file.TileSide));
        // The second round repeats the request after the tile of level 0 that covers column and
        // row 100 has been decoded in between.
        for (var round = 0; round < 2; round++)
        {
            var decoded = new uint[width * height];
            file.Decode(level, left, top, width, height, decoded);
            var levelWidth = 600 >> level;
            for (var row = 0; row < height; row++)
                Assert.Equal(levels[level].AsSpan((top + row) * levelWidth + left, width), decoded.AsSpan(row * width, width));
            file.Decode(0, 100, 100, 3, 3, new uint[9]);
        }
    }

    [Theory]
    [InlineData("a level count that is not the bake's")]
    [InlineData("a tile side of nonsense")]
    [InlineData("a byte past its last tile")]
    [InlineData("a tile with too few texels")]
    [InlineData("a tile with too many texels")]
    [InlineData("a block of a kind that deflate does not have")]
    public void A_malformed_page_is_refused_as_content(string fault)
    {
        uint[][] levels = [Texels(64, 32, seed: 1), Texels(32, 16, seed: 2), Texels(16, 8, seed: 3)];
        var page = Page(64, 32, 16, levels);
        switch (fault)
        {
            case "a level count that is not the bake's":
                // The numbers are written low byte first, so this alone turns the level count from
                // 3 to 4.
                page[8] = 4;
                break;
            case "a tile side of nonsense":
                page[12] = 3;
                break;
            case "a byte past its last tile":
                page = [.. page, 0];
                break;
            case "a tile with too few texels":
                // Every tile loses its last texel, four bytes, before it is deflated, so the
                // stored lengths still fit the tiles.
                page = Page(64, 32, 16, levels, tile => tile[..^4]);
                break;
            case "a tile with too many texels":
                page = Page(64, 32, 16, levels, tile => [.. tile, 1, 2, 3, 4]);
                break;
            // Tiles start after the four header numbers and 11 lengths, at byte 16 + 44 = 60.
            // Deflate's first bit marks the last block and the next two give its kind; 0xff sets
            // all three.
            default:
                // The first tile's first block: the last, of the fourth kind.
                page[4 * sizeof(int) + TileCount(64, 32, 16) * sizeof(int)] = 0xff;
                break;
        }
        File.WriteAllBytes(path, page);

        // Opening and decoding both stand inside, as a fault may come to light at either step.
        var failure = Assert.Throws<ContentException>(() =>
        {
            using var file = new PageFile(path, 3);
            file.Decode(0, new uint[64 * 32]);
        });
        Assert.Contains(path, failure.Message);
    }

    static uint[] Texels(int width, int height, int seed)
    {
        // A fixed seed gives the same texels at each call. Of every 48 texels the first 16 hold
        // one steady number and the other 32 are random.
        var random = new Random(seed);
        var texels = new uint[width * height];
        // Runs, so that deflate has something to find, and noise, so that it cannot find everything.
        for (var i = 0; i < texels.Length; i++)
            texels[i] = i / 16 % 3 != 0 ? (uint)random.Next() : (uint)(i / 64);
        return texels;
    }

    /// <summary>
    /// Rounds up so that a cut-off tile counts: 64 by 32 with a side of 16 gives 8 + 2 + 1 = 11.
    /// </summary>
    static int TileCount(int width, int height, int side)
    {
        var count = 0;
        for (var level = 0; level < 3; level++)
            count += ((width >> level) + side - 1) / side * (((height >> level) + side - 1) / side);
        return count;
    }

    /// <summary>The bake's format: width, height, level count and tile side, each tile's deflated length, then the tiles.</summary>
    static byte[] Page(int width, int height, int side, uint[][] levels, Func<byte[], byte[]>? alter = null)
    {
        // Filled level by level, from top to bottom and left to right; the lengths and the tiles
        // are both written in this order.
        var tiles = new List<byte[]>();
        foreach (var (level, texels) in levels.Index())
        {
            var (levelWidth, levelHeight) = (width >> level, height >> level);
            for (var top = 0; top < levelHeight; top += side)
            {
                for (var left = 0; left < levelWidth; left += side)
                {
                    // Tiles at the right and bottom edges are smaller: 600 texels in tiles of 64
                    // leave a last one 24 wide, and 200 leave one 8 high.
                    var (across, down) = (Math.Min(side, levelWidth - left), Math.Min(side, levelHeight - top));
                    var tile = new uint[across * down];
                    for (var row = 0; row < down; row++)
                        texels.AsSpan((top + row) * levelWidth + left, across).CopyTo(tile.AsSpan(row * across));
                    var bytes = MemoryMarshal.AsBytes(tile.AsSpan()).ToArray();
                    // The deflating stream must be closed before packed is read, as it writes its
                    // last bytes then.
                    var packed = new MemoryStream();
                    using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal))
                        deflate.Write(alter?.Invoke(bytes) ?? bytes);
                    tiles.Add(packed.ToArray());
                }
            }
        }
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        foreach (var number in new[] { width, height, levels.Length, side })
            writer.Write(number);
        foreach (var tile in tiles)
            writer.Write(tile.Length);
        foreach (var tile in tiles)
            writer.Write(tile);
        return file.ToArray();
    }
}
