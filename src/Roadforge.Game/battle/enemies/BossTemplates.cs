/*
 * Describes each boss as a recipe run against a rig, which has already made the body, collider,
 * enemy and two animation clips. A recipe adds moving parts, then flames, then guns, with all
 * places measured from the middle of the body. Each call that adds guns makes one launch point,
 * and so one attack among which the enemy picks at random; a pair fires together. Flames light in
 * the order in which their places are listed.
 */
using static Roadforge.Game.EnemyShot;
using static Roadforge.Game.GunPattern;

namespace Roadforge.Game;

/// <summary>
/// The five bosses. Their guns fire briefly, since a gun keeps firing from the x at which it began. Each gun sits at the
/// muzzle of a barrel, a stinger or a drill drawn on the boss, never on its face.
/// </summary>
static class BossTemplates
{
    /// <summary>
    /// Used as a sign: multiplying an x, an angle or a number of turns by it mirrors a part on the
    /// other side.
    /// </summary>
    static readonly int[] Sides = [-1, 1];

    public static void Register()
    {
        // The order sets each boss's number, and with it the resource name, the sprites and the
        // most missiles in a volley: min(4, number + 1) gives 2, 3, 4, 4, 4.
        Action<BossRig>[] bosses = [Scorpion, Harvester, Borer, Gunship, Dreadnought];
        foreach (var number in Enumerable.Range(1, bosses.Length))
            Resources.Register($"{EnemyTemplates.Folder}Boss_{number}", node => bosses[number - 1](new(node, number)));
    }

    static void Scorpion(BossRig boss)
    {
        // The last three angles are attack keys, between a 0 at either end. The right claw goes 0,
        // 24, -6, 4, 0 at 0, 0.3, 0.6, 0.9 and 1.2 seconds, and the left does the reverse.
        foreach (var side in Sides)
            boss.Sway(boss.Part("claw", side * 0.99f, -0.36f), side * 7, side * 24, side * -6, side * 4);
        var tail = boss.Part("tail", 0, 1.15f);
        // With no attack angles the part holds 0 throughout an attack. Sway drives the rotation
        // and Recoil the height, so one part can have both.
        boss.Sway(tail, 9);
        // A negative distance thrusts the part down: the tail stabs from 1.15 to 0.9.
        boss.Recoil(tail, -0.25f);
        boss.Flames((-0.5f, 0.1f), (0.5f, -0.3f), (-0.2f, -0.6f));

        // Guns hang from the enemy's node and not from the claws, so they do not follow the
        // animation. If a part is moved, move its guns too.
        boss.Guns(0.99f, -1.16f, () => new() { id = BossDart, type = Row, rounds = 5, roundDelay = 0.14f });
        boss.Gun(0, 0.25f, () => new()
        {
            id = BossOrb,
            type = Fan,
            bulletNum = 4,
            angleInterval = 19,
            rounds = 2,
            roundDelay = 0.3f,
        });
        boss.Gun(0, -0.1f, () => new() { id = BossShell, type = Row, isAim = true, rounds = 3, roundDelay = 0.25f });
    }

    static void Harvester(BossRig boss)
    {
        // Attack turns are made in half the time of idle ones. Two turns in 2.4 seconds are 300
        // degrees a second, and four in 1.2 seconds are 1200.
        foreach (var side in Sides)
            boss.Turn(boss.Part("saw", side * 1.02f, -0.98f), side * 2, side * 4);
        var turret = boss.Part("turret", 0, 0.02f);
        boss.Sway(turret, 14);
        boss.Recoil(turret, 0.12f);
        boss.Flames((-0.9f, 0.6f), (0.55f, 0.1f), (-0.4f, -0.5f));

        boss.Gun(0, -0.32f, () => new()
        {
            id = BossDart,
            type = Row,
            isAim = true,
            bulletNum = 2,
            interval_X = 0.22f,
            rounds = 4,
            roundDelay = 0.15f,
        });
        boss.Gun(0, -1.3f, () => new()
        {
            id = BossOrb,
            type = SweepingRow,
            rotateSpeed = 4,
            rotateMax = 5,
            rounds = 12,
            roundDelay = 0.09f,
        });
        boss.Guns(0.97f, -0.41f, () => new()
        {
            id = BossOrb,
            type = Fan,
            bulletNum = 3,
            angleInterval = 30,
            rounds = 3,
            roundDelay = 0.15f,
        });
    }

    static void Borer(BossRig boss)
    {
        var drill = boss.Part("drill", 0, -1.07f);
        drill.Add(new Throb(new(0.04f, 0), 12));
        boss.Recoil(drill, -0.18f);
        boss.Turn(boss.Part("fan", 0, 0.68f), 2, 3);
        boss.Flames((-0.65f, 0.35f), (0.9f, -0.55f), (-0.3f, -0.2f));

        // Count and angle belong together: 9 × 40 = 360 closes the circle.
        boss.Gun(0, -1.58f, () => new()
        {
            id = BossCarrier,
            type = Burst,
            bulletNum = 9,
            angleInterval = 40,
            roundDelay = 0.55f,
        });
        boss.Guns(1.07f, -1.09f, () => new() { id = BossDart, type = Row, isAim = true, rounds = 4, roundDelay = 0.16f });
        // Shares the drill's muzzle with the first gun, but as a call of its own it is a separate
        // attack.
        boss.Gun(0, -1.58f, () => new()
        {
            id = BossOrb,
            type = SweepingFan,
            bulletNum = 3,
            angleInterval = 28,
            rotateSpeed = 3,
            rotateMax = 2,
            rounds = 5,
            roundDelay = 0.16f,
        });
    }

    static void Gunship(BossRig boss)
    {
        // Fewer turns in an attack still spin faster, as its clip is shorter: 750 degrees a second
        // when idle, 1200 in an attack.
        foreach (var side in Sides)
            boss.Turn(boss.Part("rotor", side * 0.91f, 0.22f), side * 5, side * 4);
        var cannon = boss.Part("cannon", 0, -0.95f);
        boss.Sway(cannon, 12);
        boss.Recoil(cannon, 0.1f);
        boss.Flames((-0.65f, -0.35f), (1.1f, -0.15f), (0.1f, 0.2f));

        boss.Gun(0, -1.46f, () => new()
        {
            id = BossDart,
            type = SweepingRow,
            isAim = true,
            bulletNum = 2,
            interval_X = 0.16f,
            rotateSpeed = 2.5f,
            rotateMax = 4,
            rounds = 9,
            roundDelay = 0.08f,
        });
        boss.Guns(1.26f, -0.79f, () => new()
        {
            id = BossOrb,
            type = Fan,
            bulletNum = 5,
            angleInterval = 20,
            rounds = 2,
            roundDelay = 0.2f,
        });
        // Only the x is mirrored for a pair. Both guns get the same pattern, each from its own
        // call of the function, so the offset has the same sign on either side.
        boss.Guns(0.56f, -1.07f, () => new()
        {
            id = BossShell,
            type = Row,
            isAim = true,
            rotateOffset = 5,
            rounds = 2,
            roundDelay = 0.4f,
        });
    }

    static void Dreadnought(BossRig boss)
    {
        var turret = boss.Part("turret", 0, 0.58f);
        boss.Sway(turret, 18);
        boss.Recoil(turret, 0.16f);
        boss.Flames((-1, 0.5f), (0.65f, -0.05f), (-0.4f, -0.35f));

        boss.Gun(0, -0.15f, () => new()
        {
            id = BossShell,
            type = Fan,
            isAim = true,
            bulletNum = 3,
            angleInterval = 18,
            rounds = 3,
            roundDelay = 0.22f,
        });
        boss.Guns(1, -0.98f, () => new()
        {
            id = BossCarrier,
            type = Burst,
            bulletNum = 7,
            angleInterval = 51,
            roundDelay = 0.45f,
        });
        boss.Gun(0, -0.05f, () => new()
        {
            id = BossOrb,
            type = SweepingFan,
            bulletNum = 4,
            angleInterval = 24,
            rotateSpeed = 2,
            rotateMax = 1,
            rounds = 6,
            roundDelay = 0.12f,
        });
        // Fires from the same two muzzles as the carriers, as a fourth attack. The missile
        // volley's index follows the number of launch points, so here it is 4 and not 3.
        boss.Guns(1, -0.98f, () => new() { id = BossDart, type = Row, isAim = true, rounds = 7, roundDelay = 0.1f });
    }
}
