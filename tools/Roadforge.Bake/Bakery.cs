/*
 * Turns the source folder into game content, job by job. Run collects sprite, sound and text jobs
 * and hands them in parallel to Update, which reuses last run's outputs when the ledger knows the
 * job's fingerprint and otherwise makes and writes them. The ledger then tells which clips to
 * index and which files are stale, and is saved last. Faults in sources are gathered, so one bad
 * file does not stop the other jobs.
 */
using System.Collections.Concurrent;

namespace Roadforge.Bake;

public sealed record BakeReport(IReadOnlyList<string> Rebuilt, IReadOnlyList<SourceException> Errors);

/// <summary>Brings <c>content</c> inside the target folder up to date with the sources, doing no more than it must.</summary>
public sealed class Bakery(string sources, string target)
{
    readonly string content = Path.Combine(target, "content");

    public BakeReport Run()
    {
        Directory.CreateDirectory(content);
        var ledger = new Ledger(Path.Combine(target, "ledger.txt"));
        var tree = new SourceTree(sources);
        Job[] jobs = [SpriteBake.Job(tree), .. SoundBake.Jobs(tree), .. TextBake.Jobs(tree)];
        var rebuilt = new ConcurrentBag<string>();
        var errors = new ConcurrentBag<SourceException>();

        ledger.Erase();
        // Without buffering, a thread takes one job at a time and cannot sit on a batch while
        // others idle.
        Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), job =>
        {
            try
            {
                if (Update(job, ledger))
                    rebuilt.Add(job.Name);
            }
            catch (Exception exception) when (SourceFaults(exception) is { } faults)
            {
                faults.ForEach(errors.Add);
            }
        });
        // Clip lengths are read from the files on disk, so this has to wait until all jobs have
        // written theirs.
        var clipIndex = SoundBake.Index(ledger.Outputs, Locate);
        Write(clipIndex);
        // A failed job has recorded nothing, so its earlier output goes too, and it runs again
        // next time.
        DeleteAllBut([.. ledger.Outputs, clipIndex.Path]);
        ledger.Save();

        // A fault in a shared kit is met by each job that reads it, but is reported once.
        return new([.. rebuilt.Order()], [.. errors.DistinctBy(error => error.ToBuildError()).OrderBy(error => error.File)]);
    }

    bool Update(Job job, Ledger ledger)
    {
        var fingerprint = job.Fingerprint();
        if (ledger.OutputsLastTime(fingerprint) is { } known && known.All(path => File.Exists(Locate(path))))
        {
            ledger.Record(fingerprint, known);
            return false;
        }

        // Making the whole list first means that a fault leaves this job's old files untouched.
        var outputs = job.Make().ToList();
        outputs.ForEach(Write);
        ledger.Record(fingerprint, [.. outputs.Select(output => output.Path)]);
        return true;
    }

    /// <summary>An unchanged file keeps its time stamp, which spares the build from copying it on.</summary>
    void Write(Output output)
    {
        var file = Locate(output.Path);
        if (File.Exists(file) && File.ReadAllBytes(file).AsSpan().SequenceEqual(output.Bytes))
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, output.Bytes);
    }

    void DeleteAllBut(IEnumerable<string> outputs)
    {
        foreach (var stale in Directory.GetFiles(Locate("."), "*", SearchOption.AllDirectories).Except(outputs.Select(Locate)))
            File.Delete(stale);
    }

    /// <summary>
    /// The full path has the system's own separators, so it compares equal to what
    /// Directory.GetFiles returns.
    /// </summary>
    string Locate(string output) => Path.GetFullPath(Path.Combine(content, output));

    /// <summary>Null when the fault is not the sources' but the tool's own, which should end it with a stack trace.</summary>
    static List<SourceException>? SourceFaults(Exception exception)
    {
        // Wrapping first lets a lone exception and a nested aggregate take the same route.
        var all = new AggregateException(exception).Flatten().InnerExceptions;
        return all.All(inner => inner is SourceException) ? [.. all.Cast<SourceException>()] : null;
    }
}
