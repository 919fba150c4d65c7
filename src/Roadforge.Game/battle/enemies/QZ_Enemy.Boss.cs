namespace Roadforge.Game;

// The boss: its entry, side moves, flames and animations.
public sealed partial class QZ_Enemy
{
    /// <summary>The height at which it fights.</summary>
    public const float bossPosY = 4.5f;

    const float EntrySeconds = 2;
    const float FadeInSeconds = 0.15f;

    /// <summary>A shorter side step is doubled.</summary>
    const float ShortStep = 1.5f;

    public bool isBoss;

    /// <summary>Seconds between side moves; none at 0.</summary>
    public float bossMoveTime = 4;

    /// <summary>The longest step drawn, and how far from the middle it may go.</summary>
    public float bossMoveDistance = 4.6f, bossMoveMaxDistance = 4.6f;

    /// <summary>Seconds for each unit of a step.</summary>
    public float bossMoveSpeed = 1;

    public float time_Move;

    /// <summary>The flames, which break out one by one as it is worn down.</summary>
    public readonly List<Node> m_HuoYan_Objs = [];

    public Animator? armatureComponent;
    public string idleAnimName = "";
    public string[] attackNames = [];

    string AttackAnimName => attackNames is [var first, ..] ? first : "";

    void SetUpBoss()
    {
        (isMove, isAttack, isBoss) = (false, false, true);
        blood = StaticData.launchVar * (float)enemyData.blood;
        OnBossStartMove();
        QZ_LevelUI.instance.OnBossBloodInit(blood, Node);
        foreach (var flame in m_HuoYan_Objs)
            flame.Hide();
        SetUpAttacks();
        if (Game.Lane(0).feidanid != 0)
            m_Launch_List.Add(m_Launch_Tars.Count);
        (isWillAttack_1, isInvincible) = (true, true);
        armatureComponent?.Completed += name =>
        {
            if (name == AttackAnimName)
                PlayAnimation(idleAnimName, repeats: 0);
        };
    }

    // The first attack is timed by the template, not by the record.
    void OnBossStartMove()
    {
        Node.TweenPosition(Node.Position with { Y = bossPosY }, EntrySeconds).OnComplete(IsInvincible_False);
        (time_Var, time_Move, time_Attack) = (0, bossMoveTime + EntrySeconds, attackMaxTime + EntrySeconds);
    }

    void RunSideMoveTimer()
    {
        if (bossMoveTime > 0 && (time_Move -= Time.Delta) < 0 && !isMove && !isAttack)
            OnBossMove();
    }

    void OnBossMove()
    {
        var (x, limit) = (Node.Position.X, bossMoveMaxDistance);
        var step = Chance.Range(x < -limit / 2 ? 0 : -bossMoveDistance, x > limit / 2 ? 0 : bossMoveDistance);
        if (Math.Abs(step) < ShortStep)
            step *= 2;
        var seconds = Math.Abs(step) * bossMoveSpeed;
        Node.TweenPosition(new(Math.Clamp(x + step, -limit, limit), bossPosY), seconds).Eased(Ease.OutQuart);
        Run(IOnBossMoveInit(seconds));
    }

    async Routine IOnBossMoveInit(float seconds)
    {
        isMove = true;
        await Wait.Seconds(seconds);
        (time_Move, isMove) = (bossMoveTime, false);
    }

    /// <param name="num">The flame to light, counted from 1.</param>
    void OnShowHuoYan(int num)
    {
        if (num < 1 || num > m_HuoYan_Objs.Count || m_HuoYan_Objs[num - 1] is not { IsActive: false } flame)
            return;
        flame.Show();
        Game.m_Blast_Objs[BlastIndex.Default].PlayAt(flame.Position);
        OnCreateSkill_2(flame.Position);
    }

    void PlayAnimation(string name, int repeats)
    {
        if (name != "")
            armatureComponent?.Play(name, repeats, FadeInSeconds);
    }
}
