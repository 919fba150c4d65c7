/*
 * Builds the no-internet window and hands its refresh button to QZ_Network, which binds the click.
 */
namespace Roadforge.Game;

public static class NetworkLayout
{
    public static Node Build(Node parent)
    {
        var screen = parent.AddScreen("QZ_Network");
        var (panel, _, close) = screen.AddWindow("txt_network_title", height: 840, width: 860);
        // With the window's own close button gone, the player cannot dismiss the notice while
        // still offline.
        close.Hide();
        panel.AddGlow(Theme.Cyan.WithAlpha(0.3f), 0, 150, 480);
        panel.AddIcon("no_internet", 0, 150, 240);
        panel.AddLabel("txt_network_info", 0, -80, 720, 160, 42);
        var refresh = panel.AddIconButton("Refresh_Btn", ButtonStyle.Gold, "replay", "txt_network_refresh", 0, -280, 480);
        screen.Add(new QZ_Network { m_Refresh_Btn_Obj = refresh });
        return screen;
    }
}
