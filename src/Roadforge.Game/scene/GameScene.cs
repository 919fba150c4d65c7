namespace Roadforge.Game;

/// <summary>Builds the one scene in the current world and starts its managers, one after another.</summary>
public static class GameScene
{
    /// <param name="adverts">Takes the place of the local advert network.</param>
    public static void Build(GameSettings settings, IAdvertNetwork? adverts = null)
    {
        settings.Apply();
        var world = World.Current;
        var app = world.Canvas.AddChild("App");

        // Everything is laid out asleep first, so that the configuration finds every text and nothing reads it too early.
        var screens = app.AddScreen("Screens");
        var manager = new QZ_UIManager { Uis = Screens.Build(screens) };
        var tapShield = app.AddShield("PayCheck_Shield").Hidden();
        var overlay = app.AddScreen("Overlay");
        adverts ??= AdvertLayout.Build(overlay);

        Start(app, new QZ_Config());
        Start(app, manager);
        Start(app, new QZ_Music { m_PlaySound_Obj = app.AddChild("Sounds") });
        Start(app, new StatisticData());
        Start(app, new GameSetting());
        // On the screens' ancestor, so that a press on the pause panel reaches it.
        Start(app, BattleScene.Build());
        overlay.Show();
        Start(app, new GameAdvert(adverts) { tapShield = tapShield });
        screens.Show();
        world.StartPending();
    }

    static void Start(Node node, Component manager)
    {
        node.Add(manager);
        World.Current.StartPending();
    }
}
