namespace Roadforge.Bake;

/// <summary>A root in semitones above C, and the chord's intervals above that root.</summary>
sealed record Chord(int Root, int[] Intervals)
{
    static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
    };

    public static Chord Read(string name, Statement statement) =>
        Pitch.Split(name) is var (root, quality) && Qualities.TryGetValue(quality, out var intervals)
            ? new Chord(root, intervals)
            : throw statement.Fault($"\"{name}\" is not a chord");

    /// <summary>
    /// The top three tones (the bass has the root of a seventh chord), kept within one octave so that each moves
    /// only a little from chord to chord.
    /// </summary>
    public IEnumerable<int> Voicing(int lowest) => Intervals[^3..].Select(interval => Pitch.Fold(Root + interval, lowest));

    /// <summary>Degree 1, 3, 5 or 7; seven more is the same an octave up. A triad's 7 is its octave.</summary>
    public int Tone(int degree, int lowest)
    {
        var (octave, step) = Math.DivRem(degree - 1, 7);
        var interval = step / 2 < Intervals.Length ? Intervals[step / 2] : Pitch.Octave;
        return Pitch.Fold(Root, lowest) + octave * Pitch.Octave + interval;
    }
}
