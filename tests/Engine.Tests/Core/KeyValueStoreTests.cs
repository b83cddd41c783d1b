/*
 * Checks what the SQLite key-value store keeps across a reopen, a killed process and a damaged
 * file. Writes are visible in the open store at once but reach the file only on Flush, so the
 * tests write, dispose or kill, then open the same path again and compare. The recovery tests go
 * through Prefs or OpenOrRecover, which move an unreadable file aside and start empty. Every test
 * has its own temporary folder.
 */
using System.Diagnostics;
using Engine.Diagnostics;
using Engine.IO;
using Engine.Storage;
using Pindle.Tests;
using Xunit;

namespace Engine.Tests.Core;

public sealed class KeyValueStoreTests : EngineTest
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("pindle-store-");

    private string StorePath => Path.Combine(_dir.FullName, Prefs.FileName);

    public override void Dispose()
    {
        // Prefs may still hold the store open in this folder, so it is closed before the folder is
        // deleted.
        Prefs.Close();
        _dir.Delete(true);
        base.Dispose();
    }

    [Fact]
    public void Flushed_entries_survive_reopening_and_unflushed_ones_do_not()
    {
        using (var store = SqliteKeyValueStore.Open(StorePath))
        {
            store.SetInt("coins", 200);
            store.SetString("tab", "Ink");
            store.SetInt("gone", 1);
            store.SetInt("cleared", 1);
            store.Flush();
            store.DeleteKey("gone");
            // Replaces a number with text under the same key. The text must win after reopening,
            // and GetInt then falls back to its default, -1, instead of failing.
            store.SetString("coins", "text now");
            store.Flush();
            // Readable from the open store, yet lost on reopening: disposing does not flush.
            store.SetInt("late", 5);
            Assert.True(store.HasKey("late"));
        }

        using var reopened = SqliteKeyValueStore.Open(StorePath);

        Assert.Equal(("text now", "Ink", 1), (reopened.GetString("coins"), reopened.GetString("tab"), reopened.GetInt("cleared")));
        Assert.False(reopened.HasKey("gone"));
        Assert.False(reopened.HasKey("late"));
        Assert.Equal(-1, reopened.GetInt("coins", -1));
    }

    [Fact]
    public void Delete_all_then_writes_in_one_flush_leave_only_the_new_writes()
    {
        using (var store = SqliteKeyValueStore.Open(StorePath))
        {
            store.SetInt("old", 1);
            store.Flush();
            // The order inside one flush matters: were the deletion applied after the pending
            // writes, "new" would vanish along with "old".
            store.DeleteAll();
            Assert.False(store.HasKey("old"));
            store.SetInt("new", 2);
            store.Flush();
        }

        using var reopened = SqliteKeyValueStore.Open(StorePath);

        Assert.Equal((false, 2), (reopened.HasKey("old"), reopened.GetInt("new")));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(40)]
    public void A_process_killed_right_after_a_flush_loses_nothing_it_flushed(int killAfter)
    {
        // The writer runs in a process of its own so that it can be killed without any chance to
        // clean up.
        var writer = new ProcessStartInfo(DotnetHost(), [Path.Combine(AppContext.BaseDirectory, "StoreWriter.dll"), StorePath])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };

        var lastSeen = 0;
        using (var child = Process.Start(writer)!)
        {
            // Blocks until the writer has reported enough batches. ReadLine gives null if the
            // writer ends early, and the assertion below then shows its error output.
            while (lastSeen < killAfter && child.StandardOutput.ReadLine() is { } line)
            {
                lastSeen = int.Parse(line["flushed ".Length..], System.Globalization.CultureInfo.InvariantCulture);
            }

            child.Kill();
            child.WaitForExit();
            Assert.True(lastSeen >= killAfter, "the writer ended early: " + child.StandardError.ReadToEnd());
            // A non-zero code shows that the kill ended the writer, not that it had already
            // finished normally.
            Assert.NotEqual(0, child.ExitCode);
        }

        using var store = SqliteKeyValueStore.Open(StorePath);

        var last = store.GetInt("last");
        // The store may be ahead of the last line read, since the writer can flush more batches
        // before the kill lands, but it must never be behind.
        Assert.InRange(last, lastSeen, int.MaxValue);
        for (var i = 1; i <= last; i++)
        {
            Assert.Equal((i, "batch " + i), (store.GetInt("int" + i), store.GetString("text" + i)));
        }

        // A batch the kill caught mid-flush is there whole or not at all.
        Assert.False(store.HasKey("int" + (last + 1)) || store.HasKey("text" + (last + 1)));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("damaged pages")]
    public void A_corrupt_store_file_is_moved_aside_and_the_game_starts_empty(string damage)
    {
        var original = Corrupt(damage);
        var lines = new List<(LogLevel Level, string Text)>();
        Log.WriteToConsole = false;
        void Record(LogLevel level, string text, object? context) => lines.Add((level, text));
        Log.MessageLogged += Record;
        try
        {
            DataFolder.Override(_dir.FullName);
            // Closing makes the next use of Prefs open a store in the overridden folder; the
            // HasKey call below is that first use and so sets off the recovery.
            Prefs.Close();

            Assert.False(Prefs.HasKey("coins"));
            Prefs.SetInt("coins", 7);
            Prefs.Flush();
        }
        finally
        {
            Log.MessageLogged -= Record;
            Log.WriteToConsole = true;
        }

        // SQLite's -wal and -shm companions can share the name's prefix, so they are left out when
        // counting the copies.
        var aside = Assert.Single(_dir.GetFiles(Prefs.FileName + ".corrupt-*"), f => !f.Name.EndsWith("-wal") && !f.Name.EndsWith("-shm"));
        Assert.Equal(original, File.ReadAllBytes(aside.FullName));
        var line = Assert.Single(lines, l => l.Level == LogLevel.Error);
        Assert.Contains(StorePath, line.Text);
        Assert.Contains(aside.FullName, line.Text);
        // Prefs must be back on a real database file, not on some other store that would forget
        // the 7 written above.
        Assert.IsType<SqliteKeyValueStore>(Prefs.Store);
        Prefs.Close();
        using var reopened = SqliteKeyValueStore.Open(StorePath);
        Assert.Equal(7, reopened.GetInt("coins"));
    }

    [Fact]
    public void A_second_corrupt_start_keeps_the_copy_moved_aside_by_the_first()
    {
        Log.WriteToConsole = false;
        try
        {
            foreach (var junk in new[] { "first junk", "second junk" })
            {
                File.WriteAllText(StorePath, string.Concat(Enumerable.Repeat(junk, 300)));
                SqliteKeyValueStore.OpenOrRecover(StorePath).Dispose();
            }
        }
        finally
        {
            Log.WriteToConsole = true;
        }

        // Eleven characters tell the copies apart: "first junk" has ten, so the first letter of
        // its next repetition follows. Sorting makes the result independent of the folder's
        // listing order.
        var kept = _dir.GetFiles(Prefs.FileName + ".corrupt-*").Select(f => File.ReadAllText(f.FullName)[..11]).Order();
        Assert.Equal(["first junkf", "second junk"], kept);
    }

    private byte[] Corrupt(string damage)
    {
        if (damage == "garbage")
        {
            var junk = System.Text.Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("not a database; ", 400)));
            File.WriteAllBytes(StorePath, junk);
            return junk;
        }

        using (var store = SqliteKeyValueStore.Open(StorePath))
        {
            // Writes at least 100,000 characters, so that the file has plenty of content beyond
            // the part left intact below.
            for (var i = 0; i < 500; i++)
            {
                store.SetString("key" + i, new string('x', 200));
            }

            store.Flush();
        }

        // Pooled connections would keep the file open, and SQLite can leave WAL mode only when no
        // other connection has the database open.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        using (var checkpoint = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + StorePath + ";Pooling=False"))
        {
            checkpoint.Open();
            using var cmd = checkpoint.CreateCommand();
            // Moves the logged pages into the main file and drops the log, so the bytes read next
            // are the whole database and no log is left to restore what gets damaged.
            cmd.CommandText = "PRAGMA wal_checkpoint(TRUNCATE); PRAGMA journal_mode=DELETE;";
            cmd.ExecuteNonQuery();
        }

        var bytes = File.ReadAllBytes(StorePath);
        // The fixed seed gives the same damage pattern on each run.
        var random = new Random(3);
        // The start of the file, with SQLite's header, stays intact. The file still looks like a
        // database, unlike the garbage case, and the damage lies in later pages.
        for (var i = 4096; i < bytes.Length; i++)
        {
            bytes[i] = (byte)random.Next(256);
        }

        File.WriteAllBytes(StorePath, bytes);
        return bytes;
    }

    /// <summary>
    /// Prefers the host named by the environment, so that the child runs on the same dotnet as the
    /// tests. If the variable is unset, empty or names no existing file, "dotnet" is looked up on
    /// the PATH.
    /// </summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}
