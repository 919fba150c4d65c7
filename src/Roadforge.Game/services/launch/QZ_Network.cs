/*
 * Tests the connection on each frame and on each refresh click, and closes the screen once the
 * device is online. Opening it hides the refresh button, which a routine brings back after 1.5
 * seconds.
 */
namespace Roadforge.Game;

/// <summary>The no-internet notice, which stays on top until the device is online again.</summary>
public sealed class QZ_Network : QZ_UIParent
{
    const float RefreshDelay = 1.5f;

    public required Node m_Refresh_Btn_Obj;

    public override void OpenPanel()
    {
        m_Refresh_Btn_Obj.Hide();
        Run(IInit());
        base.OpenPanel();
    }

    public void OnClick_Refresh_Btn() => CloseIfOnline();

    protected override void Started() => m_Refresh_Btn_Obj.OnClick(OnClick_Refresh_Btn);

    protected override void Frame()
    {
        CloseIfOnline();
        // Repeated each frame, so that a sibling added later does not stay above the notice.
        Node.MoveToFront();
    }

    async Routine IInit()
    {
        await Wait.Seconds(RefreshDelay);
        m_Refresh_Btn_Obj.Show();
    }

    void CloseIfOnline()
    {
        if (World.Current.Host.Device.IsOnline)
            QZ_UIManager.CloseUI(Node);
    }
}
