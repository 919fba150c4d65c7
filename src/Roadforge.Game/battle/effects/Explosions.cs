/*
 * Defines the battle's blasts as templates of particle sprays, some with a component that adds a
 * touch area, a burn mark or further blasts. Layers builds the sprays of a fireball for a given
 * size, Blast wraps sprays into a template, and All lists the templates by BlastIndex. In play, a
 * blast's Particles draw the sprays and destroy the node when the last is over. Static fields are
 * set from top to bottom, so the sprays have to stand above All.
 */
using static Roadforge.Game.FieldArt;

namespace Roadforge.Game;

/// <summary>The places in <see cref="QZ_Game.m_Blast_Objs"/>.</summary>
public static class BlastIndex
{
    public const int Default = 0;
    public const int Destructive = 1;
    public const int Small = 2;
    public const int Chain = 3;
    public const int LevelWon = 4;
}

static class Explosions
{
    const float DestructiveRadius = 1.7f;
    /// <summary>
    /// The soot of this blast hangs for about 1.1 seconds, so what drives into it later is not
    /// touched.
    /// </summary>
    const float DestructiveSeconds = 0.25f;

    static readonly Vector2 Wind = new(0, -1.8f);
    /// <summary>
    /// Layers reads Wind, so this line must stay below it, or the drift would be zero. The three
    /// sizes come to 28, 44 and 60 particles.
    /// </summary>
    static readonly Spray[] Ordinary = Layers(1), Large = Layers(1.9f), Huge = Layers(2.6f);

    /// <summary>Quick and without soot: a battery of missiles must not hide its targets.</summary>
    static readonly Spray[] Small =
    [
        new(Smoke, 3, 0.4f) { Reach = (0.15f, 0.4f), Drift = Wind, Scale = (0.3f, 0.6f), FadesFrom = 0 },
        new("Sprites/effects/fireball_2", 1, 0.26f) { Scale = (0.3f, 0.85f), Turn = 40 },
        new(Twinkle, 5, 0.3f) { Reach = (0.4f, 0.8f), Scale = (0.6f, 0.2f), Color = Ember },
    ];

    /// <summary>
    /// The node lasts 1.6 seconds, by the stars' latest delay of 1 and their life of 0.6.
    /// </summary>
    static readonly Spray[] Celebration =
    [
        new(Glow, 1, 0.5f) { Scale = (6, 22), Color = new(1, 1, 1, 0.7f), FadesFrom = 0 },
        new(Ring, 3, 0.9f) { Delay = (0, 0.4f), Scale = (0.5f, 9), Color = Ember, FadesFrom = 0.1f },
        new(Star, 14, 0.6f) { Delay = (0.1f, 1), Area = new(2.8f, 4.5f), Scale = (0.2f, 1.1f), Turn = 60 },
        new(Twinkle, 50, 1.4f) { Reach = (1.5f, 6), Drift = new(0, -1), Scale = (1.4f, 0.7f), Turn = 360, Color = Ember },
    ];

    /// <summary>In the order of <see cref="BlastIndex"/>.</summary>
    public static readonly Template[] All =
    [
        Blast("Blast", Ordinary, node => node.Add(new Scorching(1.2f)), recycles: true),
        Blast("DestructiveBlast", Large, node =>
        {
            // The inner Add runs first and hands its collider to Brief, which needs it to end the
            // touch.
            node.Add(new Brief(node.Add(new CircleCollider(DestructiveRadius))));
            node.Add(new Scorching(2.4f));
        }, recycles: true),
        Blast("SmallBlast", Small, recycles: true),
        Blast("ChainBlast", Huge, node => node.Add(new Aftershocks()), recycles: true),
        Blast("LevelWonBlast", Celebration, recycles: true),
    ];

    /// <summary>A burn mark on the road, which fades as it rolls away.</summary>
    static readonly Template Scorch = new("Scorch", node =>
    {
        node.Draw("effects/scorch");
        node.Add(new RollsWithRoad());
    }, recycles: true);

    /// <summary>
    /// The nodes made from a template share its sprays array, so nothing may write to it. The
    /// finish step comes last, when the node already has its particles and its QZ_Blast.
    /// </summary>
    static Template Blast(string name, Spray[] sprays, Action<Node>? finish = null, bool recycles = false) => new(name, node =>
    {
        node.Add(new Particles(sprays));
        node.Add(new QZ_Blast());
        finish?.Invoke(node);
    }, recycles);

    /// <summary>A fireball with its soot, shock wave, debris and embers, back to front.</summary>
    static Spray[] Layers(float size)
    {
        // Counts grow with the size but times only with its root, so a great blast is slower
        // without dragging on. Size 2.6 gives 7 pieces, cut down from 7.8, and 1.61 times the
        // seconds.
        var (pieces, slowness) = ((int)(3 * size), MathF.Sqrt(size));
        // Three sprays use this, one for each picture, so there are 6 bits of debris at size 1 and
        // 18 at size 2.6.
        var debris = new Spray("Sprites/effects/debris_1", pieces - 1, 0.7f * slowness)
        {
            Reach = (0.6f * size, 1.4f * size),
            Drift = Wind,
            Scale = (1.3f, 0.8f),
            Turn = 720,
            FadesFrom = 0.7f,
        };
        // Soot outlasts the other layers and so sets how long the node lives: 0.14 + 0.7 = 0.84
        // seconds at size 1, and about 1.27 at size 2.6.
        var soot = new Spray(Smoke, pieces + 1, 0.7f * slowness)
        {
            Delay = (0.04f, 0.14f),
            Reach = (0.25f * size, 0.6f * size),
            Drift = Wind,
            Scale = (0.4f * size, 0.85f * size),
            Turn = 70,
            Color = Soot.WithAlpha(0.6f),
            FadesFrom = 0.25f,
        };
        return
        [
            new(Glow, 1, 0.35f) { Scale = (2 * size, 3.2f * size), Color = new(1, 0.6f, 0.15f, 0.8f), FadesFrom = 0 },
            soot,
            soot with { Sprite = "Sprites/effects/smoke_2" },
            new(Ring, 1, 0.35f) { Scale = (0.3f * size, 1.4f * size), Color = Color.Hex(0xffe9b8), FadesFrom = 0 },
            new("Sprites/effects/fireball_1", pieces + 1, 0.38f * slowness)
            {
                Delay = (0, 0.12f * size), Reach = (0.2f * size, 0.5f * size), Scale = (0.25f * size, 0.75f * size), Turn = 60,
                FadesFrom = 0.65f,
            },
            new("Sprites/effects/fireball_2", 1, 0.32f * slowness) { Scale = (0.4f * size, 1.15f * size), Turn = 30 },
            debris,
            debris with { Sprite = "Sprites/effects/debris_2" },
            debris with { Sprite = "Sprites/effects/debris_3" },
            new(Twinkle, 2 * pieces, 0.5f) { Reach = (0.7f * size, 1.5f * size), Scale = (0.8f, 0.25f), Color = Ember },
            new(Star, 1, 0.12f) { Scale = (0.8f * size, 1.6f * size) },
        ];
    }

    /// <summary>Lets its collider touch for a moment from the start of each life, and then no more.</summary>
    sealed class Brief : Component
    {
        public Brief(Collider area) => end = () => area.IsEnabled = false;

        /// <summary>Made once, so that a blast makes no delegate.</summary>
        readonly Action end;

        protected override bool Rewinds => true;

        protected override void Created() => Node.Sequence().Wait(DestructiveSeconds).Call(end);
    }

    /// <summary>Leaves a burn mark, which rolls away with the road.</summary>
    sealed class Scorching(float size) : Component
    {
        const float Seconds = 3;

        protected override bool Rewinds => true;

        protected override void Started()
        {
            // Hung on the road and not on the blast, whose node is gone after about a second while
            // the mark takes 3 to fade.
            var mark = Scorch.Instantiate(QZ_Game.instance.RoadHolder, Node.Position);
            mark.SetScale(size);
            mark.Graphic!.TweenColor(Color.White.WithAlpha(0), Seconds).OnComplete(mark.Get<RollsWithRoad>().Destroy);
        }
    }

    sealed class RollsWithRoad : Component
    {
        /// <summary>
        /// Node is read when the delegate runs, because the component has no node yet while it is
        /// being constructed.
        /// </summary>
        public RollsWithRoad() => Destroy = () => Node.Destroy();

        /// <summary>Destroys the mark; made once, so that a fading mark makes no delegate.</summary>
        public Action Destroy { get; }

        protected override bool Rewinds => true;

        /// <summary>
        /// Moving at the road's speed keeps the mark on its spot of the road; at speed 0 it lies
        /// still.
        /// </summary>
        protected override void Frame() => Node.LocalPosition -= Vector2.UnitY * (QZ_Game.instance.speed * Time.Delta);
    }

    /// <summary>Lesser explosions all round a great one. This kind of blast is silent, and so are they.</summary>
    sealed class Aftershocks : Component
    {
        const int Count = 7;
        /// <summary>
        /// Seven steps of 154 degrees make three turns less 2 degrees. The blasts fall at 0, 154,
        /// 308, 102, 256, 50 and 204 degrees, which spreads them about 51 apart while each lands
        /// nearly opposite the one before.
        /// </summary>
        const float SecondsApart = 0.11f, DegreesApart = 154, Radius = 1.2f;

        protected override bool Rewinds => true;

        protected override void Started() => Run(IExplode());

        async Routine IExplode()
        {
            for (var i = 0; i < Count; i++)
            {
                // The wait comes first, so the blasts go off from 0.11 to 0.77 seconds, within the
                // 1.27 that the great one's node lives. A higher Count or a longer gap must still
                // fit in that time.
                await Wait.Seconds(SecondsApart);
                // The default blast has no Aftershocks of its own, so the chain stops here. Each
                // one does leave its burn mark.
                All[BlastIndex.Default].PlayAt(Node.Position + Angle.Direction(i * DegreesApart) * Radius);
            }
        }
    }
}
