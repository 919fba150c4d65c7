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

    /// <summary>The screens that are open, one bit each.</summary>
    public static ulong OpenScreens()
    {
        var (screens, open) = (QZ_UIManager.Instance.Uis, 0ul);
        for (var i = 0; i < screens.Length; i++)
        {
            if (screens[i] is { IsActiveInHierarchy: true })
                open |= 1ul << i;
        }
        return open;
    }

    /// <summary>A screen has opened since <paramref name="before"/> was read from <see cref="OpenScreens"/>.</summary>
    public static bool HaveOpened(ulong before) => (OpenScreens() & ~before) != 0;
}
