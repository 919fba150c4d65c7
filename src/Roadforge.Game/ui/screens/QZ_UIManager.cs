using static Roadforge.Game.QZ_Config;

namespace Roadforge.Game;

/// <summary>Opens and closes screens by id and tracks the current one. Opening never hides the screen below.</summary>
public sealed class QZ_UIManager : Component
{
    static QZ_UIManager _instance = null!;

    /// <summary>The screens by id; a slot may be empty.</summary>
    public required Node?[] Uis;

    public static QZ_UIManager Instance => _instance;

    /// <param name="fromid">The screen that becomes current when this one closes; <c>UI_None</c> means the lobby.</param>
    public static Node? OpenUI(UIs id, UIs fromid)
    {
        if (id < 0 || (int)id >= Instance.Uis.Length)
            return null;
        SetUIID(id);
        if (GetUi(id) is not { } panel)
            return null;

        var staysBelowTutorial = QZ_Game.instance.isNewbie && id != UIs.UI_Rate;
        panel.SiblingIndex = panel.Parent!.ChildCount - (staysBelowTutorial ? 2 : 1);

        var screen = panel.Get<QZ_UIParent>();
        screen.SetUiId(id);
        screen.SetFromUiId(fromid);
        if (panel.IsActive)
            screen.ClosePanel();
        else
            QZ_Music.instance.OnPlay_UI_Click();
        panel.Show();
        screen.OpenPanel();

        // The daily pop-ups begin while the logo still shows, and wait behind it.
        if (IsOpen(UIs.UI_Logo))
            GetUi(UIs.UI_Logo)!.MoveToFront();
        return panel;
    }

    /// <summary>Opens a screen and returns its component, for the call of its <c>Init</c>.</summary>
    public static TScreen OpenUI<TScreen>(UIs id, UIs fromid) where TScreen : QZ_UIParent => OpenUI(id, fromid)!.Get<TScreen>();

    public static void CloseUI(Node obj)
    {
        QZ_Music.instance.OnPlay_UI_Click();
        if (obj.GetOrNull<QZ_UIParent>() is not { } screen)
        {
            World.Current.Host.Log.Info("关闭的界面的名称:" + obj.Name);
            return;
        }
        screen.ClosePanel();

        // A screen that is not the current one lies under another, or has just opened the next one itself (as the
        // pop-up chains do before they close), and the screen on top stays the current one.
        if (instance.temporary.uiID == screen.GetUiId())
            SetUIID(screen.GetFromUiId() == UIs.UI_None ? UIs.UI_Main : screen.GetFromUiId());
    }

    public static void CloseUIByID(UIs id)
    {
        if (GetUi(id) is { } panel)
            CloseUI(panel);
    }

    public static void CloseAllUI()
    {
        foreach (var panel in Instance.Uis.OfType<Node>())
            CloseUI(panel);
    }

    public static Node? GetUi(UIs id) => Instance.Uis[(int)id];

    public static bool IsOpen(UIs id) => GetUi(id) is { IsActiveInHierarchy: true };

    /// <summary>Overlays never become the current screen.</summary>
    public static void SetUIID(UIs id)
    {
        if (CanBeCurrent(id))
            instance.temporary.uiID = id;
    }

    /// <summary>Whether a screen other than the lobby is open that can be the current one.</summary>
    public static bool IsAnyScreenOverLobby()
    {
        for (var id = UIs.UI_Main + 1; (int)id < Instance.Uis.Length; id++)
        {
            if (CanBeCurrent(id) && IsOpen(id))
                return true;
        }
        return false;
    }

    static bool CanBeCurrent(UIs id) => id is not (UIs.UI_Gain_2 or UIs.UI_Gain_3 or UIs.UI_Logo or UIs.UI_NewGuide);

    public static void ShowWin()
    {
        if (!QZ_Main.instance.OnOpenFunction())
            OpenUI(UIs.UI_Win, UIs.UI_None);
    }

    public static void ShowFail() => OpenUI(UIs.UI_Relive, UIs.UI_None);

    protected override void Created()
    {
        _instance = this;
        SetUIID(UIs.UI_Main);
    }

    protected override void Frame()
    {
        if (StaticData.detectionNetwork == 1 && !World.Current.Host.Device.IsOnline && !IsOpen(UIs.UI_Network))
            OpenUI(UIs.UI_Network, UIs.UI_None);
    }
}
