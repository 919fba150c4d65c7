/*
 * Carries a bullet from set-up to its end. A gun instantiates the template and calls Init, which
 * reads the record, places the node and fixes the damage; from then on Frame moves the bullet or
 * ends it when its time or range is used up, and Step removes it once it leaves the field. Beams
 * and pulses share Init and Frame but branch off to SetUpLaser and RunLaser. Rewind empties the
 * state between uses, so Init has to run again for each new bullet.
 */
namespace Roadforge.Game;

/// <summary>Whatever a gun fires: its set-up and its flight. Its damage is fixed when it is set up.</summary>
public sealed partial class QZ_Bullet : Component
{
    /// <summary>The most that a homing bullet turns in a frame, in degrees.</summary>
    public const float maxRotationFrame = 1.5f;

    const float FieldBound = 8;
    const float SlowestShare = 0.1f;

    public required SpriteRenderer picture;
    public required BoxCollider area;

    /// <summary>The size of <see cref="area"/> in natural sizes of the picture, whose glow hits nothing.</summary>
    public required Vector2 solidShare;

    public double attack;
    public float critVar;
    public float speed;
    public BulletData bulletData = null!;
    public bool isMove;
    public float time;
    public Vector2 startPos;
    public Node? target;

    /// <summary>The <see cref="Node.Life"/> of <see cref="target"/> when it was picked.</summary>
    int targetLife;
    public float size;
    public string objTag = "";
    public Node parent = null!;
    public Sprite? sprite;
    public Color color;

    (SpriteRenderer Picture, BoxCollider Area, Vector2 SolidShare) built;

    /// <summary>Kept from one homing shot to the next, and large enough for a busy battle, so that a shot allocates nothing.</summary>
    static readonly List<Node> targets = new(capacity: 256);

    static QZ_Game Game => QZ_Game.instance;

    bool IsPlayers => objTag == StaticData.Player;

    /// <summary>The target is still the one that was picked, and it is not gone.</summary>
    bool HasTarget => target is { IsDoomed: false } && target.Life == targetLife;

    protected override bool Rewinds => true;

    protected override void Built() => built = (picture, area, solidShare);

    /// <summary>
    /// Init does not set every field, so state left out here would leak into the next bullet.
    /// SetAttack, for one, leaves critVar alone for an enemy's bullet.
    /// </summary>
    protected override void Rewind()
    {
        (picture, area, solidShare) = built;
        (attack, critVar, speed, bulletData, isMove, time, startPos) = (0, 0, 0, null!, false, 0, default);
        (target, targetLife, size, objTag, parent, sprite, color) = (null, 0, 0, "", null!, null, default);
        (interval, intervalTime, isHarm, knowsContacts) = (0, 0, false, false);
        enemyList.Clear();
    }

    public static float OnGetDistance(Vector2 start, Vector2 end) => Vector2.Distance(start, end);

    /// <summary>
    /// In degrees from the X axis: (1, 0) gives 0 and (0, 1) gives 90.
    /// </summary>
    public static float OnGetRotation(float x, float y) => MathF.Atan2(y, x) * 180 / MathF.PI;

    public static float MakeSureRightRotation(float rotation) => Angle.Wrap(rotation);

    /// <param name="_rotation">The direction of an enemy's bullet; the player's take theirs from the record.</param>
    public void Init(
        string _tag, int id, Color _color, Sprite? _sprite, Node _parent,
        BulletOwner _type, int equipid, Vector2 _pos, float _rotation)
    {
        // The tag comes first, because IsPlayers reads objTag and decides the layer, parent and
        // rotation below.
        Node.Tag = objTag = _tag;
        bulletData = QZ_Config.GetBulletData(id)!;
        (sprite, color, parent, size) = (_sprite ?? sprite, _color, _parent, (float)bulletData.size);
        Node.Layer = IsPlayers ? StaticData.PlayerBullet : StaticData.EnemyBullet;
        Node.SetParent(IsPlayers ? Game.m_PlayerButtle_Tra : Game.m_EnemyButtle_Tra);
        Node.Position = startPos = _pos;
        Node.Rotation = IsPlayers ? (float)bulletData.rotation : _rotation;
        SetAttack(_type, equipid);
        OnAttackTypeInit();
        (time, isMove) = (0, true);
    }

    protected override void Frame()
    {
        if (!isMove)
            return;
        time += Time.Delta;
        // A spent bullet of a kind up to Shot goes without a spark, and later kinds get the same
        // ending as after a hit, so the order of BulletKind matters here.
        if (!IsSpent())
            Move();
        else if (bulletData.type <= BulletKind.Shot)
            Node.Destroy();
        else
            OnObjDestroy();
    }

    protected override void Step()
    {
        knowsContacts = true;
        // Measured on each axis from the origin, not from where the bullet started.
        var distance = Vector2.Abs(Node.Position);
        if (distance.X > FieldBound || distance.Y > FieldBound)
            Node.Destroy();
    }

    static void CollectTargets(Node container, List<Node> targets)
    {
        for (var i = 0; i < container.ChildCount; i++)
        {
            // A node that fails this test is skipped together with everything below it.
            if (container[i] is not { Tag: StaticData.Enemy, IsActive: true, IsDoomed: false } node)
                continue;
            targets.Add(node);
            CollectTargets(node, targets);
        }
    }

    /// <summary>Anything hostile will do: enemies of every kind, their guns and their bullets.</summary>
    static Node? PickTarget()
    {
        targets.Clear();
        CollectTargets(Game.m_Enemy_Tra, targets);
        CollectTargets(Game.m_EnemyButtle_Tra, targets);
        var picked = targets.Count > 0 ? Chance.Pick(targets) : null;
        // Emptied again so that the shared list holds on to no nodes between shots.
        targets.Clear();
        return picked;
    }

    void SetAttack(BulletOwner owner, int equipid)
    {
        var basic = (float)bulletData.attack;
        switch (owner)
        {
            case BulletOwner.Car:
                // The chance is mainCritVar times the level: a product of 0.05 makes the threshold
                // 50 out of 1000, about one shot in twenty.
                var isCritical = Chance.Range(0, 1000) < StaticData.mainCritVar * UserData.GetMainCritLevel() * 1000;
                critVar = isCritical ? StaticData.critVar : 1;
                var level = UserData.GetMainAttackLevel();
                attack = QZ_Config.GetAttack_1(basic, level, critVar, attackVar: 0.02f, levelsPerTier: 10);
                break;
            case BulletOwner.Drone:
                critVar = 1;
                attack = QZ_Config.GetAttack_2(basic, UserData.GetUAVLevel(equipid), critVar, attackVar: 0.05f, levelsPerTier: 5);
                break;
            default:
                attack = basic;
                break;
        }
    }

    void OnAttackTypeInit()
    {
        // Without a sprite the picture stays as it is and the collider keeps its size.
        if (sprite is not null)
        {
            (picture.Sprite, picture.Color) = (sprite, color);
            area.Size = sprite.Size / SpriteRenderer.FieldPixelsPerUnit * solidShare;
        }
        if (bulletData.StaysOnGun)
        {
            // Leaves before SetScale, since size widens a beam or pulse in X only and must not
            // change its length.
            SetUpLaser();
            return;
        }
        // An accelerating bullet starts at rest and Move brings it up to the record's speed.
        speed = bulletData.attackType == BulletPattern.Accelerating ? 0 : (float)bulletData.speed;
        Node.SetScale(size);
        // The life is stored with the node because a recycled node can return as something else,
        // which HasTarget then rejects. With no target the bullet flies straight.
        if (bulletData.attackType == BulletPattern.Homing)
            (target, targetLife) = PickTarget() is { } picked ? (picked, picked.Life) : (null, 0);
    }

    /// <summary>
    /// A limit of zero or less means no limit. The distance is the straight line from the start, so
    /// a curving bullet may travel further than that.
    /// </summary>
    bool IsSpent() =>
        bulletData.lifeTime > 0 && time >= bulletData.lifeTime
        || bulletData.distance > 0 && OnGetDistance(startPos, Node.Position) >= bulletData.distance;

    void Move()
    {
        var (full, change) = ((float)bulletData.speed, Time.Delta * (float)bulletData.aSpeed);
        switch (bulletData.attackType)
        {
            case BulletPattern.Beam or BulletPattern.Pulse:
                RunLaser();
                return;
            case BulletPattern.Accelerating:
                // The test precedes the step, so one frame can overshoot: with full 10, speed 9.9
                // and change 0.2 it reaches 10.1, and the next frame sets it to 10.
                speed = speed >= full ? full : speed + change;
                break;
            case BulletPattern.Decelerating:
                // Slows down to a tenth of the full speed and stays there, so the bullet never
                // comes to a halt.
                speed = speed <= SlowestShare * full ? SlowestShare * full : speed - change;
                break;
            case BulletPattern.Homing when HasTarget:
                var gap = target!.Position - Node.Position;
                // A bullet at rotation 0 points up while OnGetRotation counts from the X axis,
                // hence the 90: a target straight to the right gives 0 - 90 = -90.
                var turn = Angle.Between(Node.Rotation, MakeSureRightRotation(OnGetRotation(gap.X, gap.Y) - 90));
                Node.Rotation += Math.Clamp(turn, -maxRotationFrame, maxRotationFrame);
                break;
        }
        // Flight follows the node's own up direction, so turning the node is all that steering
        // takes.
        Node.LocalPosition += Node.Up * (speed * Time.Delta);
    }
}
