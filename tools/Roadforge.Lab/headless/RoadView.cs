namespace Roadforge.Lab;

/// <summary>What one glance at the screen tells a driver: what will cross the car's row, and what is worth facing.</summary>
sealed class RoadView
{
    // How far ahead the driver minds a thing, in seconds. A vehicle is shot at until it comes too close.
    const float HazardForesight = 1.1f, VehicleForesight = 0.75f, PickUpForesight = 1.5f;

    /// <summary>A missile that is only a warning sign so far is taken to be this many seconds away.</summary>
    const float WarningSeconds = 0.7f;

    const float DangerWeight = 10, BossAppeal = 3, VehicleAppeal = 5, PowerUpAppeal = 3, CoinAppeal = 0.06f;

    /// <summary>Half the car, and some room to spare.</summary>
    static readonly Vector2 Clearance = new(0.42f, 0.65f);

    readonly List<Threat> threats = [];
    readonly List<Lure> lures = [];
    Vector2 car;
    float carSpeed;

    static QZ_Game Battle => QZ_Game.instance;

    public void Look()
    {
        threats.Clear();
        lures.Clear();
        car = Battle.Player.Node.Position;
        carSpeed = Hand.UnitsPerSecond * 2 * Camera.Main.Size / Screen.Height;
        for (var i = 0; i < Battle.m_Enemy_Tra.ChildCount; i++)
            SeeEnemy(Battle.m_Enemy_Tra[i].Get<QZ_Enemy>());
        for (var i = 0; i < Battle.m_EnemyButtle_Tra.ChildCount; i++)
            SeeBullet(Battle.m_EnemyButtle_Tra[i].Get<QZ_Bullet>());
        for (var i = 0; i < Battle.m_Skill_Tra.ChildCount; i++)
        {
            if (Battle.m_Skill_Tra[i].GetOrNull<QZ_Skill>() is { } pickUp)
                SeePickUp(pickUp);
        }
    }

    public float Appeal(float x)
    {
        var appeal = 0f;
        foreach (var lure in lures)
            appeal += lure.Worth * Math.Max(0, 1 - Math.Abs(x - lure.X) / lure.Reach);
        return appeal;
    }

    /// <summary>The risk of steering from one place to another and staying there. Near threats count most.</summary>
    public float Danger(float from, float to)
    {
        const float SampleSeconds = 0.05f;
        var danger = 0f;
        foreach (var threat in threats)
        {
            for (var time = threat.Arrives; time <= threat.Leaves; time += SampleSeconds)
            {
                var reach = (time - Hand.ReactionSeconds) * carSpeed;
                var gap = from + Math.Clamp(to - from, -reach, reach) - (threat.X + threat.Drift * time);
                if (Math.Abs(gap) >= threat.HalfWidth)
                    continue;
                danger += DangerWeight / time * (Math.Abs(to - threat.X - threat.Drift * time) < threat.HalfWidth ? 1 : 0.8f);
                break;
            }
        }
        return danger;
    }

    static bool IsOnScreen(Node node) => Math.Abs(node.Position.Y) < Camera.Main.Size + 0.5f;

    void SeeEnemy(QZ_Enemy enemy)
    {
        var place = enemy.Node.Position;
        var isMissile = enemy.enemyType is EnemyKind.Missile or EnemyKind.TrackingMissile;
        if (isMissile && !enemy.isMove)
            threats.Add(new(place.X, 0, Clearance.X + 0.2f, WarningSeconds, WarningSeconds));
        else if (enemy.isBoss)
            lures.Add(new(place.X, BossAppeal, 4));
        else if (isMissile || IsOnScreen(enemy.Node))
            SeeThreat(enemy.Node, new(0, -enemy.speed), enemy.TakesBullets ? VehicleForesight : HazardForesight);

        if (enemy is { TakesBullets: true, isBoss: false } && IsOnScreen(enemy.Node) && place.Y > car.Y + 1)
            lures.Add(new(place.X, VehicleAppeal / MathF.Sqrt(place.Y - car.Y + 1), 0.7f));
    }

    void SeeBullet(QZ_Bullet bullet)
    {
        if (IsOnScreen(bullet.Node))
            SeeThreat(bullet.Node, bullet.Node.Up * bullet.speed, HazardForesight);
    }

    void SeeThreat(Node node, Vector2 velocity, float foresight)
    {
        if (velocity.Y >= 0 || Battle.isSprint)
            return;
        var reach = node.Get<BoxCollider>().Size * node.LocalScale / 2 + Clearance;
        var gap = node.Position.Y - car.Y;
        var arrives = Math.Max(Hand.ReactionSeconds, (gap - reach.Y) / -velocity.Y);
        var leaves = Math.Min(foresight, (gap + reach.Y) / -velocity.Y);
        if (arrives <= leaves)
            threats.Add(new(node.Position.X, velocity.X, reach.X, arrives, leaves));
    }

    void SeePickUp(QZ_Skill pickUp)
    {
        var (place, velocity) = (pickUp.Node.Position, pickUp.m_Rig.Velocity);
        var seconds = Math.Abs(place.Y - car.Y) < 1 ? Hand.ReactionSeconds : (car.Y - place.Y) / velocity.Y;
        if (seconds is > 0 and < PickUpForesight && IsOnScreen(pickUp.Node))
            lures.Add(new(place.X + velocity.X * seconds, pickUp.isBounce ? PowerUpAppeal : CoinAppeal, 2));
    }

    /// <param name="Drift">Its sideways speed.</param>
    /// <param name="Arrives">The seconds until it is level with the car.</param>
    readonly record struct Threat(float X, float Drift, float HalfWidth, float Arrives, float Leaves);

    readonly record struct Lure(float X, float Worth, float Reach);
}
