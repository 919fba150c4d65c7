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

        // The next world's clock starts again from naught, where the ended sound's time has not run out yet.
        var output = new Output();
        var world = new World(
            Machine.Host(new FakeTimeProvider(), new PatchedContent(new Dictionary<string, string>()), new MemorySave(), new BlockFonts())
                with
            { Audio = output },
            seed: 1);
        var owner = world.Canvas.AddChild("Boss");
        var again = AudioSource.PlayOnce(owner, Siren, volume: 0.5f);

        Assert.Same(first, again);
        Assert.Equal((Siren, 0.5f, owner, true), (again.Clip, again.Volume, again.Node, again.IsPlaying));
        Assert.Equal(["siren"], output.Played);
        Assert.Empty(output.Stopped);

        // It runs in the new world's frames: it ends, takes itself off, and rests there for the same sound.
        for (var i = 0; i < 30; i++)
            world.RunFrame();
        Assert.False(again.IsAlive);
        Assert.Null(owner.GetOrNull<AudioSource>());
        Assert.Same(again, AudioSource.PlayOnce(owner, Siren, volume: 0.5f));
        Assert.Equal(["siren", "siren"], output.Played);
        Assert.Empty(output.Stopped);
    }

    [Fact]
    public void A_source_still_sounding_as_its_world_ends_plays_in_the_next_one_and_rests_there()
    {
        var first = AudioSource.PlayOnce(World.Canvas.AddChild("Car"), new("engine", Seconds: 10), volume: 1);
        Frames(2);

        var world = new World(
            Machine.Host(new FakeTimeProvider(), new PatchedContent(new Dictionary<string, string>()), new MemorySave(), new BlockFonts()),
            seed: 1);
        var owner = world.Canvas.AddChild("Boss");
        Assert.Same(first, AudioSource.PlayOnce(owner, Horn, volume: 1));
        for (var i = 0; i < 30; i++)
            world.RunFrame();

        Assert.Null(owner.GetOrNull<AudioSource>());
        Assert.Same(first, AudioSource.PlayOnce(owner, Horn, volume: 1));
        Assert.Equal(["engine", "horn", "horn"], Machine.Sounds);
    }

    /// <summary>Numbers its voices from where the last world's output left off, as a real one may give a number again.</summary>
    sealed class Output : IAudioOutput
    {
        public List<string> Played { get; } = [];
        public List<int> Stopped { get; } = [];
        public float ListenerVolume { get; set; } = 1;

        public int Play(AudioClip clip, float volume, bool loop)
        {
            Played.Add(clip.Path);
            return Played.Count - 1;
        }

        public void Stop(int voice) => Stopped.Add(voice);
    }
}
