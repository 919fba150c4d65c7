using Microsoft.Extensions.Time.Testing;

namespace Roadforge.Tests;

public sealed class SoundTests : Stage
{
    static readonly AudioClip Horn = new("horn", Seconds: 0.1f), Siren = new("siren", Seconds: 0.2f);

    [Fact]
    public void A_source_that_an_ended_world_left_resting_plays_in_the_next_world_as_a_new_one_would()
    {
        var first = AudioSource.PlayOnce(World.Canvas.AddChild("Car"), Horn, volume: 1);
        Play(0.5f);
        Assert.False(first.IsAlive);

        var world = new World(
            Machine.Host(new FakeTimeProvider(), new PatchedContent(new Dictionary<string, string>()), new MemorySave(), new BlockFonts()),
            seed: 1);
        var owner = world.Canvas.AddChild("Boss");
        var again = AudioSource.PlayOnce(owner, Siren, volume: 0.5f);

        Assert.Same(first, again);
        Assert.Equal((Siren, 0.5f, owner, true), (again.Clip, again.Volume, again.Node, again.IsPlaying));
        Assert.Equal(["horn", "siren"], Machine.Sounds);

        // It runs in the new world's frames: it ends, takes itself off, and rests there for the same sound.
        for (var i = 0; i < 30; i++)
            world.RunFrame();
        Assert.False(again.IsAlive);
        Assert.Null(owner.GetOrNull<AudioSource>());
        Assert.Same(again, AudioSource.PlayOnce(owner, Siren, volume: 0.5f));
        Assert.Equal(["horn", "siren", "siren"], Machine.Sounds);
    }
}
