namespace Roadforge.Engine;

/// <summary>Angles in degrees, counterclockwise from the x axis.</summary>
public static class Angle
{
    /// <summary>The same angle from 0 up to, but not including, 360.</summary>
    public static float Wrap(float degrees)
    {
        if (degrees is >= 0 and < 360)
            return degrees;
        var wrapped = degrees - 360 * MathF.Floor(degrees / 360);
        return wrapped < 360 ? wrapped : 0;
    }

    /// <summary>The shortest turn from one angle to another, from -180 to 180.</summary>
    public static float Between(float from, float to) => Wrap(to - from + 180) - 180;

    public static Vector2 Direction(float degrees)
    {
        var (sin, cos) = float.SinCosPi(degrees / 180);
        return new(cos, sin);
    }
}
