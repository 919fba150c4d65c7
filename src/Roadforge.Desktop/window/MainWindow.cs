using Microsoft.Xna.Framework.Graphics;
using Roadforge.Engine;
using Xna = Microsoft.Xna.Framework;

namespace Roadforge.Desktop;

/// <summary>The game's window and its main loop.</summary>
sealed class MainWindow : Xna.Game
{
    public const string Title = "Roadforge";

    /// <summary>Leaves room for the title bar.</summary>
    const float ShareOfScreen = 0.92f;

    static readonly TimeSpan MinimisedNap = TimeSpan.FromMilliseconds(50);

    readonly FramePacer pacer = new(TimeProvider.System);
    readonly SpareTimeGiveBack givingBack = new(TimeProvider.System, () => NativeHeap.GiveBack());
    Playthrough playthrough = null!;
    Renderer renderer = null!;
    bool hasDrawn;

    /// <summary>Makes the window and its device; it stays hidden until <see cref="Show"/>.</summary>
    /// <exception cref="StartException">The display offers no OpenGL.</exception>
    public MainWindow()
    {
        var (screenWidth, screenHeight) = Sdl.UsableScreen() ?? (1920, 1080);
        var size = Letterbox.Within(screenWidth, (int)(screenHeight * ShareOfScreen) / 16 * 16);
        AskedSize = (size.Width, size.Height);
        var graphics = new Xna.GraphicsDeviceManager(this)
        {
            GraphicsProfile = GraphicsProfile.HiDef,
            PreferredBackBufferWidth = size.Width,
            PreferredBackBufferHeight = size.Height,
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        (IsFixedTimeStep, InactiveSleepTime, IsMouseVisible) = (false, TimeSpan.Zero, true);
        (Window.Title, Window.AllowUserResizing) = (Title, true);
        try
        {
            ((Xna.IGraphicsDeviceManager)graphics).CreateDevice();
        }
        catch (NoSuitableGraphicsDeviceException failure)
        {
            throw new StartException($"The display offers no usable OpenGL: {failure.GetBaseException().Message}", failure);
        }
        Sdl.SDL_SetWindowMinimumSize(Window.Handle, (int)Screen.Width / 6, (int)Screen.Height / 6);
        Sdl.SetIcon(Window.Handle, BakedContent.IconFile);
    }

    /// <summary>What is drawn is asked to be of this size, in pixels; the window takes it as it is first shown.</summary>
    public (int Width, int Height) AskedSize { get; }

    /// <summary>Runs until the window is closed or the playthrough is over.</summary>
    public void Show(Playthrough shown, Renderer drawer)
    {
        (playthrough, renderer) = (shown, drawer);
        using var input = new WindowInput(Window.Handle, () => playthrough.World.Pointer);
        Run();
    }

    // Mesa's software driver can hang when a device that has shown nothing is closed. The process is ending anyway.
    protected override void Dispose(bool disposing)
    {
        if (hasDrawn)
            base.Dispose(disposing);
    }

    protected override void Update(Xna.GameTime gameTime)
    {
        var isMinimised = Sdl.IsMinimised(Window.Handle);
        try
        {
            playthrough.SetMinimised(isMinimised);
            if (isMinimised || !hasDrawn)
                pacer.Restart();
            for (var frames = isMinimised ? 0 : pacer.TakeFrames(); frames > 0; frames--)
                playthrough.RunFrame();
        }
        catch (Exception failure) when (!playthrough.HasCrashed)
        {
            playthrough.Crash(failure);
        }

        if (playthrough.IsOver)
        {
            Exit();
        }
        else if (isMinimised)
        {
            SuppressDraw();
            Thread.Sleep(MinimisedNap);
        }
    }

    protected override void Draw(Xna.GameTime gameTime)
    {
        Sdl.SDL_GL_GetDrawableSize(Window.Handle, out var width, out var height);
        // The device places viewports by these, and may not have heard of the latest size.
        GraphicsDevice.PresentationParameters.BackBufferWidth = width;
        GraphicsDevice.PresentationParameters.BackBufferHeight = height;
        try
        {
            renderer.Draw(playthrough.World, width, height, playthrough.Shake, playthrough.TakePainted(width, height));
        }
        catch (Exception failure) when (!playthrough.HasCrashed)
        {
            playthrough.Crash(failure);
        }
    }

    // Sleeping here, and not before a frame, lets that frame see the events that came meanwhile.
    protected override void EndDraw()
    {
        // The save went on while the picture was drawn; what the player sees must be saved before it is shown.
        try
        {
            playthrough.World.Store.Settle();
        }
        catch (Exception failure) when (!playthrough.HasCrashed)
        {
            playthrough.Crash(failure);
        }
        base.EndDraw();
        if (!hasDrawn)
        {
            hasDrawn = true;
            playthrough.FirstPictureShown();
            pacer.Restart();
        }
        var wait = pacer.Wait;
        if (givingBack.Spend(wait))
            wait = pacer.Wait;
        if (wait > TimeSpan.Zero)
            Thread.Sleep(wait);
    }
}
