namespace Roadforge.Game;

/// <summary>Shades its node's text or image from top to bottom, in place of its own colour.</summary>
public sealed class UICustomTextGradient : Component, IMeshEffect
{
    public Color topColor = Color.White;
    public Color bottomColor = Color.Black;

    /// <summary>The height, as a share, at which the two colours mix evenly. 0 and 1 give one solid colour.</summary>
    public float center = 0.5f;

    public void ModifyMesh(Span<MeshVertex> vertices)
    {
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (var vertex in vertices)
            (lowest, highest) = (Math.Min(lowest, vertex.Position.Y), Math.Max(highest, vertex.Position.Y));
        foreach (ref var vertex in vertices)
        {
            var height = highest > lowest ? (vertex.Position.Y - lowest) / (highest - lowest) : center;
            vertex.Color = CenterColor(bottomColor, topColor, height);
        }
    }

    public Color CenterColor(Color bc, Color tc, float time)
    {
        if (center is 0 or 1)
            return center == 0 ? bc : tc;
        var mid = Color.Lerp(bc, tc, 0.5f);
        time = Math.Clamp(time, 0, 1);
        return time >= center ? Color.Lerp(mid, tc, (time - center) / (1 - center)) : Color.Lerp(bc, mid, time / center);
    }

    protected override void Enabled() => Node.Get<Graphic>().Effect = this;

    protected override void Disabled() => Node.Get<Graphic>().Effect = null;
}
