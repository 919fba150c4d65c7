using System.Runtime.CompilerServices;
using Microsoft.Extensions.Time.Testing;

namespace Roadforge.Lab;

/// <summary>The real scene without a window, on a clock that can be moved. Only one lives at a time in a process.</summary>
public sealed partial class HeadlessGame : IDisposable
{
    static readonly TimeSpan FrameTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Time.FramesPerSecond + 1);

    readonly GameSetup setup;
    int launches;

    /// <param name="save">What earlier runs left; by default nothing.</param>
    public HeadlessGame(GameSetup setup, MemorySave? save = null)
    {
        this.setup = setup;
        Save = save ?? new();
        // The clock's own zone is UTC, whatever the machine's.
        Clock = new(DateTime.SpecifyKind(setup.Start, DateTimeKind.Utc));
        Machine = new(setup.SystemLanguage);
        World = Launch();
    }

    /// <summary>Runs after every frame, for whoever watches the game.</summary>
    public event Action? FrameEnded;

    public World World { get; private set; }
    public MemorySave Save { get; }
    public FakeTimeProvider Clock { get; }
    public Machine Machine { get; }
    public ScriptedAdverts Adverts { get; } = new();

    public QZ_Config.UIs CurrentScreen => QZ_Config.instance.temporary.uiID;

    public HeadlessGame Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Clock.Advance(FrameTime);
            Adverts.Answer();
            World.RunFrame();
            FrameEnded?.Invoke();
        }
        return this;
    }

    /// <summary>Runs a frame that a kill cuts short: all its work is done in memory and none of it reaches the save.</summary>
    public HeadlessGame RunUnsavedFrame()
    {
        Save.LosesNextWrite = true;
        Clock.Advance(FrameTime);
        Adverts.Answer();
        World.RunFrame();
        Save.LosesNextWrite = false;
        return this;
    }

    /// <summary>Plays on for real seconds.</summary>
    public HeadlessGame Wait(float seconds) => Frames((int)MathF.Round(seconds * Time.FramesPerSecond));

    /// <exception cref="TimeoutException">It did not come true in time.</exception>
    public HeadlessGame WaitUntil(Func<bool> condition, float limitSeconds = 10,
        [CallerArgumentExpression(nameof(condition))] string wording = "")
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame >= limitSeconds * Time.FramesPerSecond)
                throw new TimeoutException($"Still not true after {limitSeconds} s, on {CurrentScreen}: {wording}");
            Frames();
        }
        return this;
    }

    public HeadlessGame WaitFor(QZ_Config.UIs screen, float limitSeconds = 10) =>
        WaitUntil(() => QZ_UIManager.IsOpen(screen), limitSeconds, $"{screen} is open");

    /// <summary>Sets the wall clock forward or back without playing.</summary>
    public HeadlessGame MoveClock(TimeSpan by)
    {
        Clock.AdjustTime(Clock.GetUtcNow() + by);
        return this;
    }

    /// <summary>Minimises the game for a while and restores it.</summary>
    public HeadlessGame Minimise(TimeSpan away)
    {
        World.SetBackground(true);
        MoveClock(away);
        World.SetBackground(false);
        return Frames();
    }

    /// <summary>Ends the game, in order or as a kill does, and launches it again after a while. The logo is showing.</summary>
    public HeadlessGame Restart(TimeSpan away = default, bool killed = false)
    {
        if (!killed)
            World.Quit();
        Machine.Loops.Clear();
        MoveClock(away);
        World = Launch();
        return this;
    }

    /// <summary>After the logo, takes what the start pays for an interrupted run, until the save owes nothing.</summary>
    public HeadlessGame TakeOwed(float limitSeconds = 20)
    {
        SkipLogo();
        return WaitUntil(() =>
        {
            foreach (var button in (ReadOnlySpan<string>)["QZ_Gain/Confirm_Btn", "QZ_OffLine/Receive_Btn"])
            {
                if (CanTap(button))
                    Tap(button);
            }
            return OwedBook.Stored.Count == 0 && !QZ_UIManager.IsOpen(QZ_Config.UIs.UI_Gain)
                && !QZ_UIManager.IsOpen(QZ_Config.UIs.UI_OffLine);
        }, limitSeconds, "nothing is owed");
    }

    public HeadlessGame SkipLogo() => WaitUntil(() => !QZ_UIManager.IsOpen(QZ_Config.UIs.UI_Logo));

    /// <summary>Gets to a lobby with no pop-up over it, with the progress that an action stores through UserData.</summary>
    public HeadlessGame EnterLobby(Action? arrange = null)
    {
        if (arrange is not null)
        {
            UserData.SetIsSign(1);
            UserData.SetIsLotto(1);
            foreach (var announcement in QZ_Config.announConfig.datas)
                UserData.SetIsDrawAnnounAward(announcement.id);
            arrange();
            Restart();
        }
        return SkipLogo();
    }

    public void Dispose() => World.Quit();

    World Launch()
    {
        var host = Machine.Host(Clock, new PatchedContent(setup.Files), Save, setup.Fonts);
        var world = new World(setup.AdaptHost(host), setup.Seed + 7919 * launches++);
        GameScene.Build(setup.Settings, setup.UsesLocalAdverts ? null : Adverts);
        return world;
    }
}
