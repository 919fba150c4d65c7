using System.Text;

namespace Roadforge.Bake;

/// <summary>Turns each score and recipe into a WAV file.</summary>
static class SoundBake
{
    const string Folder = "SFX", Extension = ".wav";

    public static IEnumerable<Job> Jobs(SourceTree tree)
    {
        var kits = tree.Files(Folder, "*.kit");
        return
        [
            .. tree.Files(Folder, "*.score").Select(file => Clip(file, Score.Render)),
            .. tree.Files(Folder, "*.sfx").Select(file => Clip(file, Recipe.Render)),
        ];

        Job Clip(string file, Func<string, Library, Signal> render) => new(tree.RelativePath(file), [file, .. kits],
            () => [new Output(tree.ResourcePath(file) + Extension, WavFile.Encode(render(file, new Library(kits))))]);
    }

    /// <summary>Lists each baked clip with its length, which the game needs even when it runs without sound.</summary>
    public static Output Index(IEnumerable<string> outputs, Func<string, string> locate)
    {
        var lines = outputs.Where(path => Path.GetExtension(path) == Extension).Order(StringComparer.Ordinal)
            .Select(path => FormattableString.Invariant($"{path[..^Extension.Length]} {WavFile.Seconds(locate(path)):0.####}\n"));
        return new("clips.txt", Encoding.UTF8.GetBytes(string.Concat(lines)));
    }
}
