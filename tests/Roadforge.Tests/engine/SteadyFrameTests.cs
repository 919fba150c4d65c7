namespace Roadforge.Tests;

/// <summary>
/// A frame that makes nothing allocates nothing, painting included, so that the collector comes only as often as things
/// are made. It counts bytes, not time.
/// </summary>
public sealed class SteadyFrameTests
{
    const int Frames = 10 * Time.FramesPerSecond;

    [Fact]
    public void A_frame_of_the_lobby_with_a_full_board_that_makes_nothing_allocates_nothing()
    {
        using var game = Veteran.InLobby(new() { UsesLocalAdverts = true });

        AssertSteadyFramesAllocateNothing(game);
    }

    [Fact]
    public void A_frame_of_the_heaviest_battle_that_makes_nothing_allocates_nothing()
    {
        using var game = Veteran.InLobby(new() { UsesLocalAdverts = true });
        HeaviestBattle.Begin(game, crowd: 1);
        game.Wait(5);

        AssertSteadyFramesAllocateNothing(game);
        Assert.True(HeaviestBattle.IsRaging);
    }

    static void AssertSteadyFramesAllocateNothing(HeadlessGame game)
    {
        var list = new DrawList();
        game.World.Draw(list);
        var (steady, allocating) = (0, new List<string>(capacity: Frames));
        for (var frame = 0; frame < Frames; frame++)
        {
            var made = Making.Count;
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames();
            game.World.Draw(list);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (Making.Count != made)
                continue;
            steady++;
            if (bytes > 0)
                allocating.Add($"frame {frame}: {bytes} bytes");
        }

        Assert.True(steady > Frames / 10, $"Only {steady} of {Frames} frames made nothing.");
        Assert.Empty(allocating);
    }
}
