using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Roadforge.Game;

/// <summary>Turns a table's JSON into its records.</summary>
static class TableFile
{
    /// <summary>What the check of the content has parsed, until the launch takes it. The check fills it from several threads.</summary>
    static readonly Dictionary<string, (string Json, object Root)> Waiting = [];

    /// <summary>Parses a table and keeps it for the next <see cref="Take"/>, so that a start parses it only once.</summary>
    /// <param name="everyField">
    /// Every field of the root and of each row must be given, since one left out would read as 0.
    /// </param>
    public static T Prepare<T>(string path, string json, bool everyField) where T : class
    {
        var root = Parse<T>(path, json);
        if (everyField)
        {
            using var document =
                JsonDocument.Parse(json, new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            RequireFields(path, document.RootElement, GameJson.Default.GetTypeInfo(typeof(T))!, "");
        }
        lock (Waiting)
            Waiting[path] = (json, root);
        return root;
    }

    /// <summary>Makes what the reading of a kind of table and its rows needs, which its first reading would otherwise make.</summary>
    public static void Ready(Type kind)
    {
        foreach (var field in Fields(GameJson.Default.GetTypeInfo(kind)!))
        {
            if (RowsOf(field) is { } rows)
                _ = rows.Properties.Count;
        }
    }

    /// <summary>The JSON with the fields that it leaves out written in, each with the value it reads as.</summary>
    public static string WithEveryField<T>(string json) where T : class
    {
        var root = JsonNode.Parse(json,
            documentOptions: new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip })!;
        FillFields(root, GameJson.Default.GetTypeInfo(typeof(T))!);
        return root.ToJsonString();
    }

    public static T Take<T>(string path, string json) where T : class
    {
        lock (Waiting)
        {
            if (Waiting.Remove(path, out var prepared) && prepared.Json == json)
                return (T)prepared.Root;
        }
        return Parse<T>(path, json);
    }

    static T Parse<T>(string path, string json) where T : class
    {
        try
        {
            return JsonSerializer.Deserialize(json, typeof(T), GameJson.Default) as T
                ?? throw new ContentException($"{path}.json, line 1: the table is null.");
        }
        catch (JsonException failure)
        {
            var reason = failure.Message.Split(" Path: ")[0];
            throw new ContentException($"{path}.json, line {failure.LineNumber + 1} ({failure.Path}): {reason}", failure);
        }
    }

    static void FillFields(JsonNode? node, JsonTypeInfo record)
    {
        if (node is not JsonObject row)
            return;
        var blank = record.CreateObject!();
        foreach (var field in Fields(record))
        {
            if (!row.ContainsKey(field.Name))
                row[field.Name] = JsonSerializer.SerializeToNode(field.Get!(blank), field.PropertyType, GameJson.Default);
            if (RowsOf(field) is { } rows)
            {
                foreach (var entry in row[field.Name]!.AsArray())
                    FillFields(entry, rows);
            }
        }
    }

    static IEnumerable<JsonPropertyInfo> Fields(JsonTypeInfo record) =>
        record.Properties.Where(property => property.Set is not null);

    static JsonTypeInfo? RowsOf(JsonPropertyInfo field) =>
        field.PropertyType.GetElementType() is { } rowType
        && GameJson.Default.GetTypeInfo(rowType) is { Kind: JsonTypeInfoKind.Object } rows
            ? rows
            : null;

    /// <summary>The parse has already checked the types of the fields that are there.</summary>
    static void RequireFields(string path, JsonElement element, JsonTypeInfo record, string place)
    {
        if (element.ValueKind != JsonValueKind.Object)
            return;
        foreach (var field in Fields(record))
        {
            if (!element.TryGetProperty(field.Name, out var value))
                throw new ContentException($"{path}.json{place}: \"{field.Name}\" is missing.");
            if (RowsOf(field) is { } rows)
            {
                foreach (var (index, entry) in value.EnumerateArray().Index())
                    RequireFields(path, entry, rows, $", {field.Name}[{index}]");
            }
        }
    }
}
