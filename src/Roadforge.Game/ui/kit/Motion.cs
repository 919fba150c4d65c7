namespace Roadforge.Game;

// The kit's decorative motion runs in real time, so that it neither freezes under an advert nor crawls in slow motion.

/// <summary>Pops the picture in whenever the node is shown. Positions are final from the first frame.</summary>
public sealed class PopIn(float from = 0.7f, float seconds = 0.22f) : Component
{
    float time;

    protected override void Enabled() => (time, Node.DrawnScale) = (0, from);

    protected override void Frame()
    {
        if (time >= seconds)
            return;
        time += Time.RealDelta;
        Node.DrawnScale = time < seconds ? float.Lerp(from, 1, Ease.OutBack.At(time / seconds)) : 1;
    }
}

public sealed class Spin(float degreesPerSecond) : Component
{
    protected override void Frame() => Node.LocalRotation += degreesPerSecond * Time.RealDelta;
}

/// <summary>Swells and shrinks the picture by a share of its size, without end.</summary>
public sealed class Breathe(float swell, float periodSeconds) : Component
{
    protected override void Frame() => Node.DrawnScale = 1 + swell * (float)double.SinPi(2 * Time.RealSeconds / periodSeconds);
}
