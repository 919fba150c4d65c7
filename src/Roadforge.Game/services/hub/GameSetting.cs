/*
 * Relays requests to whatever handlers have subscribed: each public method raises the event of the
 * same name at once, on the caller's thread, and passes its argument through unchanged. A request
 * with no subscriber does nothing and reports nothing.
 */
namespace Roadforge.Game;

/// <summary>The interface offered to a host that embeds the game. The game itself neither raises nor hears any of it.</summary>
public sealed class GameSetting : Component
{
    public bool useHubCanvas;
    public int modeId;
    public int stageId;

    public delegate void PauseEvent();
    public delegate void ResumeEvent();
    public delegate void HomeEvent();
    public delegate void HelpEvent(Node uiRoot);
    public delegate void SkipEvent();
    public delegate void ReplayEvent();
    public delegate void ReliveEvent();
    public delegate void HintEvent(Action<bool> callback);

    public event PauseEvent? OnPause;
    public event ResumeEvent? OnResume;
    public event HomeEvent? OnHome;
    public event HelpEvent? OnHelp;
    public event SkipEvent? OnSkip;
    public event ReplayEvent? OnReplay;
    public event ReliveEvent? OnRelive;
    public event HintEvent? OnHint;

    public void Pause() => OnPause?.Invoke();

    public void Resume() => OnResume?.Invoke();

    public void Home() => OnHome?.Invoke();

    public void Help(Node uiRoot) => OnHelp?.Invoke(uiRoot);

    public void Skip() => OnSkip?.Invoke();

    public void Replay() => OnReplay?.Invoke();

    public void Relive() => OnRelive?.Invoke();

    /// <summary>
    /// The answer comes only through the callback. With no subscriber it is not called, and with
    /// several each receives the same one, so it may run more than once.
    /// </summary>
    public void Hint(Action<bool> callback) => OnHint?.Invoke(callback);
}
