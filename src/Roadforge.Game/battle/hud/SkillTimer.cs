namespace Roadforge.Game;

/// <summary>The HUD's power-up timers, in their order.</summary>
public enum TimerSlot
{
    Sprint,
    LeftDrone,
    RightDrone,
    Intensify,
    DoubleGold,
    Magnet,
    Shield,
}

/// <summary>The icon of a running power-up, over which a shade sweeps as it runs out.</summary>
public sealed class SkillTimer(Node icon, Image shade)
{
    float elapsed;
    float total;

    /// <param name="seconds">0 ends the timer.</param>
    public void Start(float seconds)
    {
        (elapsed, total) = (0, seconds);
        shade.FillAmount = 0;
        icon.SetActive(seconds > 0);
    }

    public void Step()
    {
        if (elapsed >= total)
        {
            Start(0);
            return;
        }
        shade.FillAmount = elapsed / total;
        elapsed += Time.StepSeconds;
    }
}
