namespace Roadforge.Game;

public enum GunSet
{
    Normal,
    Intensified,
}

// The two sets of guns, of which one at a time is shown and fires.
public sealed partial class QZ_Player
{
    public required Node m_Launch_Tar_1, m_Launch_Tar_2;

    public GunSet launchState;
    public int[] lines_1 = [], lines_2 = [];
    public Vector2[] positions_1 = [], positions_2 = [];

    Node ActiveSet => launchState == GunSet.Intensified ? m_Launch_Tar_2 : m_Launch_Tar_1;

    public void OnStartLaunch()
    {
        StopAndHide(ActiveSet == m_Launch_Tar_1 ? m_Launch_Tar_2 : m_Launch_Tar_1);
        foreach (var mount in ActiveSet.Children)
        {
            mount.Show();
            mount.Get<QZ_Launch>().OnLaunch();
        }
    }

    public void OnStartLaunch_2(GunSet state)
    {
        launchState = state;
        OnStartLaunch();
    }

    public void OnPauseLaunch() => StopAndHide(ActiveSet);

    public void OnPauseLaunch_2()
    {
        launchState = GunSet.Normal;
        StopAndHide(m_Launch_Tar_2);
        StopAndHide(m_Launch_Tar_1);
    }

    /// <summary>A mount stops firing when it is hidden.</summary>
    static void StopAndHide(Node set)
    {
        foreach (var mount in set.Children)
            mount.Hide();
    }

    void OnCreateLaunchInit()
    {
        launchState = GunSet.Normal;
        OnCreateLaunch();
        OnCreateLaunch_2();
        StopAndHide(m_Launch_Tar_2);
        foreach (var mount in m_Launch_Tar_1.Children)
            mount.Show();
    }

    void OnCreateLaunch() => QZ_Launch.BuildSet(m_Launch_Tar_1, lines_1, positions_1, BulletOwner.Car, equipData.id);

    void OnCreateLaunch_2() => QZ_Launch.BuildSet(m_Launch_Tar_2, lines_2, positions_2, BulletOwner.Car, equipData.id);

    /// <summary>Power-ups come and go after a level is decided too; the guns must then stay silent.</summary>
    void SwitchGuns(GunSet set)
    {
        if (Game.isPlay && !isSuccess)
            OnStartLaunch_2(set);
        else
            OnPauseLaunch_2();
    }
}
