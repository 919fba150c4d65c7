/*
 * Flies a drone in beside the car, arms it on the way and, when told, flies it out and destroys
 * it. Init must come first, as it sets the data and the gun mount and starts the flight in. The
 * two flights are routines that share isLeaving.
 */
namespace Roadforge.Game;

public enum DroneSite
{
    Left = 1,
    Right = 2,
}

/// <summary>A drone: it flies in beside the car, fires its own guns and flies away when its time is up.</summary>
public sealed class QZ_UAY : Component
{
    const float FlightSeconds = 1, SecondsToArm = 0.5f, FadeSeconds = 0.25f;

    public static readonly Vector2 StratPos = new(0, StaticData.uayStartPos_y);

    public Node m_Launch_Tar = null!;
    public EquipData equipData = null!;
    public Vector2 EndPos;

    bool isLeaving;

    public void Init(int id, Node parent, DroneSite _site)
    {
        equipData = QZ_Config.GetEquipData(id)!;
        Node.SetParent(parent);
        EndPos = new(_site == DroneSite.Right ? StaticData.uayEndPos_x : -StaticData.uayEndPos_x, 0);
        (Node.LocalPosition, Node.Opacity) = (StratPos, 0);
        // Made before the routine starts, so that OnStopFire finds a mount, if an empty one, even
        // when the drone is sent off unarmed.
        m_Launch_Tar = Node.AddChild("m_Launch_Tar");
        Run(IOnStartMove());
    }

    public void OnCreateLaunch()
    {
        foreach (var mount in m_Launch_Tar.Children)
            mount.Hide();
        var (bulletIds, points) = (equipData.bulletStyle.Ints(), equipData.positions.Points());
        QZ_Launch.BuildSet(m_Launch_Tar, bulletIds, points, BulletOwner.Drone, equipData.id);
    }

    public void OnUAYDestroy() => Run(IOnEndMove());

    public void OnStopFire()
    {
        foreach (var mount in m_Launch_Tar.Children)
            mount.Get<QZ_Launch>().OnStopFire();
    }

    async Routine IOnStartMove()
    {
        Node.TweenLocalPosition(EndPos, FlightSeconds).Eased(Ease.OutQuart);
        Node.TweenOpacity(1, FadeSeconds);
        await Wait.Seconds(SecondsToArm);
        // A drone sent off within its first half second would otherwise get its guns after
        // OnStopFire had run, and fire on its way out.
        if (!isLeaving)
            OnCreateLaunch();
    }

    async Routine IOnEndMove()
    {
        isLeaving = true;
        OnStopFire();
        // A flight in that is still under way would pull against the flight out.
        Node.KillTweens();
        Node.TweenLocalPosition(StratPos, FlightSeconds).Eased(Ease.OutQuart);
        Node.TweenOpacity(0, FadeSeconds).Delayed(FadeSeconds);
        await Wait.Seconds(FlightSeconds);
        Node.Destroy();
    }
}
