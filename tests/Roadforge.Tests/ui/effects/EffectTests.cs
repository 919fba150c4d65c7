/*
 * Drives the UI effects through simulated time and checks what can be seen at chosen moments. Each
 * test puts a node on World.Canvas, starts its effect, moves the clock with Play or Frames, then
 * reads position, size, text or liveness. Expected values depend on exact frame counts and
 * timings, so a change to an effect's pacing shows up here.
 */
using static Roadforge.Game.UIAnimation;

namespace Roadforge.Tests;

public class EffectTests : Stage
{
    [Fact]
    public void A_flying_icon_scatters_then_reaches_its_counter_and_is_gone()
    {
        var (start, end) = (new Vector2(500, 500), new Vector2(100, 1800));
        QZ_AddItem_Anim.Fly(UiTemplates.FlyingIcon("gold"), 1, start, end, World.Canvas);
        var icon = World.Canvas[0];

        // Two moments are sampled: 0.3 s in, while the icon is still near its start, and 0.9 s in,
        // when it must have arrived and died.
        Play(0.3f);
        Assert.True(Rect.Around(start, new(400)).Contains(icon.Position));
        Play(0.6f);
        Assert.Equal((end, false), (icon.Position, icon.IsAlive));
    }

    [Fact]
    public void The_counting_text_takes_ten_steps_to_its_amount()
    {
        var text = World.Canvas.AddChild("text").Add(new Text());
        text.Node.Add(new QZ_AddGoldAnim()).Init(1234, 10);

        // The value is noted before the first frame runs, which is how "+0" gets in; Distinct then
        // drops the repeats between steps.
        for (var frame = 0; frame < 60; frame++, Frames())
            Notes.Add(text.Value);

        // Step k shows 1234 * k / 10 cut to a whole number: step 2 is 246.8 and reads +246.
        Assert.Equal("+0 +123 +246 +370 +493 +617 +740 +863 +987 +1.11K +1.23K", string.Join(' ', Notes.Distinct()));
    }

    [Theory]
    [InlineData(AnimationType.MoveBottomIn, 6)]
    [InlineData(AnimationType.MoveRightIn, 4)]
    [InlineData(AnimationType.ZoomIn, 4)]
    [InlineData(AnimationType.Bounce, 8)]
    [InlineData(AnimationType.RotateZ, 4)]
    public void A_panel_animation_ends_at_rest_after_its_frames(AnimationType kind, int frames)
    {
        var panel = World.Canvas.AddChild("panel", 10, 20, 100, 200);
        var animation = panel.Add(new UIAnimation
        {
            animtype = kind,
            autoPlay = true,
            scalespeed = 0.25f,
            rotatespeed = 90,
            bouncespeed = 0.25f,
            bouncesize = 1.5f,
            bouncecount = 2,
        });

        // Stopping one frame short pins the exact count, so an animation that ends early fails as
        // surely as a late one.
        Frames(frames - 1);
        Assert.False(animation.GetAnimIsDone());
        Frames();
        Assert.True(animation.GetAnimIsDone());
        Assert.Equal((new Vector2(10, 20), Vector2.One, 0), (panel.LocalPosition, panel.LocalScale, panel.LocalRotation));
    }

    [Fact]
    public void A_panel_unfolds_from_its_bottom_edge_while_the_game_is_frozen()
    {
        Time.Scale = 0;
        var panel = World.Canvas.AddChild("panel");
        panel.Add(new QZ_UIAnimOpen
        {
            animTime = 0.3f,
            startScale = new(100, 100),
            endScale = new(200, 400),
            openType = QZ_UIAnimOpen.AnimOpenType.up,
        });

        Play(0.15f);
        // Half of animTime gives half the growth, 100 + (400 - 100) / 2 = 250, while the lower
        // edge stays at 760.
        Assert.Equal((760, 250), (MathF.Round(panel.WorldRect.Min.Y), MathF.Round(panel.Size.Y)));
        Play(0.3f);
        Assert.Equal((760, new Vector2(200, 400)), (panel.WorldRect.Min.Y, panel.Size));
    }

    /// <summary>
    /// Row two lies halfway between the centre and the top, (0.625 - 0.25) / 0.75 = 0.5, so it is
    /// half of the way from 0.5 to 1. In the last two rows a centre at either end gives one flat
    /// colour, even at the opposite height.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(0.25f, 0.625f, 0.75f)]
    [InlineData(1, 0, 1)]
    [InlineData(0, 1, 0)]
    public void The_gradient_mixes_evenly_at_its_centre(float center, float height, float grey) =>
        Assert.Equal(grey, new UICustomTextGradient { center = center }.CenterColor(Color.Black, Color.White, height).R);
}
