using static Roadforge.Tests.TestLevels;

namespace Roadforge.Tests;

/// <summary>What <c>./lab traffic</c> counts as two enemies on top of each other. The command plays every level.</summary>
public sealed class CrowdingTests
{
    // In spacing units, which are world units on these levels. A weakling is one long and shows its health bar above.
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(0, 1.2f, true)]
    [InlineData(0, 1.4f, false)]
    [InlineData(1, 0, false)]
    public void Two_enemies_overlap_when_their_bodies_or_a_health_bar_meet(int otherLane, float gap, bool overlap)
    {
        using var game = Driving(new() { time = 60 });
        Battle.OnPauseLaunch();
        using var watch = new CrowdWatch(game);

        Battle.Lane(0).OnCreateEnemy_1(Weakling, 0);
        Battle.Lane(otherLane).OnCreateEnemy_1(Weakling, gap);
        game.WaitUntil(() => Battle.m_Enemy_Tra.Children.All(enemy => enemy.Position.Y < 4));

        var total = watch.Total();
        Assert.Equal(overlap, Crowding.FindOverlap() is not null);
        Assert.InRange(total.Overlaps, overlap ? 10 : 0, overlap ? total.Frames - 10 : 0);
    }

    [Fact]
    public void Only_what_the_screen_shows_of_a_running_level_counts()
    {
        using var game = Driving(new() { time = 60 });
        Battle.OnPauseLaunch();
        using var watch = new CrowdWatch(game);

        Battle.Lane(2).OnCreateEnemy_1(Weakling, 0);
        Battle.Lane(2).OnCreateEnemy_1(Weakling, 0);
        game.Wait(0.2f);
        var aboveTheScreen = watch.Total();
        game.Release().Wait(0.5f);
        var paused = watch.Total().Frames;
        game.Wait(1);
        var stillPaused = watch.Total().Frames;
        game.Resume().Wait(1.5f);

        Assert.Equal((12, 0), (aboveTheScreen.Frames, aboveTheScreen.Overlaps));
        Assert.Equal(paused, stillPaused);
        Assert.InRange(watch.Total().Overlaps, 1, watch.Total().Frames - aboveTheScreen.Frames);
        Assert.Equal([(GameMode.Normal, 1)], watch.Tallies.Keys);
    }
}
