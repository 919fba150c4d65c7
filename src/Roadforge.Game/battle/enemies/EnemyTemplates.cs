namespace Roadforge.Game;

/// <summary>The ids of the enemies' bullet records. A boss's fly slower, since it does not come nearer itself.</summary>
static class EnemyShot
{
    public const int Orb = 900, Dart = 901, Shell = 902, Carrier = 903;
    public const int BossOrb = 910, BossDart = 911, BossShell = 912, BossCarrier = 913;
}

/// <summary>Every enemy but the bosses. Sizes are those of the colliders, in world units.</summary>
static class EnemyTemplates
{
    public const string Folder = "Prefabs/EnemyPrefabs/";

    const float Down = 180;
    const float FadeInSeconds = 0.2f;
    const float CellPitch = 0.15f, CellScale = 1.15f;

    /// <summary>A shooter attacks as it is created, above the screen; this lets it come into view first.</summary>
    const float EntryDelay = 0.8f;

    /// <summary>What an attack hangs under its enemy for each gun: a warning, and the gun's fired copy.</summary>
    const int HungPerGun = 2;

    const int PartsAfterGuns = 4;

    static readonly Color FullCell = Theme.Green, EmptyCell = Color.Hex(0x2a2d4a);

    static readonly Spray MissileTrail = new(FieldArt.Smoke, 12, 0.35f)
    {
        Area = new(0.05f),
        Drift = new(0, 7),
        Scale = (0.15f, 0.55f),
        Color = new(1, 1, 1, 0.7f),
        FadesFrom = 0,
    };

    public static void Register()
    {
        Vehicle("Scooter", "scooter", 0.5f, 1);
        Vehicle("Hatchback", "hatchback", 0.68f, 1.1f);
        Vehicle("Pickup", "pickup", 0.7f, 1.35f);
        Vehicle("Van", "van", 0.72f, 1.4f);
        Vehicle("Bus", "bus", 0.75f, 2.25f);
        Vehicle("Tanker", "tanker", 0.75f, 2.3f);
        Vehicle("ArmouredRig", "armoured_rig", 0.78f, 2.3f);

        Vehicle("GunBuggy", "gun_buggy", 0.72f, 0.95f, Gun(0, -0.45f, () => new()
        {
            id = EnemyShot.Dart,
            type = GunPattern.Row,
            bulletNum = 2,
            interval_X = 0.16f,
            rounds = 2,
            roundDelay = 0.18f,
            fireDelay = EntryDelay,
        }));
        Vehicle("TurretTruck", "turret_truck", 0.75f, 1.55f, Gun(0, -0.4f, () => new()
        {
            id = EnemyShot.Orb,
            type = GunPattern.Fan,
            bulletNum = 3,
            angleInterval = 22,
            fireDelay = 1.5f * EntryDelay,
        }));
        Vehicle("Tank", "tank", 0.8f, 1.25f, Gun(0, -0.8f, () => new()
        {
            id = EnemyShot.Shell,
            type = GunPattern.Row,
            isAim = true,
            fireDelay = EntryDelay,
        }));
        Vehicle("HoverCarrier", "hover_carrier", 0.8f, 1.35f, Gun(0, 0, () => new()
        {
            id = EnemyShot.Carrier,
            type = GunPattern.Burst,
            bulletNum = 5,
            angleInterval = 72,
            roundDelay = 0.45f,
            fireDelay = EntryDelay,
        }));

        Hazard("Barrier", "barrier", 0.8f, 0.5f);
        Hazard("Barrels", "barrels", 0.74f, 0.7f);
        Hazard("SpikeBlock", "spike_block", 0.8f, 0.7f);
        Hazard("Missile", "missile", 0.28f, 1, smokes: true);
        Hazard("TrackingMissile", "tracking_missile", 0.4f, 1, smokes: true);
    }

    /// <summary>The template of a gun that points down from a place on its enemy.</summary>
    public static Template Gun(float x, float y, Func<QZ_EnemyLaunch> pattern) => new("Gun", node =>
    {
        (node.LocalPosition, node.LocalRotation) = (new(x, y), Down);
        node.Hide();
        node.Add(pattern());
    }, recycles: true);

    /// <summary>Gives an enemy one more attack, which fires these guns together.</summary>
    public static void AddLaunchPoint(this QZ_Enemy enemy, params Template[] guns)
    {
        var point = enemy.Node.AddChild("LaunchPoint");
        foreach (var gun in guns)
            gun.Instantiate(point);
        enemy.m_Launch_Tars.Add(point);
        // An attack hangs a warning and a fired copy of each of its guns under the enemy, so the enemy has room for all
        // of them from its build on, and for a few parts that the build may add after its guns.
        var hung = 0;
        foreach (var each in enemy.m_Launch_Tars)
            hung += HungPerGun * each.ChildCount;
        enemy.Node.MakeRoomForChildren(enemy.Node.ChildCount + hung + PartsAfterGuns);
    }

    /// <summary>A boss, and in a sprint's wider view any enemy, is created with its nose already in sight.</summary>
    public static void FadeIn(this Node enemy)
    {
        enemy.Opacity = 0;
        enemy.Add(new FadesIn());
    }

    /// <summary>Brings its node in from nothing at the start of each of its lives.</summary>
    sealed class FadesIn : Component
    {
        protected override bool Rewinds => true;

        protected override void Created() => Node.TweenOpacity(1, FadeInSeconds);
    }

    static void Vehicle(string name, string sprite, float width, float length, Template? gun = null) =>
        Resources.Register(Folder + name, node =>
        {
            var picture = node.Draw("enemies/" + sprite);
            BuildHealthDisplay(node.AddChild("Health", y: length / 2 + 0.2f));
            node.Add(new BoxCollider(width, length));
            node.FadeIn();
            var enemy = node.Add(new QZ_Enemy
            {
                hitFlash = HitFlash.Over(picture),
                m_Stripes_Obj = BuildStripes(node, width, length),
            });
            if (gun is not null)
                enemy.AddLaunchPoint(gun);
        }, recycles: true);

    static void Hazard(string name, string sprite, float width, float length, bool smokes = false) =>
        Resources.Register(Folder + name, node =>
        {
            node.Draw("enemies/" + sprite);
            node.Add(new BoxCollider(width, length));
            node.FadeIn();
            node.Add(new QZ_Enemy());
            if (!smokes)
                return;
            var trail = node.AddChild("Trail", y: length / 2);
            trail.DrawsBehindParent = true;
            trail.Add(new Particles(MissileTrail) { Loops = true });
        }, recycles: true);

    /// <summary>Two bands like those of the barriers, across the bonnet and the tail, put on while it cannot be shot.</summary>
    static Node BuildStripes(Node enemy, float width, float length)
    {
        const float StripLength = 2.7f, StripHeight = 0.3f;
        const float Thickness = 0.22f, Overhang = 1.1f, FromMiddle = 0.3f;
        var stripes = enemy.AddChild("Stripes");
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var band = stripes.AddChild("Band", y: side * FromMiddle * length);
            band.LocalScale = new(width * Overhang / StripLength, Thickness / StripHeight);
            band.Draw("ui/hazard_strip");
        }
        stripes.Hide();
        return stripes;
    }

    // The rows leave room for the label; an enemy that shows none centres them.
    static void BuildHealthDisplay(Node display)
    {
        const float RowX = -0.14f;
        BuildCells(display.AddChild("Empty", RowX), EmptyCell, shown: false);
        BuildCells(display.AddChild("Full", RowX), FullCell, shown: true);
        var label = display.AddChild("Layers", x: 0.41f, width: 90, height: 60);
        label.SetScale(1 / SpriteRenderer.FieldPixelsPerUnit);
        label.Add(new Text { FontSize = 48, Color = FieldArt.Ember, Outline = Theme.Ink });
    }

    static void BuildCells(Node row, Color color, bool shown)
    {
        for (var i = 0; i < QZ_Enemy.HealthCells; i++)
        {
            var cell = row.AddChild("Cell", (i - QZ_Enemy.HealthCells / 2) * CellPitch);
            cell.Draw("enemies/health_cell").Color = color;
            cell.LocalScale = new(CellScale, 1.4f);
            cell.SetActive(shown);
        }
    }
}
