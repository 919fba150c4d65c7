/*
 * Checks that a page read whole into memory by InflatedPage holds the texels that PageFile decodes
 * from the same baked file, and that a damaged file is reported as a ContentException naming it.
 * The damaged copies are written to a temporary folder that is removed after each test.
 */
using System.Runtime.InteropServices;
using Roadforge.Desktop;

namespace Roadforge.Tests;

public sealed class InflatedPageTests : IDisposable
{
    const int Page = 13;

    readonly string folder = Directory.CreateTempSubdirectory("roadforge-page-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_page_read_ahead_holds_each_level_as_its_tiles_decode()
    {
        var path = BakedContent.PageFile(Page);

        using var page = InflatedPage.Read(Page, path);

        using var file = new PageFile(path, Textures.Levels);
        Assert.Equal((file.Width, file.Height), (page.Width, page.Height));
        for (var level = 0; level < Textures.Levels; level++)
        {
            var (width, height) = file.SizeOf(level);
            // In bands that do not keep to the tiles, so that a band of the page read ahead in the wrong place shows.
            var band = new uint[width * 37];
            // The last band may be shorter: at a height of 100 the bands start at 0, 37 and 74,
            // and the last has 26 rows.
            for (var top = 0; top < height; top += 37)
            {
                var rows = Math.Min(37, height - top);
                file.Decode(level, 0, top, width, rows, band);
                var held = MemoryMarshal.Cast<byte, uint>(page.Level(level)).Slice(top * width, rows * width);
                Assert.True(held.SequenceEqual(band.AsSpan(0, rows * width)), $"level {level}, rows from {top}");
            }
            // Four bytes a texel, and nothing after the last row.
            Assert.Equal(width * height * 4, page.Level(level).Length);
        }
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("garbled")]
    [InlineData("a tile longer than the file")]
    [InlineData("a header of nonsense")]
    public void A_damaged_page_is_a_fault_of_the_content_that_names_it(string damage)
    {
        var bytes = File.ReadAllBytes(BakedContent.PageFile(Page));
        switch (damage)
        {
            case "cut short":
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case "garbled":
                // Starts behind the 16 header bytes and the first tile's length, so the header
                // stays readable.
                Array.Fill(bytes, (byte)0xA5, 20, bytes.Length / 3);
                break;
            case "a tile longer than the file":
                // Offset 16 holds the first tile's deflated length, here made as long as the whole
                // file.
                BitConverter.TryWriteBytes(bytes.AsSpan(16), bytes.Length);
                break;
            default:
                // The first header number is the width.
                BitConverter.TryWriteBytes(bytes.AsSpan(0), -1);
                break;
        }
        var path = Path.Combine(folder, $"{Page}.page");
        File.WriteAllBytes(path, bytes);

        // Dispose matters only if Read succeeds, so that a failing test leaves no page behind.
        var failure = Assert.Throws<ContentException>(() => InflatedPage.Read(Page, path).Dispose());

        Assert.StartsWith($"The atlas page {path} cannot be read: ", failure.Message);
    }
}
