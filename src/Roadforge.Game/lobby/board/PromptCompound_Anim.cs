namespace Roadforge.Game;

/// <summary>Takes its node from one size to another, rests, and begins again.</summary>
public sealed class PromptCompound_Anim : Component
{
    const float ExtraRestSeconds = 0.3f;

    public required Vector2 startSize;
    public required Vector2 endSize;
    public required float time;

    protected override void Created()
    {
        Node.Size = startSize;
        Node.Sequence()
            .Then(Node.TweenSize(endSize, time).Eased(Ease.InOutQuad))
            .Wait(time + ExtraRestSeconds)
            .Looped(Tween.Forever);
    }
}
