namespace Roadforge.Game;

/// <summary>The start-up logo, which closes itself.</summary>
public sealed class QZ_Logo : QZ_UIParent
{
    const float ShowSeconds = 2f;

    public required Node m_Logo_Img_Obj;

    protected override void Enabled() => Run(IOnShowLogo());

    IEnumerable<Wait> IOnShowLogo()
    {
        m_Logo_Img_Obj.Show();
        yield return Wait.Seconds(ShowSeconds);

        // It uncovers the lobby or a pop-up that has opened meanwhile, and that screen stays the current one.
        SetFromUiId(QZ_Config.instance.temporary.uiID);
        QZ_UIManager.CloseUI(Node);
    }
}
