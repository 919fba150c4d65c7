using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>Tells of a crash in a world of its own, in plain English text: the content may be what failed.</summary>
sealed class CrashScreen(Text hint, Action onDismissed) : Component
{
    /// <summary>It goes by itself, so that an unattended run ends.</summary>
    const int ShowSeconds = 20;

    /// <summary>The clicks of a player in mid-game must not dismiss it unread.</summary>
    const float DeafSeconds = 1;

    const int LongestMessage = 400;

    public static World Build(Host host, Exception failure, string dataPath, Action onDismissed)
    {
        var world = new World(host with { StoreFile = new NoFile() }, seed: 0);
        var message = failure.Message.Length > LongestMessage ? failure.Message[..LongestMessage] + "…" : failure.Message;
        Line(420, 120, 72, "Roadforge has crashed").Color = Color.Hex(0xff6b6b);
        Line(130, 400, 42, message);
        Line(-230, 240, 36, $"Your save is unharmed. The details are in the log in {dataPath}")
            .Color = Color.Hex(0xaab4e6);
        world.Canvas.Add(new CrashScreen(Line(-520, 80, 40, ""), onDismissed));
        return world;

        Text Line(float y, float height, float size, string text) =>
            world.Canvas.AddChild("Line", 0, y, 940, height).Add(new Text(text) { FontSize = size });
    }

    protected override void Frame()
    {
        var secondsLeft = ShowSeconds - (int)Time.RealSeconds;
        hint.Value = $"Click to close ({secondsLeft})";
        if (secondsLeft <= 0 || Pointer.Current.WasPressed && Time.RealSeconds > DeafSeconds)
            onDismissed();
    }

    sealed class NoFile : IStoreFile
    {
        public IEnumerable<KeyValuePair<string, StoredValue>> Load() => [];

        public void Write(bool wipeFirst, Dictionary<string, StoredValue> changes) { }
    }
}
