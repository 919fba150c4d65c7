namespace Roadforge.Game;

/// <summary>Puts a boss together: a body, parts that move in its two animations, flames and attacks.</summary>
sealed class BossRig
{
    const string IdleName = "idle", AttackName = "attack";
    const float IdleSeconds = 2.4f, AttackSeconds = 1.2f;
    const float FlashStrength = 0.22f;

    /// <summary>How far the machine hangs below its node, which rests so high that the HUD would cover it.</summary>
    const float Drop = 0.8f;

    static readonly Spray Fumes = new(FieldArt.Smoke, 6, 0.9f)
    {
        Reach = (0, 0.2f),
        Drift = new(0, 1.2f),
        Scale = (0.2f, 0.7f),
        Turn = 90,
        Color = FieldArt.Soot,
        FadesFrom = 0,
    };

    readonly string sprite;
    readonly QZ_Enemy enemy;
    readonly Node body;
    readonly AnimationClip idle = new(IdleName, IdleSeconds, repeats: 0);
    readonly AnimationClip attack = new(AttackName, AttackSeconds);

    public BossRig(Node node, int number)
    {
        sprite = $"bosses/boss_{number}";
        var picture = node.AddChild("Mount", y: -Drop).AddChild("Body").Draw(sprite);
        body = picture.Node;
        node.Add(new BoxCollider(2.4f, 2.6f) { Offset = new(0, -Drop) });
        node.FadeIn();
        enemy = node.Add(new QZ_Enemy
        {
            hitFlash = HitFlash.Over(picture, FlashStrength),
            armatureComponent = node.Add(new Animator(idle, attack) { AutoPlay = IdleName }),
            idleAnimName = IdleName,
            attackNames = [AttackName],
            attackMaxTime = 0.8f,
            feidanNum = Math.Min(4, number + 1),
            bossMoveTime = 1.5f,
            bossMoveDistance = 0.9f,
            bossMoveMaxDistance = 1.6f,
            bossMoveSpeed = 2,
        });

        // It rears back during the warning and lunges as its guns fire.
        Idle(body, Channel.Y, 0, 0.06f, 0, -0.06f, 0);
        Attack(body, Channel.Y, 0, 0.12f, 0.2f, -0.12f, -0.04f, 0);
    }

    public Node Part(string name, float x, float y) => body.AddChild(name, x, y).Draw($"{sprite}_{name}").Node;

    /// <summary>Swings a part to and fro while idle; it comes to its resting angle for an attack.</summary>
    public void Sway(Node part, float degrees, params float[] attackAngles)
    {
        Idle(part, Channel.Rotation, -degrees, degrees, -degrees);
        Attack(part, Channel.Rotation, [0, .. attackAngles, 0]);
    }

    /// <summary>Moves a part up by a distance, and back, as the guns fire.</summary>
    public void Recoil(Node part, float distance)
    {
        var (rest, back) = (part.LocalPosition.Y, part.LocalPosition.Y + distance);
        Idle(part, Channel.Y, rest, rest);
        Attack(part, Channel.Y, rest, rest, rest, rest, rest, back, rest, back, rest, back, rest);
    }

    /// <summary>Spins a part by whole turns in each pass of an animation, so that its loop shows no seam.</summary>
    public void Turn(Node part, int idleTurns, int attackTurns)
    {
        idle.Animate(part, Channel.Rotation, Ease.Linear, (0, 0), (IdleSeconds, 360 * idleTurns));
        attack.Animate(part, Channel.Rotation, Ease.Linear, (0, 0), (AttackSeconds, 360 * attackTurns));
    }

    public void Flames(params (float X, float Y)[] places)
    {
        foreach (var (x, y) in places)
        {
            var fire = body.AddChild("Fire", x, y);
            fire.AddChild("Fumes", y: 0.4f).Add(new Particles(Fumes) { Loops = true });
            var root = fire.AddChild("Root");
            root.Add(new Throb(new(-0.08f, 0.16f), 6));
            root.AddChild("Flame", y: 0.33f).Draw("effects/flame");
            enemy.m_HuoYan_Objs.Add(fire);
        }
    }

    public void Gun(float x, float y, Func<QZ_EnemyLaunch> pattern) => enemy.AddLaunchPoint(GunAt(x, y, pattern));

    /// <summary>An attack with a gun on either side.</summary>
    public void Guns(float x, float y, Func<QZ_EnemyLaunch> pattern) =>
        enemy.AddLaunchPoint(GunAt(-x, y, pattern), GunAt(x, y, pattern));

    static Template GunAt(float x, float y, Func<QZ_EnemyLaunch> pattern) => EnemyTemplates.Gun(x, y - Drop, pattern);

    /// <summary>Keys spread evenly over the clip.</summary>
    static void Animate(AnimationClip clip, Node part, Channel channel, float[] values) =>
        clip.Animate(part, channel, [.. values.Select((value, i) => (clip.Seconds * i / (values.Length - 1), value))]);

    void Idle(Node part, Channel channel, params float[] values) => Animate(idle, part, channel, values);

    void Attack(Node part, Channel channel, params float[] values) => Animate(attack, part, channel, values);
}
