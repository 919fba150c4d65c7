namespace Roadforge.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    OutQuart,

    /// <summary>Overshoots a little and settles.</summary>
    OutBack,
}

public static class Easing
{
    const float Overshoot = 1.70158f;

    /// <summary>The share of the way covered after a share <paramref name="t"/> of the time.</summary>
    public static float At(this Ease ease, float t)
    {
        var rest = 1 - t;
        return ease switch
        {
            Ease.InQuad => t * t,
            Ease.OutQuad => 1 - rest * rest,
            Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - 2 * rest * rest,
            Ease.OutQuart => 1 - rest * rest * rest * rest,
            Ease.OutBack => 1 - rest * rest * ((Overshoot + 1) * rest - Overshoot),
            _ => t,
        };
    }
}
