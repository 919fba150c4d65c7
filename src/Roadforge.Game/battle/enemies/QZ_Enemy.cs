namespace Roadforge.Game;

/// <summary>Whatever comes down the road at the car: its set-up by kind and its movement.</summary>
public sealed partial class QZ_Enemy : Component
{
    const float FieldBound = 15;
    const float MissileHoldSeconds = 0.1f, TrackingHoldSeconds = 0.15f;

    public const float WarningSeconds = 1.5f;

    /// <summary>The damage it deals to a car that touches it.</summary>
    public float attack;

    public int length;
    public int wayid;
    public EnemyData enemyData = null!;
    public EnemyKind enemyType;

    /// <summary>Downward, now and before the road sped up.</summary>
    public float speed, startSpeed;

    /// <summary>It moves down the road; for the boss, a side move runs.</summary>
    public bool isMove;

    /// <summary>It is not set up yet.</summary>
    public bool isInit;

    public Node? m_Missile_Prompt_Obj;
    public bool isMissileMove;

    public bool TakesBullets =>
        enemyType is not (EnemyKind.Obstacle or EnemyKind.Missile or EnemyKind.FixedObstacle or EnemyKind.TrackingMissile);

    static QZ_Game Game => QZ_Game.instance;

    public static bool HasLeftField(Vector2 place) => Math.Abs(place.X) > FieldBound || place.Y < -FieldBound;

    public void Init(int id, int level, int _wayid)
    {
        (isDie, wayid) = (false, _wayid);
        enemyData = QZ_Config.GetEnemyData(id)!;
        (ply, fallNum, goldNum, goldOdds) = (enemyData.ply, enemyData.fallNum, enemyData.goldNum, enemyData.goldOdds);
        LoadSkillOdds();
        enemyType = enemyData.enemyType;
        OnIsEnemyType();
        isInit = false;
    }

    protected override void Enabled() => isInit = true;

    protected override void Started() => Node.Tag = Node.Layer = StaticData.Enemy;

    protected override void Frame()
    {
        if (Game.isPlay)
        {
            if (isBoss)
                RunSideMoveTimer();
            RunAttackTimer();
            if (isMove && !isBoss)
                Node.LocalPosition -= Vector2.UnitY * (Time.Delta * speed);
        }
        if (isMissileMove)
            SlideTowardCar();
    }

    protected override void Step()
    {
        if (HasLeftField(Node.Position))
            Node.Destroy();
        else if (isMove && !Game.isNewbie)
            speed = startSpeed + (Game.speed - StaticData.gameMaxSpeed) * (enemyType == EnemyKind.Ordinary ? 0.5f : 1);
    }

    void OnIsEnemyType()
    {
        (length, attack) = (enemyData.length, enemyData.attack);
        switch (enemyType)
        {
            case EnemyKind.Ordinary:
                SetUpVehicle();
                break;
            case EnemyKind.Shooter:
                SetUpVehicle();
                SetUpAttacks();
                isWillAttack_2 = true;
                break;
            case EnemyKind.Obstacle or EnemyKind.FixedObstacle:
                speed = startSpeed = Game.speed;
                isMove = true;
                break;
            case EnemyKind.Missile or EnemyKind.TrackingMissile:
                speed = startSpeed = 2 * Game.speed;
                QZ_Music.instance.OnPlay_Game_Warning();
                Run(enemyType == EnemyKind.Missile ? IOnFeiDanMove_1() : IOnFeiDanMove_2());
                break;
            case EnemyKind.Boss:
                SetUpBoss();
                break;
        }
    }

    void SetUpVehicle()
    {
        static float OrOne(double factor) => factor == 0 ? 1 : (float)factor;

        blood = Game.difficulty * (float)enemyData.blood * (Game.curProgress * Game.progressVar + 1) * StaticData.launchVar;
        var factor = Chance.Range(OrOne(enemyData.ranSpeedMinVar), OrOne(enemyData.ranSpeedMaxVar));
        speed = startSpeed = factor * (float)enemyData.speed;
        SetUpHealthDisplay();
        isMove = true;
    }

    Routine IOnFeiDanMove_1() => WarnAndLaunch(tracks: false, MissileHoldSeconds);

    Routine IOnFeiDanMove_2() => WarnAndLaunch(tracks: true, TrackingHoldSeconds);

    async Routine WarnAndLaunch(bool tracks, float holdSeconds)
    {
        m_Missile_Prompt_Obj = Game.m_EnemyPrompt_Prefab.PlayAt(new(Node.Position.X, 0));
        isMissileMove = tracks;
        await Wait.Seconds(WarningSeconds);
        isMissileMove = false;
        await Wait.Seconds(holdSeconds);
        isMove = true;
    }

    void SlideTowardCar()
    {
        var x = Node.Position.MovedToward(Game.Car_Obj!.Position, Time.Delta * (float)enemyData.speed).X;
        Node.Position = Node.Position with { X = x };
        m_Missile_Prompt_Obj!.Position = new(x, 0);
    }
}
