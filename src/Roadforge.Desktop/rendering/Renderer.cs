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

    /// <summary>Leans the choice of mip level to the larger.</summary>
    const float LevelOfDetailBias = -0.35f;

    /// <summary>
    /// How far, in powers of two, the rasteriser's level of detail may fall short of the exact one: it takes the logarithm
    /// by a cheap approximation.
    /// </summary>
    const float LevelOfDetailSlack = 0.085f;

    readonly SpriteEffect effect = new(device);
    readonly Batcher batcher = new();

    /// <summary>
    /// One mip level, leaning to the larger: blending two would soften the art at most window sizes. A page that is
    /// loaded from a smaller level of the bake has fewer levels, and one sampler for each such count.
    /// </summary>
    readonly SamplerState[] samplers =
    [
        .. Enumerable.Range(0, Textures.Levels).Select(finest => new SamplerState
        {
            Filter = TextureFilter.LinearMipPoint,
            AddressU = TextureAddressMode.Clamp,
            AddressV = TextureAddressMode.Clamp,
            MaxMipLevel = Textures.Levels - 1 - finest,
            MipMapLevelOfDetailBias = LevelOfDetailBias,
        }),
    ];

    /// <summary>
    /// For each level of the bake, the fewest texels per pixel at which no level above it can be sampled: the level of
    /// detail, the logarithm of that number plus the bias, then stays at least half a level past the one above.
    /// </summary>
    static readonly float[] FewestTexelsPerPixel =
    [
        .. Enumerable.Range(0, Textures.Levels).Select(level => MathF.Pow(2, level - 0.5f - LevelOfDetailBias + LevelOfDetailSlack)),
    ];

    readonly List<int> pagesSeen = [];

    /// <summary>The quads of a picture that may need texels not yet written, with the levels that each can sample.</summary>
    readonly List<(int Quad, int Finest, int Coarsest)> sampling = [];
    int[] finestSampled = [];
    Vertex[] sorted = [];
    DynamicVertexBuffer? vertexBuffer;
    IndexBuffer? indexBuffer;

    public Textures Textures { get; } = new(device, fonts);

    /// <summary>The quads of the last picture.</summary>
    public DrawList List { get; } = new();

    /// <summary>How many the last picture took.</summary>
    public int DrawCalls => batcher.Count;

    /// <summary>How many quads its buffers have room for.</summary>
    public int QuadRoom => sorted.Length / 4;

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

    /// <summary>Paints the world into <see cref="List"/> for a target of this size, as a picture begins. Any thread may.</summary>
    public void Paint(World world, int width, int height) => Paint(world, Letterbox.Within(width, height));

    /// <param name="width">Of the target, in pixels.</param>
    /// <param name="shift">Moves the whole picture, in canvas units.</param>
    /// <param name="isPainted">The world has been painted for this size already, and has not changed since.</param>
    public void Draw(World world, int width, int height, Vector2 shift = default, bool isPainted = false)
    {
        var box = Letterbox.Within(width, height);
        if (!isPainted)
            Paint(world, box);

        device.Clear(ClearOptions.Target, Backdrop, 0, 0);
        Textures.BeginPicture();
        Reserve(List.Pages.Length);
        batcher.Sort(List.Vertices, List.Pages, sorted);
        if (batcher.Count == 0)
            return;

        LoadSampledLevels(box.PixelsPerUnit);
        vertexBuffer!.SetData(sorted, 0, List.Vertices.Length, SetDataOptions.Discard);
        Prepare(box, shift);
        for (var i = 0; i < batcher.Count; i++)
        {
            var batch = batcher[i];
            device.Textures[0] = Textures[batch.Page];
            device.SamplerStates[0] = samplers[Textures.FinestLevel(batch.Page)];
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, batch.FirstQuad * 6, batch.Quads * 2);
        }
    }

    void Paint(World world, Letterbox box)
    {
        List.PixelsPerUnit = box.PixelsPerUnit;
        fonts.Paint(world, List);
    }

    /// <summary>
    /// For each level of the bake, the most texels per pixel at which no level below it can be sampled: the level of
    /// detail then stays at least half a level short of the one below, the rasteriser's estimate past the exact one.
    /// </summary>
    static readonly float[] MostTexelsPerPixel =
    [
        .. Enumerable.Range(0, Textures.Levels).Select(level => MathF.Pow(2, level + 0.5f - LevelOfDetailBias - LevelOfDetailSlack)),
    ];

    /// <summary>The finest and the coarsest level of the bake that a quad can sample: its texels per pixel decide.</summary>
    /// <param name="size">Of the page's finest level, in texels.</param>
    public static (int Finest, int Coarsest) LevelsSampled(ReadOnlySpan<Vertex> quad, Vector2 size, float pixelsPerUnit)
    {
        // A clipped quad may repeat a corner, and its other triangle then has the area.
        var third = Area(quad[0], quad[1], quad[2]) != 0 ? 2 : 3;
        var (across, up) = ((quad[1].Position - quad[0].Position) * pixelsPerUnit, (quad[third].Position - quad[0].Position) * pixelsPerUnit);
        var (alongAcross, alongUp) = ((quad[1].Uv - quad[0].Uv) * size, (quad[third].Uv - quad[0].Uv) * size);
        var area = across.X * up.Y - across.Y * up.X;
        if (area == 0)
            return (Textures.Levels - 1, Textures.Levels - 1);
        var perX = (alongAcross * up.Y - alongUp * across.Y) / area;
        var perY = (alongUp * across.X - alongAcross * up.X) / area;
        // The largest component is the least that any way of measuring these two vectors can give, and the longer
        // vector's length the most.
        var least = MathF.Max(MathF.Max(MathF.Abs(perX.X), MathF.Abs(perX.Y)), MathF.Max(MathF.Abs(perY.X), MathF.Abs(perY.Y)));
        var most = MathF.Sqrt(MathF.Max(perX.LengthSquared(), perY.LengthSquared()));
        var coarsest = 0;
        while (coarsest < Textures.Levels - 1 && most >= MostTexelsPerPixel[coarsest])
            coarsest++;
        var finest = FinestAt(least);
        return (finest, Math.Max(finest, coarsest));

        static float Area(Vertex a, Vertex b, Vertex c) =>
            (b.Position.X - a.Position.X) * (c.Position.Y - a.Position.Y) - (b.Position.Y - a.Position.Y) * (c.Position.X - a.Position.X);
    }

    static int FinestAt(float texelsPerPixel)
    {
        var level = Textures.Levels - 1;
        while (level > 0 && texelsPerPixel < FewestTexelsPerPixel[level])
            level--;
        return level;
    }

    void LoadSampledLevels(float pixelsPerUnit)
    {
        var vertices = List.Vertices;
        var pages = List.Pages;
        var (sizedPage, size) = (GlyphSheet.Page, Vector2.Zero);
        for (var i = 0; i < pages.Length; i++)
        {
            var page = pages[i];
            if (page < 0)
                continue;
            if (page >= finestSampled.Length)
                Array.Resize(ref finestSampled, 2 * page + 1);
            if (!pagesSeen.Contains(page))
            {
                pagesSeen.Add(page);
                finestSampled[page] = Textures.Levels - 1;
            }
            if (page != sizedPage)
                (sizedPage, size) = (page, Textures.SizeOf(page));
            var quad = vertices.Slice(i * 4, 4);
            var (finest, coarsest) = LevelsSampled(quad, size, pixelsPerUnit);
            if (Textures.HoldsAll(page, quad, finest, coarsest))
                continue;
            finestSampled[page] = Math.Min(finestSampled[page], finest);
            sampling.Add((i, finest, coarsest));
        }
        foreach (var page in pagesSeen)
            Textures.Need(page, finestSampled[page]);
        foreach (var (quad, finest, coarsest) in sampling)
        {
            Textures.NeedTexels(pages[quad], vertices.Slice(quad * 4, 4), finest, coarsest);
        }
        Textures.WriteNeeded();
        sampling.Clear();
        pagesSeen.Clear();
    }

    /// <summary>Loads pages whole and draws from them unseen, so that the driver has its shaders ready for the first picture.</summary>
    public void WarmUp(IEnumerable<InflatedPage> pages)
    {
        Reserve(1);
        (sorted[1], sorted[2]) = (new(new(0, 8), 0, default), new(new(8, 8), 0, default));
        vertexBuffer!.SetData(sorted, 0, 4, SetDataOptions.Discard);
        Prepare(Letterbox.Within(device.Viewport.Width, device.Viewport.Height), default);
        foreach (var page in pages)
        {
            Textures.Put(page);
            device.Textures[0] = Textures[page.Page];
            device.DrawIndexedPrimitives(PrimitiveType.TriangleList, 0, 0, 1);
        }
    }

    public void Dispose()
    {
        Textures.Dispose();
        foreach (var sampler in samplers)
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
        device.SamplerStates[0] = samplers[0];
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
        batcher.Reserve(quads);
        vertexBuffer?.Dispose();
        vertexBuffer = new(device, VertexLayout, sorted.Length, BufferUsage.WriteOnly);
        indexBuffer?.Dispose();
        indexBuffer = QuadIndices(device, quads);
    }
}
