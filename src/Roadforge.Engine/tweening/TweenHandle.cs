namespace Roadforge.Engine;

/// <summary>
/// A tween kept beyond the frame that started it. The tween's object is made again once the tween is over, and a handle
/// of an earlier life then sees the tween over and leaves the later one alone. The default handle holds no tween.
/// </summary>
public readonly struct TweenHandle
{
    readonly Tween? tween;
    readonly int life;

    public TweenHandle(Tween tween) => (this.tween, life) = (tween, tween.Life);

    public static implicit operator TweenHandle(Tween tween) => new(tween);

    /// <summary>Completed, killed, handed over to a sequence, or none.</summary>
    public bool IsOver => Current?.IsOver ?? true;

    public bool IsPaused => Current?.IsPaused ?? false;

    Tween? Current => tween is not null && tween.Life == life ? tween : null;

    public void Pause() => Current?.Pause();

    public void Play() => Current?.Play();

    public void Kill() => Current?.Kill();

    public void Complete() => Current?.Complete();
}
