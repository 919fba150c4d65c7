/*
 * Starts the real game as a process of its own under conditions that should stop it, and checks
 * its exit code and what it writes as errors. Most tests hand the launched game to AssertRefused,
 * which wants a failing code, a single line naming the cause and no save file. The damaged-save
 * test instead expects the game to run and close normally, and looks at the files left behind. The
 * tests share one Desk as their class fixture, while each has a data folder of its own.
 */
using Roadforge.Desktop;

namespace Roadforge.Tests;

public sealed class BadStartTests(Desk desk) : IClassFixture<Desk>, IDisposable
{
    readonly DataFolder data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// The last case shows that an option following --data-dir is not swallowed as its value. The
    /// error has to name the first argument, the misused option.
    /// </summary>
    [Theory]
    [InlineData("--fast")]
    [InlineData("--data-dir", "")]
    [InlineData("--data-dir", "--fast")]
    public void A_misused_option_is_named(params string[] arguments) =>
        AssertRefused(RealGame.Launch(null, arguments), arguments[0]);

    [Fact]
    public void An_unwritable_data_directory_is_named()
    {
        // A plain file where a parent directory is needed stops the directory from being made,
        // whatever rights the user running the tests has.
        File.WriteAllText(data["file"], "");
        var path = Path.Combine(data["file"], "data");

        AssertRefused(RealGame.Launch(null, ["--data-dir", path]), path);
    }

    [Fact]
    public void A_second_copy_says_so_and_touches_nothing()
    {
        // Held until the test ends, so the folder is still taken while the launched game looks at
        // it.
        using var firstCopy = new DataDirectory(data.Path);

        AssertRefused(RealGame.Launch(null, ["--data-dir", data.Path]), "already running");
        // The one file is there because of the first copy; the refused one must add none.
        Assert.Single(Directory.GetFiles(data.Path));
    }

    [WindowFact]
    public void A_missing_or_dead_display_is_told()
    {
        // The first launch is given no display and the second one that nothing serves, whose name
        // the message must repeat.
        AssertRefused(RealGame.Launch(null, ["--data-dir", data.Path]), "no display");
        AssertRefused(RealGame.Launch(null, ["--data-dir", data.Path], ("DISPLAY", ":4711")), ":4711");
    }

    [WindowFact]
    public void Malformed_settings_are_named()
    {
        // The JSON breaks off after a colon. A working desk is passed here, so that the settings
        // are the only thing wrong.
        File.WriteAllText(data["settings.json"], "{\n  \"isOpenNewbieGuide\": ");

        AssertRefused(RealGame.Launch(desk, ["--data-dir", data.Path]), data["settings.json"]);
    }

    // The thread that builds the scene waits for the window to paint the first picture for.
    [WindowFact]
    public void A_display_without_OpenGL_is_told()
    {
        using var screen = new VirtualScreen(offersOpenGl: false);

        using var game = RealGame.Launch(null, ["--data-dir", data.Path], ("DISPLAY", screen.Display));
        var (exitCode, errors) = game.WaitForExit();
        Assert.Equal(Launcher.Failed, exitCode);
        Assert.Contains("no usable OpenGL", Assert.Single(errors.Split('\n')));
    }

    // The first picture is painted on another thread for the renderer, which a start that fails once the window is made
    // never gives it.
    [WindowFact]
    public void A_broken_page_of_the_first_picture_is_named_and_ends_the_start()
    {
        var page = new BakedContent().PagesOf(Launcher.FirstPages).First();
        // Whole, as the content's index reads it, with its texels damaged.
        var bytes = File.ReadAllBytes(BakedContent.PageFile(page));
        // Zeroes the second half and keeps the length: of 1001 bytes, the 501 from index 500 on.
        Array.Clear(bytes, bytes.Length / 2, bytes.Length - bytes.Length / 2);
        using var installation = new Installation(
            new Dictionary<string, string>(), new Dictionary<string, byte[]> { [$"atlas/{page}.page"] = bytes });

        using var game = RealGame.Launch(desk, installation, ["--data-dir", data.Path]);
        var (exitCode, errors) = game.WaitForExit();
        Assert.Equal(Launcher.Failed, exitCode);
        Assert.Contains($"{page}.page", Assert.Single(errors.Split('\n')));
    }

    [WindowFact]
    public void A_save_whose_slot_holds_no_level_starts_is_kept_as_found_and_leaves_the_backup()
    {
        // Two full runs come before the damage, because the backup is later expected to hold the
        // level read here.
        for (var start = 0; start < 2; start++)
            PlayAndClose(() => Eventually.Holds(() => data.Number("EquipCompound_Item_0") > 0, "the board"));
        var level = data.Number("EquipCompound_Item_0");
        // 99 is a valid number for the database but no level, so the fault shows only when the
        // game reads the slot. The game is closed while this is written.
        data.Sql("UPDATE settings SET value = 99 WHERE key = 'EquipCompound_Item_0'");

        // Waiting for the log line shows that the fault was noticed, and closing with exit code 0
        // that the game survived it.
        PlayAndClose(() => Eventually.Holds(() => data.Log.Contains("\"EquipCompound_Item_0\" cannot be read"), "the log"));

        Assert.Equal(99, SlotIn("save.damaged-1.db"));
        Assert.Equal(level, SlotIn(SaveFile.BackupName));
        Assert.DoesNotContain("crashed", data.Log);
    }

    long SlotIn(string name)
    {
        // Single throws when the key is missing or doubled, so a save without the slot fails the
        // test instead of giving a default.
        using var file = new SqliteStoreFile(data[name]);
        return (long)file.Load().Single(pair => pair.Key == "EquipCompound_Item_0").Value.Number;
    }

    /// <summary>
    /// Runs the watch while the game is open, then closes it and requires exit code 0, so a crash
    /// on the way out fails the calling test too.
    /// </summary>
    void PlayAndClose(Action watch)
    {
        using var game = RealGame.Open(desk, data);
        watch();
        game.Close();
        Assert.Equal(0, game.WaitForExit().ExitCode);
    }

    /// <summary>
    /// Takes over the game and disposes it. As the errors are split at line breaks and must give a
    /// single piece, a second line or a stack trace fails. The save is looked for after the exit,
    /// when nothing can write it any more.
    /// </summary>
    void AssertRefused(RealGame game, string mention)
    {
        using (game)
        {
            var (exitCode, errors) = game.WaitForExit();
            Assert.InRange(exitCode, Launcher.Failed, Launcher.Misused);
            Assert.Contains(mention, Assert.Single(errors.Split('\n')));
            Assert.False(File.Exists(data.Save));
        }
    }
}
