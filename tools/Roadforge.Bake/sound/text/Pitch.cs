using System.Text.RegularExpressions;

namespace Roadforge.Bake;

/// <summary>Notes are numbered in semitones, with A4 (440 Hz) at 69.</summary>
static partial class Pitch
{
    public const int Octave = 12;
    public const int A4 = 69;

    public static float Hertz(int note) => 440 * Ratio(note - A4);

    public static float Ratio(float semitones) => MathF.Pow(2, semitones / Octave);

    /// <summary>Reads a name such as <c>C4</c>, <c>F#5</c> or <c>Bb2</c>.</summary>
    public static int? Note(string name) =>
        Split(name) is (var semitone, [>= '0' and <= '8' and var octave]) ? semitone + Octave * (octave - '0' + 1) : null;

    /// <summary>Splits the letter and accidental off a note or chord name, as semitones above C.</summary>
    public static (int Semitone, string Suffix)? Split(string name)
    {
        if (NamePattern().Match(name) is not { Success: true, Groups: var groups })
            return null;
        var accidental = groups[2].Value switch { "#" => 1, "b" => -1, _ => 0 };
        return ("C D EF G A B".IndexOf(name[0]) + accidental, groups[3].Value);
    }

    /// <summary>Moves a note by octaves into the octave that starts at <paramref name="lowest"/>.</summary>
    public static int Fold(int note, int lowest) => lowest + ((note - lowest) % Octave + Octave) % Octave;

    [GeneratedRegex("^([A-G])([#b]?)(.*)$")]
    private static partial Regex NamePattern();
}
