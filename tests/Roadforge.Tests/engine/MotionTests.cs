/*
 * Checks tweens, sequences, animations and physics by running game time forward and comparing
 * positions at chosen moments. Each test acts on a node in World.Field, and callbacks and
 * witnesses write to Notes, which TakeNotes hands over as one text. Expected values follow from
 * the time played so far, so changing one Play shifts the checks after it.
 */
namespace Roadforge.Tests;

public class MotionTests : Stage
{
    readonly Node node;

    public MotionTests() => node = World.Field.AddChild("node");

    [Fact]
    public void A_tween_takes_its_start_late_eases_out_and_runs_while_hidden()
    {
        node.TweenLocalX(20, 1).OnComplete(() => Notes.Add("done"));
        // Moved after the tween was made: it must start from 10, not from the 0 of that moment.
        node.LocalPosition = new(10, 0);
        node.Hide();

        Play(0.5f);
        // Halfway through the time, easing out has covered three quarters of the way: 10 + 0.75 *
        // 10.
        Assert.Equal(17.5f, node.LocalPosition.X, 0.01f);
        Play(1);
        Assert.Equal((20, "done"), (node.LocalPosition.X, TakeNotes()));
    }

    [Theory]
    [InlineData(LoopMode.Restart, 2.5f, 10, "turn, turn")]
    [InlineData(LoopMode.Yoyo, 7.5f, 0, "turn")]
    public void A_sequence_loops_as_a_whole(LoopMode mode, float inSecondPass, float atEnd, string calls)
    {
        // One pass takes a second and goes from 0 to 10. At 1.25 the second pass is a quarter
        // done: 2.5 when restarted, 7.5 when running back. The call is made in both passes of
        // Restart, but not on the way back of Yoyo.
        node.Sequence().Then(node.TweenLocalX(5, 0.5f).Eased(Ease.Linear)).Call(() => Notes.Add("turn"))
            .Then(node.TweenLocalX(10, 0.5f).Eased(Ease.Linear)).Looped(2, mode);

        Play(1.25f);
        Assert.Equal(inSecondPass, node.LocalPosition.X, 0.01f);
        Play(2);
        Assert.Equal((atEnd, calls), (node.LocalPosition.X, TakeNotes()));
    }

    [Fact]
    public void Paused_killed_and_orphaned_tweens_stand_still_and_real_time_ones_ignore_the_scale()
    {
        var other = World.Field.AddChild("other");
        other.TweenScale(2, 0.1f).InRealTime().OnComplete(() => Notes.Add("orphan"));
        other.Destroy();
        var paused = node.TweenLocalX(1, 0.1f).InRealTime().Pause();
        node.TweenLocalY(1, 0.1f).InRealTime().Kill();
        node.TweenOpacity(0, 0.1f);
        // Stops just the opacity tween. The others run in real time, so they stand still because
        // they are paused, killed or without a node.
        Time.Scale = 0;

        Play(1);
        Assert.Equal((Vector2.Zero, 1, ""), (node.LocalPosition, node.Opacity, TakeNotes()));
        paused.Play();
        Play(1);
        // The scale is still 0, so the resumed tween runs in real time; y stays 0 as a killed
        // tween does not come back.
        Assert.Equal(Vector2.UnitX, node.LocalPosition);
    }

    [Fact]
    public void An_animation_fades_in_repeats_and_reports_its_end()
    {
        var animator = node.Add(new Animator(new AnimationClip("hop", 1).Animate(node, Channel.Y, (0, 4), (1, 4))));
        animator.Completed += Notes.Add;

        animator.Play("hop", repeats: 2, fadeIn: 0.5f);
        Play(0.25f);
        // The clip holds y at 4, and halfway through the fade it counts for half.
        Assert.Equal(2, node.LocalPosition.Y, 0.01f);
        Play(1.5f);
        // 1.75 seconds in, the second repeat is still running; the end comes at 2 and is told
        // once.
        Assert.Empty(Notes);
        Play(1);
        Assert.Equal("hop", TakeNotes());
    }

    [Fact]
    public void A_thrown_body_falls_and_is_drawn_moving_between_steps()
    {
        node.Add(new SpriteRenderer(Square));
        node.Add(new Body()).Push(new(50, 0));
        Play(1);
        Assert.Equal(1, node.Position.X, 0.01f);
        Assert.Equal(-5, node.Position.Y, 0.05f);

        // Slows time so that one frame is too short for a physics step: the position stays, and
        // only the drawing moves on.
        Time.Scale = 0.1f;
        var (place, drawn) = (node.Position, Draw()[0].Position);
        Frames();
        Assert.Equal(place, node.Position);
        Assert.True(Draw()[0].Position.Y < drawn.Y);
    }

    [Fact]
    public void Two_nodes_have_one_contact_told_to_both_if_their_layers_touch()
    {
        World.Physics.LetTouch("car", "enemy");
        var car = Actor("car", new CircleCollider(1));
        // A second collider on the same node. Both overlap the enemy, yet the pair must count as
        // one contact.
        car.Add(new BoxCollider(1, 1));
        Actor("enemy", new BoxCollider(1, 1));
        // Overlaps the car as well, but its layer was not allowed to touch, so it must not appear
        // in the notes.
        Actor("coin", new CircleCollider(1));
        Frames();
        Notes.Clear();

        Play(0.1f);
        Assert.Equal("car met enemy, enemy met car", TakeNotes());
        car.Position = new(5, 0);
        Play(0.1f);
        Assert.Equal("car left enemy, enemy left car", TakeNotes());
    }

    /// <summary>
    /// The turned beam lies along y = -x. Both places are about 1.84 from its middle: (1.3, -1.3)
    /// is on the beam, which reaches 2, while (1.3, 1.3) is far off its side yet inside its upright
    /// bounds, which reach about 1.48 each way.
    /// </summary>
    [Theory]
    [InlineData(1.3f, -1.3f, true, true)]
    [InlineData(1.3f, 1.3f, true, false)]
    [InlineData(1.3f, -1.3f, false, true)]
    [InlineData(1.3f, 1.3f, false, false)]
    public void A_turned_box_touches_by_its_shape_and_not_its_bounds(float x, float y, bool isCircle, bool touches)
    {
        World.Physics.LetTouch("beam", "enemy");
        Actor("beam", new BoxCollider(0.2f, 4)).Rotation = 45;
        Actor("enemy", isCircle ? new CircleCollider(0.3f) : new BoxCollider(0.5f, 0.5f)).Position = new(x, y);

        Play(0.1f);

        Assert.Equal(touches, Notes.Contains("beam met enemy"));
    }

    /// <summary>
    /// The layer also names the node, and that name is what the witness notes. Actors start at the
    /// same place, so they overlap until moved.
    /// </summary>
    Node Actor(string layer, Collider collider)
    {
        var actor = World.Field.AddChild(layer);
        actor.Layer = layer;
        actor.Add(collider);
        actor.Add(new Witness(Notes));
        return actor;
    }
}
