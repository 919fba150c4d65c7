using System.Collections.Concurrent;

namespace Roadforge.Bake;

/// <summary>Remembers between runs which files the job with each fingerprint has made: one tab-separated line a job.</summary>
sealed class Ledger(string file)
{
    readonly Dictionary<string, string[]> before = Read(file);
    readonly ConcurrentDictionary<string, string[]> now = new();

    public IEnumerable<string> Outputs => now.Values.SelectMany(outputs => outputs);

    public string[]? OutputsLastTime(string fingerprint) => before.GetValueOrDefault(fingerprint);

    public void Record(string fingerprint, string[] outputs) => now[fingerprint] = outputs;

    /// <summary>Called before outputs are overwritten, so that no entry vouches for them if the run is cut short.</summary>
    public void Erase() => File.Delete(file);

    public void Save() => File.WriteAllLines(file, now.Select(entry => string.Join('\t', [entry.Key, .. entry.Value])));

    static Dictionary<string, string[]> Read(string file) => File.Exists(file)
        ? File.ReadLines(file).Select(line => line.Split('\t')).ToDictionary(fields => fields[0], fields => fields[1..])
        : [];
}
