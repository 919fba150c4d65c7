namespace Roadforge.Game;

/// <summary>A small fountain of coins that removes itself. Each range is (least, most); its children are the coins.</summary>
public sealed class QZ_Gold_LiZi_Anim : Component
{
    const float SecondsBetweenCoins = 0.05f;
    const float FadeDelay = 0.3f, FadeSeconds = 0.2f;

    public required Vector2 m_CreateNum;
    public required Vector2 m_Scale;

    /// <summary>The greatest launch speed sideways and upwards.</summary>
    public required Vector2 m_Force;

    public required float m_Angle;
    public required float destroyTime;

    bool isEnding;
    float destroyIn;

    /// <summary>How many coins it throws at most: the count is drawn below the top of its range.</summary>
    public int MostCoins => (int)m_CreateNum.Y - 1;

    protected override bool Rewinds => true;

    protected override void Rewind() => (isEnding, destroyIn) = (false, 0);

    public void Init(Node parent, Vector2 startPos)
    {
        Node.SetParent(parent);
        Node.Position = startPos;
        Run(IAnim());
    }

    protected override void Step()
    {
        if (isEnding && (destroyIn -= Time.StepSeconds) < 0)
            Node.Destroy();
    }

    async Routine IAnim()
    {
        var count = Chance.Range((int)m_CreateNum.X, (int)m_CreateNum.Y);
        if (count <= 0)
        {
            Node.Destroy();
            return;
        }
        for (var i = 0; i < count; i++)
        {
            var coin = Node[i];
            coin.SetScale(Chance.Range(m_Scale.X, m_Scale.Y));
            coin.Rotation = Chance.Range(-m_Angle, m_Angle);
            var side = i % 2 == 1 ? -1 : 1;
            coin.Get<Body>().Velocity = m_Force * new Vector2(side * Chance.Range(0.5f, 1f), Chance.Range(0.5f, 1f));
            coin.Show();
            coin.TweenOpacity(0, FadeSeconds).Delayed(FadeDelay);
            await Wait.Seconds(SecondsBetweenCoins);
        }
        (isEnding, destroyIn) = (true, destroyTime);
    }
}
