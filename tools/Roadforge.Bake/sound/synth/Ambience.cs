namespace Roadforge.Bake;

/// <summary>Echo and reverb. Each returns only the reflections, which ring on past the end of the source.</summary>
static class Ambience
{
    const float TailSeconds = 3, EchoFeedback = 0.35f, RoomSeconds = 1.3f;

    /// <summary>How much of its previous sample a reflection keeps, which makes each repeat duller than the last.</summary>
    const float Damping = 0.35f;

    /// <summary>Delays in samples; primes, so that their repeats do not pile up into a tone.</summary>
    static readonly int[] Walls = [811, 929, 1049, 1171, 1303, 1433], Diffusers = [401, 251, 163];

    public static Signal Echo(Signal source, double seconds)
    {
        var echo = new Signal(source.Length + Signal.Count(TailSeconds));
        Reflect(source.Samples, echo.Samples, Signal.Count(seconds), EchoFeedback, gain: 1);
        return echo;
    }

    public static Signal Reverb(Signal source)
    {
        var reverb = new Signal(source.Length + Signal.Count(TailSeconds));
        foreach (var delay in Walls)
        {
            var feedback = MathF.Pow(0.001f, delay / (RoomSeconds * Signal.Rate));
            Reflect(source.Samples, reverb.Samples, delay, feedback, gain: 1.5f / Walls.Length);
        }
        foreach (var delay in Diffusers)
            Diffuse(reverb.Samples, delay);
        new Filter(Pass.High, 250).Apply(reverb.Samples);
        return reverb;
    }

    static void Reflect(ReadOnlySpan<float> source, Span<float> into, int delay, float feedback, float gain)
    {
        var line = new float[delay];
        var dulled = 0f;
        for (int i = 0, slot = 0; i < into.Length; i++, slot = slot + 1 == delay ? 0 : slot + 1)
        {
            dulled = line[slot] + (dulled - line[slot]) * Damping;
            line[slot] = (i < source.Length ? source[i] : 0) + dulled * feedback;
            into[i] += dulled * gain;
        }
    }

    /// <summary>An all-pass filter: it smears each reflection in time without colouring it.</summary>
    static void Diffuse(Span<float> samples, int delay)
    {
        const float Feedback = 0.6f;
        var line = new float[delay];
        for (int i = 0, slot = 0; i < samples.Length; i++, slot = slot + 1 == delay ? 0 : slot + 1)
        {
            var delayed = line[slot];
            line[slot] = samples[i] + delayed * Feedback;
            samples[i] = delayed - line[slot] * Feedback;
        }
    }
}
