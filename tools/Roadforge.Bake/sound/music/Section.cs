/*
 * Lays patterns over a row of bars. The constructor resolves chords, patterns and tracks, and Play
 * walks each track's patterns in turn until the section is full, giving each stroke the chord
 * under its start.
 */
namespace Roadforge.Bake;

/// <summary>A run of chords, and the patterns that each track plays over them.</summary>
sealed class Section
{
    readonly List<Chord[]> bars;
    readonly List<(Track Track, List<Pattern> Patterns)> lines;

    public Section(Statement statement, Dictionary<string, Track> tracks, Library library)
    {
        bars = [.. statement.Words.Skip(1).Select(bar => Array.ConvertAll(bar.Split(','), name => Chord.Read(name, statement)))];
        // Needs bars to be set already, because Steps is derived from it.
        lines = statement.Body.ConvertAll(line =>
        {
            var patterns = line.Words.ConvertAll(name => library.Pattern(name, line));
            var steps = patterns.Sum(pattern => pattern.Steps);
            // A section of 4 bars takes patterns of 1, 2 or 4 bars in total, but not 3. This also
            // keeps Play from running past the last bar.
            if (steps == 0 || steps > Steps || Steps % steps != 0)
                throw line.Fault($"{steps / Pattern.StepsPerBar} bar(s) do not repeat evenly into the section's {bars.Count}");
            return (line.Find(tracks, line.Keyword, "track"), patterns);
        });
    }

    public int Steps => bars.Count * Pattern.StepsPerBar;

    public void Play(Tempo tempo, int firstStep, int transpose)
    {
        foreach (var (track, patterns) in lines)
        {
            for (int start = 0, turn = 0; start < Steps; turn++)
            {
                var pattern = patterns[turn % patterns.Count];
                foreach (var stroke in pattern.Strokes)
                    track.Play(stroke, ChordAt(start + stroke.Step), tempo, firstStep + start, transpose);
                start += pattern.Steps;
            }
        }
    }

    Chord ChordAt(int step)
    {
        var (bar, within) = Math.DivRem(step, Pattern.StepsPerBar);
        // Chords share a bar by whole steps: two change at step 8, three at steps 6 and 11.
        return bars[bar][within * bars[bar].Length / Pattern.StepsPerBar];
    }
}
