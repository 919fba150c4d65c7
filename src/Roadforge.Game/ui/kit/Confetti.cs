namespace Roadforge.Game;

/// <summary>Throws its node's children outward whenever the node is shown, and lets them flutter down and fade.</summary>
public sealed class Confetti : Component
{
    const float Seconds = 2.6f;
    const float FadeSeconds = 0.7f;
    const float Reach = 640;
    const float FallSpeed = 260;

    // Irrational steps scatter the scraps evenly without drawing on the game's chance.
    const float AngleStep = 137.508f;
    const float ReachStep = 0.7548777f;

    float time;

    protected override void Enabled()
    {
        time = 0;
        Pose();
    }

    protected override void Frame()
    {
        if (time >= Seconds)
            return;
        time += Time.RealDelta;
        Pose();
    }

    void Pose()
    {
        var rest = 1 / (1 + 2.5f * time);
        var spread = 1 - rest * rest * rest;
        Node.Opacity = Math.Clamp((Seconds - time) / FadeSeconds, 0, 1);
        for (var i = 0; i < Node.ChildCount; i++)
        {
            var share = i * ReachStep % 1;
            var flutter = Angle.Direction(i * 53 + time * (260 + 240 * share));
            var thrown = Angle.Direction(i * AngleStep) * Reach * (0.3f + 0.7f * share) + new Vector2(24 * flutter.Y, 220);
            Node[i].LocalPosition = thrown * spread - new Vector2(0, FallSpeed * time * spread * (0.7f + 0.6f * share));
            Node[i].LocalRotation = i * 31 + time * (i % 2 == 0 ? 200 : -160);
            Node[i].LocalScale = new(1, 0.25f + 0.75f * Math.Abs(flutter.X));
        }
    }
}
