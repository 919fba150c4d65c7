using static Roadforge.Lab.EmptyRoad;
using static Roadforge.Tests.Arena;

namespace Roadforge.Tests;

/// <summary>
/// An enemy that is gone is made again as the next one of its kind: it comes back the same, field by field, as one that
/// its template builds anew, and nothing that held it in its last life acts on it in the next.
/// </summary>
public sealed class RecycledEnemiesTests
{
    /// <summary>Long enough for the guns to be firing, and for a tree that died to be ready to be made again.</summary>
    const float Firing = 0.5f, Resting = 0.1f;

    [Fact]
    public void Enemies_worn_by_a_fight_are_made_again_as_new_ones_are_built()
    {
        using var game = Veteran.InLobby(new() { UsesLocalAdverts = true });
        HeaviestBattle.Begin(game, crowd: 1);
        var rows = QZ_Config.enemys.enemys.Where(row => row.enemyType != EnemyKind.Boss).ToList();
        var enemies = rows.Select((row, i) => Place(row.id, i % 5 - 2, 5, i % 5)).ToList();
        // The car's fire wears them, but kills none before its time.
        enemies.ForEach(enemy => enemy.blood = double.MaxValue);
        // Each one fires, warns or smokes, and then dies hit, flashing and invincible, its guns still firing.
        game.Wait(Firing);
        foreach (var enemy in enemies)
        {
            enemy.OnDeductBlood(2 * enemy.gridBlood);
            enemy.IsInvincible_True();
            enemy.OnObjDestroy();
        }
        Assert.Contains(rows, row => row.blastType == BlastKind.Destructive);
        Template[] guns = [.. enemies.SelectMany(enemy => enemy.m_Launch_Tars).SelectMany(point => point.Children)
            .Select(gun => gun.Template!).Distinct()];
        Assert.NotEmpty(guns);
        // The guns first, since an enemy that is built anew takes the guns that wait.
        Template[] templates =
        [
            .. guns, .. enemies.Select(enemy => enemy.Node.Template!).Distinct(), QZ_Game.instance.m_EnemyPrompt_Prefab,
            QZ_Config.LoadObj("Prefabs/EnemyPrefabs/BossAttackHint_Anim"), QZ_Game.instance.m_Blast_Objs[BlastIndex.Destructive],
        ];
        var holder = game.World.Field.AddChild("Holder").Hidden();

        Assert.Empty(TreeState.MadeAgainDifferences(game, holder, templates));
    }

    [Fact]
    public void A_destructive_blast_spares_its_own_enemy_but_not_that_enemy_made_again()
    {
        using var game = Open();
        var owner = Target(0, 2);
        QZ_Blast.Create(BlastIndex.Destructive, owner.Node, isDestructive: true);
        owner.Node.Destroy();
        game.Wait(Resting);

        var next = Target(0, 2);
        game.Wait(Resting);

        Assert.Same(owner.Node, next.Node);
        Assert.True(next.isDie);
    }

    [Fact]
    public void A_beam_does_not_hit_the_next_life_of_an_enemy_that_it_touched_before_it_was_hidden()
    {
        using var game = Open();
        var touched = Target(0, 2);
        var row = new BulletData { type = BulletKind.BeamLaser, attackType = BulletPattern.Beam, attack = 1, frequency = 4 };
        var gun = Mount(Add(row, "Beam", "beam_cyan"));
        game.WaitUntil(() => touched.harm > 0);
        var laser = gun.bulletObj!;

        // Hidden, the beam is told of no contact that ends; meanwhile the enemy goes, and comes back away from it.
        laser.Hide();
        touched.Node.Destroy();
        game.Wait(Resting);
        var next = Target(2.5f, 2);
        laser.Show();
        game.Wait(1);

        Assert.Same(touched.Node, next.Node);
        Assert.Equal(0, next.harm);
        Assert.Equal((laser, true), (gun.bulletObj, laser.IsActive));
    }

    [Fact]
    public void A_missile_leaves_alone_the_warning_of_the_next_missile_once_its_own_has_gone()
    {
        using var game = Open();
        var row = new EnemyData { enemyType = EnemyKind.Missile, blastType = BlastKind.Destructive };
        var first = Place(Add(row, "Missile"), -2, 14);
        var warning = first.m_Missile_Prompt_Obj!;
        game.WaitUntil(() => !warning.IsAlive, limitSeconds: 3);
        game.Wait(Resting);

        var second = Place(Add(row, "Missile"), 2, 14);
        first.OnObjDestroy();
        game.Frames();

        Assert.Same(warning, second.m_Missile_Prompt_Obj);
        Assert.True(first.isDie);
        Assert.Equal((true, false), (warning.IsAlive, warning.IsDoomed));
    }
}
