namespace Roadforge.Lab;

/// <summary>
/// Holds the last level at its busiest for as long as it is watched: the best car intensified between two of the fastest
/// firing drones, the boss attacking, and on top of that a stream of traffic that bursts into coins.
/// </summary>
/// <param name="crowd">Multiplies the guns, the bosses and the traffic, and with them all that flies.</param>
public sealed class HeaviestBattle(int crowd) : Component
{
    const float Endless = 1e9f;
    const int FramesPerVehicle = 30;
    const float EntryY = 7, BurstY = 3;
    const float SwayReach = 250;

    readonly EnemyData vehicle = QZ_Config.enemys.enemys
        .Where(row => row is { enemyType: EnemyKind.Ordinary, blastType: not BlastKind.Destructive })
        .MaxBy(row => (row.goldNum + row.fallNum) * row.goldOdds)!;

    int frame;
    int vehicles;

    /// <summary>The enemies, bullets, effects and pick-ups on the field.</summary>
    public static int Objects => Battle.m_Enemy_Tra.ChildCount + Battle.m_PlayerButtle_Tra.ChildCount
        + Battle.m_EnemyButtle_Tra.ChildCount + Battle.m_Effect_Tra.ChildCount + Battle.m_Skill_Tra.ChildCount;

    /// <summary>Nothing has ended or slowed the fight.</summary>
    public static bool IsRaging => Battle is { IsUndecided: true, isPause: false, isBoss: true }
        && Battle.Player is { launchState: GunSet.Intensified, isUAY_1: true, isUAY_2: true };

    static QZ_Game Battle => QZ_Game.instance;

    /// <summary>Takes a <see cref="Veteran"/> from the lobby into the fight.</summary>
    public static void Begin(HeadlessGame game, int crowd)
    {
        foreach (var equip in QZ_Config.equips.equips)
        {
            (equip.bulletStyle, equip.positions) = (Repeat(equip.bulletStyle, '/'), Repeat(equip.positions, '%'));
            (equip.IBulletStyle, equip.positions_2) = (Repeat(equip.IBulletStyle, '/'), Repeat(equip.positions_2, '%'));
        }
        // A sprint would sweep the road.
        foreach (var enemy in QZ_Config.enemys.enemys)
            enemy.skillsType = enemy.skillOdds = "";

        game.StartLevel().Resume();
        Arm();
        Battle.OnIsGameSuccess_True();
        game.WaitUntil(() => QZ_LevelUI.instance.boss_Obj is not null && QZ_LevelUI.instance.isStart);
        Multiply(QZ_LevelUI.instance.boss_Obj!.Get<QZ_Enemy>(), crowd);
        game.World.Field.Add(new HeaviestBattle(crowd));

        string Repeat(string list, char separator) => string.Join(separator, Enumerable.Repeat(list, crowd));
    }

    protected override void Frame()
    {
        Pointer.Current.Move(HeadlessGame.Grip + Vector2.UnitX * SwayReach * MathF.Sin((float)Time.GameSeconds));
        for (frame++; vehicles < frame * crowd / FramesPerVehicle; vehicles++)
        {
            var lane = vehicles % Battle.m_EnemyStart_Pos.Length;
            EmptyRoad.Place(vehicle.id, Battle.m_EnemyStart_Pos[lane], EntryY, lane).blood = double.MaxValue;
        }
        for (var i = 0; i < Battle.m_Enemy_Tra.ChildCount; i++)
        {
            var enemy = Battle.m_Enemy_Tra[i].Get<QZ_Enemy>();
            if (enemy.enemyData == vehicle && enemy.Node.Position.Y < BurstY)
                enemy.OnObjDestroy();
        }
    }

    static void Arm()
    {
        var drone = Battle.m_UAYID_List.MaxBy(id =>
            QZ_Config.GetEquipData(id)!.bulletStyle.Ints().Sum(bullet => QZ_Config.GetBulletData(bullet)!.frequency));
        Battle.m_UAYID_List.RemoveAll(id => id != drone);
        var car = Battle.Player;
        QZ_LevelUI.instance.OnPlayerBloodInit(car.blood = Endless);
        car.OnIntensifyTime(Endless);
        car.OnUAYTime(Endless);
        car.OnUAYTime(Endless);
    }

    /// <summary>The bosses burn and attack as they do at the end of a long fight, which never comes.</summary>
    static void Multiply(QZ_Enemy first, int count)
    {
        var others = Enumerable.Range(1, count - 1).Select(i => EmptyRoad.Place(first.enemyData.id, i - count / 2f, EntryY));
        foreach (var boss in others.Append(first))
        {
            boss.attackMaxTime = boss.attackMinTime;
            boss.m_HuoYan_Objs.ForEach(flame => flame.Show());
        }
        (QZ_LevelUI.instance.bossBlood, QZ_LevelUI.instance.time) = (double.MaxValue, Endless);
    }
}
