using System.Globalization;
using System.Text;

namespace Roadforge.Desktop;

/// <summary>
/// A text file that texts are added to. Once it holds its limit, the next text goes into a new file numbered after it
/// (name_001.ext, name_002.ext, ...), and only the last few files are kept. A text is never cut, so a file may end a
/// little beyond its limit. A log must never stop the game: what cannot be written is left out.
/// </summary>
sealed class RollingFile : IDisposable
{
    readonly string folder;
    readonly string stem;
    readonly string extension;
    readonly long limit;
    readonly int kept;
    readonly Lock gate = new();
    FileStream? file;
    // The file's, or the first to try when none could be opened.
    int number;
    bool isClosed;

    /// <param name="path">The first file's; the others are named after it.</param>
    /// <param name="limit">In bytes.</param>
    /// <param name="kept">How many files stay, the one written to included.</param>
    public RollingFile(string path, long limit, int kept)
    {
        folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        (stem, extension) = (Path.GetFileNameWithoutExtension(path), Path.GetExtension(path));
        (this.limit, this.kept) = (limit, kept);
        // An earlier run's last file goes on.
        Open(Numbers().DefaultIfEmpty(0).Max());
    }

    /// <summary>The file that a number names.</summary>
    public string PathOf(int number) =>
        Path.Combine(folder, number == 0 ? stem + extension : $"{stem}_{number.ToString("000", CultureInfo.InvariantCulture)}{extension}");

    public void Add(string text)
    {
        lock (gate)
        {
            if (isClosed)
                return;
            try
            {
                // A file that could not be opened is tried again.
                if (file is null)
                    Open(number);
                else if (file.Length >= limit)
                    Open(number + 1);
                if (file is null)
                    return;
                file.Write(Encoding.UTF8.GetBytes(text));
                file.Flush();
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            isClosed = true;
            Close();
        }
    }

    // A full disk fails the last flush, after which the file is closed all the same; what it held is left out.
    void Close()
    {
        var closing = file;
        file = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
        }
    }

    // A file that another program holds is passed over for the next number, a few times.
    void Open(int first)
    {
        Close();
        number = first;
        for (var attempt = 0; attempt < 3 && file is null; attempt++)
        {
            try
            {
                file = new(PathOf(first + attempt), FileMode.Append, FileAccess.Write, FileShare.Read);
                number = first + attempt;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
            }
        }
        if (file is not null)
            DeleteOld();
    }

    void DeleteOld()
    {
        foreach (var old in Numbers().Where(other => other != number).OrderDescending().Skip(kept - 1))
        {
            try
            {
                File.Delete(PathOf(old));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // It goes when the next file is opened.
            }
        }
    }

    // The numbers of the files there are.
    IEnumerable<int> Numbers()
    {
        foreach (var path in Directory.EnumerateFiles(folder, stem + "*" + extension))
        {
            var name = Path.GetFileName(path);
            if (name == stem + extension)
                yield return 0;
            else if (name.Length >= stem.Length + extension.Length + 4 && name.StartsWith(stem + "_", StringComparison.Ordinal)
                && name.EndsWith(extension, StringComparison.Ordinal)
                && int.TryParse(name.AsSpan(stem.Length + 1, name.Length - stem.Length - 1 - extension.Length),
                    NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                yield return number;
        }
    }
}
