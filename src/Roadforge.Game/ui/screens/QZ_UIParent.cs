namespace Roadforge.Game;

/// <summary>The base of every screen. A screen is open while its node is active.</summary>
public abstract class QZ_UIParent : Component
{
    /// <summary>The gold bar that is shown together with this screen, if any.</summary>
    public Node? goldpage;

    QZ_Config.UIs siruiid;
    QZ_Config.UIs fromuiid;

    public virtual void UpdateUi() { }

    public virtual void ResetUiData() { }

    /// <summary>Runs at every opening, after the node has been activated.</summary>
    public virtual void OpenPanel()
    {
        goldpage?.Show();
        goldpage?.SiblingIndex = Node.SiblingIndex + 1;
    }

    public virtual void ClosePanel() => Node.Hide();

    /// <summary>A hook for a host that embeds the game; see <see cref="GameSetting"/>.</summary>
    public virtual void OnHubDataLoaded(int code, IReadOnlyDictionary<string, object> datax, int act) { }

    public QZ_Config.UIs GetUiId() => siruiid;

    public void SetUiId(QZ_Config.UIs id) => siruiid = id;

    public QZ_Config.UIs GetFromUiId() => fromuiid;

    public void SetFromUiId(QZ_Config.UIs id) => fromuiid = id;

    public Node? FindObj(string name) => Node.Children.FirstOrDefault(child => child.Name == name);
}
