/*
 * Checks the sprite atlas that a bake writes, by reading back its text index and its page files.
 * Each test writes SVG tiles into its own temporary folder, bakes them and compares the result.
 * The colour test joins both outputs: the index says where a sprite lies, and ReadLevels and Reach
 * supply the texels to check there.
 */
namespace Roadforge.Tests;

public sealed class AtlasBakeTests : IDisposable
{
    readonly BakeFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_texel_that_filtering_can_reach_has_the_colour_of_its_own_sprite()
    {
        var random = new Random(1);
        for (var number = 1; number <= 150; number++)
        {
            // The red channel carries the sprite's number, so a texel tells which sprite it
            // belongs to. Numbers up to 150 fit the two hex digits.
            var tile = BakeFolder.Tile(random.Next(1, 1100), random.Next(1, 1100), $"#{number:x2}0000", "data-density='0.7'");
            folder.Write($"Sprites/icons/{number}.svg", tile);
        }
        Assert.Empty(folder.Bake().Errors);

        // With the prefix cut off, the fields are number, page, x, y, width and height, followed
        // by natural size and borders, all whole numbers here.
        var pages = File.ReadLines(folder.Baked("sprites.txt"))
            .Select(line => Array.ConvertAll(line["Sprites/icons/".Length..].Split(' '), int.Parse))
            .ToLookup(fields => fields[1]);
        Assert.Equal(150, pages.Sum(page => page.Count()));
        Assert.InRange(pages.Count, 2, 3);
        foreach (var page in pages)
        {
            foreach (var (level, (width, texels)) in ReadLevels(page.Key).Index())
            {
                foreach (var fields in page)
                {
                    // Decoded texels hold red in the lowest byte and alpha in the highest, so
                    // sprite 5 is 0xff000005.
                    var colour = 0xff000000 | (uint)fields[0];
                    var (columns, rows) = (Reach(fields[2], fields[4], level), Reach(fields[3], fields[5], level));
                    for (var row = rows.Start.Value; row < rows.End.Value; row++)
                        Assert.False(texels.AsSpan(row * width)[columns].ContainsAnyExcept(colour));
                }
            }
        }
    }

    [Fact]
    public void The_index_keeps_natural_sizes_and_families_apart()
    {
        folder.Write("Sprites/roads/long.svg", BakeFolder.Tile(1000, 4000));
        folder.Write("Sprites/ui/panel.svg", BakeFolder.Tile(100, 60, attributes: "data-density='0.5' data-border='1 2 3 4.5'"));
        folder.Write("Sprites/roads/short.svg", BakeFolder.Tile(20, 10));

        folder.Bake();

        // Density 0.5 halves the panel to 50 by 30, but its natural size and borders stay
        // unscaled.
        Assert.Equal(
            [
                "Sprites/roads/long 1 4 4 510 2040 1000 4000 0 0 0 0",
                "Sprites/roads/short 2 4 4 20 10 20 10 0 0 0 0",
                "Sprites/ui/panel 0 4 4 50 30 100 60 1 2 3 4.5",
            ],
            File.ReadLines(folder.Baked("sprites.txt")));
    }

    /// <summary>The texels of a mip level that a bilinear sample anywhere within the sprite gives any weight.</summary>
    static Range Reach(int start, int length, int level)
    {
        // For start 4 and length 50, level 0 gives 3..55, one texel beyond each edge, and level 2
        // gives 0..14.
        double size = 1 << level;
        return (int)Math.Floor(start / size - 0.5)..(int)Math.Ceiling((start + length) / size + 0.5);
    }

    IEnumerable<(int Width, uint[] Texels)> ReadLevels(int page)
    {
        using var file = new Roadforge.Desktop.PageFile(folder.Baked($"atlas/{page}.page"), 3);
        // Sides divisible by 8 halve without a remainder at each level read here.
        Assert.Equal((0, 0), (file.Width % 8, file.Height % 8));
        for (var level = 0; level < 3; level++)
        {
            var (width, height) = file.SizeOf(level);
            Assert.Equal((file.Width >> level, file.Height >> level), (width, height));
            var texels = new uint[width * height];
            file.Decode(level, texels);
            yield return (width, texels);
        }
    }
}
