using System.Globalization;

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

    /// <summary>A host on this machine.</summary>
    public Host Host(TimeProvider clock, IContent content, IStoreFile save, IFonts fonts) => new()
    {
        Clock = clock,
        Content = content,
        StoreFile = save,
        Fonts = fonts,
        Audio = this,
        Device = this,
        Analytics = this,
        Attribution = this,
        Log = this,
    };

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
