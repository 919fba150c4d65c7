namespace Roadforge.Game;

/// <summary>What the battle's templates are put together from.</summary>
static class FieldArt
{
    public const string Glow = "Sprites/effects/glow";
    public const string Ring = "Sprites/effects/shock_ring";
    public const string Star = "Sprites/effects/flash_star";
    public const string Twinkle = "Sprites/effects/spark_1";
    public const string Smoke = "Sprites/effects/smoke_1";

    /// <summary>Of the car's node. Gun offsets and drone sites are in its units.</summary>
    public const float CarScale = 0.2f;

    public static readonly Color Soot = Color.Hex(0x8c8ba0);
    public static readonly Color Ember = Color.Hex(0xffc24a);
    public static readonly Color Friendly = Color.Hex(0xb5f6ff);
    public static readonly Color Hostile = Color.Hex(0xff4fd8);

    /// <summary>Gives a node a picture, named by its path below the sprites' folder.</summary>
    public static SpriteRenderer Draw(this Node node, string sprite) =>
        node.Add(new SpriteRenderer(Resources.Sprite("Sprites/" + sprite)));

    /// <summary>The same for the car and what hangs on it, so that the picture still has its natural size.</summary>
    public static SpriteRenderer DrawOnCar(this Node node, string? sprite)
    {
        var picture = sprite is null ? node.Add(new SpriteRenderer()) : node.Draw(sprite);
        picture.PixelsPerUnit *= CarScale;
        return picture;
    }

    /// <summary>A template of particles that play once.</summary>
    public static Template Burst(string name, Color tint, params Spray[] sprays) =>
        new(name, node => node.Add(new Particles(sprays) { Color = tint }), recycles: true);

    /// <summary>Makes an effect at a place on the field.</summary>
    public static Node PlayAt(this Template effect, Vector2 position) =>
        effect.Instantiate(QZ_Game.instance.m_Effect_Tra, position);
}
