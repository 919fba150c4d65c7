/*
 * Sweeps a tilted glow across a clipped rectangle, with its position taken from the clock rather
 * than from stored state.
 */
namespace Roadforge.Game;

/// <summary>A band of light that crosses a rectangle every few seconds.</summary>
public sealed class Glint(float reach) : Component
{
    const float PeriodSeconds = 3.2f;
    const float CrossingSeconds = 1.3f;

    public static void Add(Node parent, float x, float y, float width, float height)
    {
        var face = parent.AddChild("Glint", x, y, width, height);
        face.ClipsChildren = true;
        var band = face.AddGlow(Color.White.WithAlpha(0.7f), -width, 0, height).Node;
        band.LocalScale = new(1.1f, 5);
        band.LocalRotation = -22;
        band.Add(new Glint(width));
    }

    /// <summary>
    /// After 1.3 of the 3.2 seconds the fraction passes 1, and the band runs on beyond the clipped
    /// edge, out of sight.
    /// </summary>
    protected override void Frame() =>
        Node.LocalPosition = new(float.Lerp(-reach, reach, (float)(Time.RealSeconds % PeriodSeconds) / CrossingSeconds), 0);
}
