namespace Roadforge.Game;

/// <summary>Sprays a dead enemy's coins, one after another, from where it died.</summary>
public sealed class QZ_EnemyCreateGold : Component
{
    const float SecondsApart = 0.05f;

    /// <summary>The values of a small and of a big coin.</summary>
    public double num_1, num_2;

    protected override bool Rewinds => true;

    protected override void Rewind() => (num_1, num_2) = (0, 0);

    public void Init(int _fallNum, int _goldNum, int goldOdds, float offset_Y, float offset_X, int wayid) =>
        Run(IOnCreateGold(_fallNum, _goldNum, goldOdds, offset_Y, offset_X, wayid));

    /// <param name="_fallNum">Tries at a big coin, which follow those at a small one.</param>
    /// <param name="goldOdds">The chance of each try in 10000.</param>
    public async Routine IOnCreateGold(int _fallNum, int _goldNum, int goldOdds, float offset_Y, float offset_X, int wayid)
    {
        double goldVar = QZ_Game.instance.goldVar;
        (num_1, num_2) = (StaticData.goldRateVar_1 * goldVar, StaticData.goldRateVar_2 * goldVar);
        for (var i = 0; i < _goldNum + _fallNum; i++)
        {
            var (kind, value) = i < _goldNum ? (PickUpKind.SmallCoin, num_1) : (PickUpKind.BigCoin, num_2);
            if (Chance.Range(0, 10000) < goldOdds)
                QZ_Skill.Drop(kind, Node.Position, offset_X, offset_Y, wayid, value);
            await Wait.Seconds(SecondsApart);
        }
        Node.Destroy();
    }
}
