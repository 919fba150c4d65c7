/*
 * Builds the effects of the shield, sprint and magnet as templates in one array, whose places are
 * named by constants. An entry's position is its identity, so inserting one means renumbering the
 * constants after it. Passing moments, such as the shield breaking, are bursts of sprays, while
 * effects worn by the car share a helper that draws a picture, lets the entry animate it and makes
 * the whole pop in.
 */
using static Roadforge.Game.FieldArt;

namespace Roadforge.Game;

/// <summary>The places in <see cref="QZ_Game.m_SkillEffects_Obj"/>.</summary>
public static class SkillEffectIndex
{
    public const int ShieldBreak = 0;
    public const int Shield = 1;
    public const int SpeedLines = 2;
    public const int SprintAura = 3;
    public const int Magnet = 4;
    public const int ShieldExpiry = 5;
}

static class PowerUpEffects
{
    /// <summary>
    /// Must stay above the array, whose initializer reads it at once: static fields are set in
    /// textual order.
    /// </summary>
    static readonly Color ShieldBlue = Color.Hex(0x7fdcff);

    static readonly Spray SpeedLines = new("Sprites/effects/speed_line", 34, 0.55f)
    {
        Area = new(4.2f, 6),
        Drift = new(0, -20),
        Scale = (1.2f, 2),
        Turn = null,
        Color = new(1, 1, 1, 0.7f),
    };

    /// <summary>In the order of <see cref="SkillEffectIndex"/>.</summary>
    public static readonly Template[] All =
    [
        Burst("ShieldBreak", Color.White,
            new(Ring, 1, 0.3f) { Scale = (1.2f, 2.2f), Color = ShieldBlue, FadesFrom = 0 },
            new("Sprites/effects/shield_shard", 18, 0.55f) { Reach = (1, 2.1f), Scale = (1.4f, 0.7f), Turn = 400 },
            new(Star, 1, 0.15f) { Scale = (1, 2) }),
        OnCar("Shield", "shield_bubble", picture => picture.Add(new Throb(new(0.035f), 1.6f))),
        new("SpeedLines", node =>
        {
            // The lines are born above the middle, since they all fall.
            node.LocalPosition = new(0, 4);
            node.Add(new Particles(SpeedLines) { Loops = true });
        }),
        OnCar("SprintAura", "sprint_aura", picture => picture.Add(new Throb(new(0.03f, 0.07f), 5))),
        OnCar("Magnet", "magnet_ring", picture =>
        {
            // Sizes the picture and not the root, which ends at 1 whatever is set here. The ring
            // thus grows from 0.4 × 1.55 = 0.62 to 1.55.
            picture.SetScale(1.55f);
            picture.Add(new Whirl(140));
            picture.Add(new Throb(new(0.06f), 1.2f));
        }),
        Burst("ShieldExpiry", Color.White,
            new("Sprites/effects/shield_bubble", 1, 0.4f) { Scale = (1, 1.45f), Turn = null, FadesFrom = 0 },
            new(Twinkle, 8, 0.5f) { Reach = (0.9f, 1.3f), Scale = (0.8f, 0.3f), Color = ShieldBlue }),
    ];

    /// <summary>
    /// The pop-in scales the outer node and the entry animates the child, so neither overwrites the
    /// other.
    /// </summary>
    static Template OnCar(string name, string sprite, Action<Node> animate) => new(name, node =>
    {
        animate(node.AddChild("Picture").DrawOnCar("effects/" + sprite).Node);
        node.SetScale(0.4f);
        node.TweenScale(1, 0.25f).Eased(Ease.OutBack).InRealTime();
    });
}
