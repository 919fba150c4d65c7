using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Roadforge.Engine;
using Xna = Microsoft.Xna.Framework;

namespace Roadforge.Desktop;

/// <summary>
/// The textures behind a draw list's page numbers. An atlas page is loaded when it is drawn, from the finest mip level
/// that its pictures sample, and loaded again when they come to sample a finer one. Of each level, only the cells of the
/// sprites that are drawn from it are written, as they first come to be, so that the rest of the texture is never
/// touched. A small page is dropped again once it has long been out of sight, and so are the cells of a large one that
/// have long been out of sight, where the memory that holds them can be found: they are written again from the page's
/// tiles when they are next drawn, as they were the first time.
/// </summary>
public sealed unsafe class Textures(GraphicsDevice device, SkiaFonts fonts) : IDisposable
{
    /// <summary>The bake makes this many mip levels; the smaller ones of a texture stay empty.</summary>
    public const int Levels = 3;

    /// <summary>Pages pass through a buffer of this size, so that no whole page is ever held in the heap.</summary>
    const int BandBytes = 1 << 18;

    /// <summary>A page with more texels stays, since loading it again would cost more than a frame.</summary>
    const int SmallPageTexels = 1 << 20;

    const int UnseenPicturesKept = 10 * Time.FramesPerSecond;

    /// <summary>How long a cell may go undrawn before the memory that holds it is given back.</summary>
    const int SecondsKeptUnseen = 10;

    /// <summary>About how many pages of memory a picture gives back at most, so that giving back costs little at a time.</summary>
    const int PagesGivenBackAtOnce = 64;

    readonly Dictionary<int, LoadedPage> pages = [];
    readonly Dictionary<int, Vector2> sizes = [];
    readonly byte[] band = new byte[BandBytes];
    readonly List<Xna.Rectangle> parts = [];
    Dictionary<int, SpritePlaces>? places;
    int lastPage = GlyphSheet.Page;
    LoadedPage? last;
    bool isGivingBack;

    /// <summary>The first picture of each of the last seconds, by the second, so that an age in seconds is one in pictures.</summary>
    readonly (long Second, long Picture)[] secondsBegun = new (long, long)[2 * SecondsKeptUnseen];

    /// <summary>Cells last drawn before this picture have long been out of sight.</summary>
    long unseenBefore;
    Texture2D? glyphs;
    long picture;

    public Texture2D this[int page] => page == GlyphSheet.Page ? Glyphs() : AtlasPage(page);

    public void BeginPicture()
    {
        picture++;
        // Seconds, not pictures, since pictures come more slowly on a busy machine.
        var second = Environment.TickCount64 / 1000;
        var isNewSecond = secondsBegun[second % secondsBegun.Length].Second != second;
        if (isNewSecond)
        {
            secondsBegun[second % secondsBegun.Length] = (second, picture);
            unseenBefore = 0;
            foreach (var (begun, first) in secondsBegun)
            {
                if (begun <= second - SecondsKeptUnseen)
                    unseenBefore = Math.Max(unseenBefore, first);
            }
        }
        if (isGivingBack || isNewSecond)
        {
            isGivingBack = false;
            foreach (var loaded in pages.Values)
                isGivingBack |= GiveBackUnseen(loaded);
        }
        foreach (var (page, loaded) in pages)
        {
            if (picture - loaded.SeenAt > UnseenPicturesKept && loaded.Texture.Width * loaded.Texture.Height <= SmallPageTexels
                && pages.Remove(page))
            {
                loaded.Dispose();
                lastPage = GlyphSheet.Page;
            }
        }
    }

    /// <summary>The mip level of the bake that is level 0 of the page's texture; glyphs have only the one.</summary>
    public int FinestLevel(int page) => pages.TryGetValue(page, out var loaded) ? loaded.Finest : 0;

    /// <summary>Loads the page down to <paramref name="level"/> of the bake, unless it holds that much already.</summary>
    public void Need(int page, int level)
    {
        if (pages.TryGetValue(page, out var loaded) && loaded.Finest <= level)
            return;
        loaded?.Dispose();
        pages[page] = Load(page, level);
        lastPage = GlyphSheet.Page;
    }

    /// <summary>
    /// Whether the page is loaded from the bake's finest level, and every texel that the quad can sample has been written
    /// on each level from <paramref name="finest"/> to <paramref name="coarsest"/>, the levels that the rasteriser may
    /// pick for it: a page loaded from a coarser one may yet be loaded again, with nothing written. Its texture
    /// coordinates are those of the draw list.
    /// </summary>
    public bool HoldsAll(int page, ReadOnlySpan<Vertex> quad, int finest, int coarsest)
    {
        if (page != lastPage)
            (lastPage, last) = (page, pages.GetValueOrDefault(page));
        if (last is not { } loaded)
            return false;
        if (loaded.Finest != 0)
            return false;
        if (loaded.IsWhole)
            return true;
        var place = loaded.Places?.Holding(quad, loaded.Size) ?? -1;
        if (place < 0)
            return false;
        loaded.LastDrawn[place] = picture;
        var levels = loaded.LevelsOf(finest, coarsest);
        return (loaded.Written[place] & levels) == levels;
    }

    /// <summary>
    /// Has <see cref="WriteNeeded"/> write the texels that the quad can sample on each level of the bake from
    /// <paramref name="finest"/> to <paramref name="coarsest"/>.
    /// </summary>
    public void NeedTexels(int page, ReadOnlySpan<Vertex> quad, int finest, int coarsest)
    {
        var loaded = pages[page];
        if (loaded.IsWhole)
            return;
        var place = loaded.Places?.Holding(quad, loaded.Size) ?? -1;
        if (place < 0)
        {
            loaded.NeedsWhole = true;
            return;
        }
        loaded.LastDrawn[place] = picture;
        var missing = loaded.LevelsOf(finest, coarsest) & ~loaded.Written[place] & ~loaded.Needed[place];
        if (missing == 0)
            return;
        if (loaded.Needed[place] == 0)
            loaded.Waiting.Add(place);
        loaded.Needed[place] |= missing;
    }

    /// <summary>Writes what <see cref="NeedTexels"/> asked for, then lets go of every page's decoded texels.</summary>
    public void WriteNeeded()
    {
        foreach (var loaded in pages.Values)
        {
            if (loaded.Waiting.Count > 0 || loaded.NeedsWhole)
                Write(loaded);
            loaded.LetGoOfDecoded();
        }
    }

    /// <summary>The size of the page's finest level, in texels.</summary>
    public Vector2 SizeOf(int page)
    {
        if (!sizes.TryGetValue(page, out var size))
            sizes[page] = size = Read(page, file => new Vector2(file.ReadInt32(), file.ReadInt32()));
        return size;
    }

    public void Dispose()
    {
        glyphs?.Dispose();
        foreach (var loaded in pages.Values)
            loaded.Dispose();
    }

    Texture2D AtlasPage(int page)
    {
        if (!pages.ContainsKey(page))
            Need(page, 0);
        var loaded = pages[page];
        loaded.SeenAt = picture;
        return loaded.Texture;
    }

    Texture2D Glyphs()
    {
        var sheet = fonts.Sheet;
        var blank = sheet.IsBlank;
        var isClear = false;
        if (glyphs?.Width != sheet.Side)
        {
            glyphs?.Dispose();
            glyphs = TextureStorage.Make(device, sheet.Side, sheet.Side, mipmap: false, out isClear);
            blank = true;
        }
        if (blank && !isClear)
            Clear(glyphs);
        var texels = MemoryMarshal.Cast<byte, uint>(band.AsSpan());
        for (var i = 0; i < sheet.Waiting.Count; i++)
        {
            var glyph = sheet.Waiting[i];
            var bandRows = texels.Length / glyph.Width;
            for (var top = 0; top < glyph.Height; top += bandRows)
            {
                var rows = Math.Min(bandRows, glyph.Height - top);
                for (var row = 0; row < rows; row++)
                    sheet.Row(glyph, top + row).CopyTo(texels[(row * glyph.Width)..]);
                glyphs.SetData(0, new(glyph.Left, glyph.Top + top, glyph.Width, rows), band, 0, rows * glyph.Width * 4);
            }
        }
        sheet.Taken();
        return glyphs;
    }

    void Clear(Texture2D texture)
    {
        Array.Clear(band);
        var bandRows = BandBytes / (texture.Width * 4);
        for (var top = 0; top < texture.Height; top += bandRows)
        {
            var rows = Math.Min(bandRows, texture.Height - top);
            texture.SetData(0, new(0, top, texture.Width, rows), band, 0, rows * texture.Width * 4);
        }
    }

    /// <summary>
    /// Level <paramref name="finest"/> of the bake and those below it, as the texture's levels from 0, for
    /// <see cref="WriteNeeded"/> to write the parts of them that the picture needs.
    /// </summary>
    LoadedPage Load(int page, int finest)
    {
        Making.Note();
        var file = new PageFile(BakedContent.PageFile(page), Levels);
        try
        {
            var texture = TextureStorage.Make(device, file.Width >> finest, file.Height >> finest, mipmap: true, Levels - finest,
                out _, out var levelStarts);
            var loaded = new LoadedPage(texture, file, finest, picture, PlacesOn(page), new(file.Width, file.Height), levelStarts);
            parts.EnsureCapacity(loaded.Waiting.Capacity + 1);
            return loaded;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Loads a page that was read ahead, from the bake's finest level, as <see cref="Need"/> would load it.</summary>
    public void Put(InflatedPage inflated)
    {
        Making.Note();
        var page = inflated.Page;
        sizes[page] = new(inflated.Width, inflated.Height);
        var file = new PageFile(BakedContent.PageFile(page), Levels);
        var texture = TextureStorage.Make(device, inflated.Width, inflated.Height, mipmap: true, Levels, out _, out var levelStarts);
        var loaded = new LoadedPage(texture, file, 0, picture, PlacesOn(page), SizeOf(page), levelStarts);
        parts.EnsureCapacity(loaded.Waiting.Capacity + 1);
        inflated.HandOver(loaded.Decoded);
        if (pages.Remove(page, out var before))
            before.Dispose();
        pages[page] = loaded;
        lastPage = GlyphSheet.Page;
    }

    /// <summary>
    /// Gives back the memory of cells that have long been out of sight, wherever no written cell lies on the same page of
    /// memory, and has them written again when they are next drawn. A picture gives back a few rows of them, so that none
    /// waits long; a cell counts as unwritten from its first row on, and written again, it holds its rows anew.
    /// </summary>
    /// <returns>Whether such cells are left for the next picture.</returns>
    bool GiveBackUnseen(LoadedPage loaded)
    {
        if (loaded.Memory is not { } memory || loaded.IsWhole || loaded.Places is not { } places)
            return false;
        var (pagesLeft, place) = (PagesGivenBackAtOnce, 0);
        while (pagesLeft > 0)
        {
            if (loaded.DroppingLevels == 0)
            {
                while (place < places.Count && !IsUnseen(loaded, place))
                    place++;
                if (place == places.Count)
                    break;
                (loaded.Dropping, loaded.DroppingLevels, loaded.DroppingRow) = (place, loaded.Written[place], -1);
                loaded.Written[place] = 0;
            }
            var level = System.Numerics.BitOperations.TrailingZeroCount(loaded.DroppingLevels);
            var (width, height) = loaded.SizeOf(level);
            var cell = places.Cell(loaded.Dropping, loaded.Finest + level, width, height);
            var top = loaded.DroppingRow < 0 ? cell.Top : loaded.DroppingRow;
            var pagesARow = memory.PagesUnder(level, new(cell.X, top, cell.Width, 1));
            var rows = Math.Min(cell.Bottom - top, Math.Max(1, pagesLeft / pagesARow));
            memory.Drop(level, new(cell.X, top, cell.Width, rows));
            pagesLeft -= rows * pagesARow;
            loaded.DroppingRow = top + rows;
            if (loaded.DroppingRow >= cell.Bottom)
                (loaded.DroppingLevels, loaded.DroppingRow) = (loaded.DroppingLevels & (loaded.DroppingLevels - 1), -1);
        }
        if (pagesLeft < PagesGivenBackAtOnce)
            memory.GiveBack();
        if (loaded.DroppingLevels != 0)
            return true;
        for (; place < places.Count; place++)
        {
            if (IsUnseen(loaded, place))
                return true;
        }
        return false;
    }

    bool IsUnseen(LoadedPage loaded, int place) =>
        loaded.Written[place] != 0 && loaded.LastDrawn[place] < unseenBefore;

    SpritePlaces? PlacesOn(int page) => (places ??= SpritePlaces.OfEveryPage()).GetValueOrDefault(page);

    void Write(LoadedPage loaded)
    {
        for (var level = 0; level < loaded.LevelCount; level++)
        {
            var (width, height) = loaded.SizeOf(level);
            parts.Clear();
            if (loaded.NeedsWhole)
                parts.Add(new(0, 0, width, height));
            else
            {
                foreach (var place in loaded.Waiting)
                {
                    if ((loaded.Needed[place] >> level & 1) == 0)
                        continue;
                    var cell = loaded.Places!.Cell(place, loaded.Finest + level, width, height);
                    parts.Add(cell);
                    loaded.Memory?.Hold(level, cell);
                }
            }
            foreach (var part in parts)
            {
                if (loaded.Decoded[level] is { } decoded)
                    Upload(decoded, width, loaded.Texture, level, part);
                else
                    Upload(loaded.File, loaded.Finest + level, loaded.Texture, level, part);
            }
        }
        foreach (var place in loaded.Waiting)
        {
            loaded.Written[place] |= loaded.Needed[place];
            loaded.Needed[place] = 0;
        }
        loaded.IsWhole |= loaded.NeedsWhole;
        loaded.Waiting.Clear();
        loaded.NeedsWhole = false;
    }

    /// <summary>A rectangle of a level from its decoded texels, <paramref name="width"/> a row.</summary>
    void Upload(SheetMemory decoded, int width, Texture2D texture, int level, Xna.Rectangle part)
    {
        var texels = MemoryMarshal.Cast<byte, uint>(band.AsSpan());
        var bandRows = texels.Length / part.Width;
        for (var top = part.Top; top < part.Bottom; top += bandRows)
        {
            var rows = Math.Min(bandRows, part.Bottom - top);
            for (var row = 0; row < rows; row++)
                decoded.Texels((top + row) * width + part.Left, part.Width).CopyTo(texels[(row * part.Width)..]);
            texture.SetData(level, new(part.Left, top, part.Width, rows), band, 0, rows * part.Width * 4);
        }
    }

    /// <summary>
    /// A rectangle of a level from the tiles of its file that lie under it, a row of tiles at a time, so that each is
    /// inflated once.
    /// </summary>
    void Upload(PageFile file, int fileLevel, Texture2D texture, int level, Xna.Rectangle part)
    {
        var texels = MemoryMarshal.Cast<byte, uint>(band.AsSpan());
        var side = file.TileSide;
        // As many whole tiles across as the band holds of a row of tiles.
        var across = Math.Max(1, texels.Length / (side * side)) * side;
        for (var top = part.Top; top < part.Bottom;)
        {
            var rows = Math.Min(part.Bottom, (top / side + 1) * side) - top;
            for (var left = part.Left; left < part.Right;)
            {
                var columns = Math.Min(part.Right, (left / side * side) + across) - left;
                file.Decode(fileLevel, left, top, columns, rows, texels);
                texture.SetData(level, new(left, top, columns, rows), band, 0, rows * columns * 4);
                left += columns;
            }
            top += rows;
        }
    }

    static T Read<T>(int page, Func<BinaryReader, T> read) => Read(BakedContent.PageFile(page), read);

    internal static T Read<T>(string path, Func<BinaryReader, T> read)
    {
        try
        {
            using var file = new BinaryReader(File.OpenRead(path));
            return read(file);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new ContentException($"The atlas page {path} cannot be read: {failure.Message}", failure);
        }
    }

    static readonly Action<long, int> GiveBackPages = TextureStorage.GiveBackPages;

    sealed class LoadedPage : IDisposable
    {
        public LoadedPage(Texture2D texture, PageFile file, int finest, long seenAt, SpritePlaces? places, Vector2 size,
            long[]? levelStarts)
        {
            (Texture, File, Finest, SeenAt, Places, Size) = (texture, file, finest, seenAt, places, size);
            Written = new int[places?.Count ?? 0];
            Needed = new int[places?.Count ?? 0];
            LastDrawn = new long[places?.Count ?? 0];
            // With room for every sprite, as a picture may come to need more of them at once than any before it, such as
            // when cells given back come back together, and then makes nothing.
            Waiting = new(places?.Count ?? 0);
            if (levelStarts is not null && places is not null)
                Memory = new(levelStarts, texture.Width, texture.Height, GiveBackPages);
        }

        public Texture2D Texture { get; }

        public PageFile File { get; }

        public SpritePlaces? Places { get; }

        /// <summary>Of the bake's finest level, in texels.</summary>
        public Vector2 Size { get; }

        /// <summary>The level of the bake that is the texture's level 0.</summary>
        public int Finest { get; }

        public long SeenAt { get; set; }

        /// <summary>For each sprite, the levels of the texture on which its cell has been written, a bit each.</summary>
        public int[] Written { get; }

        /// <summary>For each sprite, the levels of the texture on which the picture needs its cell and it is not written.</summary>
        public int[] Needed { get; }

        /// <summary>For each sprite, the last picture that drew it.</summary>
        public long[] LastDrawn { get; }

        /// <summary>Where the texture's levels lie in memory, if that is known.</summary>
        public TexelPages? Memory { get; }

        /// <summary>The sprite whose rows are being given back, on these levels of the texture, a bit each.</summary>
        public int Dropping { get; set; }

        public int DroppingLevels { get; set; }

        /// <summary>The next of them on the finest of those levels, or -1 for its first.</summary>
        public int DroppingRow { get; set; } = -1;

        /// <summary>The sprites whose <see cref="Needed"/> is set.</summary>
        public List<int> Waiting { get; }

        public bool IsWhole { get; set; }

        public bool NeedsWhole { get; set; }

        /// <summary>
        /// Each level of the texture inflated whole, when the page was read ahead; its parts are written from there until
        /// the end of the first picture, and from the file after it.
        /// </summary>
        public SheetMemory?[] Decoded { get; } = new SheetMemory?[Levels];

        /// <summary>Those of the texture's levels that the bake made.</summary>
        public int LevelCount => Levels - Finest;

        /// <summary>A bit for each level of the texture that is one of those levels of the bake.</summary>
        public int LevelsOf(int finest, int coarsest) =>
            (2 << Math.Clamp(coarsest - Finest, 0, LevelCount - 1)) - (1 << Math.Clamp(finest - Finest, 0, LevelCount - 1));

        public (int Width, int Height) SizeOf(int level) => (Math.Max(1, Texture.Width >> level), Math.Max(1, Texture.Height >> level));

        public void LetGoOfDecoded()
        {
            for (var level = 0; level < Decoded.Length; level++)
            {
                Decoded[level]?.Dispose();
                Decoded[level] = null;
            }
        }

        public void Dispose()
        {
            Texture.Dispose();
            File.Dispose();
            for (var level = 0; level < Decoded.Length; level++)
                Decoded[level]?.Dispose();
        }
    }
}
