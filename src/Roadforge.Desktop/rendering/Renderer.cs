using Microsoft.Xna.Framework.Graphics;
using Roadforge.Engine;
using Xna = Microsoft.Xna.Framework;

namespace Roadforge.Desktop;

/// <summary>Draws a world, letterboxed, into the current target with one upload of vertices and few draw calls.</summary>
public sealed class Renderer(GraphicsDevice device, SkiaFonts fonts) : IDisposable
{
    const int FewestQuads = 4096;

    static readonly Xna.Color Backdrop = new(0x10, 0x13, 0x2b);

    public static readonly VertexDeclaration VertexLayout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Color, VertexElementUsage.Color, 0),
        new VertexElement(12, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0));

    readonly SpriteEffect effect = new(device);
    readonly Batcher batcher = new();

    /// <summary>One mip level, leaning to the larger: blending two would soften the art at most window sizes.</summary>
    readonly SamplerState sampler = new()
    {
        Filter = TextureFilter.LinearMipPoint,
        AddressU = TextureAddressMode.Clamp,
        AddressV = TextureAddressMode.Clamp,
        MaxMipLevel = Textures.Levels - 1,
        MipMapLevelOfDetailBias = -0.35f,
    };

    Vertex[] sorted = [];
    DynamicVertexBuffer? vertexBuffer;
    IndexBuffer? indexBuffer;

    public Textures Textures { get; } = new(device, fonts);

    /// <summary>The quads of the last picture.</summary>
    public DrawList List { get; } = new();

    /// <summary>How many the last picture took.</summary>
    public int DrawCalls => batcher.Count;

    /// <summary>Two triangles for every four vertices.</summary>
    public static IndexBuffer QuadIndices(GraphicsDevice device, int quads)
    {
        ReadOnlySpan<int> corners = [0, 1, 2, 0, 2, 3];
        var indices = new int[quads * corners.Length];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = i / corners.Length * 4 + corners[i % corners.Length];
        var buffer = new IndexBuffer(device, IndexElementSize.ThirtyTwoBits, indices.Length, BufferUsage.WriteOnly);
        buffer.SetData(indices);
        return buffer;
    }

    /// <param name="width">Of the target, in pixels.</param>
    /// <param name="shift">Moves the whole picture, in canvas units.</param>
    public void Draw(World world, int width, int height, Vector2 shift = default)
    {
        var box = Letterbox.Within(width, height);
        List.PixelsPerUnit = box.PixelsPerUnit;
        fonts.Paint(world, List);

        device.Clear(ClearOptions.Target, Backdrop, 0, 0);
        Textures.BeginPicture();
        Reserve(List.Pages.Length);
        batcher.Sort(List.Vertices, List.Pages, sorted);
        if (batcher.Count == 0)
            return;

        vertexBuffer!.SetData(sorted, 0, List.Vertices.Length, SetDataOptions.Discard);
        Prepare(box, shift);
        for (var i = 0; i < batcher.Count; i++)
        {
            var batch = batcher[i];
            device.Textures[0] = Textures[batch.Page];
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, batch.FirstQuad * 6, batch.Quads * 2);
        }
    }

    /// <summary>Loads pages and draws from them unseen, so that the driver has its shaders ready for the first picture.</summary>
    public void WarmUp(IEnumerable<int> pages)
    {
        Reserve(1);
        (sorted[1], sorted[2]) = (new(new(0, 8), 0, default), new(new(8, 8), 0, default));
        vertexBuffer!.SetData(sorted, 0, 4, SetDataOptions.Discard);
        Prepare(Letterbox.Within(device.Viewport.Width, device.Viewport.Height), default);
        foreach (var page in pages)
        {
            device.Textures[0] = Textures[page];
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, 1);
        }
    }

    public void Dispose()
    {
        Textures.Dispose();
        sampler.Dispose();
        effect.Dispose();
        vertexBuffer?.Dispose();
        indexBuffer?.Dispose();
    }

    void Prepare(Letterbox box, Vector2 shift)
    {
        device.Viewport = new(box.X, box.Y, box.Width, box.Height);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = sampler;
        device.SetVertexBuffer(vertexBuffer);
        device.Indices = indexBuffer;

        var pixels = Vector2.Round(shift * box.PixelsPerUnit);
        effect.TransformMatrix = Xna.Matrix.CreateScale(box.PixelsPerUnit, -box.PixelsPerUnit, 1)
            * Xna.Matrix.CreateTranslation(pixels.X, box.Height - pixels.Y, 0);
        effect.CurrentTechnique.Passes[0].Apply();
    }

    void Reserve(int quads)
    {
        if (quads * 4 <= sorted.Length)
            return;
        quads = Math.Max(FewestQuads, quads * 2);
        sorted = new Vertex[quads * 4];
        vertexBuffer?.Dispose();
        vertexBuffer = new(device, VertexLayout, sorted.Length, BufferUsage.WriteOnly);
        indexBuffer?.Dispose();
        indexBuffer = QuadIndices(device, quads);
    }
}
