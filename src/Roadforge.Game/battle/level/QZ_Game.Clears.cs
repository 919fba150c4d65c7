namespace Roadforge.Game;

// Sweeping the road clear, and the gift of every power-up. Swept enemies explode and drop, but do not count as kills.
public sealed partial class QZ_Game
{
    const float ClearCoolSeconds = 0.25f;
    const float BonusRingHeight = 5;
    const float BonusSprintSeconds = 10;

    /// <summary>The bonus has a second drone in place of double gold.</summary>
    static readonly PickUpKind[] BonusPickUps =
        [PickUpKind.Sprint, PickUpKind.Drone, PickUpKind.Intensify, PickUpKind.Drone, PickUpKind.Magnet, PickUpKind.Shield];

    bool isCooling;

    public void OnDestroyEnemyAll(Node? keep = null) => Clear(keep, spared: [], clearsBullets: true);

    public void OnDestroyEnemyAll_2(Node? keep = null) => Clear(keep,
        spared: [EnemyKind.Obstacle, EnemyKind.Missile, EnemyKind.FixedObstacle, EnemyKind.Boss], clearsBullets: false);

    public void OnDestroyEnemyAll_3(Node? keep = null) => Clear(keep, spared: [EnemyKind.Boss], clearsBullets: true);

    /// <summary>The end of a sprint.</summary>
    public void OnDestroyEnemyAll_4(Node? keep = null) =>
        Clear(keep, spared: [EnemyKind.FixedObstacle, EnemyKind.Boss], clearsBullets: true);

    /// <summary>Clears the road and sends a ring of power-ups flying to the car.</summary>
    public void OnCarAddAllSkill()
    {
        OnDestroyEnemyAll_3();
        var centre = Player.Node.Position + new Vector2(0, BonusRingHeight);
        for (var i = 0; i < BonusPickUps.Length; i++)
        {
            var kind = BonusPickUps[i];
            var pickUp = m_Skill_Obj[(int)kind].Instantiate(m_Skill_Tra, centre + Orbit.Direction(60 * i)).Get<QZ_Skill>();
            if (isExp == AllPowerUps)
                pickUp.time = kind == PickUpKind.Sprint ? BonusSprintSeconds : reachTime;
            pickUp.OnAdsorb_2();
        }
    }

    /// <summary>Starts the banners of a trial level and an award level.</summary>
    public void OnShowLevelGain()
    {
        if (isExp != 0)
            QZ_LevelUI.instance.OnExperience_Level();
        if (isAward)
            QZ_LevelUI.instance.OnAward_Level();
    }

    void Clear(Node? keep, EnemyKind[] spared, bool clearsBullets)
    {
        if (isCooling)
            return;
        isCooling = true;
        for (var i = 0; i < m_Enemy_Tra.ChildCount; i++)
        {
            var enemy = m_Enemy_Tra[i].Get<QZ_Enemy>();
            if (enemy.Node != keep && !spared.Contains(enemy.enemyType))
                enemy.OnObjDestroy();
        }
        if (clearsBullets)
            m_EnemyButtle_Tra.DestroyChildren();
        Run(IOnIsCooling());
    }

    async Routine IOnIsCooling()
    {
        await Wait.Seconds(ClearCoolSeconds);
        isCooling = false;
    }
}
