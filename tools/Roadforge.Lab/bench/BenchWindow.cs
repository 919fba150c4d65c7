using System.Diagnostics;
using Microsoft.Xna.Framework.Graphics;
using Roadforge.Desktop;
using static Roadforge.Lab.Bench;
using Xna = Microsoft.Xna.Framework;

namespace Roadforge.Lab;

/// <summary>A window that shows a picture twice and times both: by the game's renderer, and by a bare loop.</summary>
sealed class BenchWindow : Xna.Game
{
    const int MostQuads = 1 << 15;

    readonly Batcher batcher = new();
    readonly Vertex[] sorted = new Vertex[MostQuads * 4];
    readonly IndexBuffer indices;
    DynamicVertexBuffer? vertices;

    public BenchWindow(SkiaFonts fonts)
    {
        _ = new Xna.GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = WindowWidth,
            PreferredBackBufferHeight = WindowHeight,
            PreferredDepthStencilFormat = DepthFormat.None,
            SynchronizeWithVerticalRetrace = false,
        };
        RunOneFrame();
        Sdl.SDL_ShowWindow(Window.Handle);
        Renderer = new(GraphicsDevice, fonts);
        indices = Renderer.QuadIndices(GraphicsDevice, MostQuads);
    }

    public Renderer Renderer { get; }

    /// <summary>
    /// What the renderer and the save allocated in the last <see cref="Show"/>, apart from the library's audio dispatcher
    /// and the picture's presenting.
    /// </summary>
    public long DrawnBytes { get; private set; }

    public TimeSpan Show(World world)
    {
        var start = Stopwatch.GetTimestamp();
        Xna.FrameworkDispatcher.Update();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        Renderer.Draw(world, WindowWidth, WindowHeight);
        // As the program's window does, which saves while it draws.
        world.Store.Settle();
        DrawnBytes = GC.GetAllocatedBytesForCurrentThread() - allocated;
        GraphicsDevice.Present();
        return Stopwatch.GetElapsedTime(start);
    }

    /// <summary>
    /// Shows the last picture again. Only what no program could do without is timed: the quads lie ready in their batches,
    /// and the device's states are still set.
    /// </summary>
    public TimeSpan ShowBare()
    {
        var (device, list) = (GraphicsDevice, Renderer.List);
        batcher.Sort(list.Vertices, list.Pages, sorted);
        // The driver replaces the whole buffer with every picture, which took four times as long for one with room for
        // all the quads that the bench can show as for one with the renderer's room.
        if (vertices?.VertexCount != Renderer.QuadRoom * 4)
        {
            vertices?.Dispose();
            vertices = new(device, Renderer.VertexLayout, Renderer.QuadRoom * 4, BufferUsage.WriteOnly);
        }

        var start = Stopwatch.GetTimestamp();
        device.Clear(ClearOptions.Target, Xna.Color.Black, 0, 0);
        vertices.SetData(sorted, 0, list.Vertices.Length, SetDataOptions.Discard);
        device.SetVertexBuffer(vertices);
        device.Indices = indices;
        for (var i = 0; i < batcher.Count; i++)
        {
            device.Textures[0] = Renderer.Textures[batcher[i].Page];
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, batcher[i].FirstQuad * 6, batcher[i].Quads * 2);
        }
        device.Present();
        return Stopwatch.GetElapsedTime(start);
    }
}
