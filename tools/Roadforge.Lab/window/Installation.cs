namespace Roadforge.Lab;

/// <summary>The real program in a temporary folder, with some of its tables or files replaced. Nearly all of it is links.</summary>
public sealed class Installation : IDisposable
{
    const string ProgramName = "Roadforge.dll";

    readonly string folder = Directory.CreateTempSubdirectory("roadforge-program-").FullName;

    /// <param name="tables">JSON by resource path, such as "Config/Levels". The fields they leave out are written in.</param>
    /// <param name="files">Bytes by path in the content, such as "atlas/1.page", in a folder of the content.</param>
    public Installation(IReadOnlyDictionary<string, string> tables, IReadOnlyDictionary<string, byte[]>? files = null)
    {
        files ??= new Dictionary<string, byte[]>();
        var complete = GameContent.WithEveryField(new PatchedContent(tables));
        string[] opened = [.. files.Keys.Select(path => Path.GetDirectoryName(path)!).Append("Config").Distinct()];
        LinkEntries("", except: ["content"]);
        LinkEntries("content", except: opened);
        foreach (var subfolder in opened)
            LinkEntries($"content/{subfolder}");

        // The runtime would follow a link to the program, and find the content beside the original.
        Replace(ProgramName, path => File.Copy(Path.Combine(AppContext.BaseDirectory, ProgramName), path));
        foreach (var table in tables.Keys)
            Replace($"content/{table}.json", path => File.WriteAllText(path, complete[table]));
        foreach (var (name, bytes) in files)
            Replace($"content/{name}", path => File.WriteAllBytes(path, bytes));
    }

    public string Program => Path.Combine(folder, ProgramName);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    void LinkEntries(string subfolder, string[]? except = null)
    {
        var links = Directory.CreateDirectory(Path.Combine(folder, subfolder));
        foreach (var entry in new DirectoryInfo(Path.Combine(AppContext.BaseDirectory, subfolder)).GetFileSystemInfos())
        {
            if (except?.Contains(entry.Name) != true)
                File.CreateSymbolicLink(Path.Combine(links.FullName, entry.Name), entry.FullName);
        }
    }

    void Replace(string name, Action<string> write)
    {
        var path = Path.Combine(folder, name);
        File.Delete(path);
        write(path);
    }
}
