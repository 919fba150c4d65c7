/*
 * Renders one line of sound text into samples. The constructor reads the options up front, so
 * Statement can reject the unknown ones afterwards. Play then fills a private buffer with one or
 * three oscillator voices, shapes it and mixes it into the caller's signal. Nothing in the layer
 * changes between notes.
 */
namespace Roadforge.Bake;

/// <summary>One line of an instrument or recipe: oscillator, then drive, filters and envelope.</summary>
sealed class Layer(Statement statement)
{
    const float LowestHertz = 10, HighestHertz = 15000;

    /// <summary>Vibrato sets in gradually, as a player's does, and so leaves short notes steady.</summary>
    const float VibratoOnsetSeconds = 0.35f;

    readonly Wave wave = WaveNamed(statement.Keyword) ?? throw statement.Fault($"\"{statement.Keyword}\" is not a wave");
    readonly Sweep? pitch = Sweep.Read(statement, "pitch", LowestHertz, HighestHertz);
    readonly float ratio = statement.Option("ratio", 1, min: 0.1f);
    readonly float detune = statement.Option("detune", 0);
    readonly float width = statement.Option("width", 0.5f, max: 1);
    readonly Sweep? fm = Sweep.Read(statement, "fm", 0, 20);
    readonly float fmRatio = statement.Option("fmratio", 1);
    readonly float vibrato = statement.Option("vibrato", 0);
    readonly float tremolo = statement.Option("tremolo", 0, max: 1);
    readonly float rate = statement.Option("rate", 5.5f);
    readonly float drive = statement.Option("drive", 0);
    /// <summary>
    /// The spread runs the lazy reader now, which marks the filter options as read before unread
    /// ones are rejected.
    /// </summary>
    readonly Filter[] filters = [.. ReadFilters(statement)];
    readonly Envelope envelope = new(statement);
    /// <summary>
    /// An absent or zero hold leaves the length to the note played.
    /// </summary>
    readonly float? fixedHold = statement.Option("hold", 0) is > 0 and var seconds ? seconds : null;
    readonly float start = statement.Option("at", 0);
    readonly float gain = statement.Option("gain", 1);

    /// <summary>
    /// Enum.TryParse also accepts digits, so without the letter test "3" would pass as Square.
    /// </summary>
    public static Wave? WaveNamed(string name) =>
        char.IsLetter(name[0]) && Enum.TryParse<Wave>(name, ignoreCase: true, out var wave) ? wave : null;

    public void Play(Signal into, int note, float hold)
    {
        hold = fixedHold ?? hold;
        var samples = new float[Signal.Count(envelope.Seconds(hold))];
        Oscillate(samples, note, cents: 0, phase: 0, weight: 1);
        // A detune of 10 adds one voice 10 cents up and one 8 cents down; their own starting
        // phases keep the three from peaking together at the start.
        if (detune > 0)
        {
            Oscillate(samples, note, detune, phase: 0.21, weight: 0.55f);
            Oscillate(samples, note, -0.8f * detune, phase: 0.58, weight: 0.55f);
        }
        // Drive comes before the envelope, so the distortion does not fade with the note.
        if (drive > 0)
        {
            foreach (ref var sample in samples.AsSpan())
                sample = MathF.Tanh(sample * drive);
        }
        foreach (var filter in filters)
            filter.Apply(samples);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / Signal.Rate;
            // The tremolo factor swings between 1 and 1 - tremolo: at 0.4 it dips to 0.6.
            samples[i] *= envelope.At(time, hold) * (1 - tremolo * (1 - Wobble(time)) / 2);
        }
        into.Add(samples, Signal.Count(start), gain);
    }

    void Oscillate(float[] samples, int note, float cents, double phase, float weight)
    {
        var oscillator = new Oscillator(wave, width, phase);
        var played = Pitch.Hertz(note);
        // Cycles per sample for each hertz: 440 Hz at ratio 1 steps 440 / 32000 = 0.01375 cycles.
        double stepPerHertz = ratio * Pitch.Ratio(cents / 100) / (double)Signal.Rate, modulator = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / Signal.Rate;
            // A pitch option replaces the played note altogether; ratio and detune still apply.
            var step = (pitch?.At(time) ?? played) * stepPerHertz;
            if (vibrato > 0)
                step *= Pitch.Ratio(vibrato * Wobble(time) * Math.Min(1, time / VibratoOnsetSeconds));
            // Depth is in radians and Next wants cycles, hence the division by Tau.
            var shift = fm is { } depth ? depth.At(time) * Math.Sin(Math.Tau * modulator) / Math.Tau : 0;
            // The modulator advances by the same step, so it follows sweeps and vibrato.
            modulator += step * fmRatio;
            samples[i] += weight * oscillator.Next(step, shift);
        }
    }

    float Wobble(float time) => MathF.Cos(MathF.Tau * rate * time);

    static IEnumerable<Filter> ReadFilters(Statement statement)
    {
        // Read even when no filter follows, so a lone q is not rejected as unknown.
        var q = statement.Option("q", Filter.FlatQ, min: 0.1f);
        foreach (var (option, pass) in new[] { ("highpass", Pass.High), ("bandpass", Pass.Band), ("lowpass", Pass.Low) })
        {
            if (Sweep.Read(statement, option, LowestHertz, HighestHertz) is { } cutoff)
                yield return new Filter(pass, cutoff, q);
        }
    }
}
