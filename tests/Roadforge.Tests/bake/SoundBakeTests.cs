/*
 * Tests baked sound by measuring samples instead of comparing whole files. Small scores and
 * effects go through Render, which bakes them in a temporary folder, while the shipped clips are
 * read from the content folder beside the tests.
 */
namespace Roadforge.Tests;

public sealed class SoundBakeTests
{
    const int Rate = 32000;

    static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content", "SFX");

    [Fact]
    public void A_score_plays_the_right_pitches_at_the_right_times()
    {
        var samples = Render("a.score", """
            tempo 60
            instrument tone
              sine sustain=1
            track tone low=A3
            pattern tune step=4 A4 .:4 1 3
            section verse C,Dm
              tone tune
            play verse
            play verse transpose=12
            """);

        // One note a second at tempo 60. Steps 1 and 3 fall on Dm, giving D4 and F4, the first
        // such notes above A3; transposing by 12 doubles each frequency.
        int[] hertz = [440, 0, 294, 349, 880, 0, 587, 698];
        Assert.All(hertz.Index(), beat =>
        {
            // The middle half second avoids the note's edges. A sine crosses zero twice a cycle,
            // so the crossings in half a second equal its hertz.
            var half = samples[(beat.Index * Rate + Rate / 4)..][..(Rate / 2)];
            var crossings = half.Zip(half.Skip(1)).Count(pair => pair.First < 0 != pair.Second < 0);
            Assert.InRange(crossings, beat.Item - 1, beat.Item + 1);
        });
    }

    [Fact]
    public void The_tail_of_a_loop_wraps_round_to_its_start()
    {
        var samples = Render("a.sfx", "loop 1\nsine pitch=200 at=0.9 decay=2");

        Assert.Equal(Rate, samples.Length);
        // 160 samples are one cycle at 200 hertz. A tail cut off at the loop's end would leave the
        // start silent and the ratio near 0.
        Assert.InRange(samples[..160].Max() / samples[^160..].Max(), 0.95f, 1);
    }

    [Theory]
    [InlineData("bg_boss")]
    [InlineData("bg_ui")]
    [InlineData("game_laser2")]
    public void A_shipped_loop_joins_without_a_click(string clip)
    {
        var samples = BakeFolder.Samples(Path.Combine(Shipped, clip + ".wav"));
        var leadIn = samples[^800..];

        // The jump from last sample to first may be no larger than the steepest step within the
        // final 25 milliseconds.
        var steepest = leadIn.Zip(leadIn.Skip(1)).Max(pair => Math.Abs(pair.First - pair.Second));
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0, steepest);
    }

    [Fact]
    public void Shipped_clips_leave_headroom_and_music_lasts()
    {
        var files = Directory.GetFiles(Shipped);

        // Assert.All passes on an empty list, so a missing set of clips has to fail here.
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            var samples = BakeFolder.Samples(file);
            Assert.InRange(samples.Max(Math.Abs), 0.05f, 0.701f);
            Assert.True(Path.GetFileName(file).StartsWith("bg_") ? samples.Length >= 40 * Rate : samples.Length <= 3 * Rate);
        });
    }

    static float[] Render(string name, string text)
    {
        using var folder = new BakeFolder();
        folder.Write($"SFX/{name}", text);
        Assert.Empty(folder.Bake().Errors);
        return BakeFolder.Samples(folder.Baked($"SFX/{Path.ChangeExtension(name, "wav")}"));
    }
}
