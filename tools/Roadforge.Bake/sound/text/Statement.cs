/*
 * Parses sound text into statements and tracks which options their users ask for. ReadEach parses
 * the whole file, then hands over one statement at a time and faults any option left unread in it
 * or its body. Errors are built by Fault, which adds the file and line.
 */
using System.Globalization;

namespace Roadforge.Bake;

/// <summary>One line of a sound file: a keyword, words, <c>name=value</c> options, and the lines indented under it.</summary>
sealed class Statement
{
    readonly string file;
    readonly int line;
    readonly Dictionary<string, string> options = [];
    /// <summary>
    /// Names asked for, whether or not the line has them.
    /// </summary>
    readonly HashSet<string> optionsRead = [];

    Statement(string file, int line, string[] words)
    {
        (this.file, this.line, Keyword) = (file, line, words[0]);
        foreach (var word in words[1..])
        {
            // Only a word with exactly one equals sign is an option; "a=b=c" stays a plain word.
            // The last of repeated options wins.
            if (word.Split('=') is [var name, var value])
                options[name] = value;
            else
                Words.Add(word);
        }
    }

    public string Keyword { get; }
    public List<string> Words { get; } = [];
    public List<Statement> Body { get; } = [];

    /// <summary>The line as plain words, its keyword among them.</summary>
    public IEnumerable<string> AllWords => Words.Prepend(Keyword);

    /// <summary>Hands each unindented line to <paramref name="handle"/>. An option it never reads is a misspelling.</summary>
    public static void ReadEach(string file, Action<Statement> handle)
    {
        foreach (var statement in Parse(file))
        {
            handle(statement);
            // The handler must have read its options by now; anything it defers would be reported
            // as unknown.
            statement.RejectUnreadOptions();
        }
    }

    public string Word(int index) => index < Words.Count ? Words[index] : throw Fault($"a value is missing after \"{Keyword}\"");

    public string? Option(string name)
    {
        optionsRead.Add(name);
        return options.GetValueOrDefault(name);
    }

    /// <summary>
    /// The limits apply to written values, not to the fallback. Negative values are refused unless
    /// the caller lowers min.
    /// </summary>
    public float Option(string name, float fallback, float min = 0, float max = 100) =>
        Option(name) is { } text ? Number(text, min, max) : fallback;

    /// <summary>
    /// The invariant culture keeps the decimal point the same on every machine. NaN fails both
    /// comparisons and is refused.
    /// </summary>
    public float Number(string text, float min, float max) =>
        float.TryParse(text, CultureInfo.InvariantCulture, out var number) && number >= min && number <= max
            ? number
            : throw Fault($"\"{text}\" is not a number from {min} to {max}");

    public int Note(string text) => Pitch.Note(text) ?? throw Fault($"\"{text}\" is not a note");

    public T Find<T>(Dictionary<string, T> known, string name, string kind) =>
        known.TryGetValue(name, out var found) ? found : throw Fault($"there is no {kind} \"{name}\"");

    public SourceException Fault(string message) => new(file, line, message);

    void RejectUnreadOptions()
    {
        if (options.Keys.Except(optionsRead).FirstOrDefault() is { } unknown)
            throw Fault($"\"{Keyword}\" has no option \"{unknown}\"");
        Body.ForEach(child => child.RejectUnreadOptions());
    }

    static List<Statement> Parse(string file)
    {
        var statements = new List<Statement>();
        foreach (var (index, text) in File.ReadLines(file).Index())
        {
            // A comment starts at a word beginning with #, so the note F#5 survives.
            string[] words = [.. text.Split().Where(word => word != "").TakeWhile(word => word[0] != '#')];
            if (words.Length == 0)
                continue;
            // Bodies are one level deep: further indentation still joins the last unindented line.
            // An indented line with none before it counts as unindented.
            var indented = char.IsWhiteSpace(text[0]) && statements.Count > 0;
            (indented ? statements[^1].Body : statements).Add(new(file, index + 1, words));
        }
        return statements;
    }
}
