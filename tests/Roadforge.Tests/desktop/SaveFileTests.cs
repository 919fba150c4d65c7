/*
 * Exercises how settings are saved to an SQLite file and recovered after failed writes or damage.
 * Most tests use Play, where one call stands for one run of the game: it opens the save, hands a
 * Store to the test, commits and closes. Between runs the tests inspect or spoil the closed file
 * through the shared data folder. Two tests drive SqliteStoreFile directly instead, calling
 * PrepareForWriting once and then pairing StartWrite with FinishWrite, because they check
 * background writing and the copying of the log into the file.
 */
using Roadforge.Desktop;

namespace Roadforge.Tests;

public sealed class SaveFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case finds the save of
    /// another.
    /// </summary>
    readonly DataFolder data = new();

    public enum Damage
    {
        Garbage,
        Emptied,
        CutShort,
        PageOverwritten,
        OtherTable,
    }

    public void Dispose() => data.Dispose();

    [Fact]
    public void Values_keep_their_types_over_a_restart_and_foreign_ones_do_no_harm()
    {
        Play(store =>
        {
            // Committed before the wipe, so that Wipe has to remove a stored row and not just a
            // pending value.
            store.Set("wiped", 1);
            store.Commit();
            store.Wipe();
            store.Set("integer", -7);
            store.Set("real", 2f);
            store.Set("text", "12");
            store.Set("'; --", "金币");
            store.Set("nan", float.NaN);
            store.Set("moment", new DateTime(2026, 12, 30, 3, 4, 5), "yyyy-MM-dd-HH:mm:ss");
        });
        // Read from the closed file, so these are the types SQLite stored: the float comes back as
        // the double 2.0, and the text "12" has not turned into a number.
        Assert.Equal([null, -7L, 2.0, "12", "2026-12-30-03:04:05"],
            new[] { "wiped", "integer", "real", "text", "moment" }.Select(data.Value));
        Assert.Equal("wal", data.Sql("PRAGMA journal_mode"));
        // Rows the game would not write itself: a blob, a null key, and 1 << 40, which is too
        // large for an int. The next run must start in spite of them.
        data.Sql("INSERT INTO settings VALUES ('blob', x'00'), (NULL, 1), ('huge', 1 << 40)");

        Play(store =>
        {
            Assert.Equal((-7, 2f, "金币"), (store.GetInt("integer"), store.GetFloat("real"), store.GetText("'; --")));
            // What can't be read as the wanted type gives the caller's default, here 5. NaN does
            // too, as SQLite has no NaN and stores NULL for it.
            Assert.Equal((5, 5, 5f), (store.GetInt("blob", 5), store.GetInt("huge", 5), store.GetFloat("nan", 5)));
        });
    }

    [Fact]
    public void A_write_that_fails_halfway_writes_nothing_and_succeeds_later()
    {
        Play(store => store.Set("old", 1));
        // Lets "a" in and aborts at "b", so the write fails after part of its work is done.
        data.Sql("CREATE TRIGGER refuse BEFORE INSERT ON settings WHEN NEW.key = 'b' BEGIN SELECT RAISE(ABORT, 'no'); END");

        Play(store =>
        {
            store.Wipe();
            store.Set("a", 1);
            store.Set("b", 2);
            store.Commit();
            // Commit does not throw on a failed write; the failure is told through Fault.
            Assert.Contains(SaveFile.Name, store.Fault);
            // The wipe was part of the failed write, so "old" must be back and "a" must not have
            // stayed.
            Assert.Equal("old", data.Sql("SELECT group_concat(key) FROM settings"));
            // With the trigger gone, the commit at the end of Play writes what is still pending:
            // the wipe, "a" and "b".
            data.Sql("DROP TRIGGER refuse");
        });

        Assert.Equal("a,b", data.Sql("SELECT group_concat(key) FROM settings"));
    }

    [Fact]
    public void A_write_started_in_the_background_is_saved_when_finished_and_its_failure_told_then()
    {
        using var file = new SqliteStoreFile(data.Save);
        file.PrepareForWriting();
        data.Sql("CREATE TRIGGER refuse BEFORE INSERT ON settings WHEN NEW.key = 'b' BEGIN SELECT RAISE(ABORT, 'no'); END");

        file.StartWrite(wipeFirst: false, new() { ["a"] = StoredValue.Of(1) });
        file.StartWrite(wipeFirst: false, new() { ["a"] = StoredValue.Of(2), ["b"] = StoredValue.Of(2) });
        // The failure surfaces here and not in StartWrite. It is told once: the next FinishWrite
        // returns normally.
        Assert.Throws<StoreException>(file.FinishWrite);
        file.FinishWrite();

        // The first write stands and the second is undone as a whole, or "a" would be 2.
        Assert.Equal(1L, data.Value("a"));
        // The trigger is still there but refuses just "b", so this shows that the file can be
        // written after a failure.
        file.StartWrite(wipeFirst: true, new() { ["c"] = StoredValue.Of(3) });
        file.FinishWrite();
        Assert.Equal("c", data.Sql("SELECT group_concat(key) FROM settings"));
    }

    [Fact]
    public void No_commit_copies_the_log_into_the_file_and_the_log_stays_small_over_thousands_of_commits()
    {
        // Each commit of one of these writes about six pages to the log.
        var value = StoredValue.Of(new string('x', 3000));
        var logs = new Log();
        using (var file = new SqliteStoreFile(data.Save) { Log = logs, BeforeCheckpoint = logs.CountCheckpoint })
        {
            file.PrepareForWriting();
            long largestLog = 0;
            for (var commit = 0; commit < 3000; commit++)
            {
                // The keys go round from key0 to key49, so the table stays at 50 rows while the
                // log gets 3000 commits.
                file.StartWrite(wipeFirst: false, new() { [$"key{commit % 50}"] = value });
                file.FinishWrite();
                largestLog = Math.Max(largestLog, new FileInfo(data.Save + "-wal").Length);
            }
            // Less than the thousand pages that a commit used to copy into the file.
            Assert.InRange(largestLog, 1, (SqliteStoreFile.CommitsPerCheckpoint + 1) * 7 * (4096 + 24));
            // The copy after the last commit is made once that commit is done, in the saving thread's own time.
            Eventually.Holds(() => logs.Checkpoints == 3000 / SqliteStoreFile.CommitsPerCheckpoint, "every copy");
        }
        Assert.False(File.Exists(data.Save + "-wal"));
        Assert.Equal(49L, data.Sql("SELECT count(*) FROM settings WHERE key != 'key0'"));

        // Held up, the copy keeps no commit from being done and leaves the file as it was; failed, it is told and made
        // again later.
        using var held = new ManualResetEventSlim();
        // Counted on the saving thread and read on the test's, hence Interlocked and Volatile.
        var tries = 0;
        using (var file = new SqliteStoreFile(data.Save)
        {
            Log = logs,
            BeforeCheckpoint = () =>
            {
                // The first try is held and then fails; later ones go through at once.
                if (Interlocked.Increment(ref tries) > 1)
                    return;
                held.Wait();
                throw new SqliteFault(5, "database is locked");
            },
        })
        {
            file.PrepareForWriting();
            // Taken before the commits, to show that they finish in the log alone while the copy
            // is held up.
            var unchanged = File.ReadAllBytes(data.Save);
            try
            {
                Commit(file, "new", SqliteStoreFile.CommitsPerCheckpoint, value);
                Eventually.Holds(() => Volatile.Read(ref tries) == 1, "the copy to be tried");
                Assert.Equal(unchanged, File.ReadAllBytes(data.Save));
            }
            finally
            {
                // Else closing the file would wait for the held copy for ever.
                held.Set();
            }
            // The one after those waits for the copy to be made.
            Commit(file, "more", SqliteStoreFile.CommitsPerCheckpoint + 1, value);
            // No wait is needed, since the last commit has already waited for the second copy. Two
            // tries also mean that the failed copy was not repeated at each commit.
            Assert.Equal(2, tries);
            // The log also served the first half of the test, so the single warning shows that no
            // copy failed there.
            Assert.Contains("database is locked", Assert.Single(logs.Warnings));
            Assert.True(new FileInfo(data.Save).Length > unchanged.Length);
        }
        Assert.False(File.Exists(data.Save + "-wal"));
        // 50 keys from the first half, then 100 "new" and 101 "more". The number holds while
        // CommitsPerCheckpoint is 100 and must change with it.
        Assert.Equal(251L, data.Sql("SELECT count(*) FROM settings"));
    }

    /// <summary>
    /// Gives each commit a key of its own, so the table grows by one row a commit, and waits for
    /// each write before starting the next.
    /// </summary>
    static void Commit(SqliteStoreFile file, string prefix, int count, StoredValue value)
    {
        for (var commit = 0; commit < count; commit++)
        {
            file.StartWrite(wipeFirst: false, new() { [$"{prefix}{commit}"] = value });
            file.FinishWrite();
        }
    }

    sealed class Log : ILog
    {
        int checkpoints;

        public List<string> Warnings { get; } = [];

        public int Checkpoints => checkpoints;

        public void CountCheckpoint() => Interlocked.Increment(ref checkpoints);

        public void Info(string message) { }

        public void Warn(string message)
        {
            // Warnings can come from the saving thread while the test runs on its own.
            lock (Warnings)
                Warnings.Add(message);
        }
    }

    [Theory]
    [InlineData(Damage.Garbage)]
    [InlineData(Damage.Emptied)]
    [InlineData(Damage.CutShort)]
    [InlineData(Damage.PageOverwritten)]
    [InlineData(Damage.OtherTable)]
    public void A_damaged_save_is_kept_aside_and_the_backup_of_the_last_start_restored(Damage damage)
    {
        Play(store => store.Set("level", 3));
        // This start finds 3 in the save and keeps that as the backup before 4 is written, so a
        // restore brings back 3 and not 4.
        Play(store => store.Set("level", 4));
        Inflict(damage);
        var damaged = File.ReadAllBytes(data.Save);

        Assert.Equal(Recovery.RestoredBackup, Play(store => Assert.Equal(3, store.GetInt("level"))));
        Assert.Equal(damaged, File.ReadAllBytes(data["save.damaged-1.db"]));
        // The restored save is sound, so the next start has nothing to recover.
        Assert.Equal(Recovery.NotNeeded, Play(store => Assert.Equal(3, store.GetInt("level"))));
    }

    [Fact]
    public void Without_a_sound_backup_the_game_starts_anew_and_no_damaged_file_is_lost()
    {
        // Takes the first free name beforehand; files kept now must get other names, or this one
        // would be overwritten.
        File.WriteAllText(data["save.damaged-1.db"], "damaged long ago");
        File.WriteAllText(data.Save, "the damaged save");
        File.WriteAllText(data[SaveFile.BackupName], "the damaged backup");

        Assert.Equal(Recovery.StartedAnew, Play(store => store.Set("level", 1)));

        Assert.Equal(1, data.Number("level"));
        // Compared by content, in sorted order, so the test does not depend on the names given.
        Assert.Equal(
            ["damaged long ago", "the damaged backup", "the damaged save"],
            Directory.GetFiles(data.Path, "*damaged*").Select(File.ReadAllText).Order());
    }

    [Fact]
    public void A_save_with_a_value_that_makes_no_sense_is_kept_as_found_and_never_becomes_the_backup()
    {
        Play(store => store.Set("level", 3));
        Play(store => store.Set("level", 4));
        // The file stays a valid database; only the type of the value is wrong for GetInt.
        data.Sql("UPDATE settings SET value = 'four' WHERE key = 'level'");

        Play(store =>
        {
            Assert.Equal(1, store.GetInt("level", 1));
            store.Set("level", 5);
        });

        Assert.Equal("four", ValueIn("save.damaged-1.db", "level"));
        // Still the value from before the second run: the start that found "four" must not replace
        // a good backup with it.
        Assert.Equal(3L, ValueIn(SaveFile.BackupName, "level"));
        Assert.Equal(5L, data.Number("level"));
        Play(store => store.Set("level", 6));
        // Once the save makes sense again, a start backs it up as usual, and no second file is set
        // aside.
        Assert.Equal(5L, ValueIn(SaveFile.BackupName, "level"));
        Assert.False(File.Exists(data["save.damaged-2.db"]));
    }

    [Fact]
    public void A_first_start_that_was_cut_short_is_no_damage()
    {
        // Empty as in Damage.Emptied, but with no backup beside it, so it counts as a first start
        // and not as a loss.
        File.WriteAllText(data.Save, "");

        Assert.Equal(Recovery.NotNeeded, Play(store => store.Set("level", 1)));
    }

    /// <summary>
    /// Runs one start of the game and returns what opening the save had to recover. The file is
    /// closed before the logs and the folder, so callers may read or damage it afterwards. Values
    /// that the action sets without committing are saved too.
    /// </summary>
    Recovery Play(Action<Store> play)
    {
        using var directory = new DataDirectory(data.Path);
        using var logs = new LogFiles(directory);
        var (file, recovery) = SaveFile.Open(directory, logs);
        using (file)
        {
            var store = new Store(file, logs);
            play(store);
            store.Commit();
        }
        return recovery;
    }

    /// <summary>
    /// Casts numbers to long, so expected values need the L suffix. A missing key fails in Single.
    /// </summary>
    object? ValueIn(string name, string key)
    {
        using var file = new SqliteStoreFile(data[name]);
        var value = file.Load().Single(pair => pair.Key == key).Value;
        return value.Kind == StoredKind.Text ? value.Text : (long)value.Number;
    }

    /// <summary>
    /// Needs the game closed. OtherTable leaves a valid database without the settings table; the
    /// rest spoil the bytes. CutShort keeps one page of 4096 bytes and 904 of the next, while
    /// PageOverwritten keeps the length and zeroes the last 4096 bytes. Emptied falls to the last
    /// case.
    /// </summary>
    void Inflict(Damage damage)
    {
        if (damage == Damage.OtherTable)
        {
            data.Sql("ALTER TABLE settings RENAME TO other");
            return;
        }
        var bytes = File.ReadAllBytes(data.Save);
        File.WriteAllBytes(data.Save, damage switch
        {
            Damage.Garbage => [.. bytes.Select(value => (byte)~value)],
            Damage.CutShort => bytes[..5000],
            Damage.PageOverwritten => [.. bytes[..^4096], .. new byte[4096]],
            _ => [],
        });
    }
}
