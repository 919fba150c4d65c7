using System.Globalization;
using Roadforge.Desktop;

namespace Roadforge.Lab;

/// <summary>The device, loudspeaker and logs of a headless game. They only take notes.</summary>
public sealed class Machine(CultureInfo systemLanguage) : IDevice, IAudioOutput, IAnalytics, IAttribution, ILog
{
    /// <summary>Analytics events as "name:parameter=value".</summary>
    public List<string> Events { get; } = [];

    public List<string> AttributionEvents { get; } = [];
    public List<string> LogLines { get; } = [];
    public List<string> OpenedPages { get; } = [];

    /// <summary>The path of every clip started; its index is the voice.</summary>
    public List<string> Sounds { get; } = [];

    /// <summary>The voices that loop and have not been stopped.</summary>
    public Dictionary<int, string> Loops { get; } = [];

    public int Vibrations { get; private set; }
    public CultureInfo SystemLanguage => systemLanguage;
    public bool IsOnline { get; set; } = true;
    public float ListenerVolume { get; set; } = 1;

    public void Vibrate() => Vibrations++;

    public void OpenPage(string address) => OpenedPages.Add(address);

    public int Play(AudioClip clip, float volume, bool loop)
    {
        if (loop)
            Loops[Sounds.Count] = clip.Path;
        Sounds.Add(clip.Path);
        return Sounds.Count - 1;
    }

    public void Stop(int voice) => Loops.Remove(voice);

    public void LogEvent(string name, string parameter, string value) => Events.Add($"{name}:{parameter}={value}");

    public void LogEvent(string name, string parameter, int value) => LogEvent(name, parameter, $"{value}");

    public void Start(string developerKey, string applicationId) { }

    public void SendEvent(string name, string parameter, string value) => AttributionEvents.Add($"{name}:{parameter}={value}");

    public void Info(string message) => LogLines.Add(message);

    public void Warn(string message) => LogLines.Add(message);
}

/// <summary>A save that holds exactly the finished frames, as the real one does after a kill.</summary>
public sealed class MemorySave : IStoreFile
{
    public Dictionary<string, StoredValue> Values { get; } = [];

    /// <summary>Makes every write fail.</summary>
    public bool IsFull { get; set; }

    public IEnumerable<KeyValuePair<string, StoredValue>> Load() => Values;

    public void Write(bool wipeFirst, Dictionary<string, StoredValue> changes)
    {
        if (IsFull)
            throw new StoreException("The disk is full.");
        if (wipeFirst)
            Values.Clear();
        foreach (var (key, value) in changes)
            Values[key] = value;
    }
}

/// <summary>Letters of one width, for a game that nobody looks at.</summary>
public sealed class BlockFonts : IFonts
{
    public HanStyle HanStyle { get; set; }

    public bool Has(char character) => true;

    public float Advance(char character) => 0.5f;

    public Glyph GetGlyph(char character, int pixelSize, int outlinePixels) =>
        character == ' ' ? default : new(default, new(Vector2.Zero, new Vector2(0.5f, 0.7f) * pixelSize));
}

/// <summary>The baked content with some of its text files replaced.</summary>
public sealed class PatchedContent(IReadOnlyDictionary<string, string> files) : IContent
{
    static readonly Lazy<BakedContent> Baked = new(() => new());

    public string? FindText(string path) => files.GetValueOrDefault(path) ?? Baked.Value.FindText(path);

    public Sprite? FindSprite(string path) => Baked.Value.FindSprite(path);

    public AudioClip? FindClip(string path) => Baked.Value.FindClip(path);
}
