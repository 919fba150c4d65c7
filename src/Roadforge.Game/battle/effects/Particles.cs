namespace Roadforge.Game;

/// <summary>A number of like particles. Lengths are in the node's units, times in seconds, angles in degrees.</summary>
/// <param name="Sprite">The path of their picture.</param>
public sealed record Spray(string Sprite, int Count, float Life)
{
    /// <summary>Each particle is born at a time of its own within this span.</summary>
    public (float Least, float Most) Delay { get; init; }

    /// <summary>Half the width and height of the area in which they are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far they fly outward, fast at first.</summary>
    public (float Least, float Most) Reach { get; init; }

    /// <summary>A steady velocity on top of that, such as the wind of driving.</summary>
    public Vector2 Drift { get; init; }

    /// <summary>The scale of the picture at birth and at the end.</summary>
    public (float From, float To) Scale { get; init; } = (1, 1);

    /// <summary>The most that one turns in its life; null keeps the picture upright.</summary>
    public float? Turn { get; init; } = 0;

    public Color Color { get; init; } = Color.White;

    /// <summary>The share of its life after which a particle fades.</summary>
    public float FadesFrom { get; init; } = 0.5f;
}

/// <summary>
/// Draws sprays, the first at the back, and then destroys its node. Every particle follows from the age and a seed
/// alone, so none is stored or stepped, and no effect draws on the game's chance.
/// </summary>
public sealed class Particles(params Spray[] sprays) : Graphic
{
    /// <summary>What each particle's scattered numbers gave for the life it is in, so that they are drawn once a life.</summary>
    readonly Kept[] kept = new Kept[CountOf(sprays)];

    readonly Sprite?[] pictures = new Sprite?[sprays.Length];

    float age;
    float life;
    uint seed;

    /// <summary>Each particle is born again as it dies, for as long as the node lives.</summary>
    public bool Loops { get; init; }

    protected override bool Rewinds => true;

    protected override void Rewind()
    {
        (age, life, seed) = (0, 0, 0);
        Array.Clear(kept);
    }

    protected override void Started()
    {
        var place = Node.Position;
        seed = (uint)(long)(place.X * 7919 + place.Y * 104729 + Time.RealSeconds * 6007);
        foreach (var spray in sprays)
            life = Math.Max(life, spray.Delay.Most + spray.Life);
    }

    protected override void Frame()
    {
        age += Time.Delta;
        if (age >= life && !Loops)
            Node.Destroy();
    }

    protected override void BuildMesh(Mesh mesh)
    {
        var (index, particle) = (seed, 0);
        for (var kind = 0; kind < sprays.Length; kind++)
        {
            var spray = sprays[kind];
            var sprite = pictures[kind] ??= Resources.Sprite(spray.Sprite);
            for (var i = 0; i < spray.Count; i++, index++, particle++)
            {
                var order = (float)i / spray.Count;
                var lives = Loops
                    ? age / spray.Life + order
                    : (age - float.Lerp(spray.Delay.Least, spray.Delay.Most, order)) / spray.Life;
                if (lives >= 0 && (Loops || lives < 1))
                    AddParticle(mesh, spray, sprite, lives % 1, ref kept[particle], index + (uint)lives * 1013);
            }
        }
    }

    static int CountOf(Spray[] sprays)
    {
        var count = 0;
        foreach (var spray in sprays)
            count += spray.Count;
        return count;
    }

    void AddParticle(Mesh mesh, Spray spray, Sprite sprite, float share, ref Kept particle, uint noiseSeed)
    {
        if (!particle.IsKept || particle.Seed != noiseSeed)
            particle = Kept.Drawn(spray, noiseSeed);
        var eased = Ease.OutQuart.At(share);
        var scale = float.Lerp(spray.Scale.From, spray.Scale.To, eased) * particle.Spread;
        var degrees = spray.Turn is not null ? particle.Heading + particle.Swing * share : 0;
        if (BitConverter.SingleToInt32Bits(degrees) != particle.TurnedAt)
            (particle.TurnedAt, particle.Turn) = (BitConverter.SingleToInt32Bits(degrees), Angle.Direction(degrees));
        var tint = spray.Color;
        var alpha = tint.A * Math.Min(1, (1 - share) / (1 - spray.FadesFrom));
        mesh.AddQuad(
            particle.Birthplace + particle.Flight * eased + spray.Drift * (share * spray.Life),
            sprite.Size * (scale / SpriteRenderer.FieldPixelsPerUnit),
            particle.Turn,
            sprite.Area,
            new(tint.R * Color.R, tint.G * Color.G, tint.B * Color.B, alpha * Color.A));
    }

    /// <summary>One particle's life: where it is born, its flight, its size, its heading and its swing.</summary>
    /// <param name="TurnedAt">The bits of the angle that <see cref="Turn"/> was last worked out for.</param>
    struct Kept
    {
        public bool IsKept;
        public uint Seed;
        public Vector2 Birthplace, Flight;
        public float Spread, Heading, Swing;
        public int TurnedAt;
        public Vector2 Turn;

        public static Kept Drawn(Spray spray, uint seed)
        {
            var noise = new Noise(seed);
            var particle = new Kept { IsKept = true, Seed = seed, Spread = 1, TurnedAt = BitConverter.SingleToInt32Bits(float.NaN) };
            particle.Birthplace = spray.Area * new Vector2(noise.Range(-1, 1), noise.Range(-1, 1));
            particle.Flight = Angle.Direction(noise.Range(0, 360)) * noise.Range(spray.Reach.Least, spray.Reach.Most);
            if (spray.Count > 1)
                particle.Spread = noise.Range(0.7f, 1.1f);
            if (spray.Turn is { } turn)
                (particle.Heading, particle.Swing) = (noise.Range(0, 360), noise.Range(-turn, turn));
            return particle;
        }
    }

    /// <summary>The same run of scattered numbers for the same seed.</summary>
    struct Noise(uint state)
    {
        public float Range(float least, float most)
        {
            state = (state ^ state >> 16) * 0x7feb352d + 0x9e3779b9;
            state = (state ^ state >> 15) * 0x846ca68b;
            return float.Lerp(least, most, (state >> 8) / (float)(1 << 24));
        }
    }
}
