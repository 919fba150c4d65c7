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

    [Fact]
    public void A_pulse_on_a_counter_that_does_not_show_spreads_unseen_once_and_is_made_again()
    {
        using var game = Veteran.InLobby(new() { UsesLocalAdverts = true });
        var counter = game.World.Canvas.AddChild("Counter").Hidden();
        counter.AddChild("Amount");
        counter.AddChild("Icon", 40, 0);

        QZ_Game.instance.PulseCounter(counter);
        var pulse = counter[counter.ChildCount - 1];
        game.Wait(0.2f);
        Assert.True(pulse.LocalScale.X is > 0.45f and < 1 && pulse.Opacity is > 0 and < 1, $"{pulse.LocalScale} {pulse.Opacity}");
        // Showing it halfway spreads it no longer.
        counter.Show();
        game.Wait(0.25f);
        Assert.False(pulse.IsAlive);

        counter.Hidden();
        var life = pulse.Life;
        QZ_Game.instance.PulseCounter(counter);
        Assert.Same(pulse, counter[counter.ChildCount - 1]);
        Assert.Equal((life + 1, new Vector2(40, 0)), (pulse.Life, pulse.LocalPosition));
        game.Wait(0.45f);
        Assert.False(pulse.IsAlive);
    }
}
