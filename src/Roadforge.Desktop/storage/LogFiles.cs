using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Roadforge.Engine;

namespace Roadforge.Desktop;

/// <summary>
/// The game's log and its two event logs of one JSON object a line. A full file is continued in a numbered one, and only
/// the last two of each are kept. Nothing leaves the machine.
/// </summary>
public sealed class LogFiles(DataDirectory directory, long bytesPerFile = 1 << 20) : ILog, IAnalytics, IAttribution, IDisposable
{
    public const string GameLogName = "game.log";
    public const string AnalyticsName = "analytics.jsonl";
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss.fff";

    /// <summary>Tools outside the program wait for this in the log.</summary>
    public const string FirstFrameNote = "The first frame is shown.";

    /// <summary>Files of each log that stay, the one written to included.</summary>
    const int Kept = 2;

    static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly RollingFile game = new(directory.File(GameLogName), bytesPerFile, Kept);
    readonly RollingFile analytics = new(directory.File(AnalyticsName), bytesPerFile, Kept);
    readonly RollingFile attribution = new(directory.File("attribution.jsonl"), bytesPerFile, Kept);

    public void Info(string message) => Write("INFO", message, null);

    public void Warn(string message) => Write("WARN", message, null);

    public void Error(string message, Exception failure) => Write("EROR", message, failure);

    public void LogEvent(string name, string parameter, string value) => Write(analytics, name, parameter, value);

    public void LogEvent(string name, string parameter, int value) => Write(analytics, name, parameter, value);

    public void Start(string developerKey, string applicationId) => Write(attribution, "start", "applicationId", applicationId);

    public void SendEvent(string name, string parameter, string value) => Write(attribution, name, parameter, value);

    public void Dispose()
    {
        game.Dispose();
        analytics.Dispose();
        attribution.Dispose();
    }

    // A line of the game's log: its moment, its level in four letters and its text, then the failure if there is one.
    void Write(string level, string message, Exception? failure)
    {
        var moment = DateTimeOffset.Now.ToString(TimeFormat, CultureInfo.InvariantCulture);
        game.Add(failure is null ? $"{moment} {level} {message}\n" : $"{moment} {level} {message}\n{failure}\n");
    }

    static void Write(RollingFile log, string name, string parameter, JsonNode? value)
    {
        var entry = new JsonObject
        {
            ["time"] = DateTimeOffset.Now,
            ["event"] = name,
            ["parameter"] = parameter,
            ["value"] = value,
        };
        log.Add(entry.ToJsonString(Readable) + "\n");
    }
}
