namespace Roadforge.Game;

// Contacts and endings, and the beams and pulses, which hit whatever is inside them.
public sealed partial class QZ_Bullet
{
    public const string BeamClip = "2chixu";
    public const string ShrinkClip = "3dabianxiao";
    public const float ShrinkSeconds = 0.5f;

    public float interval, intervalTime;
    /// <summary>What a beam or pulse touches, each with the <see cref="Node.Life"/> in which it came into the beam.</summary>
    public readonly List<(Node Enemy, int Life)> enemyList = [];
    public bool isHarm;

    /// <summary>A physics step has run since the set-up, so <see cref="enemyList"/> is complete.</summary>
    bool knowsContacts;

    Animator LaserAnimator => Node[0].Get<Animator>();

    /// <param name="spent">The gun's last source, which plays again if it can.</param>
    public static AudioSource? PlayFiringSound(BulletKind kind, AudioSource? spent = null) => kind switch
    {
        BulletKind.Shot => QZ_Music.instance.OnPlay_Game_Bullet_1(spent),
        BulletKind.Missile => QZ_Music.instance.OnPlay_Game_Missile_1(),
        BulletKind.HeavyMissile => QZ_Music.instance.OnPlay_Game_Missile_2(),
        BulletKind.BeamLaser => QZ_Music.instance.OnPlay_Game_Laser_2(spent),
        BulletKind.PulseLaser => QZ_Music.instance.OnPlay_Game_Laser_1(),
        BulletKind.Saw => QZ_Music.instance.OnPlay_Game_Saw(),
        _ => null,
    };

    public AudioSource? OnPlayLaunchSound() => PlayFiringSound(bulletData.type);

    /// <summary>The ending after a hit. A saw has none: it stays where it is and cuts whatever else runs into it.</summary>
    public void OnObjDestroy()
    {
        isMove = false;
        switch (bulletData.type)
        {
            case BulletKind.Shot:
                if (IsPlayers)
                    ShowSpark();
                Node.Destroy();
                break;
            case BulletKind.Missile or BulletKind.HeavyMissile:
                QZ_Blast.Create(BlastIndex.Small, Node);
                Node.Destroy();
                QZ_Music.instance.OnPlay_Game_Boom_1();
                break;
            case BulletKind.BeamLaser or BulletKind.PulseLaser:
                OnDestroy_2();
                break;
        }
    }

    protected override void ContactBegan(Node other)
    {
        if (!IsPlayers)
        {
            if (other.Tag == StaticData.Player)
                OnObjDestroy();
            return;
        }
        if (other.Get<QZ_Enemy>() is not { TakesBullets: true } enemy)
            return;
        if (!bulletData.StaysOnGun)
        {
            enemy.OnDeductBlood(attack);
            OnObjDestroy();
        }
        else if (!isHarm && !enemyList.Contains((other, other.Life)))
        {
            enemyList.Add((other, other.Life));
        }
    }

    protected override void ContactEnded(Node other)
    {
        if (!isHarm)
            enemyList.Remove((other, other.Life));
    }

    void ShowSpark()
    {
        var spark = Game.m_Effect_Objs[Chance.Range(0, Sparks.ShotSparks)].PlayAt(Node.Position);
        spark.Rotation = Node.Rotation;
        if (critVar == StaticData.critVar)
            spark.Graphic!.Color = Color.Red;
    }

    void SetUpLaser()
    {
        interval = 1 / (float)bulletData.frequency;
        Node.LocalScale = Node.LocalScale with { X = size };
        (area.IsEnabled, knowsContacts) = (true, false);
        if (bulletData.attackType == BulletPattern.Pulse)
        {
            intervalTime = -1;
            return;
        }
        intervalTime = interval;
        LaserAnimator.Play(BeamClip);
    }

    void RunLaser()
    {
        if (bulletData.attackType == BulletPattern.Beam)
        {
            intervalTime -= Time.Delta;
            if (intervalTime < 0)
                HitContacts();
        }
        else if (intervalTime <= 0 && knowsContacts)
        {
            HitContacts();

            // What a fading pulse touched would otherwise be hit by the next one, wherever it is by then.
            area.IsEnabled = false;
            enemyList.Clear();
            OnDestroy_2();
        }

        if (parent.IsActiveInHierarchy)
            Node.Position = parent.Position;
        else
            Node.Destroy();
    }

    void HitContacts()
    {
        isHarm = true;
        foreach (var (node, life) in enemyList)
        {
            // One that is gone may be back as another, which this beam has not touched.
            if (node.IsDoomed || node.Life != life)
                continue;
            var enemy = node.Get<QZ_Enemy>();
            enemy.OnDeductBlood(attack);
            Game.m_Effect_Objs[Sparks.ShotSparks].PlayAt(new(Node.Position.X, node.Position.Y - 0.5f * enemy.length));
        }
        (isHarm, intervalTime) = (false, interval);
    }

    void OnDestroy_2()
    {
        LaserAnimator.Play(ShrinkClip, repeats: 1);
        Run(IOnDestroy_2());
    }

    async Routine IOnDestroy_2()
    {
        await Wait.Seconds(ShrinkSeconds);
        Node.Hide();
    }
}
