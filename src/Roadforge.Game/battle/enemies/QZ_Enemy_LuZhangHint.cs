namespace Roadforge.Game;

/// <summary>The marker of a roadblock: it stands for a moment and then rolls away with the road.</summary>
public sealed class QZ_Enemy_LuZhangHint : Component
{
    public float delay = 0.5f;
    public float speed;
    public bool isMove;

    public void OnStar() => Run(IOnStar());

    protected override void Frame()
    {
        if (isMove)
            Node.Position -= Vector2.UnitY * (Time.Delta * speed);
    }

    protected override void Step()
    {
        if (QZ_Enemy.HasLeftField(Node.Position))
            Node.Destroy();
    }

    async Routine IOnStar()
    {
        await Wait.Seconds(delay);
        (speed, isMove) = (QZ_Game.instance.speed, true);
    }
}
