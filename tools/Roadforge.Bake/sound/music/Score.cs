/*
 * Renders a score in two stages. Follow reads the statements in order, defining tracks and
 * sections, and each play lets sections add notes to the tracks' own recordings. Once the file is
 * read, Mix balances the tracks and adds echo and reverb, and mastering finishes the result.
 */
namespace Roadforge.Bake;

/// <summary>A piece of music, as a <c>.score</c> file describes it.</summary>
sealed class Score(Library library)
{
    /// <summary>A dotted eighth: the repeats fall between the notes.</summary>
    const double EchoBeats = 0.75;

    readonly Dictionary<string, Track> tracks = [];
    readonly Dictionary<string, Section> sections = [];
    Tempo tempo = new(120, 0);
    float peak = 0.35f;
    bool loops;
    /// <summary>
    /// Where the next section begins, and in the end the length of the piece.
    /// </summary>
    int stepsPlayed;

    public static Signal Render(string file, Library library)
    {
        var score = new Score(library);
        Statement.ReadEach(file, score.Follow);
        // Four bars at 120 beats a minute are 64 steps, which loop after 64 * 0.5 / 4 = 8 s.
        return Mastering.Finish(score.Mix(), score.peak, score.loops ? score.tempo.TimeOf(score.stepsPlayed) : null, file);
    }

    void Follow(Statement statement)
    {
        switch (statement.Keyword)
        {
            case "tempo":
                // Notes take the tempo in force when they are played, but the loop length and echo
                // use the last one set.
                tempo = new(statement.Number(statement.Word(0), 60, 300), statement.Option("swing", 0, max: 0.5f));
                break;
            case "peak":
                peak = statement.Number(statement.Word(0), 0.01f, 1);
                break;
            case "loop":
                loops = true;
                break;
            case "track":
                tracks[statement.Word(0)] = new Track(statement, library);
                break;
            case "section":
                // The section looks up its tracks at once, so they must be defined above it.
                sections[statement.Word(0)] = new Section(statement, tracks, library);
                break;
            case "play":
                Play(statement);
                break;
            default:
                library.Define(statement);
                break;
        }
    }

    void Play(Statement statement)
    {
        var transpose = (int)statement.Option("transpose", 0, min: -Pitch.Octave, max: Pitch.Octave);
        foreach (var section in statement.Words.Select(name => statement.Find(sections, name, "section")))
        {
            section.Play(tempo, stepsPlayed, transpose);
            stepsPlayed += section.Steps;
        }
    }

    Signal Mix()
    {
        // Tracks feed the sends at their own levels; the echo does not pass through the reverb.
        Signal mix = new(), echoSend = new(), reverbSend = new();
        foreach (var track in tracks.Values)
            track.MixInto(mix, echoSend, reverbSend, tempo);
        mix.Add(Ambience.Echo(echoSend, EchoBeats * tempo.BeatSeconds).Samples);
        mix.Add(Ambience.Reverb(reverbSend).Samples);
        return mix;
    }
}
