/*
 * Registers a node template for each equipment and enemy prefab, and declares the player, enemy
 * and skill components those templates carry. Registration runs while a QZ_Game is being
 * constructed, so the tables in QZ_Config have to be loaded by then.
 */
namespace Roadforge.Game;

public enum EnemyKind { Ordinary, Obstacle, Missile, FixedObstacle, Shooter, Boss, TrackingMissile }

public sealed partial class QZ_Game
{
    /// <summary>
    /// Repeat yields the same object each time, so the five entries are one shared Template.
    /// </summary>
    public readonly Template[] m_Blast_Objs = [.. Enumerable.Repeat(new Template("Blast", _ => { }), 5)];
    /// <summary>
    /// Filling this field is also what registers the prefabs.
    /// </summary>
    public readonly Template[] m_Skill_Obj = RegisterStandIns();

    static Template[] RegisterStandIns()
    {
        foreach (var equip in QZ_Config.equips.equips)
        {
            Resources.Register(equip.prefab, car =>
            {
                car.Add(new SpriteRenderer());
                car.Add(new CircleCollider(0.5f));
                car.Add(new QZ_Player());
            });
        }
        foreach (var enemy in QZ_Config.enemys.enemys)
            Resources.Register(enemy.prefab, node => node.Add(new QZ_Enemy()));
        // Eight references to one Template, whose callback adds a new QZ_Skill to the node it is
        // given.
        return [.. Enumerable.Repeat(new Template("PickUp", node => node.Add(new QZ_Skill())), 8)];
    }
}

public sealed partial class QZ_Player : Component
{
    public float blood = 100;
    public Node m_UAY_Tar = new("Drones");

    public void Init(int id, Node parent) { }
    public void OnStartLaunch() { }
    public void OnStartLaunch_2(int state) { }
    public void OnPauseLaunch() { }
    public void OnPauseLaunch_2() { }
    public void OnStopSound() { }
    public void OnStartState() { }
    public void OnSuccess() { }
    public void OnAddXifu() { }
    public void OnReplay() { }
}

public sealed class QZ_Enemy : Component
{
    public EnemyKind enemyType = EnemyKind.Ordinary;

    public void Init(int id, int level, int _wayid) { }
    /// <summary>
    /// Removes the whole node, not just this component.
    /// </summary>
    public void OnObjDestroy() => Node.Destroy();
}

public sealed class QZ_Skill : Component
{
    public float time;

    public void OnAdsorb_2() { }
}
