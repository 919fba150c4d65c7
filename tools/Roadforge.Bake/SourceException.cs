namespace Roadforge.Bake;

/// <summary>A fault in a source file. <paramref name="line"/> counts from 1; 0 means unknown.</summary>
public sealed class SourceException(string file, int line, string message) : Exception(message)
{
    public string File { get; } = file;
    public int Line { get; } = line;

    /// <summary>The form that MSBuild and editors recognise and link to the source.</summary>
    public string ToBuildError() => $"{File}{(Line > 0 ? $"({Line})" : "")}: error BAKE: {Message}";
}
