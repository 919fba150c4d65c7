/*
 * Starts, renews and ends the car's timed power-ups. A pick-up enters through one of the On...Time
 * methods, which plays the sound, shows the time on the HUD and then sets a flag with its seconds,
 * in most cases through a Start method that also builds the effect. Step counts down the times
 * whose flag is up and ends a state when its time reaches zero. Flag, time and effect node belong
 * together and must change together. ContactBegan and TakeHit read the sprint and shield flags to
 * decide whether a contact hurts.
 */
namespace Roadforge.Game;

// The timed states that pick-ups bring. Starting one that runs only sets its time anew.
public sealed partial class QZ_Player
{
    /// <summary>
    /// TakeHit turns hits away during this time too, so a second contact right after the one that
    /// broke the shield does no harm.
    /// </summary>
    const float GraceSeconds = 0.1f;
    const float WinMagnetSeconds = 2;

    public bool isSprint;
    public float sprintTime;
    /// <summary>
    /// The first hangs on the car, the second on the game's own node. Null means that none is
    /// shown, which is what StartSprint goes by.
    /// </summary>
    public Node? sprintObj_1, sprintObj_2;

    /// <summary>
    /// The ending _1 is the left site and _2 the right. A flag goes down as soon as its drone is
    /// sent off, though the drone still flies for a second.
    /// </summary>
    public bool isUAY_1, isUAY_2;
    public float uayTime_1, uayTime_2;
    public Node? uayObj_1, uayObj_2;

    public bool isIntensify;
    public float intensifyTime;

    public bool isDouble;
    public float doubleTime;

    public bool isAdsorb;
    public Node? adsorbObj;
    public float adsorbTime;

    /// <summary>
    /// isReplay goes up at a revive and comes down with the shield, whether that is broken or runs
    /// out.
    /// </summary>
    public bool isInvincible, isReplay;
    public Node? invincibleObj;
    public float invincibleTime;

    /// <summary>The moment of grace after a shield has gone.</summary>
    public bool isInvincible_2;

    public float invincibleTime_2;

    public void OnGetGold(double _num)
    {
        OnPlaySound_1();
        var run = QZ_Config.instance.temporary;
        // Doubling touches the value but not the count: a pick-up of 5 then adds 10 to gold and
        // still 1 to getnum.
        run.gold += isDouble ? 2 * _num : _num;
        run.getnum++;
    }

    public void OnSprintTime(float _time)
    {
        Announce(TimerSlot.Sprint, _time);
        StartSprint(_time);
        Game.OnCameraStartSprint();
    }

    public void OnUAYTime(float _time)
    {
        OnPlaySound_2();
        OnCreateUAY(_time);
    }

    public void OnCreateUAY(float _time)
    {
        // StartDrone chooses the site, so the HUD slot is known only afterwards. Null leaves the
        // HUD as it is.
        if (StartDrone(_time) is { } site)
            Hud.OnAddSkillTime(site == DroneSite.Left ? TimerSlot.LeftDrone : TimerSlot.RightDrone, _time);
    }

    public void OnDestroyUAY(DroneSite id)
    {
        (id == DroneSite.Left ? uayObj_1 : uayObj_2)?.Get<QZ_UAY>().OnUAYDestroy();
        // The reference is dropped while the drone is still flying off, so that StartDrone can
        // fill the site at once. The drone destroys its own node.
        if (id == DroneSite.Left)
            (uayObj_1, isUAY_1) = (null, false);
        else
            (uayObj_2, isUAY_2) = (null, false);
    }

    public void OnIntensifyTime(float _time)
    {
        Announce(TimerSlot.Intensify, _time);

        // A death takes the guns and the time but leaves the flag, which a revive then finds still set.
        if (!isIntensify || intensifyTime <= 0)
            SwitchGuns(GunSet.Intensified);
        (isIntensify, intensifyTime) = (true, _time);
    }

    public void OnDoubleTime(float _time)
    {
        Announce(TimerSlot.DoubleGold, _time);
        (isDouble, doubleTime) = (true, _time);
    }

    public void OnAdsorbTime(float _time)
    {
        Announce(TimerSlot.Magnet, _time);
        StartMagnet(_time);
    }

    public void OnInvincibleTime(float _time)
    {
        Announce(TimerSlot.Shield, _time);
        StartShield(_time);
    }

    /// <summary>Pulls in what is left on the road when a level is won.</summary>
    public void OnAddXifu() => StartMagnet(WinMagnetSeconds);

    /// <summary>The revive bonus. Its sprint of no length sweeps the road.</summary>
    public void OnReplay()
    {
        // The bar refills also when it was the boss countdown that ended the run, with the car alive and damaged.
        harm = 0;
        isReplay = true;
        OnStartLaunch();
        OnSprintTime(StaticData.sprintTime);
        // A death has emptied both sites, so the first call then fills the left one and the second
        // the right.
        OnUAYTime(StaticData.uayTime);
        OnUAYTime(StaticData.uayTime);
        OnIntensifyTime(StaticData.intensifyTime);
        OnDoubleTime(StaticData.doubleTime);
        OnAdsorbTime(StaticData.adsorbTime);
        OnInvincibleTime(StaticData.invincibleTime);
        Hud.OnShowPlayerReliveAnim();
    }

    /// <summary>Every power-up at once and unannounced, with both gun sets firing.</summary>
    public void OnAddAllSkill()
    {
        // In a trial Seconds(10) gives Game.reachTime, otherwise 10. The sprint does not go
        // through it and keeps a fixed length in both cases.
        var isTrial = Game.isExp == QZ_Game.AllPowerUps;
        float Seconds(float usually) => isTrial ? Game.reachTime : usually;

        StartSprint(isTrial ? 10 : 5);
        StartDrone(Seconds(10));
        StartDrone(Seconds(10));
        (isIntensify, intensifyTime) = (true, Seconds(5));
        OnCreateLaunch_2();
        (isDouble, doubleTime) = (true, Seconds(5));
        StartMagnet(Seconds(10));
        StartShield(Seconds(20));
    }

    protected override void Step()
    {
        // The flag is tested first, so that && keeps RunsOut from taking time off a state that is
        // not running.
        if (isSprint && RunsOut(ref sprintTime))
            EndSprint();
        if (isUAY_1 && RunsOut(ref uayTime_1))
            OnDestroyUAY(DroneSite.Left);
        if (isUAY_2 && RunsOut(ref uayTime_2))
            OnDestroyUAY(DroneSite.Right);
        if (isIntensify && RunsOut(ref intensifyTime))
            EndIntensify();
        if (isDouble && RunsOut(ref doubleTime))
            isDouble = false;
        if (isAdsorb && RunsOut(ref adsorbTime))
            EndMagnet();
        if (isInvincible && RunsOut(ref invincibleTime))
            OnCreateHundunXiaoShi_2();
        // A shield that ran out just above has already set its grace, so the first step comes off
        // those 0.1 seconds in this same pass.
        if (isInvincible_2 && RunsOut(ref invincibleTime_2))
            isInvincible_2 = false;
    }

    /// <summary>
    /// Takes one step off the caller's own field. A time of 0 falls below zero at once, which is
    /// how RunOutPowerUps brings a state to its end.
    /// </summary>
    static bool RunsOut(ref float seconds) => (seconds -= Time.StepSeconds) <= 0;

    /// <summary>Draws an effect over the car but under its guns and drones.</summary>
    Node Wear(int effect)
    {
        var node = Game.m_SkillEffects_Obj[effect].Instantiate(Node);
        node.SiblingIndex = m_Launch_Tar_1.SiblingIndex;
        return node;
    }

    /// <summary>
    /// Taken by ref so that the caller's field turns null. Otherwise the ??= in the Start methods
    /// would keep the destroyed node and show no new effect.
    /// </summary>
    static void Discard(ref Node? effect)
    {
        effect?.Destroy();
        effect = null;
    }

    void Announce(TimerSlot slot, float seconds)
    {
        OnPlaySound_2();
        Hud.OnAddSkillTime(slot, seconds);
    }

    /// <summary>Each running power-up then ends, in its usual way, in the car's next step.</summary>
    void RunOutPowerUps() => sprintTime = uayTime_1 = uayTime_2 = intensifyTime = doubleTime = adsorbTime = invincibleTime = 0;

    void StartSprint(float seconds)
    {
        (isSprint, sprintTime) = (true, seconds);
        sprintObj_1 ??= Wear(SkillEffectIndex.SprintAura);
        sprintObj_2 ??= Game.m_SkillEffects_Obj[SkillEffectIndex.SpeedLines].Instantiate(Game.m_Game_Obj);
        Game.ApplyTimeScale(sprinting: true);
    }

    void EndSprint()
    {
        Game.ApplyTimeScale(sprinting: false);
        Discard(ref sprintObj_1);
        Discard(ref sprintObj_2);
        Game.OnDestroyEnemyAll_4();
        Game.OnCameraEndSprint();
        // The flag falls last, so whatever the calls above reach still finds the car sprinting.
        isSprint = false;
    }

    /// <summary>Fills a free site, or else renews the one with less time left. Null when the player owns no drone.</summary>
    DroneSite? StartDrone(float seconds)
    {
        if (Game.m_UAYID_List.Count == 0)
            return null;
        // The left site is taken when it is free, or when both fly and it has less time. With 3
        // seconds left and 5 right, the left is renewed; with 5 and 5, the right; with only the
        // left taken, the right is filled.
        if (!isUAY_1 || isUAY_2 && uayTime_1 < uayTime_2)
        {
            (isUAY_1, uayTime_1) = (true, seconds);
            uayObj_1 ??= CreateDrone(DroneSite.Left);
            return DroneSite.Left;
        }
        (isUAY_2, uayTime_2) = (true, seconds);
        uayObj_2 ??= CreateDrone(DroneSite.Right);
        return DroneSite.Right;
    }

    Node CreateDrone(DroneSite site)
    {
        // The list must not be empty, which StartDrone has checked. Each new drone is drawn
        // afresh, so the two may be alike.
        var id = Chance.Pick(Game.m_UAYID_List);
        var drone = QZ_Config.LoadObj(QZ_Config.GetEquipData(id)!.prefab).Instantiate(m_UAY_Tar);
        drone.Get<QZ_UAY>().Init(id, m_UAY_Tar, site);
        return drone;
    }

    void RemoveDrones()
    {
        // Destroys the drones without their flight out, and with them those already leaving, since
        // these still hang here after their site was given up.
        m_UAY_Tar.DestroyChildren();
        (uayObj_1, isUAY_1, uayObj_2, isUAY_2) = (null, false, null, false);
    }

    void EndIntensify()
    {
        SwitchGuns(GunSet.Normal);
        isIntensify = false;
    }

    void StartMagnet(float seconds)
    {
        (isAdsorb, adsorbTime) = (true, seconds);
        adsorbObj ??= Wear(SkillEffectIndex.Magnet);
        Game.OnStartAdsorb();
    }

    void EndMagnet()
    {
        Discard(ref adsorbObj);
        Game.OnEndAdsorb();
        isAdsorb = false;
    }

    void StartShield(float seconds)
    {
        (isInvincible, invincibleTime) = (true, seconds);
        invincibleObj ??= Wear(SkillEffectIndex.Shield);
    }

    /// <summary>
    /// Called by TakeHit when a hit lands; the next one is called by Step when the time is up. The
    /// two differ only in the effect they play.
    /// </summary>
    void OnCreateHundunXiaoShi_1() => EndShield(SkillEffectIndex.ShieldBreak);

    void OnCreateHundunXiaoShi_2() => EndShield(SkillEffectIndex.ShieldExpiry);

    /// <summary>
    /// A hit during the grace comes here too, with no shield up: Discard then finds null, and the
    /// grace starts anew.
    /// </summary>
    void EndShield(int effect)
    {
        (isInvincible, isReplay, invincibleTime) = (false, false, 0);
        Discard(ref invincibleObj);
        // Placed where the car is but hung on m_Skill_Tra, so it is not carried along as the worn
        // effects are.
        Game.m_SkillEffects_Obj[effect].Instantiate(Game.m_Skill_Tra, Node.Position);
        (isInvincible_2, invincibleTime_2) = (true, GraceSeconds);
        Hud.OnAddSkillTime(TimerSlot.Shield, 0);
    }
}
