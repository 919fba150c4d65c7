/*
 * Checks that the benchmark's battle reaches the load it is meant to have, and that its
 * percentiles pick the right value from unsorted input.
 */
namespace Roadforge.Tests;

/// <summary>What the benchmark measures, without timing any of it.</summary>
public sealed class BenchTests
{
    [Fact]
    public void The_heaviest_battle_goes_on_with_the_best_car_a_firing_boss_and_flying_coins()
    {
        using var game = Veteran.InLobby(new());
        Assert.DoesNotContain(0, game.BoardLevels);

        HeaviestBattle.Begin(game, crowd: 1);
        game.Wait(QZ_Game.instance.bossTime + 10);

        var battle = QZ_Game.instance;
        Assert.True(HeaviestBattle.IsRaging);
        Assert.Equal(MergeLevels.Records[^1].equipId, battle.CurCarID);
        game.WaitUntil(() => battle.m_EnemyButtle_Tra.ChildCount > 0 && battle.m_Skill_Tra.GetAllInTree<QZ_Skill>().Count() > 10);
    }

    /// <summary>
    /// The rank rounds up: 50 percent of 3 is 1.5, which gives the 2nd smallest. Reverse feeds the
    /// numbers in descending order, so Percentile has to sort them itself.
    /// </summary>
    [Theory]
    [InlineData(500, 99, 495)]
    [InlineData(3, 50, 2)]
    [InlineData(10, 99, 10)]
    public void A_percentile_is_the_value_at_its_rank(int count, int rank, int expected) =>
        Assert.Equal(expected, Enumerable.Range(1, count).Reverse().Percentile(rank, number => number));
}
