/*
 * Tests how QZ_Config plays sounds on a node: when it refuses, when the source goes away and when
 * one is used again. A refusal is a null result, while a success returns the source, so the tests
 * compare sources by identity.
 */
namespace Roadforge.Tests;

public class SoundGateTests
{
    const string Clip = "SFX/ui_click";

    [Fact]
    public void A_sound_plays_once_and_leaves_unless_an_advert_or_the_switch_silences_it()
    {
        using var game = TestGame.InLobby();
        var owner = game.World.Field.AddChild("Owner");

        // The pause for an advert stops time and volume together, and no source may be made until
        // it is lifted.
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

    [Fact]
    public void A_sound_that_has_ended_plays_again_on_its_source_only_where_a_new_one_would_play_alike()
    {
        using var game = TestGame.InLobby();
        var (owner, other) = (game.World.Field.AddChild("Owner"), game.World.Field.AddChild("Other"));
        // The first sound is still playing when the second starts, so each needs a source of its
        // own.
        AudioSource[] played = [QZ_Config.PlaySound(Clip, owner, 1)!, QZ_Config.PlaySound(Clip, owner, 1)!];
        Assert.NotSame(played[0], played[1]);
        // Long enough for both sounds to end, but their sources still rest on the owner.
        game.Wait(Resources.Clip(Clip).Seconds + 0.5f);

        var heard = game.Machine.Sounds.Count;
        AudioSource?[] again =
        [
            QZ_Config.PlaySound(Clip, owner, 1), QZ_Config.PlaySound(Clip, owner, 1), QZ_Config.PlaySound(Clip, owner, 1),
            QZ_Config.PlaySound(Clip, owner, 0.5f), QZ_Config.PlaySound(Clip, other, 1),
            QZ_Config.PlaySound("SFX/ui_icon", owner, 1),
        ];

        // The two that rest on the owner play again; the third there, another volume, owner or clip is new.
        Assert.Equal(played.ToHashSet<AudioSource?>(), again[..2].ToHashSet());
        Assert.Equal(4, again.Except(played).Distinct().Count());
        Assert.Equal(6, game.Machine.Sounds.Count - heard);
        Assert.All(again, source => Assert.True(source!.IsPlaying && source.IsAlive));
        // The owner ends with five sources: the two old ones, the third click, the quieter one and
        // the other clip. Index 4 is left out because it lives on the other node.
        Assert.Equal([.. again[..4], again[5]], owner.GetAllInTree<AudioSource>());
    }
}
