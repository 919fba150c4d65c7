using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>Where the canvas lies in a picture of any shape: as large as fits, centred, in pixels from the top left.</summary>
public readonly record struct Letterbox(int X, int Y, int Width, int Height, float PixelsPerUnit)
{
    public static Letterbox Within(int width, int height)
    {
        var scale = Math.Min(Math.Max(1, width) / Screen.Width, Math.Max(1, height) / Screen.Height);
        var size = Vector2.Max(Vector2.One, Vector2.Round(Screen.Size * scale));
        return new((width - (int)size.X) / 2, (height - (int)size.Y) / 2, (int)size.X, (int)size.Y, scale);
    }

    public Vector2 ToCanvas(Vector2 pixel) => new Vector2(pixel.X - X, Y + Height - pixel.Y) / PixelsPerUnit;

    public Vector2 ToPixel(Vector2 canvas) => new(X + canvas.X * PixelsPerUnit, Y + Height - canvas.Y * PixelsPerUnit);
}
