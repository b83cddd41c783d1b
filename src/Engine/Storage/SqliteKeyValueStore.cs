using System.Globalization;
using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// The key-value store in one SQLite file (WAL journal, full sync). Entries are read once at open and
/// kept in memory; writes wait in memory until <see cref="Flush"/> commits them in one transaction.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore
{
    private const int KindInt = 0;
    private const int KindText = 1;

    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, Entry> _entries = new();
    private readonly Dictionary<string, Entry?> _pending = new();
    private bool _pendingDeleteAll;

    private SqliteKeyValueStore(string path)
    {
        Path = path;
        var cs = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString();
        _connection = new SqliteConnection(cs);
        try
        {
            _connection.Open();

            // Checked before anything writes, so a damaged file is moved aside exactly as it was found.
            using (var check = _connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check;";
                var result = check.ExecuteScalar() as string;
                if (result != "ok")
                {
                    throw new SqliteException($"integrity check failed: {result}", 11);
                }
            }

            Execute("PRAGMA journal_mode=WAL;");
            Execute("PRAGMA synchronous=FULL;");

            Execute("CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, ival INTEGER, sval TEXT);");
            using var cmd = _connection.CreateCommand();
            cmd.CommandText = "SELECT key, kind, ival, sval FROM kv;";
            using var reader = cmd.ExecuteReader();
            while (reader.Read())
            {
                var key = reader.GetString(0);
                var kind = reader.GetInt32(1);
                _entries[key] = kind == KindInt
                    ? new Entry(KindInt, reader.IsDBNull(2) ? 0 : reader.GetInt32(2), null)
                    : new Entry(KindText, 0, reader.IsDBNull(3) ? "" : reader.GetString(3));
            }
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    /// <summary>The file behind the store.</summary>
    public string Path { get; }

    /// <summary>Opens the store file, or throws when it cannot be read.</summary>
    public static SqliteKeyValueStore Open(string path)
    {
        var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        return new SqliteKeyValueStore(path);
    }

    /// <summary>
    /// Opens the store file. A file that is corrupt or unreadable is moved aside next to the original
    /// (with a log line saying where) and an empty store is started in its place. When not even that
    /// works, the game runs on a memory store and says so.
    /// </summary>
    public static IKeyValueStore OpenOrRecover(string path)
    {
        try
        {
            return Open(path);
        }
        catch (Exception first) when (first is SqliteException or IOException or UnauthorizedAccessException)
        {
            var aside = AsideName(path);
            try
            {
                SqliteConnection.ClearAllPools();
                File.Move(path, aside);
                foreach (var suffix in new[] { "-wal", "-shm" })
                {
                    if (File.Exists(path + suffix))
                    {
                        File.Move(path + suffix, aside + suffix, overwrite: true);
                    }
                }

                Log.Error($"The saved data in '{path}' could not be read ({first.Message}); it was moved to '{aside}' and the game starts with empty saved data.");
                return Open(path);
            }
            catch (Exception second)
            {
                Log.Error($"The saved data in '{path}' cannot be opened ({first.Message}; {second.Message}); progress is kept in memory only this run.");
                return new MemoryKeyValueStore();
            }
        }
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

    public bool HasKey(string key) => TryGet(key, out _);

    public int GetInt(string key, int fallback = 0)
    {
        if (!TryGet(key, out var e))
        {
            return fallback;
        }

        if (e.Kind == KindInt)
        {
            return e.Int;
        }

        return int.TryParse(e.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : fallback;
    }

    public void SetInt(string key, int value) => _pending[key] = new Entry(KindInt, value, null);

    public string GetString(string key, string fallback = "")
    {
        if (!TryGet(key, out var e))
        {
            return fallback;
        }

        return e.Kind == KindText ? e.Text ?? "" : e.Int.ToString(CultureInfo.InvariantCulture);
    }

    public void SetString(string key, string value) => _pending[key] = new Entry(KindText, 0, value ?? "");

    public void DeleteKey(string key) => _pending[key] = null;

    public void DeleteAll()
    {
        _pending.Clear();
        _pendingDeleteAll = true;
    }

    public void Flush()
    {
        if (!_pendingDeleteAll && _pending.Count == 0)
        {
            return;
        }

        using var tx = _connection.BeginTransaction();
        if (_pendingDeleteAll)
        {
            using var del = _connection.CreateCommand();
            del.Transaction = tx;
            del.CommandText = "DELETE FROM kv;";
            del.ExecuteNonQuery();
        }

        using var upsert = _connection.CreateCommand();
        upsert.Transaction = tx;
        upsert.CommandText = "INSERT INTO kv (key, kind, ival, sval) VALUES ($k, $kind, $i, $s) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, ival = excluded.ival, sval = excluded.sval;";
        var pk = upsert.Parameters.Add("$k", SqliteType.Text);
        var pkind = upsert.Parameters.Add("$kind", SqliteType.Integer);
        var pi = upsert.Parameters.Add("$i", SqliteType.Integer);
        var ps = upsert.Parameters.Add("$s", SqliteType.Text);

        using var delete = _connection.CreateCommand();
        delete.Transaction = tx;
        delete.CommandText = "DELETE FROM kv WHERE key = $k;";
        var dk = delete.Parameters.Add("$k", SqliteType.Text);

        foreach (var (key, entry) in _pending)
        {
            if (entry is { } e)
            {
                pk.Value = key;
                pkind.Value = e.Kind;
                pi.Value = e.Kind == KindInt ? e.Int : DBNull.Value;
                ps.Value = e.Kind == KindText ? e.Text ?? "" : DBNull.Value;
                upsert.ExecuteNonQuery();
            }
            else
            {
                dk.Value = key;
                delete.ExecuteNonQuery();
            }
        }

        tx.Commit();

        if (_pendingDeleteAll)
        {
            _entries.Clear();
        }

        foreach (var (key, entry) in _pending)
        {
            if (entry is { } e)
            {
                _entries[key] = e;
            }
            else
            {
                _entries.Remove(key);
            }
        }

        _pending.Clear();
        _pendingDeleteAll = false;
    }

    public void Dispose() => _connection.Dispose();

    private bool TryGet(string key, out Entry entry)
    {
        if (_pending.TryGetValue(key, out var p))
        {
            entry = p ?? default;
            return p is not null;
        }

        if (_pendingDeleteAll)
        {
            entry = default;
            return false;
        }

        return _entries.TryGetValue(key, out entry);
    }

    private void Execute(string sql)
    {
        using var cmd = _connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private readonly record struct Entry(int Kind, int Int, string? Text);
}
