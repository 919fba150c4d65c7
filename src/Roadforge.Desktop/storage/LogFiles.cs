using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Roadforge.Engine;
using Serilog;
using Serilog.Core;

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

    const string GameLine = "{Timestamp:" + TimeFormat + "} {Level:u4} {Message:l}{NewLine}{Exception}";
    const string EventLine = "{Message:l}\n";

    static readonly JsonSerializerOptions Readable = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly Logger game = Open(directory.File(GameLogName), GameLine, bytesPerFile);
    readonly Logger analytics = Open(directory.File(AnalyticsName), EventLine, bytesPerFile);
    readonly Logger attribution = Open(directory.File("attribution.jsonl"), EventLine, bytesPerFile);

    public void Info(string message) => game.Information("{Text:l}", message);

    public void Warn(string message) => game.Warning("{Text:l}", message);

    public void Error(string message, Exception failure) => game.Error(failure, "{Text:l}", message);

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

    static Logger Open(string path, string line, long limit) => new LoggerConfiguration().WriteTo
        .File(path, outputTemplate: line, fileSizeLimitBytes: limit, rollOnFileSizeLimit: true, retainedFileCountLimit: 2)
        .CreateLogger();

    static void Write(Logger log, string name, string parameter, JsonNode? value)
    {
        var entry = new JsonObject
        {
            ["time"] = DateTimeOffset.Now,
            ["event"] = name,
            ["parameter"] = parameter,
            ["value"] = value,
        };
        log.Information("{Json:l}", entry.ToJsonString(Readable));
    }
}
