/*
 * Renders a sound effect by following its statements from top to bottom. Waves and instruments add
 * to one mix, echo and reverb add reflections of it, and mastering finishes the result with the
 * peak and loop length last set. Keywords that are not known here go to the library as
 * definitions.
 */
namespace Roadforge.Bake;

/// <summary>A sound effect, as a <c>.sfx</c> file describes it.</summary>
sealed class Recipe(Library library)
{
    const float DefaultHold = 0.1f;

    readonly Signal mix = new();
    float peak = 0.2f;
    double? loopSeconds;

    public static Signal Render(string file, Library library)
    {
        var recipe = new Recipe(library);
        Statement.ReadEach(file, recipe.Follow);
        return Mastering.Finish(recipe.mix, recipe.peak, recipe.loopSeconds, file);
    }

    void Follow(Statement statement)
    {
        switch (statement.Keyword)
        {
            case "peak":
                peak = statement.Number(statement.Word(0), 0.01f, 1);
                break;
            case "loop":
                loopSeconds = statement.Number(statement.Word(0), 0.01f, 60);
                break;
            case "play":
                Play(statement);
                break;
            case "echo":
                // Reflections are computed from the mix as it stands, so sounds on later lines
                // stay dry.
                AddReflections(Ambience.Echo(mix, statement.Option("every", 0.1f, min: 0.001f, max: 0.5f)), statement);
                break;
            case "reverb":
                AddReflections(Ambience.Reverb(mix), statement);
                break;
            case var wave when Layer.WaveNamed(wave) != null:
                new Layer(statement).Play(mix, Pitch.A4, DefaultHold);
                break;
            default:
                library.Define(statement);
                break;
        }
    }

    void Play(Statement statement)
    {
        var instrument = library.Instrument(statement.Word(0), statement);
        float at = statement.Option("at", 0), every = statement.Option("every", 0);
        float hold = statement.Option("hold", DefaultHold), gain = statement.Option("gain", 1);
        // With at 0.5 and every 0.1, three notes start at 0.5, 0.6 and 0.7 s. Without every they
        // sound together, and without notes a single A4 is played.
        foreach (var (index, note) in statement.Words.Skip(1).Select(statement.Note).DefaultIfEmpty(Pitch.A4).Index())
            instrument.Play(mix, at + index * every, note, hold, gain);
    }

    /// <summary>
    /// The reflections are a separate signal, so adding them to the mix does not feed them back.
    /// </summary>
    void AddReflections(Signal reflections, Statement statement) =>
        mix.Add(reflections.Samples, gain: statement.Number(statement.Word(0), 0, 1));
}
