/*
 * Runs samples in place through a low-, band- or high-pass whose cutoff may glide, starting from
 * zero state on each Apply call.
 */
namespace Roadforge.Bake;

enum Pass { Low, Band, High }

/// <summary>A two-pole state-variable filter, which stays stable while its cutoff sweeps.</summary>
sealed record Filter(Pass Pass, Sweep Cutoff, float Q = Filter.FlatQ)
{
    public const float FlatQ = 0.707f;

    const int SamplesPerTuning = 8;

    public Filter(Pass pass, float hertz) : this(pass, new Sweep(hertz, hertz, 1)) { }

    public void Apply(Span<float> samples)
    {
        double bandState = 0, lowState = 0, tuning = 0, scale = 0, damping = 1 / Q;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % SamplesPerTuning == 0)
            {
                // One tangent serves eight samples. Cutoffs must stay below half of Signal.Rate,
                // 16000 Hz, where the tangent shoots up and then turns negative.
                tuning = Math.Tan(Math.PI * Cutoff.At((float)i / Signal.Rate) / Signal.Rate);
                scale = 1 / (1 + tuning * (tuning + damping));
            }
            var high = (samples[i] - (tuning + damping) * bandState - lowState) * scale;
            var band = tuning * high + bandState;
            var low = tuning * band + lowState;
            bandState = band + tuning * high;
            lowState = low + tuning * band;
            // The band output peaks at Q, so multiplying by damping brings it to unity gain.
            samples[i] = (float)(Pass switch { Pass.Low => low, Pass.Band => band * damping, _ => high });
        }
    }
}
