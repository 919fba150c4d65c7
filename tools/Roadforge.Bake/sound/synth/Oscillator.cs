namespace Roadforge.Bake;

enum Wave { Sine, Triangle, Saw, Square, Noise }

/// <summary>One running waveform. Its jumps are rounded over two samples, which keeps high notes from aliasing.</summary>
sealed class Oscillator(Wave wave, float width, double phase)
{
    uint noise = 0x9e3779b9;

    /// <summary>Advances by <paramref name="step"/> cycles; <paramref name="shift"/> offsets the phase, in cycles.</summary>
    public float Next(double step, double shift)
    {
        var at = Wrap(phase + shift);
        phase = Wrap(phase + step);
        return (float)(wave switch
        {
            Wave.Sine => Math.Sin(Math.Tau * at),
            Wave.Triangle => 4 * Math.Abs(Wrap(at + 0.75) - 0.5) - 1,
            Wave.Saw => Saw(at, step),
            Wave.Square => Saw(at, step) - Saw(Wrap(at + width), step),
            _ => Noise(),
        });
    }

    static double Wrap(double cycles) => cycles - Math.Floor(cycles);

    static double Saw(double at, double step)
    {
        var sinceJump = Math.Max(0, 1 - at / step);
        var beforeJump = Math.Max(0, 1 - (1 - at) / step);
        return 2 * at - 1 + sinceJump * sinceJump - beforeJump * beforeJump;
    }

    double Noise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return (int)noise / (double)int.MaxValue;
    }
}
