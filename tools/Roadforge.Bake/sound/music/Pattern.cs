/*
 * Parses a pattern's text into strokes, each with a start, a length, a gain and a rule for
 * choosing notes. The constructor reads the statement's own line and then its body, and Steps
 * grows as the words are read, so it is both the write position and the final length. Notes are
 * chosen only when a section plays the pattern, so one pattern fits many chords.
 */
namespace Roadforge.Bake;

/// <summary>Chooses what to sound, given the current chord and the lowest note of the track.</summary>
delegate IEnumerable<int> NoteChoice(Chord chord, int lowest);

/// <summary>
/// Step counts from the start of the pattern, not of the bar.
/// </summary>
readonly record struct Stroke(int Step, int Steps, float Gain, NoteChoice Notes);

/// <summary>Whole bars of melody, accompaniment or drumming, counted in steps of a sixteenth note.</summary>
sealed class Pattern
{
    public const int StepsPerBar = 16, StepsPerBeat = 4;

    const float SoftHit = 0.45f;

    public Pattern(Statement statement)
    {
        var defaultSteps = (int)statement.Option("step", 2, min: 1);
        ReadBars(statement, statement.Words.Skip(1), defaultSteps);
        foreach (var line in statement.Body)
            ReadBars(line, line.AllWords, defaultSteps);
        if (Steps == 0)
            throw statement.Fault("the pattern is empty");
    }

    public List<Stroke> Strokes { get; } = [];
    public int Steps { get; private set; }

    void ReadBars(Statement line, IEnumerable<string> words, int defaultSteps)
    {
        var bars = string.Join(' ', words).Split('|', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        foreach (var bar in bars)
        {
            var start = Steps;
            foreach (var word in bar.Split(' '))
            {
                // A lone "." falls through to ReadNote and rests for the default length, whereas
                // ".." is two rests of one step.
                if (word.Length > 1 && word.All("xo.".Contains))
                    ReadHits(word);
                else
                    ReadNote(line, word, defaultSteps);
            }
            if (Steps - start != StepsPerBar)
                throw line.Fault($"the bar \"{bar}\" has {Steps - start} steps, not {StepsPerBar}");
        }
    }

    /// <summary>
    /// "x.o." takes four steps: a full hit at 0 and a soft one at 2.
    /// </summary>
    void ReadHits(string hits)
    {
        foreach (var hit in hits)
        {
            if (hit != '.')
                Strokes.Add(new(Steps, 1, hit == 'x' ? 1 : SoftHit, (_, lowest) => [lowest]));
            Steps++;
        }
    }

    /// <summary>
    /// "5:4" holds degree 5 for four steps, and ".:4" rests as long.
    /// </summary>
    void ReadNote(Statement line, string word, int defaultSteps)
    {
        var (name, steps) = word.Split(':') is [var head, var length]
            ? (head, (int)line.Number(length, 1, StepsPerBar))
            : (word, defaultSteps);
        if (name != ".")
            Strokes.Add(new(Steps, steps, 1, Choice(line, name)));
        Steps += steps;
    }

    static NoteChoice Choice(Statement line, string name)
    {
        if (name == "*")
            return (chord, lowest) => chord.Voicing(lowest);
        // Accepts chord tones only: 1, 3, 5, 7, then 8, 10, 12, 14 an octave up. Others, such as 2
        // or 9, are read as note names.
        if (int.TryParse(name, out var degree) && degree > 0 && (degree - 1) % 7 % 2 == 0)
            return (chord, lowest) => [chord.Tone(degree, lowest)];
        var note = line.Note(name);
        return (_, _) => [note];
    }
}
