/*
 * Tests the sound, vibration and language settings through the settings screen, and the music that
 * follows them. OpenSettings opens the screen directly, without the lobby's button, and the tests
 * restart the game to see that a choice was stored.
 */
namespace Roadforge.Tests;

public class SettingsTests
{
    [Fact]
    public void Sound_off_is_silence_also_after_a_restart_and_sound_on_brings_the_menu_music()
    {
        using var game = TestGame.InLobby();
        OpenSettings(game).Tap("Music_Btn").Tap("Shake_Btn");
        // Forgets what was played before the switch, so later sounds can only come from the
        // silenced game.
        game.Machine.Sounds.Clear();

        OpenSettings(game.Restart().SkipLogo());
        Assert.Empty(game.Machine.Sounds);
        Assert.Equal(("Off", "Off"), (game.Read("Music_Btn"), game.Read("Shake_Btn")));

        game.Tap("Music_Btn");
        Assert.Equal(["SFX/bg_ui"], game.Machine.Loops.Values);
    }

    [Fact]
    public void The_language_changes_at_once_and_is_kept()
    {
        // The hyphen in the language file stands for a line break, so the title is read as two
        // lines.
        var setup = TestGame.Setup.WithFile("Language/Spain", "txt_setting_title=Los-ajustes");
        using var game = TestGame.InLobby(setup: setup);

        OpenSettings(game).Tap("Language_Btn").Tap("Spain_Btn");
        Assert.Equal("Los\najustes", game.Read("txt_setting_title"));

        OpenSettings(game.Restart().SkipLogo());
        Assert.Equal(("Los\najustes", "Español"), (game.Read("txt_setting_title"), game.Read("Language_Btn")));
    }

    [Fact]
    public void One_game_track_follows_another()
    {
        using var game = TestGame.Launch();

        // Waits for the first track's own length and a second more, so the next one has begun.
        game.Wait(Resources.Clip(game.Machine.Sounds[0]).Seconds + 1);

        Assert.Equal(2, game.Machine.Sounds.Count(sound => sound.StartsWith("SFX/bg_game")));
    }

    static HeadlessGame OpenSettings(HeadlessGame game)
    {
        QZ_UIManager.OpenUI(QZ_Config.UIs.UI_Setting, QZ_Config.UIs.UI_None);
        return game.Frames();
    }
}
