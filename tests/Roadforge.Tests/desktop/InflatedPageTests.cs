using System.IO.Compression;
using Roadforge.Desktop;

namespace Roadforge.Tests;

public sealed class InflatedPageTests : IDisposable
{
    const int Page = 13;

    readonly string folder = Directory.CreateTempSubdirectory("roadforge-page-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_page_read_ahead_holds_each_level_as_the_bake_packed_it()
    {
        var path = BakedContent.PageFile(Page);

        using var page = InflatedPage.Read(Page, path);

        using var file = new BinaryReader(File.OpenRead(path));
        var (width, height, levels) = (file.ReadInt32(), file.ReadInt32(), file.ReadInt32());
        Assert.Equal((width, height, Textures.Levels), (page.Width, page.Height, levels));
        for (var level = 0; level < levels; level++)
        {
            using var texels = new DeflateStream(new MemoryStream(file.ReadBytes(file.ReadInt32())), CompressionMode.Decompress);
            var expected = new byte[(width >> level) * (height >> level) * 4];
            texels.ReadExactly(expected);
            Assert.Equal(0, texels.Read(new byte[1]));
            Assert.True(page.Level(level).SequenceEqual(expected), $"level {level}");
        }
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("garbled")]
    [InlineData("a level longer than the file")]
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
                Array.Fill(bytes, (byte)0xA5, 20, bytes.Length / 3);
                break;
            case "a level longer than the file":
                BitConverter.TryWriteBytes(bytes.AsSpan(12), bytes.Length);
                break;
            default:
                BitConverter.TryWriteBytes(bytes.AsSpan(0), -1);
                break;
        }
        var path = Path.Combine(folder, $"{Page}.page");
        File.WriteAllBytes(path, bytes);

        var failure = Assert.Throws<ContentException>(() => InflatedPage.Read(Page, path).Dispose());

        Assert.StartsWith($"The atlas page {path} cannot be read: ", failure.Message);
    }
}
