/*
 * Carries an enemy from set-up until it leaves the field. Enabled marks it as not set up; Init
 * then reads the record of an id, and OnIsEnemyType sets speed, health or a launch routine by
 * kind. After that, Frame moves it down while isMove holds, and Step ties its speed to the road's
 * and destroys it past the field's edge. Its node can be reused, so Built saves what the template
 * set, and Rewind restores that and clears the rest.
 */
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

    /// <summary>The <see cref="Node.Life"/> of <see cref="m_Missile_Prompt_Obj"/>: once gone, it may be made again for another.</summary>
    int promptLife;

    /// <summary>The warning marker, while it is still this enemy's.</summary>
    Node? Prompt => m_Missile_Prompt_Obj is { } prompt && prompt.Life == promptLife ? prompt : null;

    /// <summary>
    /// A kind that is added later takes bullets unless it is listed here.
    /// </summary>
    public bool TakesBullets =>
        enemyType is not (EnemyKind.Obstacle or EnemyKind.Missile or EnemyKind.FixedObstacle or EnemyKind.TrackingMissile);

    static QZ_Game Game => QZ_Game.instance;

    Settings built = null!;

    /// <summary>
    /// There is no upper limit, since enemies come in from above: a Y of 20 is still in the field,
    /// a Y of -16 is not.
    /// </summary>
    public static bool HasLeftField(Vector2 place) => Math.Abs(place.X) > FieldBound || place.Y < -FieldBound;

    protected override bool Rewinds => true;

    protected override void Built() => built = new(this);

    // What the template sets is as it built it, and everything that a life changes is as the component starts.
    protected override void Rewind()
    {
        // A field that a life changes must be reset in this method or kept in Settings, or the
        // next life begins with the last one's value.
        built.Restore(this);
        (attack, length, wayid, enemyData, enemyType, speed, startSpeed) = (0, 0, 0, null!, 0, 0, 0);
        (isMove, isInit, m_Missile_Prompt_Obj, promptLife, isMissileMove) = (false, false, null, 0, false);
        (blood, harm, gridBlood, ply, isDie, isInvincible) = (100, 0, 0, 1, false, false);
        (m_Blood_Tra_1, m_Blood_Tra_2, m_BloodText_Obj) = (null!, null!, null!);
        (fallNum, goldOdds, goldNum) = (0, 0, 0);
        // LoadSkillOdds just adds entries, so old drops would stay beside the new ones.
        skillDic.Clear();
        m_Launch_List.Clear();
        (isWillAttack_1, isWillAttack_2, isAttack, time_Attack, time_Var, m_AttackHint_Prefab_Obj) = (false, false, false, 0, 0, null!);
        (isBoss, time_Move) = (false, 0);
    }

    /// <summary>
    /// The order matters: LoadSkillOdds and OnIsEnemyType read enemyData, and the health display
    /// reads ply. isInit falls last, so OnObjDestroy ignores the enemy until its set-up is
    /// complete.
    /// </summary>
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

    /// <summary>
    /// Speed is worked out afresh from startSpeed, so changes do not pile up over steps. With the
    /// road 3 above gameMaxSpeed, an ordinary vehicle gains 1.5 and other kinds gain 3.
    /// </summary>
    protected override void Step()
    {
        if (HasLeftField(Node.Position))
            Node.Destroy();
        else if (isMove && !Game.isNewbie)
            speed = startSpeed + (Game.speed - StaticData.gameMaxSpeed) * (enemyType == EnemyKind.Ordinary ? 0.5f : 1);
    }

    /// <summary>What a template may set on the enemy that it builds.</summary>
    sealed class Settings(QZ_Enemy enemy)
    {
        readonly (HitFlash?, Node?, int, float, float, float) parts =
            (enemy.hitFlash, enemy.m_Stripes_Obj, enemy.feidanNum, enemy.attackMinTime, enemy.attackMaxTime, enemy.attackTimeVar);

        readonly (float, float, float, float) bossMoves =
            (enemy.bossMoveTime, enemy.bossMoveDistance, enemy.bossMoveMaxDistance, enemy.bossMoveSpeed);

        readonly (Animator?, string, string[]) animation = (enemy.armatureComponent, enemy.idleAnimName, enemy.attackNames);
        /// <summary>
        /// Copied into arrays, so that later changes to the lists do not reach the saved values.
        /// </summary>
        readonly Node[] launchPoints = [.. enemy.m_Launch_Tars], flames = [.. enemy.m_HuoYan_Objs];

        public void Restore(QZ_Enemy enemy)
        {
            (enemy.hitFlash, enemy.m_Stripes_Obj, enemy.feidanNum, enemy.attackMinTime, enemy.attackMaxTime, enemy.attackTimeVar) =
                parts;
            (enemy.bossMoveTime, enemy.bossMoveDistance, enemy.bossMoveMaxDistance, enemy.bossMoveSpeed) = bossMoves;
            (enemy.armatureComponent, enemy.idleAnimName, enemy.attackNames) = animation;
            Refill(enemy.m_Launch_Tars, launchPoints);
            Refill(enemy.m_HuoYan_Objs, flames);
        }

        static void Refill(List<Node> list, Node[] built)
        {
            list.Clear();
            list.AddRange(built);
        }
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
        // A zero in the record counts as 1, so limits of 0 and 1.5 draw a factor between 1 and
        // 1.5.
        static float OrOne(double factor) => factor == 0 ? 1 : (float)factor;

        // Health grows with progress: a record of 100 with difficulty and launchVar at 1,
        // curProgress 0.5 and progressVar 0.4 gives 120. It must be set before SetUpHealthDisplay,
        // which divides it among five cells, here 24 each.
        blood = Game.difficulty * (float)enemyData.blood * (Game.curProgress * Game.progressVar + 1) * StaticData.launchVar;
        var factor = Chance.Range(OrOne(enemyData.ranSpeedMinVar), OrOne(enemyData.ranSpeedMaxVar));
        speed = startSpeed = factor * (float)enemyData.speed;
        SetUpHealthDisplay();
        isMove = true;
    }

    Routine IOnFeiDanMove_1() => WarnAndLaunch(tracks: false, MissileHoldSeconds);

    Routine IOnFeiDanMove_2() => WarnAndLaunch(tracks: true, TrackingHoldSeconds);

    /// <summary>
    /// The missile waits out the warning, sliding sideways if it tracks, and then holds its lane
    /// for holdSeconds before it falls. A plain one sets off after 1.6 seconds, a tracking one
    /// after 1.65.
    /// </summary>
    async Routine WarnAndLaunch(bool tracks, float holdSeconds)
    {
        m_Missile_Prompt_Obj = Game.m_EnemyPrompt_Prefab.PlayAt(new(Node.Position.X, 0));
        promptLife = m_Missile_Prompt_Obj.Life;
        isMissileMove = tracks;
        await Wait.Seconds(WarningSeconds);
        isMissileMove = false;
        await Wait.Seconds(holdSeconds);
        isMove = true;
    }

    /// <summary>
    /// The step runs along the straight line to the car, but only its X is kept, so a missile high
    /// above the car slides more slowly. With the car 3 across and 4 below, a step of 1 moves it
    /// 0.6.
    /// </summary>
    void SlideTowardCar()
    {
        var x = Node.Position.MovedToward(Game.Car_Obj!.Position, Time.Delta * (float)enemyData.speed).X;
        Node.Position = Node.Position with { X = x };
        Prompt?.Position = new(x, 0);
    }
}
