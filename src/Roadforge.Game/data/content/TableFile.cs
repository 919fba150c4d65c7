using System.Text.Json;

namespace Roadforge.Game;

/// <summary>Turns a table's JSON into its records.</summary>
static class TableFile
{
    /// <summary>What the check of the content has parsed, until the launch takes it.</summary>
    static readonly Dictionary<string, (string Json, object Root)> Waiting = [];

    /// <summary>Parses a table and keeps it for the next <see cref="Take"/>, so that a start parses it only once.</summary>
    public static T Prepare<T>(string path, string json) where T : class
    {
        var root = Parse<T>(path, json);
        Waiting[path] = (json, root);
        return root;
    }

    public static T Take<T>(string path, string json) where T : class =>
        Waiting.Remove(path, out var prepared) && prepared.Json == json ? (T)prepared.Root : Parse<T>(path, json);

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
}
