/*
 * Sets up the player's car, tilts it as it moves sideways and turns contacts into damage and
 * death. Init has to come first: it reads the car's data and clears what a former run left behind.
 * A contact goes from ContactBegan through TakeHit to OnDeductBlood, and on to OnObjDestroy once
 * harm reaches blood. The timers, drones and shield belong to the power-up methods of this class,
 * which are called from here to reset them.
 */
namespace Roadforge.Game;

/// <summary>The player's car: its set-up, its tilt, its contacts and its death. The level controller steers it.</summary>
public sealed partial class QZ_Player : Component
{
    /// <summary>Degrees a second by which it comes back upright.</summary>
    const float offsetSpeed = 10;

    /// <summary>The sideways movement within a frame that counts as steering.</summary>
    const float offset_error = 0.1f;

    const float SprintLead = 2, SprintLeadSeconds = 0.5f;

    public required Node m_UAY_Tar;
    public required HitFlash hitFlash;

    public EquipData equipData = null!;
    /// <summary>
    /// Damage is added to harm, while blood stays as the limit it is measured against.
    /// </summary>
    public float blood, armor, harm;
    public Node? playerCollect_Obj;
    public AudioSource? audioSource_1, audioSource_2;
    /// <summary>
    /// The car's x in this frame and in the one before, in that order, whatever the names suggest.
    /// Their difference decides the tilt.
    /// </summary>
    public float offset_StartPos_X, offset_EndPos_X;

    /// <summary>The level is won: nothing can touch the car any more.</summary>
    public bool isSuccess;

    static QZ_Game Game => QZ_Game.instance;
    static QZ_LevelUI Hud => QZ_LevelUI.instance;

    public void Init(int id, Node parent)
    {
        equipData = QZ_Config.GetEquipData(id)!;
        (isSuccess, blood, armor, harm) = (false, (float)equipData.blood, (float)equipData.armor, 0);
        (lines_1, positions_1) = (equipData.bulletStyle.Ints(), equipData.positions.Points());
        (lines_2, positions_2) = (equipData.IBulletStyle.Ints(), equipData.positions_2.Points());
        Node.SetParent(parent);
        OnIsPlayer();
        OnCreatePlayerCollect();
        OnCreateLaunchInit();
        // Both take the place under the new parent, so that the move there does not count as
        // steering in the first frame.
        offset_StartPos_X = offset_EndPos_X = Node.Position.X;
    }

    public void OnSuccess() => isSuccess = true;

    public void OnDeductBlood(float _harm)
    {
        harm += _harm;
        hitFlash.Play();
        Hud.OnDeductPlayerBlood(harm);
        // With blood at 100 and harm at 80, a hit of 30 makes 110 and ends the car; exactly 100
        // does so too. The HUD is told first, because OnObjDestroy sets harm back to 0.
        if (harm >= blood)
            OnObjDestroy();
    }

    public void OnObjDestroy()
    {
        OnStartState();

        // Hiding the car would silence its drones for good, and leave their sites taken after a revive.
        RemoveDrones();
        Game.m_Blast_Objs[BlastIndex.Default].PlayAt(Node.Position).SetScale(1.5f);
        Game.OnIsGameSuccess_False();
        Node.Hide();
    }

    /// <summary>The reset at a death and at the end of a level.</summary>
    public void OnStartState()
    {
        harm = 0;
        OnPauseLaunch_2();
        // This clears only the times. Flags and effects go when Step next runs, which for a car
        // hidden by its death is after it is shown again.
        RunOutPowerUps();
        foreach (var slot in Enum.GetValues<TimerSlot>())
            Hud.OnAddSkillTime(slot, 0);
    }

    public void OnStarSprintCarAnim() => DriveToRow(StaticData.startCarPos.Y + SprintLead);

    public void OnEndSprintCarAnim() => DriveToRow(StaticData.startCarPos.Y);

    public void OnPlaySound_1()
    {
        // A source that still plays is left alone, so pick-ups in quick succession do not pile up
        // the sound. Null counts as not playing.
        if (audioSource_1 is not { IsPlaying: true })
            audioSource_1 = QZ_Music.instance.OnPlay_Game_Drop_1(audioSource_1);
    }

    public void OnPlaySound_2()
    {
        if (audioSource_2 is not { IsPlaying: true })
            audioSource_2 = QZ_Music.instance.OnPlay_Game_Drop_2(audioSource_2);
    }

    public void OnStopSound()
    {
        audioSource_1?.Remove();
        audioSource_2?.Remove();
        foreach (var mount in ActiveSet.Children)
            mount.Get<QZ_Launch>().OnStopPlaySound();
    }

    protected override void Started() => Node.Tag = Node.Layer = StaticData.Player;

    protected override void Frame()
    {
        // The second test lets a car that was leaning when play stopped still come upright.
        if (Game.isPlay || Node.Rotation != 0)
            OnOffset_Update();
    }

    protected override void ContactBegan(Node other)
    {
        if (isSuccess || Game.isSuccess != Outcome.Running || other.Tag != StaticData.Enemy)
            return;
        var enemy = other.GetOrNull<QZ_Enemy>();
        // A sprinting car takes no damage but still rams: what it touches is dealt with below all
        // the same.
        if (!isSprint)
            TakeHit(enemy?.attack ?? (float)other.Get<QZ_Bullet>().attack, other.Position);

        // Without a QZ_Enemy the thing is a bullet and is used up. A boss outlives the contact,
        // though the car has paid for it.
        if (enemy is null)
            other.Destroy();
        else if (enemy.enemyType != EnemyKind.Boss)
            enemy.OnObjDestroy();
    }

    void TakeHit(float damage, Vector2 from)
    {
        // The shield swallows a whole hit, however great, and is gone after it.
        if (isInvincible || isInvincible_2)
        {
            OnCreateHundunXiaoShi_1();
            return;
        }
        Sparks.CarHit.PlayAt(Node.Position.MovedToward(from, 0.5f));
        OnDeductBlood(damage);
    }

    // A run that ended on the boss countdown has left its drones and power-ups on the car.
    void OnIsPlayer()
    {
        RemoveDrones();
        RunOutPowerUps();
    }

    void OnCreatePlayerCollect()
    {
        if (playerCollect_Obj is not null)
            return;
        playerCollect_Obj = Game.m_PlayerCollect_Obj.Instantiate(Node);
        playerCollect_Obj.Get<QZ_PlayerCollect>().Init(Node);
    }

    /// <summary>
    /// Real time keeps the drive at half a second, although a sprint changes the time scale.
    /// </summary>
    void DriveToRow(float y) => Node.TweenLocalY(y, SprintLeadSeconds).Eased(Ease.Linear).InRealTime();

    void OnOffset_Update()
    {
        offset_StartPos_X = Node.Position.X;
        // A move to the right leaves the angle just below 360, one to the left just above 0, and
        // each must go back by the short way. Were carOffset 5, the right lean would climb from
        // 355 to 360 and the left one fall from 5 to 0, each in half a second.
        var (angle, easing) = (Node.Rotation, offsetSpeed * Time.Delta);
        if (offset_StartPos_X > offset_EndPos_X + offset_error)
            OnOffset(360 - StaticData.carOffset);
        else if (offset_StartPos_X < offset_EndPos_X - offset_error)
            OnOffset(StaticData.carOffset);
        else
            OnOffset(angle > StaticData.carOffset ? Math.Min(360, angle + easing) : Math.Max(0, angle - easing));
        offset_EndPos_X = offset_StartPos_X;
    }

    void OnOffset(float angle)
    {
        Node.Rotation = angle;
        // Turning the mounts back by the same angle keeps guns and drones upright while the body
        // leans.
        m_Launch_Tar_1.Rotation = m_Launch_Tar_2.Rotation = m_UAY_Tar.Rotation = -Node.Rotation;
    }
}
