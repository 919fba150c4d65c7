namespace Roadforge.Game;

/// <summary>The cars and the drones. Places and sizes are in the units of the car's node.</summary>
static class CarTemplates
{
    const string Orange = "exhaust", Cyan = "exhaust_cyan", Mint = "exhaust_mint";
    const float RotorDegreesPerSecond = 1500, DroneScale = 1.3f;

    /// <summary>The top car is drawn more than a third bigger than the first.</summary>
    const float RoadGrowthStep = 0.016f;

    /// <summary>From the root of an exhaust flame to the middle of its picture.</summary>
    const float FlameCentre = -1.4f;

    // A near miss is a miss, and a near coin is taken.
    const float HullWidth = 2.8f, HullLength = 5.4f, CollectorRadius = 4.4f;

    public static readonly Template GunMount = new("Launch", node => node.Add(new QZ_Launch { muzzle = node.DrawOnCar(null) }));

    public static readonly Template Collector = new("PlayerCollect", node =>
    {
        node.Add(new CircleCollider(CollectorRadius));
        node.Add(new QZ_PlayerCollect());
    });

    /// <summary>From the first car on: the end of its right exhaust pipe, which the left one mirrors, and the flame.</summary>
    static readonly (float X, float Y, string Flame)[] Exhausts =
    [
        (0.35f, -3.25f, Orange), (0.85f, -3.45f, Orange), (0.75f, -3.45f, Orange), (0, -3.25f, Orange),
        (0.62f, -3.25f, Orange), (0.4f, -3.4f, Orange), (0.85f, -3.42f, Orange), (0, -3.52f, Orange),
        (1.1f, -3.48f, Orange), (0.75f, -3.5f, Orange), (0.6f, -3.45f, Orange), (0.65f, -3.5f, Orange),
        (0.9f, -3.05f, Cyan), (0.4f, -3.35f, Cyan), (0.53f, -3.35f, Orange), (0.55f, -3.48f, Mint),
        (1.02f, -3.45f, Orange), (0.45f, -3.35f, Mint), (0.7f, -3.48f, Cyan), (0.95f, -3.35f, Cyan),
    ];

    /// <summary>From the first drone on: its rotors on the right and in the middle.</summary>
    static readonly (float X, float Y, float Scale)[][] Rotors =
    [
        [(0.88f, -0.2f, 0.85f)],
        [(0.82f, 0.57f, 0.75f), (0.82f, -0.8f, 0.75f)],
        [(0.95f, -0.1f, 0.7f), (0, -0.95f, 0.7f)],
        [(0, -0.1f, 1.35f)],
        [],
        [(0.9f, -0.78f, 0.75f)],
        [],
        [],
        [(0.97f, 0.75f, 0.65f), (0.97f, -0.93f, 0.65f)],
        [],
    ];

    public static void Register()
    {
        foreach (var id in Enumerable.Range(StaticData.defalutCarID, Exhausts.Length))
            Resources.Register($"Prefabs/Cars/Car_{id}", node => BuildCar(node, id));
        foreach (var id in Enumerable.Range(StaticData.defalutUAYID, Rotors.Length))
            Resources.Register($"Prefabs/Drones/Drone_{id}", node => BuildDrone(node, id));
    }

    static float[] Mirrored(float x) => x == 0 ? [0] : [-x, x];

    static void BuildCar(Node car, int id)
    {
        car.SetScale(FieldArt.CarScale);

        // Higher cars are drawn bigger. Only the picture and its flames grow: the hull, the guns and the drones' places
        // stay where they are.
        var growth = 1 + RoadGrowthStep * (id - StaticData.defalutCarID - (Exhausts.Length - 1) / 2f);
        var picture = car.DrawOnCar($"cars/car_{id}");
        picture.PixelsPerUnit /= growth;
        var exhaust = Exhausts[id - StaticData.defalutCarID];
        foreach (var x in Mirrored(exhaust.X))
        {
            var pipe = car.AddChild("Exhaust", x * growth, exhaust.Y * growth);
            pipe.DrawsBehindParent = true;
            pipe.SetScale((x == 0 ? 1 : 0.75f) * growth);
            pipe.Add(new Throb(new(0.08f, 0.22f), 13));
            pipe.AddChild("Flame", y: FlameCentre).DrawOnCar("effects/" + exhaust.Flame);
        }
        car.Add(new BoxCollider(HullWidth, HullLength));
        car.Add(new QZ_Player
        {
            hitFlash = HitFlash.Over(picture),
            m_Launch_Tar_1 = car.AddChild("m_Launch_Tar_1"),
            m_Launch_Tar_2 = car.AddChild("m_Launch_Tar_2"),
            m_UAY_Tar = car.AddChild("m_UAY_Tar"),
        });
    }

    static void BuildDrone(Node drone, int id)
    {
        drone.SetScale(DroneScale);
        drone.DrawOnCar($"drones/drone_{id}");
        foreach (var hub in Rotors[id - StaticData.defalutUAYID])
        {
            foreach (var x in Mirrored(hub.X))
            {
                var rotor = drone.AddChild("Rotor", x, hub.Y).DrawOnCar("drones/rotor").Node;
                rotor.SetScale(hub.Scale);
                rotor.Add(new Whirl(float.CopySign(RotorDegreesPerSecond, x)));
            }
        }
        drone.Add(new QZ_UAY());
    }
}
