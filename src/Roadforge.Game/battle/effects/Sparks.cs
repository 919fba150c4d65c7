/*
 * Defines the small one-off effects of combat and collecting, each a burst of sprays under one
 * tint. Hits on the car and by bullets share one recipe that varies by look and size, while the
 * muzzle flash and the pick-ups list their own sprays.
 */
using static Roadforge.Game.FieldArt;

namespace Roadforge.Game;

/// <summary>The small flashes of hits, muzzles and pick-ups. All are white under one tint, which a caller may change.</summary>
static class Sparks
{
    /// <summary>Those of shots come first; the beam's follows them.</summary>
    public const int ShotSparks = 4;

    /// <summary>
    /// Looks 1 to 4 land at indices 0 to 3, which puts the beam's at index ShotSparks. It borrows
    /// look 2 at a larger size.
    /// </summary>
    public static readonly Template[] OfBullets =
    [
        .. Enumerable.Range(1, ShotSparks).Select(look => Hit("Spark", Friendly, look, 1.1f)),
        Hit("BeamSpark", Friendly, 2, 1.7f),
    ];

    public static readonly Template CarHit = Hit("CarHit", Color.Hex(0xff8a5c), 4, 2.4f);

    public static readonly Template EnemyMuzzle = Burst("EnemyMuzzle", Hostile,
        new(Glow, 1, 0.14f) { Scale = (0.5f, 0.9f), FadesFrom = 0.2f },
        new(Twinkle, 1, 0.1f) { Scale = (0.6f, 1.1f) });

    public static readonly Template CoinTaken = Burst("CoinTaken", Color.Hex(0xffe680),
        new Spray(Twinkle, 3, 0.3f) { Reach = (0.15f, 0.4f), Scale = (0.8f, 0.3f), Turn = 90 });

    public static readonly Template PowerUpTaken = Burst("PowerUpTaken", Color.White,
        new(Glow, 1, 0.4f) { Scale = (1.2f, 3.2f), FadesFrom = 0 },
        new(Ring, 2, 0.45f) { Delay = (0, 0.2f), Scale = (0.4f, 2), FadesFrom = 0.2f },
        new(Twinkle, 12, 0.55f) { Reach = (0.8f, 1.6f), Scale = (1.2f, 0.5f), Turn = 180 });

    /// <summary>
    /// A new look needs a matching spark picture. The size widens the glow, the spark and the reach
    /// of the twinkles, but not the twinkles themselves: at 2.4 the spark grows from 0.96 to 2.4
    /// and the reach is 0.48 to 1.08.
    /// </summary>
    static Template Hit(string name, Color tint, int look, float size) => Burst(name, tint,
        new(Glow, 1, 0.14f) { Scale = (0.4f * size, 0.7f * size), Color = Color.White.WithAlpha(0.6f), FadesFrom = 0 },
        new($"Sprites/effects/spark_{look}", 1, 0.16f) { Scale = (0.4f * size, size) },
        new(Twinkle, 3, 0.24f) { Reach = (0.2f * size, 0.45f * size), Scale = (0.4f, 0.15f) });
}
