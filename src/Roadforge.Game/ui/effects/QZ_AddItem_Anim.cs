namespace Roadforge.Game;

/// <summary>A reward icon that pops out, pauses and flies to a counter. It credits nothing.</summary>
public sealed class QZ_AddItem_Anim : Component
{
    const int offset = 200;

    /// <summary>Sends icons of a template from one screen position to another.</summary>
    public static void Fly(Template icon, int count, Vector2 startPos, Vector2 endPos, Node parentTra)
    {
        for (var i = 0; i < count; i++)
            icon.Instantiate(parentTra).Get<QZ_AddItem_Anim>().OnAnimInit(startPos, endPos, parentTra);
    }

    /// <summary>The same with 5 to 9 icons.</summary>
    public static void FlyHandful(Template icon, Vector2 startPos, Vector2 endPos, Node parentTra) =>
        Fly(icon, Chance.Range(5, 10), startPos, endPos, parentTra);

    public void OnAnimInit(Vector2 startPos, Vector2 endPos, Node parentTra)
    {
        var scatter = new Vector2(Chance.Range(-offset, offset), Chance.Range(-offset, offset));
        Node.SetParent(parentTra);
        Node.Position = startPos;
        Node.SetScale(0);
        Node.Sequence()
            .Then(Node.TweenPosition(startPos + scatter, 0.2f).Eased(Ease.InOutQuad))
            .With(Node.TweenScale(1, 0.2f).Eased(Ease.InQuad))
            .Wait(0.2f)
            .Then(Node.TweenPosition(endPos, 0.5f).Eased(Ease.InOutQuad))
            .OnComplete(Node.Destroy);
    }
}
