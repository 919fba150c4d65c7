namespace Roadforge.Tests;

/// <summary>
/// A frame that makes nothing allocates nothing, painting included, so that the collector comes only as often as things
/// are made. It counts bytes, not time.
/// </summary>
public sealed class SteadyFrameTests
{
    const int Frames = 10 * Time.FramesPerSecond;
    const int SoundsPerFrame = 20;

    [Fact]
    public void A_frame_of_the_lobby_with_a_full_board_that_makes_nothing_allocates_nothing()
    {
        using var game = Veteran.InLobby(new() { UsesLocalAdverts = true });
        // Power coming back, so that a countdown ticks in frames that make nothing.
        UserData.SetPower(0);
        UserData.SetTodayTime(Stamps.Power);
        QZ_Main.instance.OnAddPower(0, UserData.CappedPower);
        var countdown = QZ_Main.instance.m_RecoverPower_Obj.m_RecoverPowerTime_Text.Node.Get<Text>();

        var ticks = AssertSteadyFramesAllocateNothing(game, countdown);

        Assert.True(ticks >= Frames / Time.FramesPerSecond / 2, $"The countdown ticked in {ticks} frames that made nothing.");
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

    /// <returns>In how many of the frames that made nothing the ticking text changed.</returns>
    static int AssertSteadyFramesAllocateNothing(HeadlessGame game, Text? ticking = null)
    {
        // The stand-in loudspeaker notes every sound that starts; its notes are no part of the game.
        game.Machine.Sounds.EnsureCapacity(game.Machine.Sounds.Count + SoundsPerFrame * Frames);
        var list = new DrawList();
        game.World.Draw(list);
        var (steady, ticks, allocating) = (0, 0, new List<string>(capacity: Frames));
        var shown = ticking?.Value;
        for (var frame = 0; frame < Frames; frame++)
        {
            var made = Making.Count;
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Frames();
            game.World.Draw(list);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            // Reading a number text's value makes a string of it, so it is read after the count.
            var changed = ticking is not null && ticking.Value != shown;
            shown = ticking?.Value;
            if (Making.Count != made)
                continue;
            steady++;
            ticks += changed ? 1 : 0;
            if (bytes > 0)
                allocating.Add($"frame {frame}: {bytes} bytes");
        }

        Assert.True(steady > Frames / 10, $"Only {steady} of {Frames} frames made nothing.");
        Assert.Empty(allocating);
        return ticks;
    }
}
