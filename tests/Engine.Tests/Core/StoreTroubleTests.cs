/*
 * Brings about write failures, real ones where the machine allows it and otherwise through the
 * StoreFaults.BeforeStatement hook, and checks what the store keeps in memory and on disk. A
 * typical test saves some progress, causes the trouble, writes and flushes, checks Trouble, then
 * removes the cause and flushes again. A second store opened on the same path shows what really
 * reached the file. The log event and the fault hook are static, so Dispose has to undo both.
 */
using Engine.Diagnostics;
using Engine.Storage;
using Microsoft.Data.Sqlite;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Core;

/// <summary>
/// A store whose file cannot be written (a full disk, a read-only file, a lock, a folder or a pipe where
/// a file belongs) is trouble, not damage: the file stays as it is, nothing throws into the caller, the
/// progress read from it stays in memory, and saving starts again once the trouble is gone.
/// </summary>
public sealed class StoreTroubleTests : EngineTest
{
    private const int SqliteFull = 13;

    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pindle-trouble-");
    private readonly List<string> _errors = new();
    /// <summary>
    /// Set only by tests that ask for a small disk, and null when none could be mounted. StorePath
    /// depends on it, so it must be assigned before the first use of that path.
    /// </summary>
    private HostileFiles.SmallDisk? _disk;

    public StoreTroubleTests()
    {
        Log.WriteToConsole = false;
        // Log outlives the test instance; without the matching removal in Dispose, later tests
        // would go on writing into this instance's list.
        Log.MessageLogged += Record;
    }

    private string StorePath => Path.Combine(_disk?.Path ?? _dir.FullName, Prefs.FileName);

    public override void Dispose()
    {
        Log.MessageLogged -= Record;
        Log.WriteToConsole = true;
        StoreFaults.BeforeStatement = null;
        // An immutable file cannot be deleted, so the flag goes before the folder does. This
        // covers a test that failed before it reached its own undo.
        if (Environment.IsPrivilegedProcess && File.Exists(StorePath))
        {
            HostileFiles.Run("chattr", "-i", StorePath);
        }

        _disk?.Dispose();
        _dir.Delete(true);
        base.Dispose();
    }

    [Theory]
    [InlineData("full disk")]
    [InlineData("write-ahead log is a folder")]
    [InlineData("read-only file")]
    public void Trouble_at_open_keeps_the_file_and_its_progress_and_saving_resumes_once_it_is_gone(string trouble)
    {
        if (trouble == "full disk")
        {
            // Comes before SaveProgress, because a mounted disk moves StorePath.
            _disk = HostileFiles.TryMountSmallDisk(256 * 1024);
        }

        SaveProgress(level: 13, coins: 480);
        // The exact bytes, so that even a write which leaves the values the same would be noticed.
        var before = File.ReadAllBytes(StorePath);
        var undo = Cause(trouble);

        using (var store = SqliteKeyValueStore.OpenOrRecover(StorePath))
        {
            Assert.NotNull(store.Trouble);
            Assert.Equal((13, 480), (store.GetInt("level"), store.GetInt("coins")));
            Assert.Contains(_errors, e => e.Contains(StorePath) && e.Contains("left as it is"));
            // No file is set aside as corrupt: the store must not take a failed write for damage.
            Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(StorePath)!, "*.corrupt-*"));

            // The new level lives in memory only: the flush fails, GetInt gives 14 and the bytes
            // on disk stay the same.
            store.SetInt("level", 14);
            store.Flush();
            Assert.NotNull(store.Trouble);
            Assert.Equal(14, store.GetInt("level"));
            Assert.Equal(before, File.ReadAllBytes(StorePath));

            undo();
            // Only coins is set after the trouble, yet the flush must also save level 14, left
            // over from the failed one.
            store.SetInt("coins", 490);
            store.Flush();
            Assert.Null(store.Trouble);
        }

        using var reopened = SqliteKeyValueStore.Open(StorePath);
        Assert.Equal((14, 490), (reopened.GetInt("level"), reopened.GetInt("coins")));
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    public async Task A_store_path_that_is_no_file_runs_from_memory_without_waiting_and_is_never_written(string kind)
    {
        if (kind == "pipe")
        {
            HostileFiles.MakePipe(StorePath);
        }
        else
        {
            Directory.CreateDirectory(StorePath);
        }

        // A store that reads the pipe would wait for a writer for ever; the time-out turns that into a failure.
        using var store = await Task.Run(() => SqliteKeyValueStore.OpenOrRecover(StorePath)).WaitAsync(TimeSpan.FromSeconds(20));

        // Reads and writes go on in memory. The checks on the path below show that the pipe or
        // folder was not replaced by a database file.
        store.SetInt("level", 3);
        store.Flush();
        Assert.Equal(3, store.GetInt("level"));
        Assert.NotNull(store.Trouble);
        Assert.Contains(_errors, e => e.Contains("will not be saved"));
        Assert.Equal(kind == "pipe", File.Exists(StorePath));
        Assert.Equal(kind == "folder", Directory.Exists(StorePath));
    }

    /// <summary>A flush that fails at any of its statements leaves the file exactly as before: all or nothing.</summary>
    [Theory]
    [InlineData("BEGIN TRANSACTION")]
    [InlineData("DELETE FROM kv;")]
    [InlineData("INSERT")]
    [InlineData("DELETE FROM kv WHERE")]
    [InlineData("COMMIT")]
    public void A_flush_that_fails_midway_writes_nothing_keeps_every_write_and_the_next_flush_saves_them(string failingStatement)
    {
        SaveProgress(level: 4, coins: 100);
        using var store = SqliteKeyValueStore.Open(StorePath);
        // Puts "old" into the file first, so that the later DeleteKey has a stored row to remove.
        store.SetInt("old", 1);
        store.Flush();

        // Only this case empties the store, so that the flush has a delete of the whole table to
        // fail on. It comes before the new writes, which must survive it.
        if (failingStatement == "DELETE FROM kv;")
        {
            store.DeleteAll();
        }

        // A changed key, a new key and a deleted key together give the flush both inserts and a
        // delete by key to run.
        store.SetInt("level", 5);
        store.SetString("tab", "Ink");
        store.DeleteKey("old");
        StoreFaults.BeforeStatement = sql =>
        {
            // Compares the start of the statement, so the semicolon matters: "DELETE FROM kv;"
            // matches the delete of all rows and not the one with WHERE.
            if (sql.StartsWith(failingStatement, StringComparison.Ordinal))
            {
                throw new SqliteException("database or disk is full", SqliteFull);
            }
        };

        store.Flush();

        Assert.NotNull(store.Trouble);
        Assert.Single(_errors, e => e.Contains("could not be saved"));
        Assert.Equal((5, "Ink", false), (store.GetInt("level"), store.GetString("tab"), store.HasKey("old")));
        // A second store reads the file itself and must see the state before the flush: level 4,
        // no tab, and "old" still there.
        using (var other = SqliteKeyValueStore.Open(StorePath))
        {
            Assert.Equal((4, 100, "", true), (other.GetInt("level"), other.GetInt("coins"), other.GetString("tab"), other.HasKey("old")));
        }

        StoreFaults.BeforeStatement = null;
        store.Flush();

        Assert.Null(store.Trouble);
        using var reopened = SqliteKeyValueStore.Open(StorePath);
        // DeleteAll also removed coins, which nothing set again, and a missing key reads as 0. In
        // the other cases the saved 100 remains.
        var coinsLeft = failingStatement == "DELETE FROM kv;" ? 0 : 100;
        Assert.Equal((5, coinsLeft, "Ink", false), (reopened.GetInt("level"), reopened.GetInt("coins"), reopened.GetString("tab"), reopened.HasKey("old")));
    }

    [Fact]
    public void Writes_a_failed_flush_left_behind_are_saved_when_the_store_closes()
    {
        // Not in a using statement, because closing the store is the step under test and has to
        // happen before the file is opened again.
        var store = SqliteKeyValueStore.Open(StorePath);
        store.SetInt("level", 9);
        StoreFaults.BeforeStatement = static _ => throw new SqliteException("disk I/O error", 10);
        store.Flush();
        // The fault must be lifted before Dispose, which makes the last attempt to save.
        StoreFaults.BeforeStatement = null;
        store.SetInt("never flushed", 1);

        store.Dispose();

        using var reopened = SqliteKeyValueStore.Open(StorePath);
        Assert.Equal(9, reopened.GetInt("level"));
    }

    [Fact]
    public void A_disk_that_fills_during_play_loses_no_write_once_space_is_back()
    {
        _disk = HostileFiles.TryMountSmallDisk(256 * 1024);
        using var store = SqliteKeyValueStore.Open(StorePath);
        store.SetInt("level", 1);
        store.Flush();

        FillDisk();
        // Nineteen rounds, levels 2 to 20, with a new 2000-character note in each, so a lost flush
        // would show as a missing note.
        for (var level = 2; level <= 20; level++)
        {
            store.SetInt("level", level);
            store.SetString("note" + level, new string('x', 2000));
            store.Flush();
        }

        Assert.NotNull(store.Trouble);
        FreeDisk();
        // One more write and flush must carry all that the failed flushes left behind, not just
        // the coins.
        store.SetInt("coins", 7);
        store.Flush();

        Assert.Null(store.Trouble);
        using var reopened = SqliteKeyValueStore.Open(StorePath);
        Assert.Equal((20, 7), (reopened.GetInt("level"), reopened.GetInt("coins")));
        Assert.All(Enumerable.Range(2, 19), level => Assert.Equal(2000, reopened.GetString("note" + level).Length));
    }

    [Fact]
    public void The_write_ahead_log_of_a_busy_store_stays_small_enough_not_to_fill_a_nearly_full_disk()
    {
        using var store = SqliteKeyValueStore.Open(StorePath);
        // Writes about 1.2 million characters in all, but over only ten keys, so the live data
        // stays near 40,000. The log passes the limit unless its space is used again.
        for (var i = 0; i < 300; i++)
        {
            store.SetString("note" + (i % 10), new string((char)('a' + (i % 26)), 4096));
            store.Flush();
        }

        Assert.Null(store.Trouble);
        // Measured while the store is open, since SQLite normally removes the log when the last
        // connection closes.
        Assert.InRange(new FileInfo(StorePath + "-wal").Length, 0, 512 * 1024);
    }

    [Fact]
    public void A_store_another_program_holds_locked_waits_briefly_then_saves_once_the_lock_is_gone()
    {
        SaveProgress(level: 2, coins: 0);
        using var store = SqliteKeyValueStore.Open(StorePath);
        // Without pooling, disposing the connection really closes it, which ends its transaction
        // and frees the lock.
        using (var other = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            other.Open();
            using var hold = other.CreateCommand();
            // Takes the write lock at once, without changing any data.
            hold.CommandText = "BEGIN IMMEDIATE;";
            hold.ExecuteNonQuery();

            store.SetInt("level", 3);
            store.Flush();
            Assert.NotNull(store.Trouble);
        }

        // Nothing new is set here; the flush has to save the level that the locked one left over.
        store.Flush();

        Assert.Null(store.Trouble);
        using var reopened = SqliteKeyValueStore.Open(StorePath);
        Assert.Equal(3, reopened.GetInt("level"));
    }

    private void SaveProgress(int level, int coins)
    {
        // Closes its store before returning, so the caller starts from a finished file that no
        // connection holds.
        using var store = SqliteKeyValueStore.Open(StorePath);
        store.SetInt("level", level);
        store.SetInt("coins", coins);
        store.Flush();
    }

    /// <summary>Brings the trouble about; returns what takes it away again.</summary>
    private Action Cause(string trouble)
    {
        switch (trouble)
        {
            case "full disk" when _disk is not null:
                FillDisk();
                return FreeDisk;
            case "full disk":
                return FailWrites(SqliteFull);
            case "write-ahead log is a folder":
                // SQLite keeps its log under this name and cannot create it where a folder stands.
                // The folder stays empty, so a plain delete takes it away.
                Directory.CreateDirectory(StorePath + "-wal");
                return () => Directory.Delete(StorePath + "-wal");
            default:
                // A privileged process may write in spite of the file's mode bits, so it needs the
                // immutable flag. If chattr fails, the simulated fault below takes over.
                if (Environment.IsPrivilegedProcess && HostileFiles.Run("chattr", "+i", StorePath) == 0)
                {
                    return () => HostileFiles.Run("chattr", "-i", StorePath);
                }

                if (!Environment.IsPrivilegedProcess && !OperatingSystem.IsWindows())
                {
                    // For an ordinary user, taking away the write permission is enough.
                    File.SetUnixFileMode(StorePath, UnixFileMode.UserRead);
                    return () =>
                    {
                        if (!OperatingSystem.IsWindows())
                        {
                            File.SetUnixFileMode(StorePath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                        }
                    };
                }

                return FailWrites(8);
        }
    }

    /// <summary>Without a disk of its own to fill, every statement that would write fails as the disk would.</summary>
    private static Action FailWrites(int sqliteError)
    {
        StoreFaults.BeforeStatement = sql =>
        {
            // These are whole texts, not beginnings, and "open" is no SQL but the store's opening
            // step. Other statements pass, so reading still works.
            if (sql is "open" or "BEGIN TRANSACTION;" or "PRAGMA journal_mode=WAL;")
            {
                throw new SqliteException("cannot write", sqliteError);
            }
        };
        return static () => StoreFaults.BeforeStatement = null;
    }

    private void FillDisk()
    {
        if (_disk is not null)
        {
            _disk.Fill();
        }
        else
        {
            // The returned undo is not needed, because FreeDisk clears the hook itself.
            FailWrites(SqliteFull);
        }
    }

    private void FreeDisk()
    {
        if (_disk is not null)
        {
            _disk.Free();
        }
        else
        {
            StoreFaults.BeforeStatement = null;
        }
    }

    private void Record(LogLevel level, string text, object? context)
    {
        // Keeps errors only, so that the checks on _errors do not match messages of a lower level.
        if (level == LogLevel.Error)
        {
            _errors.Add(text);
        }
    }
}
