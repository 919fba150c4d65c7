namespace Roadforge.Game;

/// <summary>The shape of an enemy gun's volleys. Any other value counts as <see cref="Fan"/>.</summary>
public enum GunPattern
{
    Row,
    Fan,

    /// <summary>Fans from wherever one carrier bullet has got to.</summary>
    Burst,

    SweepingRow,
    SweepingFan,
}

/// <summary>An enemy's gun, which fires its pattern once and removes itself. Directions are degrees: 180 is down.</summary>
public sealed class QZ_EnemyLaunch : Gun
{
    /// <summary>Of the bullet record.</summary>
    public required int id;

    public GunPattern type;
    public int rounds = 1, bulletNum = 1;

    /// <summary>Between the bullets of a row, in world units, and of a fan, in degrees.</summary>
    public float interval_X, angleInterval;

    public float roundDelay, bulletDelay, fireDelay;

    /// <summary>The turn after each bullet; in a sweep, after each volley and up to <see cref="rotateMax"/>.</summary>
    public float rotateSpeed;

    public float rotateMax;

    /// <summary>The first direction points at the car, and is then off by up to <see cref="rotateOffset"/>.</summary>
    public bool isAim;

    public float rotateOffset;

    public Node m_Boss_Obj = null!;
    public int launchId;

    /// <summary>The turn from one vector to another, positive when counterclockwise.</summary>
    public static float AngleGet(Vector2 from, Vector2 to)
    {
        var cross = from.X * to.Y - from.Y * to.X;
        var degrees = float.RadiansToDegrees(MathF.Atan2(Math.Abs(cross), Vector2.Dot(from, to)));
        return cross > 0 ? degrees : -degrees;
    }

    // The pattern is the template's and stays; the owner and the bullet record belong to one life.
    protected override bool Rewinds => true;

    protected override void Rewind()
    {
        Unload();
        (m_Boss_Obj, launchId) = (null!, 0);
    }

    public void Init()
    {
        Node.Tag = Node.Layer = StaticData.Enemy;
        Load(id);
    }

    public void OnFire(Node owner, int _launchid)
    {
        (m_Boss_Obj, launchId) = (owner, _launchid);
        Run(IOnFire());
    }

    public async Routine IOnFire()
    {
        await Wait.Seconds(fireDelay);
        Run(type switch
        {
            GunPattern.Row => IOnAttack_0(),
            GunPattern.Burst => IOnAttack_2(),
            GunPattern.SweepingRow => IOnAttack_3(),
            GunPattern.SweepingFan => IOnAttack_4(),
            _ => IOnAttack_1(),
        });
    }

    public void OnObjDestroy()
    {
        m_Boss_Obj.Get<QZ_Enemy>().OnAddLaunchID(launchId);
        Node.Destroy();
    }

    protected override void Enabled() => Init();

    Routine IOnAttack_0() => Turning(Node.Position.X + Centred(0) * interval_X, interval_X, 0);

    Routine IOnAttack_1() => Turning(Node.Position.X, 0, angleInterval);

    async Routine IOnAttack_2()
    {
        var carrier = Fire(Node.Position, Node.Rotation);
        var (direction, life) = (carrier.Rotation, carrier.Life);
        // Once gone, the carrier's node may be made again as another bullet.
        bool IsGone() => carrier.IsDoomed || carrier.Life != life;
        for (var round = 0; round < rounds && !IsGone(); round++)
        {
            await Wait.Seconds(roundDelay);
            var place = carrier.Position;
            for (var i = 0; i < bulletNum && !IsGone(); i++)
            {
                Fire(place, direction + Centred(i) * angleInterval);
                await Wait.Seconds(bulletDelay);
            }
        }
        if (!IsGone())
            carrier.Destroy();
        OnObjDestroy();
    }

    Routine IOnAttack_3() => Sweeping(interval_X, 0);

    Routine IOnAttack_4() => Sweeping(0, angleInterval);

    async Routine Turning(float firstX, float spacing, float fanStep)
    {
        var direction = FirstDirection() + Spread();
        for (var round = 0; round < rounds; round++)
        {
            for (var i = 0; i < bulletNum; i++)
            {
                Fire(new(firstX + spacing * i, Node.Position.Y), direction + Centred(i) * fanStep);
                await Wait.Seconds(bulletDelay);
                direction += rotateSpeed;
            }
            await Wait.Seconds(roundDelay);
        }
        OnObjDestroy();
    }

    async Routine Sweeping(float spacing, float fanStep)
    {
        var (firstX, middle, swing, isForward) = (Node.Position.X, FirstDirection(), 0f, true);
        var direction = middle + Spread();
        for (var round = 0; round < rounds; round++)
        {
            for (var i = 0; i < bulletNum; i++)
            {
                Fire(new(firstX + spacing * i, Node.Position.Y), direction + Centred(i) * fanStep);
                await Wait.Seconds(bulletDelay);
            }
            await Wait.Seconds(roundDelay);
            swing += isForward ? rotateSpeed : -rotateSpeed;
            isForward = isForward ? Math.Abs(swing) <= Math.Abs(rotateMax) : swing < -Math.Abs(rotateMax);
            direction = middle + swing;
        }
        OnObjDestroy();
    }

    /// <summary>A bullet's place in its volley, counted from the middle.</summary>
    float Centred(int index) => index - (bulletNum - 1) * 0.5f;

    float FirstDirection() => isAim ? AngleGet(Vector2.UnitY, QZ_Game.instance.Car_Obj!.Position - Node.Position) : Node.Rotation;

    float Spread() => rotateOffset > 0 ? Chance.Range(-rotateOffset, rotateOffset) : 0;

    Node Fire(Vector2 position, float direction)
    {
        var bullet = m_Bullet_Obj.Instantiate(QZ_Game.instance.m_EnemyButtle_Tra);
        bullet.Get<QZ_Bullet>().Init(Node.Tag, bulletData.id, color, sprite, Node, BulletOwner.Enemy, 0, position, direction);
        Sparks.EnemyMuzzle.PlayAt(position);
        return bullet;
    }
}
