/*
 * Joins a prefix with an id, an id and a step, or a name into a storage key, and keeps the result
 * under those parts, so asking again returns the string made the first time.
 */
namespace Roadforge.Game;

/// <summary>Composed keys, each made once, so that a read in every step allocates nothing.</summary>
static class Keys
{
    static readonly Dictionary<(string, int), string> ById = [];
    static readonly Dictionary<(string, int, int), string> ByPair = [];
    static readonly Dictionary<(string, string), string> ByName = [];

    public static string Of(string prefix, int id) =>
        ById.TryGetValue((prefix, id), out var key) ? key : ById[(prefix, id)] = prefix + id.ToText();

    /// <summary>
    /// Extends the key of the id alone, so "achivedraw_", 12 and 3 give "achivedraw_12_3"; the
    /// underscore keeps 1 and 23 apart from 12 and 3.
    /// </summary>
    public static string Of(string prefix, int id, int step) =>
        ByPair.TryGetValue((prefix, id, step), out var key)
            ? key
            : ByPair[(prefix, id, step)] = $"{Of(prefix, id)}_{step.ToText()}";

    public static string Of(string prefix, string name) =>
        ByName.TryGetValue((prefix, name), out var key) ? key : ByName[(prefix, name)] = prefix + name;
}
