using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Roadforge.Game;

/// <summary>The settings file cannot be used. The message is one plain line.</summary>
public sealed class SettingsException(string message, Exception? cause = null) : Exception(message, cause);

/// <summary>What settings.json may hold, under the fields' names. <see cref="StaticData"/> explains the switches.</summary>
public sealed class GameSettings
{
    public int deleteall;
    public int detectionNetwork;
    public int defaultLang = (int)QZ_Config.Lang.English;
    public int isInPurchasing;
    public int isOpenNewbieGuide;
    public int isOpenRate = 1;
    public int appearRateVar = 2000;
    public int isPrompt = 1;
    public int promptCoolTime = 2;
    public int isAppearFreeGift = 1;

    public string privacyUrl = "", siteUrl = "", serveUrl = "", rateUrl = "";

    // The advert network's application ids, and its units: 1 the banner, 2 the interstitial, 3 the rewarded video.
    public string appId_And = "", advert_And_1 = "", advert_And_2 = "", advert_And_3 = "", advert_And_4 = "";
    public string appId_IOS = "", advert_IOS_1 = "", advert_IOS_2 = "", advert_IOS_3 = "", advert_IOS_4 = "";

    // The attribution service's developer key, which is a secret, and application ids.
    public string appKey = "", appID_IOS = "", appID_Android = "";

    public static GameSettings Default => new();

    /// <summary>The settings last applied.</summary>
    public static GameSettings Current { get; private set; } = Default;

    /// <summary>Reads one flat JSON object; what it leaves out has its default.</summary>
    /// <exception cref="SettingsException">The message never quotes a value, which may be a secret.</exception>
    public static GameSettings Parse(string json)
    {
        using var document = ReadDocument(json);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
            throw new SettingsException("The settings must be one JSON object.");
        var settings = Default;
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            var setting = GameJson.Default.GameSettings.Properties.FirstOrDefault(known => known.Name == entry.Name)
                ?? throw new SettingsException($"There is no setting \"{JsonEncodedText.Encode(entry.Name)}\".");
            setting.Set!(settings, ReadValue(setting, entry.Value));
        }
        if (!Enum.IsDefined((QZ_Config.Lang)settings.defaultLang))
            throw new SettingsException($"The setting \"{nameof(defaultLang)}\" must be a language's number, 0 to 6.");
        return settings;
    }

    /// <summary>Puts these settings in the place of all earlier ones. Call it before the scene is built.</summary>
    public void Apply() => Current = this;

    static JsonDocument ReadDocument(string json)
    {
        try
        {
            return JsonDocument.Parse(json, new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException failure)
        {
            throw new SettingsException($"The settings are not valid JSON at line {failure.LineNumber + 1}.");
        }
    }

    static object ReadValue(JsonPropertyInfo setting, JsonElement value)
    {
        var isText = setting.PropertyType == typeof(string);
        return value.ValueKind switch
        {
            JsonValueKind.String when isText => value.GetString()!,
            JsonValueKind.Number when !isText && value.TryGetInt32(out var number) => number,
            _ => throw new SettingsException($"The setting \"{setting.Name}\" must be {(isText ? "a text" : "a whole number")}."),
        };
    }
}
