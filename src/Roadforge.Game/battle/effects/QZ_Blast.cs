namespace Roadforge.Game;

/// <summary>An explosion. A destructive one takes the ordinary enemies that it touches with it.</summary>
public sealed class QZ_Blast : Component
{
    public Node? endObj;
    public bool isDes;

    /// <summary>The <see cref="Node.Life"/> of <see cref="endObj"/> when it exploded: it may be made again as another.</summary>
    int endLife;

    protected override bool Rewinds => true;

    protected override void Rewind() => (endObj, endLife, isDes) = (null, 0, false);

    /// <param name="index">One of <see cref="BlastIndex"/>.</param>
    public static void Create(int index, Node owner, bool isDestructive = false) =>
        QZ_Game.instance.m_Blast_Objs[index].PlayAt(owner.Position).Get<QZ_Blast>().Init(owner.Position, owner, isDestructive);

    public void Init(Vector2 position, Node owner, bool _isDes)
    {
        (isDes, endObj, endLife) = (_isDes, owner, owner.Life);
        Node.Tag = Node.Layer = StaticData.Blast;
        Node.SetParent(QZ_Game.instance.m_Effect_Tra);
        Node.Position = position;
    }

    protected override void ContactBegan(Node other)
    {
        if (isDes && !IsOwner(other) && other.GetOrNull<QZ_Enemy>() is { enemyType: EnemyKind.Ordinary } enemy)
            enemy.OnObjDestroy();
    }

    bool IsOwner(Node node) => node == endObj && node.Life == endLife;
}
