/*
 * Follows the car as its child and turns each contact with a pick-up into gold or a timed power.
 * ContactBegan sorts coins from power-ups, TakePowerUp starts the effect and counts it for the
 * run, and the pick-up then removes itself. Init must come before the first contact, because it
 * supplies the player that receives everything.
 */
namespace Roadforge.Game;

/// <summary>The area round the car that takes pick-ups.</summary>
public sealed class QZ_PlayerCollect : Component
{
    public Node m_Player_Obj = null!;
    public QZ_Player player = null!;

    public void Init(Node car)
    {
        (m_Player_Obj, player) = (car, car.Get<QZ_Player>());
        Node.SetParent(m_Player_Obj);
        Node.LocalPosition = Vector2.Zero;
    }

    protected override void Started() => (Node.Tag, Node.Layer) = (StaticData.Player, StaticData.PlayerCollect);

    protected override void ContactBegan(Node other)
    {
        if (other.Tag != StaticData.Skill)
            return;
        var pickUp = other.Get<QZ_Skill>();
        if (pickUp.skillType is PickUpKind.SmallCoin or PickUpKind.BigCoin)
            player.OnGetGold(pickUp.num);
        else
            TakePowerUp(pickUp.skillType, pickUp.time * QZ_Config.GetSkillFactor());
        // Disables the pick-up's collider at once, so it is not collected again while it shrinks
        // into the car.
        pickUp.OnObjDestroy();
    }

    /// <summary>
    /// The seconds arrive already scaled: with a factor of 1.2, a drone's 15 seconds would be 18.
    /// </summary>
    void TakePowerUp(PickUpKind kind, float seconds)
    {
        var run = QZ_Config.instance.temporary;
        switch (kind)
        {
            case PickUpKind.Sprint:
                player.OnSprintTime(seconds);
                run.getSkill_0++;
                break;
            case PickUpKind.Drone:
                player.OnUAYTime(seconds);
                run.getSkill_1++;
                break;
            case PickUpKind.Intensify:
                player.OnIntensifyTime(seconds);
                run.getSkill_2++;
                break;
            case PickUpKind.DoubleGold:
                player.OnDoubleTime(seconds);
                run.getSkill_3++;
                break;
            case PickUpKind.Magnet:
                player.OnAdsorbTime(seconds);
                run.getSkill_4++;
                break;
            case PickUpKind.Shield:
                player.OnInvincibleTime(seconds);
                run.getSkill_5++;
                break;
            default:
                // Leaves before the total is raised, so getSkills grows only together with one of
                // the six counters.
                return;
        }
        run.getSkills++;
    }
}
