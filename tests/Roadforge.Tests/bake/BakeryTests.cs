/*
 * Tests how a bake reports broken sources and how little it repeats when run again on the same
 * folder. Both tests write sources through a BakeFolder and read the report's errors or rebuilt
 * entries. The folder keeps its output between runs, so the steps of the incremental test depend
 * on their order.
 */
namespace Roadforge.Tests;

public sealed class BakeryTests : IDisposable
{
    const string SvgStart = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'";

    readonly BakeFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("Sprites/ui/a.svg", SvgStart + ">\n<g>\n</svg>", 3)]
    [InlineData("Sprites/ui/a.svg", "<svg xmlns='http://www.w3.org/2000/svg'/>", 1)]
    [InlineData("Sprites/ui/a.svg", SvgStart + " data-border='5 0 5 0'/>", 1)]
    [InlineData("Sprites/ui/a.svg", SvgStart + ">\n<rect fill='url(#gone)'/></svg>", 2)]
    [InlineData("Sprites/ui/two words.svg", SvgStart + "/>", 0)]
    [InlineData("Config/a.json", "{\n\"a\": 1\n\"b\": 2}", 3)]
    [InlineData("SFX/a.sfx", "# A comment.\nsine pich=440", 2)]
    [InlineData("SFX/a.sfx", "sine\nsaw lowpass=900>H2/1", 2)]
    [InlineData("SFX/a.sfx", "play kazoo C4", 1)]
    [InlineData("SFX/a.sfx", "peak 0.2", 0)]
    [InlineData("SFX/a.score", "pattern tune\n  C4:16\n  C4:8 D4:7", 3)]
    [InlineData("SFX/a.score", "tempo 100\nsection verse C Hm", 2)]
    [InlineData("SFX/a.kit", "instrument a\n  sine gian=2", 2)]
    public void A_broken_source_is_named_with_its_line_on_every_run(string path, string text, int line)
    {
        folder.Write("SFX/sound.sfx", "sine");
        folder.Write(path, text);

        // The second run finds nothing changed, yet must report the error again rather than take
        // the source as done.
        for (var run = 0; run < 2; run++)
        {
            var error = Assert.Single(folder.Bake().Errors);
            Assert.Equal((folder.Source(path), line), (error.File, error.Line));
        }
    }

    [Fact]
    public void Only_what_changed_is_baked_again()
    {
        folder.Write("Sprites/ui/app_icon.svg", BakeFolder.Tile(8, 8));
        folder.Write("Sprites/cars/a.svg", BakeFolder.Tile(8, 8));
        folder.Write("SFX/a.sfx", "sine");
        folder.Write("SFX/b.sfx", "saw");
        folder.Write("Language/English.txt", "a=b");
        // Five sources make four entries, because the sprites are baked together as one, named
        // Sprites.
        Assert.Equal(4, folder.Bake().Rebuilt.Count);
        Assert.True(File.Exists(folder.Baked("icon.bmp")));
        Assert.Empty(folder.Bake().Rebuilt);

        folder.Write("SFX/b.sfx", "saw sustain=1 hold=0.5 release=0.5\nloop 0.5");
        Assert.Equal(["SFX/b.sfx"], folder.Bake().Rebuilt);

        // A kit counts as an input of every sound, even of these two, which use no instrument from
        // it.
        folder.Write("SFX/shared.kit", "instrument a\n  sine");
        Assert.Equal(["SFX/a.sfx", "SFX/b.sfx"], folder.Bake().Rebuilt);

        // A missing output forces a rebuild even though its sources are unchanged.
        File.Delete(folder.Baked("atlas/0.page"));
        Assert.Equal(["Sprites"], folder.Bake().Rebuilt);

        File.Delete(folder.Source("Sprites/ui/app_icon.svg"));
        File.Delete(folder.Source("SFX/a.sfx"));
        // A deleted sound is not listed as rebuilt, but its clip entry and its wave file must go.
        Assert.Equal(["Sprites"], folder.Bake().Rebuilt);
        Assert.Equal("SFX/b 0.5\n", File.ReadAllText(folder.Baked("clips.txt")));
        Assert.All(["icon.bmp", "atlas/1.page", "SFX/a.wav"], stale => Assert.False(File.Exists(folder.Baked(stale))));
    }
}
