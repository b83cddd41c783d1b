using System.Globalization;
using Engine.Diagnostics;
using Engine.IO;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

public sealed partial class SqliteKeyValueStore
{
    /// <summary>Seconds a statement waits for a lock another process holds before it counts as failed.</summary>
    private const int LockWaitSeconds = 1;

    /// <summary>Pages in the write-ahead log that start a checkpoint into the database file.</summary>
    private const int WalCheckpointPages = 32;

    /// <summary>Size the write-ahead log is cut back to after a checkpoint, in bytes.</summary>
    private const int WalSizeLimitBytes = 256 * 1024;

    private const int SqliteReadOnly = 8;
    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private static readonly string[] _companions = ["-wal", "-shm"];

    /// <summary>Opens the store file (made when missing), or throws when it cannot be read or written.</summary>
    public static SqliteKeyValueStore Open(string path)
    {
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        var connection = Connect(path, checkIntegrity: true);
        try
        {
            return new SqliteKeyValueStore(path, connection, ReadEntries(connection), mayWrite: true, trouble: null);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Opens the store file and never throws. Only a file that is damaged (fails its integrity check or
    /// is not a database) is moved aside, next to the original, and an empty store started in its place.
    /// Any other failure (a full disk, a read-only file or folder, a lock, an I/O error, a folder or pipe
    /// where the file should be) leaves the file as it is: the store then runs from memory with what
    /// could be read, says so in one line, and keeps trying to save at each flush when that cannot cost
    /// progress.
    /// </summary>
    public static SqliteKeyValueStore OpenOrRecover(string path)
    {
        try
        {
            return Open(path);
        }
        catch (Exception e) when (IsDamage(e))
        {
            return MoveAsideAndStartEmpty(path, e);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            return FromMemory(path, e);
        }
    }

    private static bool IsDamage(Exception e) => e is SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase };

    private static bool IsFileFailure(Exception e) => e is SqliteException or IOException or UnauthorizedAccessException;

    private static SqliteKeyValueStore MoveAsideAndStartEmpty(string path, Exception damage)
    {
        var aside = AsideName(path);
        try
        {
            File.Move(path, aside);
            foreach (var suffix in _companions)
            {
                if (File.Exists(path + suffix))
                {
                    File.Move(path + suffix, aside + suffix, overwrite: true);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The saved data in '{path}' is damaged ({damage.Message}) and cannot be moved aside ({e.Message}); the game runs from memory and this run's progress will not be saved.");
            return new SqliteKeyValueStore(path, null, new Dictionary<string, Entry>(), mayWrite: false, trouble: damage.Message);
        }

        Log.Error($"The saved data in '{path}' is damaged ({damage.Message}); it was moved to '{aside}' and the game starts with empty saved data.");
        try
        {
            return Open(path);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            // Nothing of the player's is left at the path, so saving may be tried again later.
            Log.Error($"A new store cannot be made at '{path}' ({e.Message}); the game goes on from memory and tries to save again at the next change.");
            return new SqliteKeyValueStore(path, null, new Dictionary<string, Entry>(), mayWrite: true, trouble: e.Message);
        }
    }

    /// <summary>
    /// The store of a file that is there but cannot be opened for writing: what can be read of it is
    /// kept in memory. Saving is tried again later only when the memory holds everything the file does;
    /// otherwise a save would write a partial record over the player's progress, so this run saves nothing.
    /// </summary>
    private static SqliteKeyValueStore FromMemory(string path, Exception failure)
    {
        var entries = TryReadWithoutWriting(path, out var complete);
        var fileThere = FileKind.Of(path) != FileKindId.Missing || _companions.Any(s => FileKind.Of(path + s) != FileKindId.Missing);
        if (entries is null && fileThere)
        {
            Log.Error($"The saved data in '{path}' cannot be read ({failure.Message}); it is left as it is, the game runs from memory and this run's progress will not be saved.");
            return new SqliteKeyValueStore(path, null, new Dictionary<string, Entry>(), mayWrite: false, trouble: failure.Message);
        }

        if (entries is not null && !complete)
        {
            Log.Error($"The saved data in '{path}' can only be read in part ({failure.Message}); it is left as it is, the game runs from memory with what was read and this run's progress will not be saved.");
            return new SqliteKeyValueStore(path, null, entries, mayWrite: false, trouble: failure.Message);
        }

        Log.Error($"The saved data in '{path}' cannot be written ({failure.Message}); it is left as it is, the game runs from memory and tries to save again at the next change and on quit.");
        return new SqliteKeyValueStore(path, null, entries ?? new Dictionary<string, Entry>(), mayWrite: true, trouble: failure.Message);
    }

    /// <summary>
    /// Reads the entries without writing anything: through a read-only connection, else straight from
    /// the database file alone (SQLite's immutable mode), which misses changes still in the write-ahead
    /// log; <paramref name="complete"/> says whether nothing can have been missed. None when unreadable.
    /// </summary>
    private static Dictionary<string, Entry>? TryReadWithoutWriting(string path, out bool complete)
    {
        complete = false;
        if (FileKind.Of(path) != FileKindId.Regular)
        {
            return null;
        }

        var wal = FileKind.Of(path + "-wal");
        if (wal is FileKindId.Missing or FileKindId.Regular && FileKind.Of(path + "-shm") is FileKindId.Missing or FileKindId.Regular)
        {
            var readOnly = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false, DefaultTimeout = LockWaitSeconds };
            if (TryRead(readOnly.ToString()) is { } entries)
            {
                complete = true;
                return entries;
            }
        }

        var immutable = new SqliteConnectionStringBuilder
        {
            DataSource = "file:" + Uri.EscapeDataString(System.IO.Path.GetFullPath(path)).Replace("%2F", "/", StringComparison.Ordinal) + "?immutable=1",
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
        };
        var read = TryRead(immutable.ToString());
        complete = read is not null && (wal != FileKindId.Regular || new FileInfo(path + "-wal").Length == 0);
        return read;
    }

    private static Dictionary<string, Entry>? TryRead(string connectionString)
    {
        try
        {
            using var connection = new SqliteConnection(connectionString);
            connection.Open();
            return ReadEntries(connection);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            return null;
        }
    }

    /// <summary>
    /// Opens a read-write connection in WAL mode with full sync and the table in place. The store file and
    /// its companions must be regular files: SQLite would wait for ever reading a pipe.
    /// </summary>
    private static SqliteConnection Connect(string path, bool checkIntegrity = false)
    {
        foreach (var file in new[] { path, path + "-wal", path + "-shm" })
        {
            if (FileKind.Of(file) is not (FileKindId.Missing or FileKindId.Regular) and var kind)
            {
                throw new IOException($"'{file}' {FileKind.Describe(kind)}");
            }
        }

        var cs = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            DefaultTimeout = LockWaitSeconds,
        }.ToString();
        var connection = new SqliteConnection(cs);
        try
        {
            StoreFaults.Check("open");
            connection.Open();

            // Checked before anything writes, so a damaged file is moved aside exactly as it was found.
            if (checkIntegrity)
            {
                var result = Scalar(connection, "PRAGMA quick_check;") as string;
                if (result != "ok")
                {
                    throw new SqliteException($"integrity check failed: {result}", SqliteCorrupt);
                }
            }

            Execute(connection, "PRAGMA journal_mode=WAL;");
            Execute(connection, "PRAGMA synchronous=FULL;");

            // The store is a few kilobytes: a small write-ahead log, folded in often and cut back after,
            // keeps it from filling a nearly full disk by itself (the default lets it reach 4 MB).
            Execute(connection, "PRAGMA wal_autocheckpoint=" + WalCheckpointPages.ToString(CultureInfo.InvariantCulture) + ";");
            Execute(connection, "PRAGMA journal_size_limit=" + WalSizeLimitBytes.ToString(CultureInfo.InvariantCulture) + ";");
            Execute(connection, "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, ival INTEGER, sval TEXT);");

            // A read-only file (SQLite then opens it for reading only) or one another program holds locked
            // shows itself here rather than at the first save.
            if (SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1)
            {
                throw new SqliteException("attempt to write a readonly database", SqliteReadOnly);
            }

            Execute(connection, "BEGIN IMMEDIATE;");
            Execute(connection, "ROLLBACK;");
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static Dictionary<string, Entry> ReadEntries(SqliteConnection connection)
    {
        var entries = new Dictionary<string, Entry>();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT key, kind, ival, sval FROM kv;";
        StoreFaults.Check(cmd.CommandText);
        using var reader = cmd.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = reader.GetInt32(1);
            entries[key] = kind == KindInt
                ? new Entry(KindInt, reader.IsDBNull(2) ? 0 : reader.GetInt32(2), null)
                : new Entry(KindText, 0, reader.IsDBNull(3) ? "" : reader.GetString(3));
        }

        return entries;
    }

    /// <summary>A free name next to the store file; an earlier copy moved aside is never overwritten.</summary>
    private static string AsideName(string path)
    {
        var stem = path + ".corrupt-" + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = stem;
        for (var n = 2; File.Exists(aside); n++)
        {
            aside = stem + "-" + n.ToString(CultureInfo.InvariantCulture);
        }

        return aside;
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        StoreFaults.Check(sql);
        cmd.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        StoreFaults.Check(sql);
        return cmd.ExecuteScalar();
    }
}
