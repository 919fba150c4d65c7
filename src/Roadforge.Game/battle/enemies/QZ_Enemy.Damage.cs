using System.Globalization;

namespace Roadforge.Game;

// Hit points, death and drops.
public sealed partial class QZ_Enemy
{
    public const int HealthCells = 5;

    /// <summary>Above this it is still entering, and takes no damage.</summary>
    const float HighestHit = 6.5f;

    /// <summary>The throw of its drops.</summary>
    const float offset_X = 1, offset_Y = 4;

    const int LastLane = 4;

    public HitFlash? hitFlash;

    public double blood = 100;
    public double harm, gridBlood;

    /// <summary>Shown beside the health cells; it changes nothing else.</summary>
    public int ply = 1;

    /// <summary>The row of empty cells, the row of full ones, and the label of <see cref="ply"/>.</summary>
    public Node m_Blood_Tra_1 = null!, m_Blood_Tra_2 = null!, m_BloodText_Obj = null!;

    public bool isDie, isInvincible;
    public int fallNum, goldOdds, goldNum;

    /// <summary>The power-ups it may drop, each with the running sum of the odds up to it.</summary>
    public readonly OrderedDictionary<PickUpKind, int> skillDic = [];

    /// <summary>Drops fly inward from the outer lanes, and either way from the others.</summary>
    public static float GetForceDirection(int _wayid) => _wayid switch
    {
        0 => 1,
        LastLane => -1,
        _ => Chance.Range(0, 2) == 1 ? 1 : -1,
    };

    /// <summary>
    /// What cannot be shot wears hazard stripes, so a car that is made so puts them on and its health away. Hazards
    /// wear theirs always, and a boss neither.
    /// </summary>
    public Node? m_Stripes_Obj;

    public void IsInvincible_True()
    {
        isInvincible = true;
        ShowInvincible();
    }

    public void IsInvincible_False()
    {
        isInvincible = false;
        ShowInvincible();
    }

    void ShowInvincible()
    {
        if (m_Stripes_Obj is null)
            return;
        m_Stripes_Obj.SetActive(isInvincible);
        Node[0].SetActive(!isInvincible);
    }

    public void OnDeductBlood(double _harm)
    {
        if (!Game.isPlay || Game.isSuccess != Outcome.Running || Node.Position.Y > HighestHit || isInvincible || isDie)
            return;
        harm += _harm;
        hitFlash?.Play();
        if (isBoss)
        {
            // The bar on the HUD decides when the boss dies.
            QZ_LevelUI.instance.OnDeductBossBlood(harm);
            OnShowHuoYan(QZ_LevelUI.instance.GetShowBloodNum());
        }
        else if (harm > 0 && harm >= blood)
        {
            Game.OnAddCurEnemyNum();
            OnObjDestroy();
        }
        else if (harm > 0)
        {
            ShowLostCells((int)(harm / gridBlood));
        }
    }

    /// <summary>Its death, with explosion and drops. It dies once, however much strikes it in one frame.</summary>
    public void OnObjDestroy()
    {
        if (isInit || isDie || Node.IsDoomed)
            return;
        isDie = true;
        Explode();
        OnCreateGold();
        OnCreateSkill();
        UserData.SetDestroyEnemySum();
        Node.Destroy();
    }

    /// <summary>The first power-up whose running sum is greater than the roll.</summary>
    public PickUpKind? GetSkillDicKey(int roll)
    {
        foreach (var (kind, sum) in skillDic)
        {
            if (sum > roll)
                return kind;
        }
        return null;
    }

    // A coin in the list has no entry: its share goes to the next power-up.
    // Read in place, since an enemy is set up in the middle of a fight.
    void LoadSkillOdds()
    {
        ReadOnlySpan<char> kinds = enemyData.skillsType, odds = enemyData.skillOdds;
        if (kinds.IsEmpty)
            return;
        var oddsEntries = odds.Split('/');
        var sum = 0;
        foreach (var entry in kinds.Split('/'))
        {
            if (!oddsEntries.MoveNext())
                throw new FormatException($"\"{enemyData.skillOdds}\" has fewer odds than \"{enemyData.skillsType}\" has kinds.");
            sum += int.Parse(odds[oddsEntries.Current], CultureInfo.InvariantCulture);
            if ((PickUpKind)int.Parse(kinds[entry], CultureInfo.InvariantCulture) is not PickUpKind.SmallCoin and var kind)
                skillDic[kind] = sum;
        }
    }

    void SetUpHealthDisplay()
    {
        var display = Node[0];
        (m_Blood_Tra_1, m_Blood_Tra_2, m_BloodText_Obj) = (display[0], display[1], display[2]);
        gridBlood = blood / HealthCells;
        m_BloodText_Obj.SetActive(ply >= 2);
        if (m_BloodText_Obj.IsActive)
            m_BloodText_Obj.Get<Text>().ShowNumber(ply, NumberForms.Times);
        else
            m_Blood_Tra_1.LocalPosition = m_Blood_Tra_2.LocalPosition = Vector2.Zero;
    }

    void ShowLostCells(int count)
    {
        for (var cell = Math.Max(0, HealthCells - count); cell < HealthCells; cell++)
        {
            m_Blood_Tra_1[cell].Show();
            m_Blood_Tra_2[cell].Hide();
        }
    }

    void Explode()
    {
        switch (enemyData.blastType)
        {
            case BlastKind.None:
                break;
            case BlastKind.Destructive:
                Prompt?.Destroy();
                QZ_Blast.Create(BlastIndex.Destructive, Node, isDestructive: true);
                QZ_Music.instance.OnPlay_Game_Boom_3();
                break;
            case BlastKind.Small:
                QZ_Blast.Create(BlastIndex.Small, Node);
                QZ_Music.instance.OnPlay_Game_Boom_1();
                break;
            case BlastKind.Chain:
                QZ_Blast.Create(BlastIndex.Chain, Node);
                break;
            default:
                QZ_Blast.Create(BlastIndex.Default, Node);
                QZ_Music.instance.OnPlay_Game_Boom_2();
                break;
        }
    }

    void OnCreateGold() => Game.m_EnemyCreateGold_Prefab.Instantiate(Game.m_Skill_Tra, Node.Position)
        .Get<QZ_EnemyCreateGold>().Init(fallNum, goldNum, goldOdds, offset_Y, offset_X, wayid);

    void OnCreateSkill() => OnCreateSkill_2(Node.Position);

    void OnCreateSkill_2(Vector2 position)
    {
        if (GetSkillDicKey(Chance.Range(0, 10001)) is { } kind)
            QZ_Skill.Drop(kind, position, offset_X, offset_Y, wayid);
    }
}
