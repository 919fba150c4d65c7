using System.IO.Compression;
using Roadforge.Desktop;

namespace Roadforge.Tests;

public sealed class PageFileTests : IDisposable
{
    readonly string path = Path.Combine(Path.GetTempPath(), $"page-{Guid.NewGuid():N}.page");

    public void Dispose() => File.Delete(path);

    [Fact]
    public void A_level_is_decoded_as_often_as_asked_and_only_as_far_as_asked()
    {
        // The finest level deflates to more than the file is read by at a time.
        byte[][] levels = [Texels(512 * 256 * 4, seed: 1), Texels(256 * 128 * 4, seed: 2), Texels(128 * 64 * 4, seed: 3)];
        File.WriteAllBytes(path, Page(512, 256, levels));
        using var file = new PageFile(path, 3);

        Assert.Equal((512, 256), (file.Width, file.Height));
        foreach (var level in new[] { 1, 0, 2, 1 })
        {
            var whole = new byte[levels[level].Length];
            file.Decode(level, whole);
            Assert.Equal(levels[level], whole);
        }
        var firstRows = new byte[512 * 4 * 5];
        file.Decode(0, firstRows);
        Assert.Equal(levels[0][..firstRows.Length], firstRows);
    }

    [Theory]
    [InlineData("a level count that is not the bake's")]
    [InlineData("a byte past its last level")]
    [InlineData("a level with too few texels")]
    [InlineData("a block of a kind that deflate does not have")]
    public void A_malformed_page_is_refused_as_content(string fault)
    {
        byte[][] levels = [Texels(64 * 32 * 4, seed: 1), Texels(32 * 16 * 4, seed: 2), Texels(16 * 8 * 4, seed: 3)];
        var page = Page(64, 32, levels);
        switch (fault)
        {
            case "a level count that is not the bake's":
                page[8] = 4;
                break;
            case "a byte past its last level":
                page = [.. page, 0];
                break;
            case "a level with too few texels":
                page = Page(64, 32, [levels[0][..^4], levels[1], levels[2]]);
                break;
            default:
                // The first block's header: its last block, of the fourth kind.
                page[3 * sizeof(int) + sizeof(int)] = 0xff;
                break;
        }
        File.WriteAllBytes(path, page);

        var failure = Assert.Throws<ContentException>(() =>
        {
            using var file = new PageFile(path, 3);
            file.Decode(0, new byte[levels[0].Length]);
        });
        Assert.Contains(path, failure.Message);
    }

    static byte[] Texels(int bytes, int seed)
    {
        var random = new Random(seed);
        var texels = new byte[bytes];
        // Runs, so that deflate has something to find, and noise, so that it cannot find everything.
        for (var i = 0; i < bytes; i++)
            texels[i] = (byte)(i / 64 % 3 == 0 ? random.Next(256) : i / 256);
        return texels;
    }

    /// <summary>The bake's format: width, height and level count, then each level's deflated length and texels.</summary>
    static byte[] Page(int width, int height, byte[][] levels)
    {
        var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write(width);
        writer.Write(height);
        writer.Write(levels.Length);
        foreach (var level in levels)
        {
            var packed = new MemoryStream();
            using (var deflate = new DeflateStream(packed, CompressionLevel.Optimal))
                deflate.Write(level);
            var bytes = packed.ToArray();
            writer.Write(bytes.Length);
            writer.Write(bytes);
        }
        return file.ToArray();
    }
}
