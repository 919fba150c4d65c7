/*
 * Runs the real program in a window on a virtual screen and drives it from outside with clicks,
 * window operations and signals. As the game is another process, the tests see it through what it
 * leaves behind: values in its save, its log, its exit code and error output, and a recording of
 * its sound. They therefore wait with Eventually or WaitFrames before they check. The desk is
 * shared by the class, while each test has its own data folder.
 */
using System.Runtime.InteropServices;
using Roadforge.Desktop;

namespace Roadforge.Tests;

public sealed class WindowTests(Desk desk) : IClassFixture<Desk>, IDisposable
{
    static readonly Vector2 Middle = Screen.Size / 2;

    readonly DataFolder data = new();

    /// <summary>
    /// Reads the save anew at each use, so it counts frames whose values have been saved, not
    /// frames merely drawn.
    /// </summary>
    long Frames => data.Number(ProbeScene.FrameKeys[0]);

    public void Dispose() => data.Dispose();

    [WindowFact]
    public void The_game_opens_upright_within_the_screen_without_a_sound_device_and_closes_in_order()
    {
        using var game = RealGame.Open(desk, data);
        var (width, height) = game.Size;

        Assert.Equal("Roadforge", game.Title);
        // Exactly 9 to 16, without rounding: a window of 450 by 800 gives 7200 on both sides.
        Assert.Equal(width * 16, height * 9);
        Assert.InRange(height, 700, 900);
        game.Close();
        Assert.Equal(0, game.WaitForExit().ExitCode);
        Assert.Contains("runs silent", data.Log);
    }

    [WindowFact]
    public void Twenty_quick_clicks_and_the_wheel_arrive_where_they_were_made_even_in_a_wide_window()
    {
        using var game = RealGame.OpenProbe(desk, data);

        game.Click(Middle, times: 20);
        game.Wheel(Middle, 3);
        Eventually.Holds(() => data.Number("clicks") == 20 && data.Number("wheel") == 3, "20 clicks and 3 notches");

        game.Resize(1000, 640);
        // Lets the game take in its new size before a click is aimed by it.
        WaitFrames(10);
        game.Click(new(200, 300));
        Eventually.Holds(() => data.Number("clicks") == 21, "the click after resizing");
        // At 640 pixels for a height of 1920 units, a pixel covers 3 units, so a click can't land
        // more exactly than this.
        Assert.InRange(data.Number("x"), 196, 204);
        Assert.InRange(data.Number("y"), 296, 304);
    }

    [WindowFact]
    public void Minimised_it_stands_still_and_is_silent_and_then_goes_on_with_the_finger_lifted()
    {
        using var game = OpenRecording();
        WaitFrames(3 * Time.FramesPerSecond);
        Eventually.Holds(IsSounding, "the music, beyond what was queued at its start");
        game.Press(Middle);
        Eventually.Holds(() => data.Number("held") == 1, "the press");

        game.Minimise();
        Eventually.Holds(() => data.Number("background") == 1, "the background");
        // Awaited, not asserted at once, as a recording may still grow just after the window is
        // minimised.
        Eventually.Holds(() => !IsSounding(), "silence");
        // Taken once the game is in the background and silent, so that no late frame counts
        // against it.
        var frames = Frames;
        Eventually.Never(() => Frames != frames || IsSounding(), "a frame or a sound in the background");

        game.Restore();
        // The mouse button is still down here; "held" must drop to 0 without a release. The real
        // release comes after and must do no harm.
        Eventually.Holds(() => data.Number("background") == 0 && data.Number("held") == 0 && IsSounding(), "the return");
        game.Release();
        WaitFrames(5);
    }

    [WindowFact]
    public void Closing_and_the_signals_each_give_the_scene_its_last_word()
    {
        // The last way minimises first, so the signal must also end a game that is standing still.
        Action<RealGame>[] ways =
            [game => game.Close(), game => game.Signal("INT"), game => { game.Minimise(); game.Signal("TERM"); }];
        // The runs share one save, so "quits" adds up: the index is the number of runs that ended
        // before this one.
        foreach (var (earlierQuits, quit) in ways.Index())
        {
            using var game = RealGame.OpenProbe(desk, data);
            quit(game);
            Assert.Equal(0, game.WaitForExit().ExitCode);
            Assert.Equal(earlierQuits + 1, data.Number("quits"));
        }
    }

    [WindowFact]
    public void Being_killed_leaves_every_finished_frame_and_no_half_of_one()
    {
        for (var round = 0; round < 3; round++)
        {
            using var game = RealGame.OpenProbe(desk, data);
            // 3, 10 and 17 frames, so that the kill comes at different points.
            WaitFrames(3 + round * 7);
            var seen = Frames;
            game.Signal("KILL");
            game.WaitForExit();

            // Frames saved between the reading and the kill may add to the count, but none may be
            // lost.
            Assert.True(Frames >= seen);
            // The keys are meant to change together in each frame; unequal values would mean that
            // half a frame was saved.
            Assert.All(ProbeScene.FrameKeys, key => Assert.Equal(Frames, data.Number(key)));
        }
        // Each round opened the save that the last kill left, and none may have taken it for
        // damaged.
        Assert.DoesNotContain("damaged", data.Log);
    }

    [WindowFact]
    public void A_crash_is_logged_and_shown_and_its_frame_is_not_saved()
    {
        using var game = RealGame.OpenProbe(desk, data);

        game.Click(ProbeScene.CrashButton);
        AssertCrashShown(game, "ProbeScene.Crash", "The probe was told to crash.");
        // The folder was new, so null means that the value was never saved. The scene gets no last
        // word after a crash either.
        Assert.Null(data.Value("unfinished"));
        Assert.Null(data.Value("quits"));
    }

    // The first picture is painted ahead, on the thread that built the scene.
    [WindowFact]
    public void A_fault_in_painting_the_first_picture_is_a_crash_like_any_other()
    {
        using var game = RealGame.OpenProbe(desk, data, ["--fails-to-paint"]);

        AssertCrashShown(game, "BrokenPicture.BuildMesh", "The probe was told to fail its picture.");
    }

    [WindowFact]
    public void A_failing_write_is_tried_again_and_one_that_still_fails_at_the_end_fails_the_run()
    {
        const string Refuse = "CREATE TRIGGER refuse BEFORE INSERT ON settings BEGIN SELECT RAISE(ABORT, 'no room'); END";
        using var game = RealGame.OpenProbe(desk, data);

        data.Sql(Refuse);
        game.Click(Middle);
        Eventually.Holds(() => data.Log.Contains("no room"), "the failure in the log");
        data.Sql("DROP TRIGGER refuse");
        // Nothing is clicked after the trigger is dropped, so the value can only come from another
        // try at the failed write.
        Eventually.Holds(() => data.Number("clicks") == 1, "the click to be saved after all");

        // This time the trigger stays, so the last save at closing fails too and the exit code
        // must tell.
        data.Sql(Refuse);
        game.Close();
        var (exitCode, errors) = game.WaitForExit();
        Assert.Equal(Launcher.Failed, exitCode);
        Assert.Contains("not saved", errors);
    }

    [WindowFact]
    public void A_lasting_din_neither_exhausts_the_device_nor_ends_the_music()
    {
        using var game = OpenRecording();

        game.Press(Middle);
        WaitFrames(240);
        game.Release();
        // Time for the din to end, so that what is heard below is the music.
        WaitFrames(200);

        Eventually.Holds(IsSounding, "the music");
    }

    /// <summary>
    /// Has OpenAL Soft write its output to a file instead of a device. The settings must exist
    /// before the game starts, and IsSounding relies on the 16-bit samples asked for here.
    /// </summary>
    RealGame OpenRecording()
    {
        File.WriteAllText(data["sound.conf"], $"[general]\nsample-type=int16\n[wave]\nfile={data["heard.wav"]}\n");
        return RealGame.OpenProbe(desk, data, ("ALSOFT_DRIVERS", "wave"), ("ALSOFT_CONF", data["sound.conf"]));
    }

    /// <summary>The crash is in the log, its notice stays until it is closed, and the run fails with its message.</summary>
    void AssertCrashShown(RealGame game, string thrower, string message)
    {
        Eventually.Holds(() => data.Log.Contains(thrower), "the stack trace in the log");
        // Must come before Close, which dismisses the notice and lets the program end.
        Eventually.Never(() => !game.IsRunning, "the end of the program before its player has read why");
        game.Close();

        var (exitCode, errors) = game.WaitForExit();
        Assert.Equal(Launcher.Failed, exitCode);
        Assert.Contains(message, errors);
    }

    /// <summary>
    /// Counts saved frames instead of time, so a slow machine just waits longer, up to the patience
    /// of Eventually.
    /// </summary>
    void WaitFrames(int count)
    {
        var goal = Frames + count;
        Eventually.Holds(() => Frames >= goal, $"{count} frames");
    }

    /// <summary>Whether the recording grows, and by more than dither.</summary>
    bool IsSounding()
    {
        // The game still has the file open for writing, which this sharing mode allows.
        using var recording = File.Open(data["heard.wav"], FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        // Rounds down to a multiple of 4 bytes, so that no 16-bit sample is cut: a length of 1003
        // starts at 1000.
        recording.Position = recording.Length / 4 * 4;
        Thread.Sleep(400);
        var added = new byte[recording.Length / 4 * 4 - recording.Position];
        recording.ReadExactly(added);
        // If nothing was added the span is empty and the answer is false, so a recording that has
        // stopped counts as silent.
        return MemoryMarshal.Cast<byte, short>(added).ContainsAnyExceptInRange((short)-50, (short)50);
    }
}
