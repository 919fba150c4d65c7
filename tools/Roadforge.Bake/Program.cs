/*
 * Runs the bakery from the command line and reports through the exit code: 0 for success, 1 for
 * faults in the sources, 2 for wrong arguments.
 */
using System.Diagnostics;

namespace Roadforge.Bake;

static class Program
{
    static int Main(string[] args)
    {
        if (args is not [var sources, var target] || !Directory.Exists(sources))
        {
            Console.Error.WriteLine("usage: Roadforge.Bake CONTENT_FOLDER TARGET_FOLDER");
            return 2;
        }

        var clock = Stopwatch.StartNew();
        // Full paths keep fingerprints and error messages independent of the working directory.
        var report = new Bakery(Path.GetFullPath(sources), Path.GetFullPath(target)).Run();
        foreach (var error in report.Errors)
            Console.Error.WriteLine(error.ToBuildError());
        if (report.Errors.Count > 0)
            return 1;

        Console.WriteLine(report.Rebuilt.Count == 0
            ? "Content is up to date."
            : $"Baked {report.Rebuilt.Count} item(s) of content in {clock.Elapsed.TotalSeconds:0.0} s.");
        return 0;
    }
}
