using System.Globalization;
using System.Text;

namespace Roadforge.Bake;

/// <summary>Turns the SVG files into atlas pages, their index and the window's icon.</summary>
static class SpriteBake
{
    const string IconPath = "Sprites/ui/app_icon";

    /// <summary>A picture of the interface with more texels than this belongs to one screen.</summary>
    const int PosterTexels = 512 * 512;

    public static Job Job(SourceTree tree)
    {
        var files = tree.Files("Sprites", "*.svg");
        return new("Sprites", files, () => Bake(files.AsParallel().AsOrdered().Select(file => Render(tree, file)).ToList()));
    }

    static BakedSprite Render(SourceTree tree, string file)
    {
        var source = new SvgSource(file);
        var density = Math.Min(source.Density, AtlasPage.LargestSprite / Math.Max(source.Width, source.Height));
        return new(tree.ResourcePath(file), source, source.Render(Texels(source.Width), Texels(source.Height)));

        int Texels(float units) => Math.Max(1, (int)MathF.Round(units * density));
    }

    static List<Output> Bake(List<BakedSprite> sprites)
    {
        var pages = sprites.GroupBy(FamilyOf).OrderBy(family => family.Key, StringComparer.Ordinal)
            .SelectMany(Pack).ToList();
        var outputs = pages.AsParallel().Select((page, number) => new Output($"atlas/{number}.page", page.Encode())).ToList();
        outputs.Add(new("sprites.txt", Index(pages)));
        if (sprites.Find(sprite => sprite.Path == IconPath) is { } icon)
            outputs.Add(new("icon.bmp", WindowIcon.Encode(icon.Source)));
        return outputs;
    }

    /// <summary>
    /// What is drawn together shares a page, which saves draw calls. Each road, boss and poster has a small one of its own,
    /// which is in memory only while it is seen.
    /// </summary>
    static string FamilyOf(BakedSprite sprite) => sprite.Folder switch
    {
        "roads" => PathStart(sprite, words: 1),
        "bosses" => PathStart(sprite, words: 2),
        "ui" when sprite.Raster.Width * sprite.Raster.Height > PosterTexels => sprite.Path,
        "ui" or "icons" or "cars" or "drones" => "Interface",
        _ => "Field",
    };

    static string PathStart(BakedSprite sprite, int words) => string.Join('_', sprite.Path.Split('_').Take(words));

    static List<AtlasPage> Pack(IEnumerable<BakedSprite> family)
    {
        var pages = new List<AtlasPage>();
        foreach (var sprite in family.OrderByDescending(sprite => (sprite.Raster.Height, sprite.Raster.Width)))
        {
            while (!pages.Exists(page => page.TryAdd(sprite)))
                pages.Add(new AtlasPage());
        }
        return pages;
    }

    static byte[] Index(List<AtlasPage> pages)
    {
        var lines = pages.SelectMany((page, number) => page.Placements.Select(placement => IndexLine(placement, number)));
        return Encoding.UTF8.GetBytes(string.Concat(lines.Order(StringComparer.Ordinal)));
    }

    /// <summary>Path, page, the rectangle in texels, then the natural size and the four borders in viewBox units.</summary>
    static string IndexLine(Placement placement, int page)
    {
        var (path, source, raster) = placement.Sprite;
        float[] numbers =
            [page, placement.At.X, placement.At.Y, raster.Width, raster.Height, source.Width, source.Height, .. source.Border];
        return $"{path} {string.Join(' ', numbers.Select(number => number.ToString(CultureInfo.InvariantCulture)))}\n";
    }
}
