namespace Roadforge.Game;

/// <summary>The start-up logo, which closes itself.</summary>
public sealed class QZ_Logo : QZ_UIParent
{
    const float ShowSeconds = 2f;

    public required Node m_Logo_Img_Obj;

    protected override void Enabled() => Run(IOnShowLogo());

    async Routine IOnShowLogo()
    {
        m_Logo_Img_Obj.Show();
        await Wait.Seconds(ShowSeconds);
        QZ_UIManager.CloseUI(Node);

        // A pop-up that has opened behind the logo stays the current screen.
        if (!QZ_UIManager.IsAnyScreenOverLobby())
            QZ_UIManager.SetUIID(QZ_Config.UIs.UI_Main);
    }
}
