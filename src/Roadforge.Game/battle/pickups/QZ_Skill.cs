namespace Roadforge.Game;

/// <summary>A pick-up: a coin, which falls, or a power-up, which bounces about the screen for a while.</summary>
public sealed class QZ_Skill : Component
{
    const float SecondsBeforeMagnet = 0.5f, SecondsBeforeCall = 1;
    const float FlightSpeed = 20;
    const float BlinksFrom = 1.5f, animTime = 0.3f;
    const float CollectSeconds = 0.2f;
    const float BounceSeconds = 10;

    /// <summary>How far beyond the screen a coin is lost.</summary>
    const float Margin = 3;

    public required PickUpKind skillType;
    public required SpriteRenderer picture;
    public required Body m_Rig;

    /// <summary>The strength of the throw.</summary>
    public required float speed;

    /// <summary>The seconds that the power-up lasts.</summary>
    public float time;

    /// <summary>The coin's value.</summary>
    public double num;

    public bool isLaunch, isAdsorb, isBounce, isAnim;
    public float bounceTime = BounceSeconds;

    (PickUpKind Kind, SpriteRenderer Picture, Body Rig, float Speed, float Time) built;

    /// <summary>Made once, so that a collection makes no delegate.</summary>
    readonly Action destroyObj;

    public QZ_Skill() => destroyObj = OnDestroy_Obj;

    static QZ_Game Game => QZ_Game.instance;

    /// <summary>Throws a new pick-up out of an enemy: upward, and sideways by the rule of its lane.</summary>
    public static void Drop(PickUpKind kind, Vector2 position, float offset_X, float offset_Y, int wayid, double value = 0)
    {
        var rise = Chance.Range(offset_Y - 2, offset_Y);
        Game.m_Skill_Obj[(int)kind].Instantiate(Game.m_Skill_Tra).Get<QZ_Skill>()
            .OnAddForce(new(QZ_Enemy.GetForceDirection(wayid) * offset_X, rise), position, value);
    }

    public static float AngleGet(Vector2 from, Vector2 to) => QZ_EnemyLaunch.AngleGet(from, to);

    public void OnAddForce(Vector2 direction, Vector2 position, double n)
    {
        num = n;
        Node.SetParent(Game.m_Skill_Tra, keepWorldPlace: true);
        Node.Position = position;
        isBounce = skillType < PickUpKind.SmallCoin;
        m_Rig.GravityScale = isBounce ? 0 : 1;
        m_Rig.Push(direction * speed * (isBounce ? 2 : 1));
        Run(IOnIsLaunch_True());
    }

    protected override bool Rewinds => true;

    protected override void Built() => built = (skillType, picture, m_Rig, speed, time);

    protected override void Rewind()
    {
        (skillType, picture, m_Rig, speed, time) = built;
        (num, isLaunch, isAdsorb, isBounce, isAnim, bounceTime) = (0, false, false, false, false, BounceSeconds);
    }

    public void OnAdsorb() => (m_Rig.GravityScale, isAdsorb) = (0, true);

    public void OnAdsorb_2() => Run(IOnAdsorb_2());

    /// <summary>It has been collected, and shrinks into the car.</summary>
    public void OnObjDestroy()
    {
        m_Rig.GravityScale = 0;
        Node.Get<Collider>().IsEnabled = false;
        Node.TweenPosition(Game.Car_Obj!.Position, CollectSeconds).OnComplete(destroyObj);
        Node.TweenScale(0, CollectSeconds);
        PickUpTemplates.ShowTaken(skillType, Node.Position);
    }

    public void OnDestroyAnim()
    {
        if (isAnim)
            return;
        isAnim = true;
        picture.TweenColor(Color.White.WithAlpha(0.5f), animTime).Looped(Tween.Forever, LoopMode.Yoyo);
    }

    public void OnDestroy_Obj() => Node.Destroy();

    protected override void Frame()
    {
        if (isLaunch && Game.isAdsorb)
            OnAdsorb();
        if (isAdsorb)
            Node.Position = Node.Position.MovedToward(Game.Car_Obj!.Position, FlightSpeed * Time.Delta);
        if (!isBounce)
            return;
        Bounce();
        bounceTime -= Time.Delta;
        if (bounceTime <= BlinksFrom)
            OnDestroyAnim();
        if (bounceTime < 0)
            OnDestroy_Obj();
    }

    protected override void Step()
    {
        var place = Node.Position;
        if (!isBounce && (Math.Abs(place.X) > Game.m_ScreenWidth + Margin || place.Y < -(Game.m_ScreenHeight + Margin)))
            OnDestroy_Obj();
    }

    // Only what still moves outward turns: turning every frame would keep it shivering outside the screen.
    void Bounce()
    {
        var (place, velocity) = (Node.Position, m_Rig.Velocity);
        if (Math.Abs(place.Y) > Game.m_ScreenHeight && place.Y * velocity.Y > 0)
            velocity.Y = -(velocity.Y + Chance.Range(0f, 1f));
        if (Math.Abs(place.X) > Game.m_ScreenWidth && place.X * velocity.X > 0)
            velocity.X = -velocity.X;
        m_Rig.Velocity = velocity;
    }

    async Routine IOnIsLaunch_True()
    {
        await Wait.Seconds(SecondsBeforeMagnet);
        isLaunch = true;
    }

    async Routine IOnAdsorb_2()
    {
        await Wait.Seconds(SecondsBeforeCall);
        OnAdsorb();
    }
}
