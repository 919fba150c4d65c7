/*
 * Draws a world into an off-screen target of fixed size, copies the pixels to memory and encodes
 * them as a PNG. The target and the pixel buffer are reused by each Save, so pictures are taken
 * one at a time.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Roadforge.Desktop;
using SkiaSharp;

namespace Roadforge.Lab;

/// <summary>The real renderer behind a window that is never shown, drawing into PNG files.</summary>
public sealed class Darkroom : Microsoft.Xna.Framework.Game
{
    const int Width = 810;
    const int Height = 1440;

    readonly RenderTarget2D target;
    readonly byte[] pixels = new byte[Width * Height * 4];

    public Darkroom(SkiaFonts fonts)
    {
        _ = new GraphicsDeviceManager(this) { GraphicsProfile = GraphicsProfile.HiDef };
        // The graphics device exists only once the game has been initialised, which this one frame
        // does; the target and the renderer need it.
        RunOneFrame();
        target = new(GraphicsDevice, Width, Height);
        Renderer = new(GraphicsDevice, fonts);
    }

    public Renderer Renderer { get; }

    public void Save(World world, string path)
    {
        GraphicsDevice.SetRenderTarget(target);
        Renderer.Draw(world, Width, Height);
        // The target has to be unbound before its pixels are read back.
        GraphicsDevice.SetRenderTarget(null);
        target.GetData(pixels);

        using var image = SKImage.FromPixelCopy(new(Width, Height, SKColorType.Rgba8888, SKAlphaType.Opaque), pixels);
        using var file = File.Create(path);
        image.PeekPixels().Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, zLibLevel: 3));
    }
}
