namespace Roadforge.Tests;

public class SoundGateTests
{
    const string Clip = "SFX/ui_click";

    [Fact]
    public void A_sound_plays_once_and_leaves_unless_an_advert_or_the_switch_silences_it()
    {
        using var game = TestGame.InLobby();
        var owner = game.World.Field.AddChild("Owner");

        QZ_Config.IsPauseSound_True();
        Assert.Null(QZ_Config.PlaySound(Clip, owner, 1));
        Assert.Equal((0, 0), (Time.Scale, game.Machine.ListenerVolume));

        QZ_Config.IsPauseSound_False();
        Assert.True(QZ_Config.PlaySound(Clip, owner, 1)?.IsPlaying);
        game.Wait(1);
        Assert.Null(owner.GetOrNull<AudioSource>());

        UserData.CloseSound();
        Assert.Null(QZ_Config.PlaySound_1(Clip, owner, 1));
    }
}
