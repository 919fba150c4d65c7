using Roadforge.Engine;
using SQLitePCL;

namespace Roadforge.Desktop;

/// <summary>What became of a save that was found damaged.</summary>
public enum Recovery
{
    NotNeeded,
    RestoredBackup,
    StartedAnew,
}

/// <summary>
/// Opens the save: sets a damaged one aside for its backup. The save as found becomes the backup once the game has read
/// it without fault, and is set aside as damaged when a stored value makes no sense.
/// </summary>
public static class SaveFile
{
    public const string Name = "save.db";
    public const string BackupName = "save.backup.db";

    /// <exception cref="StartException">The save cannot be opened for a reason other than damage.</exception>
    public static (SqliteStoreFile File, Recovery Recovery) Open(DataDirectory directory, ILog log)
    {
        var (path, backup) = (directory.File(Name), directory.File(BackupName));
        SqliteStoreFile? file = null;
        try
        {
            var existed = File.Exists(path);
            // A first start that was cut short leaves a blank file; once there is a backup, blank means emptied.
            var damage = existed ? FindDamage(path, mayBeBlank: !File.Exists(backup)) : null;
            var recovery = damage is null ? Recovery.NotNeeded : Recover(path, backup, damage, log);
            file = new(path) { Log = log };
            file.PrepareForWriting();
            if (existed && damage is null)
                file.AsFound = KeepAsFound(file, path, backup, log);
            return (file, recovery);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            file?.Dispose();
            throw new StartException($"The save {path} cannot be opened: {failure.Message}", failure);
        }
    }

    static bool IsFileFailure(Exception failure) => failure is SqliteFault or IOException or UnauthorizedAccessException;

    static string? FindDamage(string path, bool mayBeBlank)
    {
        try
        {
            using var file = new SqliteStoreFile(path);
            return mayBeBlank && file.IsBlank ? null : file.FindDamage();
        }
        catch (SqliteFault failure) when (failure.Code is raw.SQLITE_CORRUPT or raw.SQLITE_NOTADB or raw.SQLITE_ERROR)
        {
            return failure.Message;
        }
    }

    // The damaged file keeps its place until one rename replaces it, so a start that is cut short here just repeats.
    static Recovery Recover(string path, string backup, string damage, ILog log)
    {
        var aside = UnusedName(path);
        log.Warn($"The save {path} is damaged ({damage}) and is kept as {aside}.");
        File.Copy(path, aside);
        if (File.Exists(path + "-wal"))
            File.Move(path + "-wal", aside + "-wal", overwrite: true);
        File.Delete(path + "-shm");

        if (File.Exists(backup) && FindDamage(backup, mayBeBlank: false) is { } backupDamage)
        {
            log.Warn($"The backup {backup} is damaged too ({backupDamage}).");
            File.Move(backup, UnusedName(backup));
        }
        if (!File.Exists(backup))
        {
            File.Delete(path);
            log.Warn("There is no backup: the game starts anew.");
            return Recovery.StartedAnew;
        }
        Replace(path, draft => File.Copy(backup, draft));
        log.Warn("The backup has been restored.");
        return Recovery.RestoredBackup;
    }

    static FoundCopy? KeepAsFound(SqliteStoreFile file, string path, string backup, ILog log)
    {
        var copy = new FoundCopy(path, backup, log);
        try
        {
            File.Delete(copy.Draft);
            File.Delete(copy.Draft + "-journal");
            file.CopyTo(copy.Draft);
            return copy;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            log.Warn($"The backup {backup} could not be renewed: {failure.Message}");
            return null;
        }
    }

    static void Replace(string path, Action<string> write)
    {
        var draft = path + ".new";
        File.Delete(draft);
        File.Delete(draft + "-journal");
        write(draft);
        File.Move(draft, path, overwrite: true);
    }

    /// <summary>The save as the start found it, until the game tells whether it made sense.</summary>
    internal sealed class FoundCopy(string path, string backup, ILog log)
    {
        bool isBackup;

        public string Draft => backup + ".new";

        public void Sound()
        {
            Try(() => File.Move(Draft, backup, overwrite: true), $"The backup {backup} could not be renewed");
            isBackup = true;
        }

        /// <summary>Once it has become the backup, the backup is what the start found.</summary>
        public void Unsound()
        {
            var aside = UnusedName(path);
            if (isBackup)
                Try(() => File.Copy(backup, aside), $"The save as found could not be kept as {aside}");
            else
                Try(() => File.Move(Draft, aside), $"The save as found could not be kept as {aside}");
            log.Warn($"The save {path} holds values that make no sense. "
                + $"It is kept as found in {aside}, and the backup is not renewed.");
        }

        void Try(Action act, string failed)
        {
            try
            {
                act();
            }
            catch (Exception failure) when (IsFileFailure(failure))
            {
                log.Warn($"{failed}: {failure.Message}");
            }
        }
    }

    static string UnusedName(string path) => Enumerable.Range(1, int.MaxValue - 1)
        .Select(number => Path.ChangeExtension(path, $"damaged-{number}.db"))
        .First(name => !File.Exists(name));
}
