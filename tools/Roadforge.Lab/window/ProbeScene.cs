namespace Roadforge.Lab;

/// <summary>A scene for the real window that writes down in the save whatever reaches it from the host.</summary>
public sealed class ProbeScene : Component, IWheelHandler
{
    /// <summary>Every frame sets all of these to its number, so half a frame would show in the save.</summary>
    public static readonly string[] FrameKeys = [.. Enumerable.Range(0, 20).Select(i => $"frame{i}")];

    /// <summary>A click here throws; a click anywhere else is counted.</summary>
    public static readonly Vector2 CrashButton = new(540, 1800);

    static readonly string[] Din =
        ["game_boom1", "game_boom2", "game_boom3", "game_boom4", "game_boss1", "game_stage_clear", "game_warning", "ui_get3"];

    static Store Store => World.Current.Store;

    /// <param name="failsToPaint">Adds a picture whose painting throws, so that the first picture fails.</param>
    public static void Build(bool failsToPaint = false)
    {
        // The host words its notices with the game's texts; switched off, the configuration only loads them.
        World.Current.Canvas.AddChild("Texts").Add(new QZ_Config { IsEnabled = false });
        var probe = World.Current.Canvas.AddChild("Probe", 0, 0, Screen.Width, Screen.Height);
        probe.Add(new Image(Resources.Sprite("Sprites/ui/panel")));
        probe.Add(new Button()).Clicked += CountClick;
        probe.Add(new ProbeScene());
        probe.Add(new AudioSource(Resources.Clip("SFX/bg_ui")) { Loops = true });

        var crash = probe.AddChild("Crash", 0, CrashButton.Y - Screen.Height / 2, 400, 120);
        crash.Add(new Text("Crash"));
        crash.Add(new Button()).Clicked += Crash;

        if (failsToPaint)
            probe.AddChild("Broken").Add(new BrokenPicture());
        probe.AddChild("Art", 0, 480, 900, 440).Add(new Image(Resources.Sprite("Sprites/ui/logo")));
        string[] samples = ["Sharp at any size 0123", "Чётко при любом размере", "任何尺寸都清晰", "どのサイズでもくっきり"];
        foreach (var (row, sample) in samples.Index())
        {
            foreach (var (size, y) in new[] { (64, 160), (28, 80) })
            {
                probe.AddChild("Sample", 0, y - row * 220, 980, 80)
                    .Add(new Text(sample) { FontSize = size, Outline = Theme.Ink });
            }
        }
    }

    public void OnWheel(float notches) => Add("wheel", (int)notches);

    protected override void Frame()
    {
        var frame = Store.GetInt(FrameKeys[0]) + 1;
        foreach (var key in FrameKeys)
            Store.Set(key, frame);
        Store.Set("held", Pointer.Current.IsHeld ? 1 : 0);
        // While the finger is down, far more sounds start than there are voices.
        foreach (var clip in Pointer.Current.IsHeld ? Din : [])
            World.Current.Host.Audio.Play(Resources.Clip("SFX/" + clip), volume: 1, loop: false);
    }

    protected override void BackgroundChanged(bool inBackground) => Store.Set("background", inBackground ? 1 : 0);

    protected override void Quitting() => Add("quits", 1);

    static void Add(string key, int amount) => Store.Set(key, Store.GetInt(key) + amount);

    static void CountClick()
    {
        Add("clicks", 1);
        Store.Set("x", (int)Pointer.Current.Position.X);
        Store.Set("y", (int)Pointer.Current.Position.Y);
    }

    static void Crash()
    {
        Store.Set("unfinished", 1);
        throw new InvalidOperationException("The probe was told to crash.");
    }

    sealed class BrokenPicture : Graphic
    {
        protected override void BuildMesh(Mesh mesh) => throw new InvalidOperationException("The probe was told to fail its picture.");
    }
}
