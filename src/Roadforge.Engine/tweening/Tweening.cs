namespace Roadforge.Engine;

/// <summary>Makes tweens. Each belongs to the node it changes and eases quadratic-out unless told otherwise.</summary>
public static class Tweening
{
    public static Sequence Sequence(this Node owner) => new(owner);

    /// <summary>Stops the tweens and sequences that belong to this node itself.</summary>
    public static void KillTweens(this Node owner) => World.Current.Tweens.Kill(owner);

    public static Tween TweenPosition(this Node node, Vector2 to, float seconds) =>
        Vector(node, () => node.Position, to, seconds, value => node.Position = value);

    public static Tween TweenLocalPosition(this Node node, Vector2 to, float seconds) =>
        Vector(node, () => node.LocalPosition, to, seconds, value => node.LocalPosition = value);

    public static Tween TweenLocalX(this Node node, float to, float seconds) =>
        Number(node, () => node.LocalPosition.X, to, seconds, x => node.LocalPosition = node.LocalPosition with { X = x });

    public static Tween TweenLocalY(this Node node, float to, float seconds) =>
        Number(node, () => node.LocalPosition.Y, to, seconds, y => node.LocalPosition = node.LocalPosition with { Y = y });

    public static Tween TweenScale(this Node node, Vector2 to, float seconds) =>
        Vector(node, () => node.LocalScale, to, seconds, value => node.LocalScale = value);

    public static Tween TweenScale(this Node node, float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

    public static Tween TweenSize(this Node node, Vector2 to, float seconds) =>
        Vector(node, () => node.Size, to, seconds, value => node.Size = value);

    public static Tween TweenOpacity(this Node node, float to, float seconds) =>
        Number(node, () => node.Opacity, to, seconds, value => node.Opacity = value);

    /// <summary>Turns to a local angle the short way round.</summary>
    public static Tween TweenRotation(this Node node, float to, float seconds) =>
        new ValueTween<float>(node, seconds, () => node.LocalRotation,
            (from, share) => node.LocalRotation = from + Angle.Between(from, to) * share);

    /// <summary>Turns by an angle, which may be many full turns.</summary>
    public static Tween TweenRotationBy(this Node node, float degrees, float seconds) =>
        new ValueTween<float>(node, seconds, () => node.LocalRotation,
            (from, share) => node.LocalRotation = from + degrees * share);

    public static Tween TweenColor(this Graphic graphic, Color to, float seconds) =>
        new ValueTween<Color>(graphic.Node, seconds, () => graphic.Color,
            (from, share) => graphic.Color = Color.Lerp(from, to, share));

    public static Tween TweenValue(this Slider slider, float to, float seconds) =>
        Number(slider.Node, () => slider.Value, to, seconds, value => slider.Value = value);

    /// <summary>Counts from one number to another and hands each value to <paramref name="show"/>.</summary>
    public static Tween TweenNumber(this Node owner, float from, float to, float seconds, Action<float> show) =>
        Number(owner, () => from, to, seconds, show);

    /// <summary>Types a new text over the old one, character by character.</summary>
    public static Tween TweenTyped(this Text text, string to, float seconds) =>
        new ValueTween<string>(text.Node, seconds, () => text.Value, (from, share) =>
        {
            var typed = Math.Clamp((int)MathF.Round(to.Length * share), 0, to.Length);
            text.Value = typed == to.Length ? to : to[..typed] + from[Math.Min(typed, from.Length)..];
        });

    static ValueTween<float> Number(Node owner, Func<float> start, float to, float seconds, Action<float> show) =>
        new(owner, seconds, start, (from, share) => show(float.Lerp(from, to, share)));

    static ValueTween<Vector2> Vector(Node owner, Func<Vector2> start, Vector2 to, float seconds, Action<Vector2> show) =>
        new(owner, seconds, start, (from, share) => show(Vector2.Lerp(from, to, share)));
}
