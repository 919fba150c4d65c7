/*
 * Makes one copying job for each table and language file, keeping its relative path; tables are
 * checked as JSON on the way.
 */
using System.Text.Json;

namespace Roadforge.Bake;

/// <summary>Tables and language files, which ship as they are written.</summary>
static class TextBake
{
    public static IEnumerable<Job> Jobs(SourceTree tree) =>
    [
        .. tree.Files("Config", "*.json").Select(file => Copy(tree, file, ReadTable)),
        .. tree.Files("Language", "*.txt").Select(file => Copy(tree, file, File.ReadAllBytes)),
    ];

    static Job Copy(SourceTree tree, string file, Func<string, byte[]> read) =>
        new(tree.RelativePath(file), [file], () => [new Output(tree.RelativePath(file), read(file))]);

    static byte[] ReadTable(string file)
    {
        try
        {
            var options = new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
            // Parsed only to find faults: the file ships byte for byte, comments and trailing
            // commas included.
            JsonDocument.Parse(File.ReadAllText(file), options).Dispose();
            return File.ReadAllBytes(file);
        }
        catch (JsonException exception)
        {
            // LineNumber counts from 0 and may be null, which becomes 0 for unknown.
            throw new SourceException(file, (int)(exception.LineNumber + 1 ?? 0), exception.Message);
        }
    }
}
