namespace Roadforge.Lab;

/// <summary>
/// What counts as a steady frame: every frame of a scene that goes on, but one in which a screen opens. A steady frame
/// allocates nothing, or collections come and pause the game.
/// </summary>
public static class SteadyFrames
{
    /// <summary>
    /// Until the drones have arrived, the boss has opened fire and the first coins have left the screen; a lobby is
    /// watched after as long.
    /// </summary>
    public const float BuildUpSeconds = 10;

    /// <summary>The top bit stands for the page of the game's own adverts.</summary>
    const int AdvertPageBit = 63;

    /// <summary>That of the screens' manager, which the game keeps anyway, so that no world outlives its game here.</summary>
    static (QZ_UIManager? Manager, Node? Page) advertPage;

    /// <summary>
    /// The screens that are open, one bit each, and the advert's page, which an interstitial opens above them from within
    /// a frame of play.
    /// </summary>
    public static ulong OpenScreens()
    {
        var (screens, open) = (QZ_UIManager.Instance.Uis, 0ul);
        for (var i = 0; i < screens.Length; i++)
        {
            if (screens[i] is { IsActiveInHierarchy: true })
                open |= 1ul << i;
        }
        if (AdvertPage() is { IsActiveInHierarchy: true })
            open |= 1ul << AdvertPageBit;
        return open;
    }

    /// <summary>A screen has opened since <paramref name="before"/> was read from <see cref="OpenScreens"/>.</summary>
    public static bool HaveOpened(ulong before) => (OpenScreens() & ~before) != 0;

    static Node? AdvertPage()
    {
        var manager = QZ_UIManager.Instance;
        if (advertPage.Manager != manager)
            advertPage = (manager, World.Current.Canvas.GetAllInTree<LocalAdvertNetwork>().FirstOrDefault()?.page);
        return advertPage.Page;
    }
}
