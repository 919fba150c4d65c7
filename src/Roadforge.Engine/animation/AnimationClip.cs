/*
 * Holds keyframed clips and works out their values. A clip is built by chained Animate calls, each
 * adding a track for one channel of one node. Animator calls BeginFade on the tracks as a clip
 * starts, then Show with the clip's time and a fade weight, which writes straight to the node.
 */
namespace Roadforge.Engine;

public enum Channel
{
    X,
    Y,
    Rotation,
    Scale,
    ScaleX,
    ScaleY,
    Opacity,
}

/// <summary>A named, keyframed movement of some nodes.</summary>
/// <param name="repeats">How often it plays unless the caller says otherwise; 0 is without end.</param>
public sealed class AnimationClip(string name, float seconds, int repeats = 1)
{
    public string Name => name;
    public float Seconds => seconds;
    public int Repeats => repeats;

    internal List<Track> Tracks { get; } = [];

    /// <summary>Moves one local value of a node smoothly through keys, whose times are in seconds and rise.</summary>
    public AnimationClip Animate(Node node, Channel channel, params (float Time, float Value)[] keys) =>
        Animate(node, channel, Ease.InOutQuad, keys);

    public AnimationClip Animate(Node node, Channel channel, Ease ease, params (float Time, float Value)[] keys)
    {
        Tracks.Add(new(node, channel, ease, keys));
        return this;
    }
}

sealed class Track(Node node, Channel channel, Ease ease, (float Time, float Value)[] keys)
{
    /// <summary>
    /// The channel's value as the fade began; it stays fixed while Show overwrites the node.
    /// </summary>
    float fadedFrom;

    float Value
    {
        // Scale is read from X alone, so a fade on that channel starts from X even where Y
        // differs.
        get => channel switch
        {
            Channel.X => node.LocalPosition.X,
            Channel.Y => node.LocalPosition.Y,
            Channel.Rotation => node.LocalRotation,
            Channel.Scale or Channel.ScaleX => node.LocalScale.X,
            Channel.ScaleY => node.LocalScale.Y,
            _ => node.Opacity,
        };
        set
        {
            switch (channel)
            {
                case Channel.X: node.LocalPosition = node.LocalPosition with { X = value }; break;
                case Channel.Y: node.LocalPosition = node.LocalPosition with { Y = value }; break;
                case Channel.Rotation: node.LocalRotation = value; break;
                case Channel.Scale: node.SetScale(value); break;
                case Channel.ScaleX: node.LocalScale = node.LocalScale with { X = value }; break;
                case Channel.ScaleY: node.LocalScale = node.LocalScale with { Y = value }; break;
                default: node.Opacity = value; break;
            }
        }
    }

    public void BeginFade() => fadedFrom = Value;

    public void ForgetFade() => fadedFrom = 0;

    /// <param name="weight">0 keeps the pose that the fade began from, 1 shows this track alone.</param>
    public void Show(float time, float weight)
    {
        var target = Sample(time);
        // Worked back from the target, so that weight 1 gives it exactly. From 2 to 10 at weight
        // 0.25, the gap is 8 and the value 10 - 8 * 0.75 = 4. Angles take their gap from
        // Angle.Between instead of plain subtraction.
        var gap = channel == Channel.Rotation ? Angle.Between(fadedFrom, target) : target - fadedFrom;
        Value = target - gap * (1 - weight);
    }

    float Sample(float time)
    {
        // Finds the first key later than the time and eases towards it from the one before. Times
        // before the first key or after the last hold that key's value, and at least one key is
        // needed. Where two keys share a time the later one wins, and the division below never
        // meets a zero span.
        for (var i = 0; i < keys.Length; i++)
        {
            if (time >= keys[i].Time)
                continue;
            if (i == 0)
                return keys[0].Value;
            var (before, after) = (keys[i - 1], keys[i]);
            return float.Lerp(before.Value, after.Value, ease.At((time - before.Time) / (after.Time - before.Time)));
        }
        return keys[^1].Value;
    }
}
