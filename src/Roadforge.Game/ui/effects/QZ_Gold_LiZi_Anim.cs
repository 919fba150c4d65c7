namespace Roadforge.Game;

/// <summary>A small fountain of coins that removes itself. Each range is (least, most).</summary>
public sealed class QZ_Gold_LiZi_Anim : Component
{
    const float SecondsBetweenCoins = 0.05f;

    public required Template m_Gold_Obj;
    public required Vector2 m_CreateNum;
    public required Vector2 m_Scale;

    /// <summary>The greatest launch speed sideways and upwards.</summary>
    public required Vector2 m_Force;

    public required float m_Angle;
    public required float destroyTime;

    public void Init(Node parent, Vector2 startPos)
    {
        Node.SetParent(parent);
        Node.Position = startPos;
        Run(IAnim());
    }

    IEnumerable<Wait> IAnim()
    {
        var count = Chance.Range((int)m_CreateNum.X, (int)m_CreateNum.Y);
        if (count <= 0)
        {
            Node.Destroy();
            yield break;
        }
        for (var i = 0; i < count; i++)
        {
            var coin = m_Gold_Obj.Instantiate(Node);
            coin.SetScale(Chance.Range(m_Scale.X, m_Scale.Y));
            coin.Rotation = Chance.Range(-m_Angle, m_Angle);
            var side = i % 2 == 1 ? -1 : 1;
            coin.Get<Body>().Velocity = m_Force * new Vector2(side * Chance.Range(0.5f, 1f), Chance.Range(0.5f, 1f));
            yield return Wait.Seconds(SecondsBetweenCoins);
        }
        Node.Add(new QZ_AnimSelfMotionDestroy { destroyTime = destroyTime });
    }
}
