namespace Roadforge.Desktop;

/// <summary>The sprites of one atlas page, found by the texels that a quad samples.</summary>
public sealed class SpritePlaces
{
    /// <summary>The padding that the bake leaves round a sprite, in texels of the finest level.</summary>
    public const int Padding = 4;

    /// <summary>The side of a square of the finest level in which sprites are looked up.</summary>
    const int Square = 64;

    /// <summary>Of the widest page that a file may hold.</summary>
    const int SquaresAcross = 4096 / Square;

    readonly List<(int Left, int Top, int Right, int Bottom)> cells = [];
    List<int>?[] bySquare = [];

    /// <summary>What <see cref="ReadAhead"/> began, for the next <see cref="OfEveryPage"/>.</summary>
    static Task<Dictionary<int, SpritePlaces>>? readAhead;

    public int Count => cells.Count;

    /// <summary>Begins reading every page's sprites on another thread, for the next <see cref="OfEveryPage"/> to take.</summary>
    public static void ReadAhead() => Volatile.Write(ref readAhead, Task.Run(Read));

    /// <summary>Every page's sprites: those read ahead, if any, else read now.</summary>
    public static Dictionary<int, SpritePlaces> OfEveryPage() =>
        Interlocked.Exchange(ref readAhead, null) is { } ahead ? ahead.GetAwaiter().GetResult() : Read();

    static Dictionary<int, SpritePlaces> Read()
    {
        var pages = new Dictionary<int, SpritePlaces>();
        foreach (var (page, left, top, width, height) in BakedContent.SpritePlaces())
        {
            if (!pages.TryGetValue(page, out var places))
                pages[page] = places = new();
            places.Add(left - Padding, top - Padding, left + width + Padding, top + height + Padding);
        }
        return pages;
    }

    public void Add(int left, int top, int right, int bottom)
    {
        var place = cells.Count;
        cells.Add((left, top, right, bottom));
        if ((bottom - 1) / Square * SquaresAcross + SquaresAcross > bySquare.Length)
            Array.Resize(ref bySquare, ((bottom - 1) / Square + 1) * SquaresAcross);
        for (var y = Math.Max(0, top) / Square; y <= (bottom - 1) / Square; y++)
        {
            for (var x = Math.Max(0, left) / Square; x <= Math.Min(SquaresAcross * Square, right - 1) / Square; x++)
                (bySquare[y * SquaresAcross + x] ??= []).Add(place);
        }
    }

    /// <summary>The sprite whose cell holds every texel that the quad can sample, or -1.</summary>
    /// <param name="size">Of the page's finest level, in texels.</param>
    public int Holding(ReadOnlySpan<Engine.Vertex> quad, Vector2 size)
    {
        var (min, max) = (quad[0].Uv, quad[0].Uv);
        for (var i = 1; i < quad.Length; i++)
            (min, max) = (Vector2.Min(min, quad[i].Uv), Vector2.Max(max, quad[i].Uv));
        // Bilinear filtering reaches into the texel past the one under a sample.
        return Holding(min * size - Vector2.One, max * size + Vector2.One);
    }

    /// <summary>The sprite whose cell holds the whole rectangle, in texels of the finest level, or -1.</summary>
    public int Holding(Vector2 min, Vector2 max)
    {
        var (x, y) = ((int)min.X / Square, (int)min.Y / Square);
        if (min.X < 0 || min.Y < 0 || x >= SquaresAcross || y * SquaresAcross >= bySquare.Length
            || bySquare[y * SquaresAcross + x] is not { } here)
            return -1;
        foreach (var place in here)
        {
            var (left, top, right, bottom) = cells[place];
            if (min.X >= left && min.Y >= top && max.X <= right && max.Y <= bottom)
                return place;
        }
        return -1;
    }

    /// <summary>The sprite's cell on a page loaded from <paramref name="level"/>, within its size.</summary>
    public Microsoft.Xna.Framework.Rectangle Cell(int place, int level, int width, int height)
    {
        var (left, top, right, bottom) = cells[place];
        var (x, y) = (Math.Max(0, left >> level), Math.Max(0, top >> level));
        var scale = 1 << level;
        return new(x, y, Math.Min(width, (right + scale - 1) >> level) - x, Math.Min(height, (bottom + scale - 1) >> level) - y);
    }
}
