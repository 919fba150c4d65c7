namespace Roadforge.Bake;

/// <summary>Layers that sound together. Music repeats itself, so each distinct note is synthesised only once.</summary>
sealed class Instrument(List<Layer> layers)
{
    readonly Dictionary<(int Note, float Hold), Signal> played = [];

    public void Play(Signal into, double at, int note, float hold, float gain)
    {
        if (!played.TryGetValue((note, hold), out var sound))
        {
            played[(note, hold)] = sound = new Signal();
            foreach (var layer in layers)
                layer.Play(sound, note, hold);
        }
        into.Add(sound.Samples, Signal.Count(at), gain);
    }
}
