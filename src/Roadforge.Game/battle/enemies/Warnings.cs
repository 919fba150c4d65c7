/*
 * Builds the animated markers for a missile's lane, a boss attack and a roadblock. Each goes
 * through Play, which runs its clip at once and then calls an action: the first two destroy
 * themselves, while the roadblock's marker starts its own roll down the road. Missile is a
 * template held here, and Register puts the other two under their resource paths.
 */
namespace Roadforge.Game;

/// <summary>What tells the player where the next danger comes from.</summary>
static class Warnings
{
    public const string AttackHintPath = EnemyTemplates.Folder + "BossAttackHint_Anim";
    public const string RoadblockPath = EnemyTemplates.Folder + "LuZhangHint_Anim";

    const string Clip = "warn";

    /// <summary>Stretches the lane's picture over the tallest view.</summary>
    const float LaneStretch = 46;

    /// <summary>A missile's lane, lit up and blinking ever faster until the missile comes.</summary>
    public static readonly Template Missile = new("MissileWarning", node =>
    {
        // The last quarter second is the fade, which overlaps the start of the missile: a plain
        // one moves 1.6 seconds after its warning begins, and this ends at 1.75.
        const float Seconds = QZ_Enemy.WarningSeconds + 0.25f;
        var lane = node.AddChild("Lane").Draw("enemies/warning_lane").Node;
        lane.LocalScale = new(1, LaneStretch);
        var sign = node.AddChild("Sign", y: 2.6f).Draw("enemies/warning").Node;
        // Opacity dips at 0.4, 0.75, 1, 1.18 and 1.33 seconds, so the gaps shrink from 0.35 to
        // 0.15. The lane animates ScaleX alone, which leaves its vertical stretch as set.
        Play(node, node.Destroy, new AnimationClip(Clip, Seconds)
            .Animate(lane, Channel.ScaleX, (0, 0), (0.15f, 0.9f), (QZ_Enemy.WarningSeconds, 0.9f), (Seconds, 0.2f))
            .Animate(sign, Channel.Scale, (0, 2), (0.15f, 1.1f), (QZ_Enemy.WarningSeconds, 1.3f), (Seconds, 0))
            .Animate(node, Channel.Opacity,
                (0.2f, 1), (0.4f, 0.5f), (0.6f, 1), (0.75f, 0.5f), (0.9f, 1), (1, 0.5f), (1.1f, 1),
                (1.18f, 0.5f), (1.26f, 1), (1.33f, 0.5f), (1.4f, 1), (1.5f, 1), (Seconds, 0)));
    }, recycles: true);

    public static void Register()
    {
        Resources.Register(AttackHintPath, node =>
        {
            const float Seconds = QZ_Enemy.HintSeconds;
            var sight = node.AddChild("Sight").Draw("enemies/attack_hint").Node;
            // Cancels HintOffset: a node placed at a point plus that offset shows the sight on the
            // point itself.
            sight.LocalPosition = -QZ_Enemy.HintOffset;
            Play(node, node.Destroy, new AnimationClip(Clip, Seconds)
                .Animate(sight, Channel.Scale, Ease.InQuad, (0, 1.7f), (Seconds, 0.5f))
                .Animate(sight, Channel.Rotation, (0, 0), (Seconds, 135))
                .Animate(sight, Channel.Opacity, (0, 0), (0.1f, 1)));
        }, recycles: true);
        Resources.Register(RoadblockPath, node =>
        {
            const float Seconds = 0.2f;
            node.Draw("enemies/warning");
            // OnStar waits another half second after this pop-in, so the sign rolls off about 0.7
            // seconds after it appears.
            Play(node, node.Add(new QZ_Enemy_LuZhangHint()).OnStar,
                new AnimationClip(Clip, Seconds).Animate(node, Channel.Scale, Ease.OutBack, (0, 0), (Seconds, 1)));
        });
    }

    static void Play(Node node, Action then, AnimationClip clip) =>
        node.Add(new Animator(clip) { AutoPlay = clip.Name }).Completed += _ => then();
}
