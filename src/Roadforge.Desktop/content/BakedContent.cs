/*
 * Reads both indexes in the constructor into dictionaries that the lookups for sprites and clips
 * then use, while texts are read from disk at each call. ReadIndex checks the form of each line
 * and hands it to a callback, which makes a sprite, a clip or a bare place of it. Making a sprite
 * also opens its atlas page, for the size that turns texels into fractions. Files that cannot be
 * read and malformed lines end in a ContentException.
 */
using System.Globalization;
using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>The resources in the folder that the bake puts beside the program.</summary>
public sealed class BakedContent : IContent
{
    readonly Dictionary<string, Sprite> sprites = [];
    readonly Dictionary<string, AudioClip> clips = [];
    readonly Dictionary<int, Vector2> pageSizes = [];

    /// <exception cref="ContentException">An index or an atlas page is missing or malformed.</exception>
    public BakedContent()
    {
        // The field count includes the path, so 12 leaves numbers 0 to 10. A path listed twice
        // keeps its last line.
        ReadIndex("sprites.txt", fieldCount: 12, (path, numbers) => sprites[path] = ToSprite(path, numbers));
        ReadIndex("clips.txt", fieldCount: 2, (path, numbers) => clips[path] = ToClip(path, numbers[0]));
    }

    public static string IconFile => Path.Combine(Folder, "icon.bmp");

    static string Folder => Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Where each sprite lies on its page, in texels of the page's finest level.</summary>
    public static List<(int Page, int Left, int Top, int Width, int Height)> SpritePlaces()
    {
        // Reads the index again and opens no page, so it needs no instance; the places keep the
        // order of the lines.
        var places = new List<(int, int, int, int, int)>();
        ReadIndex("sprites.txt", fieldCount: 12,
            (_, numbers) => places.Add(((int)numbers[0], (int)numbers[1], (int)numbers[2], (int)numbers[3], (int)numbers[4])));
        return places;
    }

    public static string PageFile(int page) => Path.Combine(Folder, "atlas", $"{page}.page");

    public static string ClipFile(string path) => Path.Combine(Folder, path + ".wav");

    public string? FindText(string path)
    {
        // "Config/a" is looked for as "Config/a.json", and "Texts/a" as "Texts/a.txt". A missing
        // file gives null, but one that is there and cannot be read throws.
        var file = Path.Combine(Folder, path + (path.StartsWith("Config/", StringComparison.Ordinal) ? ".json" : ".txt"));
        return File.Exists(file) ? Read(file, File.ReadAllText) : null;
    }

    public Sprite? FindSprite(string path) => sprites.GetValueOrDefault(path);

    public AudioClip? FindClip(string path) => clips.GetValueOrDefault(path);

    /// <summary>The atlas pages that hold the sprites of a folder.</summary>
    public IEnumerable<int> PagesOf(string pathStart) => sprites.Values
        .Where(sprite => sprite.Path.StartsWith(pathStart, StringComparison.Ordinal))
        .Select(sprite => sprite.Area.Page).Distinct();

    static T Read<T>(string file, Func<string, T> read)
    {
        try
        {
            return read(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new ContentException($"{file} cannot be read: {failure.Message}", failure);
        }
    }

    /// <summary>
    /// NaN stands for text that is no number, which ReadIndex then refuses. The invariant culture
    /// keeps the decimal point the same on every system.
    /// </summary>
    static float Number(string text) => float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : float.NaN;

    /// <summary>Each line of an index is a resource path followed by numbers.</summary>
    static void ReadIndex(string name, int fieldCount, Action<string, float[]> add)
    {
        var file = Path.Combine(Folder, name);
        foreach (var (index, line) in Read(file, File.ReadAllLines).Index())
        {
            // Each single space separates, so a path with a space in it, a doubled space or an
            // empty line gives a wrong count and is refused.
            var fields = line.Split(' ');
            var numbers = Array.ConvertAll(fields[1..], Number);
            if (fields.Length != fieldCount || Array.Exists(numbers, float.IsNaN))
                throw new ContentException($"{file}, line {index + 1}: expected a path and {fieldCount - 1} numbers.");
            add(fields[0], numbers);
        }
    }

    /// <summary>
    /// Checked as the index is read, so a missing file shows at loading and not when the clip is
    /// first played.
    /// </summary>
    AudioClip ToClip(string path, float seconds) => ClipFile(path) is var file && File.Exists(file)
        ? new(path, seconds)
        : throw new ContentException($"{file} is missing.");

    Sprite ToSprite(string path, float[] numbers)
    {
        var page = (int)numbers[0];
        var (left, top, width, height) = (numbers[1], numbers[2], numbers[3], numbers[4]);
        var pageSize = PageSize(page);
        // The first corner is the bottom left, the second the top right. On a page of 1024 by 512,
        // a sprite at (256, 128) of 64 by 32 gives (0.25, 0.3125) and (0.3125, 0.25).
        var area = new TextureArea(page, new Vector2(left, top + height) / pageSize, new Vector2(left + width, top) / pageSize);
        return new(path, area, new(numbers[5], numbers[6]), new(numbers[7], numbers[8], numbers[9], numbers[10]));
    }

    Vector2 PageSize(int page)
    {
        if (pageSizes.TryGetValue(page, out var size))
            return size;
        // Opened only for its size, which is kept, so that the many sprites of a page open its
        // file once.
        using var file = new PageFile(PageFile(page), Textures.Levels);
        return pageSizes[page] = new(file.Width, file.Height);
    }
}
