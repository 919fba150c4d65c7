using Roadforge.Engine;
using SkiaSharp;

namespace Roadforge.Desktop;

/// <summary>
/// A square picture that is filled with white glyphs, shelf by shelf. Once the texture has a glyph, the sheet lets go of
/// its pixels: every glyph is drawn on a part of the sheet that is still clear, and handed on by its own rectangle.
/// </summary>
sealed class GlyphSheet : IDisposable
{
    /// <summary>The page number of glyphs in a draw list; the atlas counts from 0.</summary>
    public const int Page = -1;

    public const int SmallestSide = 1024;
    public const int LargestSide = 4096;

    /// <summary>Glyphs whose heights round up to the same multiple of this share a shelf.</summary>
    const int ShelfStep = 8;

    readonly SheetMemory texels;
    readonly SKSurface surface;
    readonly SKPaint paint = new() { Color = SKColors.White, IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    readonly Dictionary<int, SKPointI> shelfEnds = [];
    readonly List<SKRectI> waiting = [];
    int usedRows;

    public unsafe GlyphSheet(int side)
    {
        Side = side;
        texels = new(side * side);
        surface = SKSurface.Create(new(side, side, SKColorType.Rgba8888, SKAlphaType.Premul), (IntPtr)texels.Address);
    }

    public int Side { get; }

    /// <summary>The sheet has been begun anew since the texture last took its glyphs.</summary>
    public bool IsBlank { get; private set; } = true;

    /// <summary>Where the glyphs lie that the texture does not have yet.</summary>
    public IReadOnlyList<SKRectI> Waiting => waiting;

    /// <summary>A glyph found no room and was handed out blank.</summary>
    public bool HasOverflowed { get; private set; }

    public bool IsCrowded => HasOverflowed || usedRows > Side * 2 / 3;

    /// <param name="shape">Around the pen, y down.</param>
    public Glyph Add(SKPath? shape, float scale, int outline)
    {
        if (shape is null || shape.IsEmpty)
            return default;
        // One clear pixel all round lets the edge fade out when the glyph is scaled or turned.
        var (bounds, margin) = (SKMatrix.CreateScale(scale, scale).MapRect(shape.TightBounds), outline + 1);
        var box = SKRectI.Ceiling(bounds, outwards: true);
        box.Inflate(margin, margin);
        if (Reserve(box.Size) is not { } at)
        {
            HasOverflowed = true;
            return default;
        }

        Draw(shape, new(at.X - box.Left, at.Y - box.Top), scale, outline);
        waiting.Add(SKRectI.Create(at.X, at.Y, box.Width, box.Height));
        var area = new TextureArea(
            Page, new Vector2(at.X, at.Y + box.Height) / Side, new Vector2(at.X + box.Width, at.Y) / Side);
        return new(area, new(new(box.Left, -box.Bottom), new(box.Right, -box.Top)));
    }

    /// <summary>One row of a waiting glyph: premultiplied RGBA.</summary>
    public ReadOnlySpan<uint> Row(SKRectI glyph, int row) => texels.Texels((glyph.Top + row) * Side + glyph.Left, glyph.Width);

    /// <summary>The texture has taken the waiting glyphs, and was cleared first if the sheet was blank.</summary>
    public void Taken()
    {
        if (waiting.Count > 0)
            texels.Release();
        waiting.Clear();
        IsBlank = false;
    }

    public void Clear()
    {
        texels.Clear();
        shelfEnds.Clear();
        waiting.Clear();
        (usedRows, HasOverflowed, IsBlank) = (0, false, true);
    }

    public void Dispose()
    {
        surface.Dispose();
        paint.Dispose();
        texels.Dispose();
    }

    SKPointI? Reserve(SKSizeI size)
    {
        var height = (size.Height + ShelfStep - 1) / ShelfStep * ShelfStep;
        if (!shelfEnds.TryGetValue(height, out var end) || end.X + size.Width > Side)
        {
            if (usedRows + height > Side || size.Width > Side)
                return null;
            end = new(0, usedRows);
            usedRows += height;
        }
        shelfEnds[height] = new(end.X + size.Width, end.Y);
        return end;
    }

    void Draw(SKPath shape, SKPoint pen, float scale, int outline)
    {
        var canvas = surface.Canvas;
        canvas.SetMatrix(SKMatrix.CreateScaleTranslation(scale, scale, pen.X, pen.Y));
        paint.Style = SKPaintStyle.Fill;
        canvas.DrawPath(shape, paint);
        if (outline == 0)
            return;
        (paint.Style, paint.StrokeWidth) = (SKPaintStyle.Stroke, 2 * outline / scale);
        canvas.DrawPath(shape, paint);
    }
}
