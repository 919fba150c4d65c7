namespace Roadforge.Tests;

/// <summary>
/// What a battle makes by the hundred (bullets, sparks and coins) is made again once it is gone, and a tree made again
/// after a battle has worn it is the same, field by field, as one that its template builds anew.
/// </summary>
public sealed class RecycledTests
{
    [Fact]
    public void Bullets_sparks_and_coins_are_made_again_as_new_ones_are_built()
    {
        using var game = Veteran.InLobby(new() { UsesLocalAdverts = true });
        HeaviestBattle.Begin(game, crowd: 1);
        game.Wait(8);
        var battle = QZ_Game.instance;
        var holder = game.World.Field.AddChild("Holder");
        Template[] templates =
        [
            Resources.Template("Prefabs/Bullets/Shot"), Resources.Template("Prefabs/Bullets/Missile"),
            Resources.Template("Prefabs/Bullets/EnemyShot"), battle.m_Effect_Objs[0],
            battle.m_Skill_Obj[(int)PickUpKind.SmallCoin], battle.m_Skill_Obj[(int)PickUpKind.BigCoin],
        ];

        var differences = templates.SelectMany(template =>
        {
            // The trees that have rested come first; the first new one marks the end of them.
            List<Node> made = [];
            do
                made.Add(template.Instantiate(holder));
            while (made[^1].Life > 0 && made.Count < 10_000);
            return made.Count == 1
                ? [$"{made[0].Name}: nothing was made again"]
                : TreeState.Differences(made[^1], made[0]);
        });

        Assert.Empty(differences);
    }
}
