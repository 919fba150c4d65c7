using System.Globalization;

namespace Roadforge.Lab;

/// <summary>What a headless game starts from.</summary>
public sealed record GameSetup
{
    public int Seed { get; init; } = 1;

    /// <summary>The local time of the first launch.</summary>
    public DateTime Start { get; init; } = new(2030, 3, 4, 10, 0, 0);

    public GameSettings Settings { get; init; } = GameSettings.Default;
    public CultureInfo SystemLanguage { get; init; } = CultureInfo.GetCultureInfo("en-US");
    public IFonts Fonts { get; init; } = new BlockFonts();

    /// <summary>Tables and language files by resource path, in place of the game's own.</summary>
    public IReadOnlyDictionary<string, string> Files { get; init; } = new Dictionary<string, string>();

    /// <summary>The game's own advert network, whose pages must be watched and closed, in place of the scripted one.</summary>
    public bool UsesLocalAdverts { get; init; }

    /// <summary>Puts real parts, such as a save file, in the place of the host's stand-ins.</summary>
    public Func<Host, Host> AdaptHost { get; init; } = host => host;

    public GameSetup WithFile(string path, string text) =>
        this with { Files = new Dictionary<string, string>(Files) { [path] = text } };

    /// <param name="json">As in settings.json.</param>
    public GameSetup WithSettings(string json) => this with { Settings = GameSettings.Parse(json) };
}
