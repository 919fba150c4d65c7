namespace Roadforge.Tests;

/// <summary>
/// A steady frame allocates nothing, painting included, so that no collection comes to pause the game. It counts
/// bytes, not time.
/// </summary>
public sealed class SteadyFrameTests
{
    const int Frames = 10 * Time.FramesPerSecond;

    [Fact]
    public void A_frame_of_the_lobby_with_a_full_board_that_makes_nothing_allocates_nothing()
    {
        using var game = Veteran.InLobby(new() { UsesLocalAdverts = true });
        // Power coming back, so that a countdown ticks in frames that make nothing.
        UserData.SetPower(0);
        UserData.SetTodayTime(Stamps.Power);
        QZ_Main.instance.OnAddPower(0, UserData.CappedPower);
        var countdown = QZ_Main.instance.m_RecoverPower_Obj.m_RecoverPowerTime_Text.Node.Get<Text>();
        // Reading a number text's value makes a string of it, so it is read after each frame is counted.
        var shown = new List<string>(Frames + 1) { countdown.Value };

        var frames = SteadyWatch.Watch(game, Frames, () => shown.Add(countdown.Value));

        var idle = frames.Where(frame => !frame.Made).ToList();
        Assert.True(idle.Count > Frames / 10, $"Only {idle.Count} of {Frames} frames made nothing.");
        SteadyWatch.AssertAllocateNothing(idle);
        var ticks = idle.Count(frame => shown[frame.Index + 1] != shown[frame.Index]);
        Assert.True(ticks >= Frames / Time.FramesPerSecond / 2, $"The countdown ticked in {ticks} frames that made nothing.");
    }

    [Fact]
    public void Every_frame_of_a_lobby_that_has_gone_on_allocates_nothing_through_payments_and_a_new_track()
    {
        // Longer than a game track, so that the next one starts within it.
        const int Span = 80 * Time.FramesPerSecond;
        using var game = Veteran.InLobby(new() { UsesLocalAdverts = true });
        // As long again first: the pools of the board's fountains and squashes reach the most that they hold at once.
        for (var i = 0; i < Span; i++)
            CloseInterstitial(game.Frames());
        var (tracks, gold) = (Tracks(game), UserData.Gold);

        // The board's income brings up an interstitial now and then; its page is a screen that opens, and it is closed
        // between frames.
        var frames = SteadyWatch.Watch(game, Span, () => CloseInterstitial(game));

        Assert.True(UserData.Gold > gold, "The board paid nothing.");
        Assert.True(Tracks(game) > tracks, "No new track started.");
        Assert.True(game.CanTap("StartGame_Btn"), $"The lobby did not last: it ended on {game.CurrentScreen}.");
        SteadyWatch.AssertAllocateNothing(frames.Where(frame => !frame.OpenedScreen));

        static int Tracks(HeadlessGame game) => game.Machine.Sounds.Count(sound => sound.StartsWith("SFX/bg_game", StringComparison.Ordinal));
    }

    static void CloseInterstitial(HeadlessGame game)
    {
        if (QZ_Config.instance.isPauseSound)
            game.TapWhenReady("Advert_Close_Btn");
    }

    [Fact]
    public void A_frame_of_the_heaviest_battle_that_makes_nothing_allocates_nothing()
    {
        using var game = Veteran.InLobby(new() { UsesLocalAdverts = true });
        HeaviestBattle.Begin(game, crowd: 1);
        game.Wait(5);

        var idle = SteadyWatch.Watch(game, Frames).Where(frame => !frame.Made).ToList();

        Assert.True(idle.Count > Frames / 10, $"Only {idle.Count} of {Frames} frames made nothing.");
        SteadyWatch.AssertAllocateNothing(idle);
        Assert.True(HeaviestBattle.IsRaging);
    }

    [Fact]
    public void Every_frame_of_a_heaviest_battle_like_one_fought_before_allocates_nothing()
    {
        const int Span = 20 * Time.FramesPerSecond;
        // The pools learn from the first fight how much it holds at once, and are ready with it at the next one's start.
        using (var first = Veteran.InLobby(new() { UsesLocalAdverts = true }))
        {
            HeaviestBattle.Begin(first, crowd: 1);
            first.Wait(SteadyFrames.BuildUpSeconds + (float)Span / Time.FramesPerSecond);
        }
        using var game = Veteran.InLobby(new() { UsesLocalAdverts = true });
        HeaviestBattle.Begin(game, crowd: 1);
        game.Wait(SteadyFrames.BuildUpSeconds);

        var frames = SteadyWatch.Watch(game, Span);

        SteadyWatch.AssertAllocateNothing(frames.Where(frame => !frame.OpenedScreen));
        Assert.True(HeaviestBattle.IsRaging);
    }
}
