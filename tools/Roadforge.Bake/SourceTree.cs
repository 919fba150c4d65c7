namespace Roadforge.Bake;

/// <summary>The folder of hand-written content.</summary>
sealed class SourceTree(string root)
{
    /// <summary>Files anywhere under <paramref name="folder"/>, in the same order on every system.</summary>
    public string[] Files(string folder, string pattern)
    {
        var path = Path.Combine(root, folder);
        return Directory.Exists(path)
            ? [.. Directory.GetFiles(path, pattern, SearchOption.AllDirectories).OrderBy(RelativePath, StringComparer.Ordinal)]
            : [];
    }

    public string RelativePath(string file) => Path.GetRelativePath(root, file).Replace('\\', '/');

    /// <summary>The name under which the game asks for a file, such as <c>Sprites/ui/panel</c>.</summary>
    public string ResourcePath(string file)
    {
        var path = Path.ChangeExtension(RelativePath(file), null);
        return path.Any(char.IsWhiteSpace) ? throw new SourceException(file, 0, "a resource's name may not hold spaces") : path;
    }
}
