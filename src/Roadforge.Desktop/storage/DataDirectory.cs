namespace Roadforge.Desktop;

/// <summary>The folder of the save, the settings and the logs, held by one running copy of the game at a time.</summary>
public sealed class DataDirectory : IDisposable
{
    /// <summary>How Windows, Linux and macOS each report a file that another process holds.</summary>
    static readonly int[] HeldElsewhere = [unchecked((int)0x80070020), 11, 35];

    readonly FileStream claim;

    /// <exception cref="StartException">It cannot be written, or another copy holds it.</exception>
    public DataDirectory(string path)
    {
        Path = path;
        try
        {
            Path = Directory.CreateDirectory(path).FullName;
            // The system lets go of the file when the process ends, however it ends.
            claim = new(File("game.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException failure) when (HeldElsewhere.Contains(failure.HResult))
        {
            throw new StartException($"Roadforge is already running on the data directory {Path}.", failure);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartException($"The data directory {Path} cannot be written: {failure.Message}", failure);
        }
    }

    public static string Usual => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Roadforge");

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => claim.Dispose();
}
