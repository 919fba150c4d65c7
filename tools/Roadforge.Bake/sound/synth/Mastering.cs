namespace Roadforge.Bake;

/// <summary>The last steps of every clip.</summary>
static class Mastering
{
    const float RumbleHertz = 28, FadeSeconds = 0.01f;

    /// <summary>A tail ends where it stays 54 dB under the peak.</summary>
    const float Inaudible = 0.002f;

    /// <summary>Rounds off the highest peaks by about 2 dB, which lets the rest be that much louder.</summary>
    const float Saturation = 0.9f;

    /// <summary>Brings a mix to its peak, and either loops it or ends it where it dies away.</summary>
    public static Signal Finish(Signal mix, float peak, double? loopSeconds, string file)
    {
        new Filter(Pass.High, RumbleHertz).Apply(mix.Samples);
        if (mix.Peak() is not > 0)
            throw new SourceException(file, 0, "the clip is silent");

        if (loopSeconds is { } seconds)
            mix = WrapRound(mix, Signal.Count(seconds));
        else
            TrimTail(mix);

        float into = Saturation / mix.Peak(), outOf = peak / MathF.Tanh(Saturation);
        foreach (ref var sample in mix.Samples)
            sample = MathF.Tanh(sample * into) * outOf;
        return mix;
    }

    /// <summary>Whatever rings on past the end is laid over the start, just as it would sound on the next time round.</summary>
    static Signal WrapRound(Signal mix, int length)
    {
        var loop = new Signal(length);
        for (var at = 0; at < mix.Length; at += length)
            loop.Add(mix.Samples.Slice(at, Math.Min(length, mix.Length - at)));
        return loop;
    }

    static void TrimTail(Signal mix)
    {
        var floor = mix.Peak() * Inaudible;
        var end = mix.Length;
        while (Math.Abs(mix.Samples[end - 1]) < floor)
            end--;
        mix.Resize(end);

        var fade = Math.Min(Signal.Count(FadeSeconds), end / 2);
        for (var i = 0; i < fade; i++)
            mix.Samples[end - 1 - i] *= (float)i / fade;
    }
}
