namespace Roadforge.Bake;

/// <summary>
/// A layer's volume over time. Attack and release are straight lines, so that the two ends of a loop can cross-fade;
/// the decay loses 60 dB of its way to the sustain level.
/// </summary>
sealed class Envelope(Statement statement)
{
    const float SixtyDecibels = 6.9f;

    readonly float attack = statement.Option("attack", 0.002f, min: 0.0001f);
    readonly float decay = statement.Option("decay", 0.3f, min: 0.001f);
    readonly float sustain = statement.Option("sustain", 0, max: 1);
    readonly float release = statement.Option("release", 0.04f, min: 0.001f);

    /// <summary>A layer without sustain is struck: it rings out however short the note.</summary>
    public float Seconds(float hold) => sustain > 0 ? hold + release : attack + decay;

    public float At(float time, float hold)
    {
        var level = time < attack ? time / attack : sustain + (1 - sustain) * MathF.Exp(-SixtyDecibels * (time - attack) / decay);
        return sustain > 0 && time > hold ? level * (1 - (time - hold) / release) : level;
    }
}
