namespace Roadforge.Tests;

/// <summary>
/// What a full board makes with every payment (the rising amount, the coin fountain and the counter's pulse) is made
/// again once it is gone, and is then the same, field by field, as one that its template builds anew.
/// </summary>
public sealed class RecycledEffectsTests
{
    [Fact]
    public void The_boards_income_effects_are_made_again_as_new_ones_are_built()
    {
        using var game = Veteran.InLobby(new() { UsesLocalAdverts = true });
        var shared = QZ_Game.instance;
        // Asleep, so that both trees are compared as the template hands them over.
        var holder = game.World.Canvas.AddChild("Holder").Hidden();
        Template[] templates = [shared.m_AddGold_Prefab_1, shared.m_AddGold_LiZi_Anim_Obj, shared.CounterPulse];

        Assert.Empty(TreeState.MadeAgainDifferences(game, holder, templates));
    }
}
