namespace Roadforge.Bake;

/// <summary>One player of a score: an instrument, what it has played so far, and its place in the mix.</summary>
sealed class Track(Statement statement, Library library)
{
    /// <summary>Notes are held for a little less than their length, so that repeated ones speak.</summary>
    const float Gate = 0.88f;

    readonly Instrument instrument = library.Instrument(statement.Option("plays") ?? statement.Word(0), statement);
    readonly int lowest = statement.Note(statement.Option("low") ?? "G3");
    readonly int octave = (int)statement.Option("octave", 0, min: -3, max: 3);
    readonly float decibels = statement.Option("level", 0, min: -60, max: 20);
    readonly float echo = statement.Option("echo", 0, max: 1);
    readonly float reverb = statement.Option("reverb", 0, max: 1);
    readonly float duck = statement.Option("duck", 0, max: 1);
    readonly Signal take = new();

    public void Play(Stroke stroke, Chord chord, Tempo tempo, int patternStart, int transpose)
    {
        var at = tempo.TimeOf(patternStart + stroke.Step);
        var hold = (float)(tempo.TimeOf(stroke.Step + stroke.Steps) - tempo.TimeOf(stroke.Step)) * Gate;
        foreach (var note in stroke.Notes(chord, lowest))
            instrument.Play(take, at, note + transpose + octave * Pitch.Octave, hold, stroke.Gain);
    }

    /// <summary>The level is set by measured loudness, so changing an instrument does not upset the mix.</summary>
    public void MixInto(Signal dry, Signal echoSend, Signal reverbSend, Tempo tempo)
    {
        if (duck > 0)
            DuckUnderBeats(tempo);
        var gain = MathF.Pow(10, decibels / 20) / take.Loudness();
        if (!float.IsFinite(gain))
            throw statement.Fault("the track never plays");
        dry.Add(take.Samples, gain: gain);
        echoSend.Add(take.Samples, gain: gain * echo);
        reverbSend.Add(take.Samples, gain: gain * reverb);
    }

    /// <summary>Dips quickly on each beat and swells back, which leaves room for the kick drum.</summary>
    void DuckUnderBeats(Tempo tempo)
    {
        const double Dip = 0.03, Swell = 0.6;
        var samples = take.Samples;
        var beatsPerSample = 1 / (tempo.BeatSeconds * Signal.Rate);
        for (var i = 0; i < samples.Length; i++)
        {
            var beats = i * beatsPerSample + Dip;
            var phase = beats - Math.Floor(beats);
            var depth = phase < Dip ? phase / Dip : Math.Max(0, 1 - (phase - Dip) / Swell);
            samples[i] *= (float)(1 - duck * depth);
        }
    }
}
