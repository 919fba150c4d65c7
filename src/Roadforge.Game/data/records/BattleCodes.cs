namespace Roadforge.Game;

public enum EnemyKind
{
    Ordinary,
    Obstacle,
    Missile,

    /// <summary>An obstacle that outlasts the end of a sprint.</summary>
    FixedObstacle,

    Shooter,
    Boss,
    TrackingMissile,
}

/// <summary>How an enemy explodes. Any other value counts as <see cref="Default"/>.</summary>
public enum BlastKind
{
    None,
    Default,
    Destructive,
    Small,
    Chain,
}

public enum PickUpKind
{
    Sprint,
    Drone,
    Intensify,
    DoubleGold,
    Magnet,
    Shield,
    SmallCoin,
    BigCoin,
}

/// <summary>Decides a bullet's firing sound and how it ends.</summary>
public enum BulletKind
{
    Shot,
    Missile,
    HeavyMissile,
    BeamLaser,
    PulseLaser,
    Saw,
}

/// <summary>How a bullet moves.</summary>
public enum BulletPattern
{
    Straight,
    Accelerating,
    Decelerating,
    Homing,

    /// <summary>Stays on its gun and hits all that is in it at a steady rate.</summary>
    Beam,

    /// <summary>Stays on its gun and hits all that is in it once for each shot.</summary>
    Pulse,
}

public enum BulletOwner
{
    Car = 0,
    Drone = 1,
    Enemy = 3,
}
