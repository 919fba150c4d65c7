using System.IO.Compression;
using System.Runtime.InteropServices;
using Microsoft.Xna.Framework.Graphics;
using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>
/// The textures behind a draw list's page numbers. An atlas page is loaded when it is drawn, from the finest mip level
/// that its pictures sample, and loaded again when they come to sample a finer one. A small one is dropped again once
/// it has long been out of sight.
/// </summary>
public sealed class Textures(GraphicsDevice device, SkiaFonts fonts) : IDisposable
{
    /// <summary>The bake makes this many mip levels; the smaller ones of a texture stay empty.</summary>
    public const int Levels = 3;

    /// <summary>Pages pass through a buffer of this size, so that no whole page is ever held in the heap.</summary>
    const int BandBytes = 1 << 18;

    /// <summary>A page with more texels stays, since loading it again would cost more than a frame.</summary>
    const int SmallPageTexels = 1 << 20;

    const int UnseenPicturesKept = 10 * Time.FramesPerSecond;

    readonly Dictionary<int, (Texture2D Texture, int Finest, long SeenAt)> pages = [];
    readonly Dictionary<int, Vector2> sizes = [];
    readonly byte[] band = new byte[BandBytes];
    Texture2D? glyphs;
    long picture;

    public Texture2D this[int page] => page == GlyphSheet.Page ? Glyphs() : AtlasPage(page);

    public void BeginPicture()
    {
        picture++;
        foreach (var (page, (texture, _, seenAt)) in pages)
        {
            if (picture - seenAt > UnseenPicturesKept && texture.Width * texture.Height <= SmallPageTexels && pages.Remove(page))
                texture.Dispose();
        }
    }

    /// <summary>The mip level of the bake that is level 0 of the page's texture; glyphs have only the one.</summary>
    public int FinestLevel(int page) => pages.TryGetValue(page, out var loaded) ? loaded.Finest : 0;

    /// <summary>Loads the page down to <paramref name="level"/> of the bake, unless it holds that much already.</summary>
    public void Need(int page, int level)
    {
        if (pages.TryGetValue(page, out var loaded) && loaded.Finest <= level)
            return;
        loaded.Texture?.Dispose();
        pages[page] = (Load(page, level), level, picture);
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
        foreach (var (texture, _, _) in pages.Values)
            texture.Dispose();
    }

    Texture2D AtlasPage(int page)
    {
        if (!pages.ContainsKey(page))
            Need(page, 0);
        var loaded = pages[page];
        pages[page] = loaded with { SeenAt = picture };
        return loaded.Texture;
    }

    Texture2D Glyphs()
    {
        var sheet = fonts.Sheet;
        var blank = sheet.IsBlank;
        if (glyphs?.Width != sheet.Side)
        {
            glyphs?.Dispose();
            glyphs = new(device, sheet.Side, sheet.Side);
            blank = true;
        }
        if (blank)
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

    /// <summary>Level <paramref name="finest"/> of the bake and those below it, as the texture's levels from 0.</summary>
    Texture2D Load(int page, int finest)
    {
        Making.Note();
        return Read(page, file =>
        {
            var (width, height, levels) = (file.ReadInt32(), file.ReadInt32(), file.ReadInt32());
            if (levels != Levels || width is <= 0 or > 4096 || height is <= 0 or > 8192)
                throw new InvalidDataException("Its header makes no sense.");
            var texture = new Texture2D(device, width >> finest, height >> finest, mipmap: true, SurfaceFormat.Color);
            for (var level = 0; level < levels; level++)
            {
                var next = file.ReadUInt32() + file.BaseStream.Position;
                if (level >= finest)
                {
                    using var texels = new DeflateStream(file.BaseStream, CompressionMode.Decompress, leaveOpen: true);
                    Upload(texels, texture, level - finest);
                }
                file.BaseStream.Position = next;
            }
            return texture;
        });
    }

    static T Read<T>(int page, Func<BinaryReader, T> read)
    {
        var path = BakedContent.PageFile(page);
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

    void Upload(Stream texels, Texture2D texture, int level)
    {
        var (width, height) = (texture.Width >> level, texture.Height >> level);
        var bandRows = BandBytes / (width * 4);
        for (var top = 0; top < height; top += bandRows)
        {
            var rows = Math.Min(bandRows, height - top);
            texels.ReadExactly(band, 0, rows * width * 4);
            texture.SetData(level, new(0, top, width, rows), band, 0, rows * width * 4);
        }
    }
}
