namespace Roadforge.Tests;

/// <summary>
/// What a battle makes by the hundred (bullets, sparks, coins and blasts) is made again once it is gone, and a tree made
/// again after a battle has worn it is the same, field by field, as one that its template builds anew.
/// </summary>
public sealed class RecycledTests
{
    [Fact]
    public void Bullets_sparks_coins_and_blasts_are_made_again_as_new_ones_are_built()
    {
        using var game = Veteran.InLobby(new() { UsesLocalAdverts = true });
        HeaviestBattle.Begin(game, crowd: 1);
        var battle = QZ_Game.instance;
        // Asleep, so that both trees are compared as the template hands them over.
        var holder = game.World.Field.AddChild("Holder").Hidden();
        Template[] templates =
        [
            Resources.Template("Prefabs/Bullets/Shot"), Resources.Template("Prefabs/Bullets/Missile"),
            Resources.Template("Prefabs/Bullets/EnemyShot"), battle.m_Effect_Objs[0],
            battle.m_Skill_Obj[(int)PickUpKind.SmallCoin], battle.m_Skill_Obj[(int)PickUpKind.BigCoin],
            battle.m_Blast_Objs[BlastIndex.Default], battle.m_Blast_Objs[BlastIndex.Small], battle.m_EnemyCreateGold_Prefab,
        ];

        Assert.Empty(TreeState.MadeAgainDifferences(game, holder, templates));
    }
}
