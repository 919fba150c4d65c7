namespace Roadforge.Bake;

/// <summary><paramref name="Swing"/> is the share of a step by which every second step comes late.</summary>
readonly record struct Tempo(double BeatsPerMinute, double Swing)
{
    public double BeatSeconds => 60 / BeatsPerMinute;

    public double TimeOf(int step) => (step + step % 2 * Swing) * BeatSeconds / Pattern.StepsPerBeat;
}
