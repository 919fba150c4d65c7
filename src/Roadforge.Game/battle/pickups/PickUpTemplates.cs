/*
 * Builds the recycled templates for power-ups and coins, and plays the sparks when one is taken.
 * Both kinds pass through Build, which gives the node its tag, collider, body and QZ_Skill; the
 * callers then add the looks. The table of power-ups must stay above the list of templates, since
 * static fields are initialised in written order and the list reads the table. Rows and templates
 * must also keep the order of PickUpKind, which is their index.
 */
namespace Roadforge.Game;

static class PickUpTemplates
{
    /// <summary>
    /// QZ_Skill.OnAddForce doubles the throw of a power-up, so 26 acts as 52, while the coins' 30
    /// and 18 are used as they are.
    /// </summary>
    const float PowerUpThrow = 26, PowerUpRadius = 0.32f, CoinRadius = 0.16f;

    /// <summary>By <see cref="PickUpKind"/>. A sprint's seconds pass twice as fast.</summary>
    static readonly (string Sprite, Color Color, float Seconds)[] PowerUps =
    [
        ("sprint", Color.Hex(0xff8a1f), 7),
        ("drone", Color.Hex(0x4cc447), 15),
        ("intensify", Color.Hex(0xf0403c), 10),
        ("double_gold", Color.Hex(0xffc526), 12),
        ("magnet", Color.Hex(0xa86bff), 12),
        ("shield", Color.Hex(0x3d9bff), 12),
    ];

    /// <summary>By <see cref="PickUpKind"/>.</summary>
    public static readonly Template[] All =
    [
        .. PowerUps.Select((_, kind) =>
            new Template($"{(PickUpKind)kind}", node => BuildPowerUp(node, (PickUpKind)kind), recycles: true)),
        new("SmallCoin", node => BuildCoin(node, PickUpKind.SmallCoin, "coin_small", throwStrength: 30), recycles: true),
        new("BigCoin", node => BuildCoin(node, PickUpKind.BigCoin, "coin_big", throwStrength: 18), recycles: true),
    ];

    public static void ShowTaken(PickUpKind kind, Vector2 position)
    {
        // Relies on the power-ups standing together in the enum, from Sprint up to just before
        // SmallCoin; only they have a row with a colour.
        if (kind is >= PickUpKind.Sprint and < PickUpKind.SmallCoin)
            Sparks.PowerUpTaken.PlayAt(position).Graphic!.Color = PowerUps[(int)kind].Color;
        else
            Sparks.CoinTaken.PlayAt(position);
    }

    static void BuildPowerUp(Node node, PickUpKind kind)
    {
        var (sprite, color, seconds) = PowerUps[(int)kind];
        var halo = node.AddChild("Halo").Draw("effects/glow");
        (halo.Color, halo.IsAdditive) = (color, true);
        halo.Node.SetScale(1.6f);
        halo.Node.Add(new Throb(new(0.2f), 1.5f));

        var pickUp = Build(node, kind, sprite, PowerUpThrow, PowerUpRadius);
        // The base duration, which QZ_PlayerCollect multiplies by the skill factor when the car
        // takes it.
        pickUp.time = seconds;
        // Scale and throb act on the picture's child node, so the collider on the parent keeps its
        // radius.
        pickUp.picture.Node.SetScale(1.2f);
        pickUp.picture.Node.Add(new Throb(new(0.07f), 1.5f));
    }

    // A coin spins about its upright axis from the moment it is thrown.
    static void BuildCoin(Node node, PickUpKind kind, string sprite, float throwStrength)
    {
        var face = Build(node, kind, sprite, throwStrength, CoinRadius).picture.Node;
        face.LocalScale = new(1.05f, 1.35f);
        face.Add(new Rotate());
    }

    static QZ_Skill Build(Node node, PickUpKind kind, string sprite, float throwStrength, float radius)
    {
        // QZ_PlayerCollect ignores any contact without this tag.
        node.Tag = node.Layer = StaticData.Skill;
        node.Add(new CircleCollider(radius));
        return node.Add(new QZ_Skill
        {
            skillType = kind,
            speed = throwStrength,
            picture = node.AddChild("Picture").Draw("pickups/" + sprite),
            m_Rig = node.Add(new Body { GravityScale = 0 }),
        });
    }
}
