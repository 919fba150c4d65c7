namespace Roadforge.Engine;

/// <summary>Makes tweens. Each belongs to the node it changes and eases quadratic-out unless told otherwise.</summary>
public static class Tweening
{
    public static Sequence Sequence(this Node owner) => Engine.Sequence.Start(owner);

    /// <summary>Stops the tweens and sequences that belong to this node itself.</summary>
    public static void KillTweens(this Node owner) => World.Current.Tweens.Kill(owner);

    public static Tween TweenPosition(this Node node, Vector2 to, float seconds) =>
        NodeTween.Start(node, NodeTween.Channel.Position, to, seconds);

    public static Tween TweenLocalPosition(this Node node, Vector2 to, float seconds) =>
        NodeTween.Start(node, NodeTween.Channel.LocalPosition, to, seconds);

    public static Tween TweenLocalX(this Node node, float to, float seconds) =>
        NodeTween.Start(node, NodeTween.Channel.LocalX, new(to, 0), seconds);

    public static Tween TweenLocalY(this Node node, float to, float seconds) =>
        NodeTween.Start(node, NodeTween.Channel.LocalY, new(to, 0), seconds);

    public static Tween TweenScale(this Node node, Vector2 to, float seconds) =>
        NodeTween.Start(node, NodeTween.Channel.Scale, to, seconds);

    public static Tween TweenScale(this Node node, float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

    public static Tween TweenSize(this Node node, Vector2 to, float seconds) =>
        NodeTween.Start(node, NodeTween.Channel.Size, to, seconds);

    public static Tween TweenOpacity(this Node node, float to, float seconds) =>
        NodeTween.Start(node, NodeTween.Channel.Opacity, new(to, 0), seconds);

    /// <summary>Turns to a local angle the short way round.</summary>
    public static Tween TweenRotation(this Node node, float to, float seconds) =>
        NodeTween.Start(node, NodeTween.Channel.Rotation, new(to, 0), seconds);

    /// <summary>Turns by an angle, which may be many full turns.</summary>
    public static Tween TweenRotationBy(this Node node, float degrees, float seconds) =>
        NodeTween.Start(node, NodeTween.Channel.RotationBy, new(degrees, 0), seconds);

    public static Tween TweenColor(this Graphic graphic, Color to, float seconds) => ColorTween.Start(graphic, to, seconds);

    public static Tween TweenValue(this Slider slider, float to, float seconds) =>
        Number(slider.Node, () => slider.Value, to, seconds, value => slider.Value = value);

    /// <summary>Counts from one number to another and hands each value to <paramref name="show"/>.</summary>
    public static Tween TweenNumber(this Node owner, float from, float to, float seconds, Action<float> show) =>
        NumberTween.Start(owner, from, to, seconds, show);

    /// <summary>Types a new text over the old one, character by character.</summary>
    public static Tween TweenTyped(this Text text, string to, float seconds) =>
        new ValueTween<string>(text.Node, seconds, () => text.Value, (from, share) =>
        {
            var typed = Math.Clamp((int)MathF.Round(to.Length * share), 0, to.Length);
            text.Value = typed == to.Length ? to : to[..typed] + from[Math.Min(typed, from.Length)..];
        });

    static ValueTween<float> Number(Node owner, Func<float> start, float to, float seconds, Action<float> show) =>
        new(owner, seconds, start, (from, share) => show(float.Lerp(from, to, share)));

}
