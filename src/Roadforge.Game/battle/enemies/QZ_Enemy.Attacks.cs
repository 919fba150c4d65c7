namespace Roadforge.Game;

// When shooters and bosses attack, and with what.
public sealed partial class QZ_Enemy
{
    const float ShooterHaltSeconds = 0.1f, VolleySeconds = 1.5f;
    const int MostMissiles = 4;

    public const float HintSeconds = 0.5f;

    /// <summary>From a gun to where its hint is placed.</summary>
    public static readonly Vector2 HintOffset = new(0, -1);

    /// <summary>The launch points. Their children are hidden guns, of which every attack fires copies.</summary>
    public readonly List<Node> m_Launch_Tars = [];

    /// <summary>The attacks to choose from: a launch point by its index, or, one past the last, the missile volley.</summary>
    public readonly List<int> m_Launch_List = [];

    /// <summary>The most missiles of a volley.</summary>
    public int feidanNum;

    public float attackMinTime = 1, attackMaxTime = 4, attackTimeVar = 0.5f;

    /// <summary>The boss's attack timer runs; the shooter's runs.</summary>
    public bool isWillAttack_1, isWillAttack_2;

    public bool isAttack;
    public float time_Attack;

    /// <summary>The number of attacks made.</summary>
    public float time_Var;

    public Template m_AttackHint_Prefab_Obj = null!;

    /// <summary>The lanes that a missile volley has not yet taken, kept so that a volley allocates nothing.</summary>
    static readonly List<int> FreeLanes = new(LastLane + 1);

    public void OnAddLaunchID(int _id)
    {
        if (!m_Launch_List.Contains(_id))
            m_Launch_List.Add(_id);
    }

    /// <summary>Each attack shortens the wait for the next.</summary>
    public void OnAttackTimeInit()
    {
        time_Var++;
        time_Attack = Math.Max(attackMinTime, attackMaxTime - time_Var * attackTimeVar);
    }

    /// <summary>The boss's gun attack, after a warning at each gun.</summary>
    public async Routine IOnAttack_0(int id)
    {
        isAttack = true;
        var point = m_Launch_Tars[id];
        for (var i = 0; i < point.ChildCount; i++)
            m_AttackHint_Prefab_Obj.Instantiate(Node).LocalPosition = point[i].LocalPosition + HintOffset;
        QZ_Music.instance.OnPlay_Game_Warning();
        await Wait.Seconds(HintSeconds);
        FireGuns(id);
        EndAttack();
    }

    /// <summary>The boss's missile volley, which always leaves a lane free.</summary>
    public async Routine IOnAttack_1()
    {
        isAttack = true;
        var lanes = FreeLanes;
        lanes.Clear();
        for (var lane = 0; lane <= LastLane; lane++)
            lanes.Add(lane);
        for (var left = Math.Min(feidanNum, Chance.Range(1, MostMissiles + 1)); left > 0; left--)
        {
            var lane = Chance.Pick(lanes);
            lanes.Remove(lane);
            Game.Lane(lane).OnCreateFeiDan();
        }
        await Wait.Seconds(VolleySeconds);
        EndAttack();
    }

    /// <summary>The shooter's gun attack.</summary>
    public async Routine IOnAttack_2(int id)
    {
        (isMove, isAttack) = (false, true);
        FireGuns(id);
        await Wait.Seconds(ShooterHaltSeconds);
        isMove = true;
        EndAttack();
    }

    void SetUpAttacks()
    {
        for (var point = 0; point < m_Launch_Tars.Count; point++)
            m_Launch_List.Add(point);
        (attackMinTime, attackMaxTime) = ((float)enemyData.attackMinTime, (float)enemyData.attackMaxTime);
        attackTimeVar = (float)enemyData.attackTimeVar;
        m_AttackHint_Prefab_Obj = QZ_Config.LoadObj(Warnings.AttackHintPath);
    }

    void RunAttackTimer()
    {
        if (!(isWillAttack_1 || isWillAttack_2) || attackMaxTime <= 0)
            return;
        time_Attack -= Time.Delta;
        if (time_Attack >= 0 || isAttack || m_Launch_List.Count == 0)
            return;
        if (isWillAttack_1)
            OnBossAttack();
        else
            OnEnemyAttack();
    }

    void OnBossAttack()
    {
        var choice = Chance.Pick(m_Launch_List);
        Run(choice == m_Launch_Tars.Count ? IOnAttack_1() : IOnAttack_0(choice));
        PlayAnimation(AttackAnimName, repeats: 1);
    }

    void OnEnemyAttack() => Run(IOnAttack_2(Chance.Pick(m_Launch_List)));

    void FireGuns(int id)
    {
        // By index: a loop over the children as a list of the interface's would allocate its enumerator in every attack.
        var point = m_Launch_Tars[id];
        for (var i = 0; i < point.ChildCount; i++)
        {
            var original = point[i];
            var gun = original.Copy(Node);
            gun.Position = original.Position;
            gun.Show();
            gun.Get<QZ_EnemyLaunch>().OnFire(Node, id);
        }
    }

    void EndAttack()
    {
        isAttack = false;
        OnAttackTimeInit();
    }
}
