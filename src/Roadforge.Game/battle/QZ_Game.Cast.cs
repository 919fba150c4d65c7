/*
 * Holds the templates from which battle code instantiates blasts, sparks, gun mounts and the like,
 * and prepares what a battle relies on. Other classes reach the fields through the game's
 * instance, while RegisterCast is static and serves the templates looked up by path, such as a
 * gun's bullets.
 */
namespace Roadforge.Game;

// The templates that the battle's actors make one another from.
public sealed partial class QZ_Game
{
    public readonly Template[] m_Blast_Objs = Explosions.All;
    /// <summary>
    /// Order matters: a player's shot picks its spark at random from the start up to
    /// Sparks.ShotSparks, and a beam or pulse plays the entry at that index.
    /// </summary>
    public readonly Template[] m_Effect_Objs = Sparks.OfBullets;

    /// <summary>By <see cref="PickUpKind"/>.</summary>
    public readonly Template[] m_Skill_Obj = PickUpTemplates.All;

    public readonly Template[] m_SkillEffects_Obj = PowerUpEffects.All;
    public readonly Template m_Launch_Obj = CarTemplates.GunMount;
    public readonly Template m_PlayerCollect_Obj = CarTemplates.Collector;
    public readonly Template m_EnemyPrompt_Prefab = Warnings.Missile;
    public readonly Template m_EnemyCreateGold_Prefab = new("CoinSpray", node => node.Add(new QZ_EnemyCreateGold()), recycles: true);

    /// <summary>Gives the templates that the tables name their paths, and says what touches what.</summary>
    public static void RegisterCast()
    {
        CarTemplates.Register();
        BulletTemplates.Register();
        EnemyTemplates.Register();
        BossTemplates.Register();
        Warnings.Register();

        var physics = World.Current.Physics;
        physics.LetTouch(StaticData.PlayerBullet, StaticData.Enemy);
        physics.LetTouch(StaticData.Blast, StaticData.Enemy);
        physics.LetTouch(StaticData.PlayerCollect, StaticData.Skill);
        physics.LetTouch(StaticData.Player, StaticData.Enemy);
        physics.LetTouch(StaticData.Player, StaticData.EnemyBullet);
    }
}
