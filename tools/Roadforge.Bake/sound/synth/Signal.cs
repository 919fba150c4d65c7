/*
 * Keeps samples in a buffer that may be longer than Length. Whatever lies past Length stays zero,
 * so growing exposes silence; Resize upholds this and Add relies on it. Peak and Loudness only
 * measure.
 */
namespace Roadforge.Bake;

/// <summary>Mono sound that grows as more is mixed into it.</summary>
sealed class Signal(int length = 0)
{
    public const int Rate = 32000;

    float[] buffer = new float[length];

    public int Length { get; private set; } = length;
    /// <summary>
    /// Take this afresh after Resize or Add, which may replace the buffer.
    /// </summary>
    public Span<float> Samples => buffer.AsSpan(0, Length);

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    public void Resize(int newLength)
    {
        // Doubling keeps repeated small additions from copying the buffer each time.
        if (newLength > buffer.Length)
            Array.Resize(ref buffer, Math.Max(newLength, 2 * buffer.Length));
        if (newLength < Length)
            Samples[newLength..].Clear();
        Length = newLength;
    }

    public void Add(ReadOnlySpan<float> sound, int at = 0, float gain = 1)
    {
        // Returns before growing, so a muted sound adds no length.
        if (gain == 0)
            return;
        Resize(Math.Max(Length, at + sound.Length));
        var target = Samples[at..];
        for (var i = 0; i < sound.Length; i++)
            target[i] += sound[i] * gain;
    }

    public float Peak()
    {
        var peak = 0f;
        foreach (var sample in Samples)
            peak = Math.Max(peak, Math.Abs(sample));
        return peak;
    }

    /// <summary>The root mean square of its loudest half second.</summary>
    public float Loudness()
    {
        const int Window = Rate / 2;
        var samples = Samples;
        double energy = 0, most = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            // Samples before the start count as silence, so a steady 0.5 lasting an eighth of a
            // second measures 0.25.
            var leaving = i < Window ? 0 : samples[i - Window];
            energy += samples[i] * samples[i] - leaving * leaving;
            most = Math.Max(most, energy);
        }
        return (float)Math.Sqrt(most / Window);
    }
}
