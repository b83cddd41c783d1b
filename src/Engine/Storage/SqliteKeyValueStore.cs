using System.Globalization;
using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// The key-value store in one SQLite file (WAL journal, full sync). Entries are read once at open and
/// kept in memory; writes wait in memory until <see cref="Flush"/> commits them in one transaction.
/// A flush that fails (a full disk, a read-only file, an I/O error) never throws: the writes stay in
/// memory, <see cref="Trouble"/> says why, and the next flush (or closing the store) tries again.
/// </summary>
public sealed partial class SqliteKeyValueStore : IKeyValueStore
{
    private const int KindInt = 0;
    private const int KindText = 1;

    private readonly Dictionary<string, Entry> _entries;
    private readonly Dictionary<string, Entry?> _pending = new();
    private readonly bool _mayWrite;
    private SqliteConnection? _connection;
    private bool _pendingDeleteAll;

    private SqliteKeyValueStore(string path, SqliteConnection? connection, Dictionary<string, Entry> entries, bool mayWrite, string? trouble)
    {
        Path = path;
        _connection = connection;
        _entries = entries;
        _mayWrite = mayWrite;
        Trouble = trouble;
    }

    /// <summary>The file behind the store.</summary>
    public string Path { get; }

    /// <summary>
    /// Why changes are not reaching the file, or none while every flush has. Set by a failed flush or by
    /// an open that had to fall back to memory; cleared when a later flush succeeds.
    /// </summary>
    public string? Trouble { get; private set; }

    /// <summary>Whether writes are waiting for a flush (also after a failed one).</summary>
    public bool HasPendingWrites => _pendingDeleteAll || _pending.Count > 0;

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

    /// <summary>
    /// Commits every write since the last successful flush in one transaction. When that fails the
    /// writes stay pending (and readable), the failure is logged once and kept in <see cref="Trouble"/>,
    /// and the next flush tries again on a fresh connection. Never throws for a failure of the file.
    /// </summary>
    public void Flush()
    {
        if (!HasPendingWrites || !_mayWrite)
        {
            return;
        }

        try
        {
            if (_connection is null)
            {
                _connection = Connect(Path);
                if (Trouble is not null)
                {
                    // After a full disk the log may hold what filled it: fold it in and cut it back first.
                    Execute(_connection, "PRAGMA wal_checkpoint(TRUNCATE);");
                }
            }

            Commit(_connection);
        }
        catch (Exception e) when (IsFileFailure(e))
        {
            // Whatever the failed transaction left behind goes with the connection; the retry starts clean.
            DropConnection();
            if (Trouble is null)
            {
                Trouble = e.Message;
                Log.Error($"Progress could not be saved to '{Path}' ({e.Message}). The game goes on and tries to save again at the next change and on quit.");
            }

            return;
        }

        if (Trouble is not null)
        {
            Log.Info($"Progress is saved to '{Path}' again.");
            Trouble = null;
        }

        ApplyPending();
    }

    /// <summary>
    /// Closes the file. Writes a failed flush left pending get one more try first; writes never flushed
    /// are dropped, as a crash at this moment would drop them.
    /// </summary>
    public void Dispose()
    {
        if (Trouble is not null && HasPendingWrites && _mayWrite)
        {
            Flush();
            if (Trouble is not null)
            {
                Log.Error($"The last changes could not be saved to '{Path}' ({Trouble}); they are lost when the game ends.");
            }
        }

        DropConnection();
    }

    private void Commit(SqliteConnection connection)
    {
        StoreFaults.Check("BEGIN TRANSACTION;");
        var tx = connection.BeginTransaction();
        try
        {
            if (_pendingDeleteAll)
            {
                using var del = connection.CreateCommand();
                del.Transaction = tx;
                del.CommandText = "DELETE FROM kv;";
                StoreFaults.Check(del.CommandText);
                del.ExecuteNonQuery();
            }

            using var upsert = connection.CreateCommand();
            upsert.Transaction = tx;
            upsert.CommandText = "INSERT INTO kv (key, kind, ival, sval) VALUES ($k, $kind, $i, $s) ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, ival = excluded.ival, sval = excluded.sval;";
            var pk = upsert.Parameters.Add("$k", SqliteType.Text);
            var pkind = upsert.Parameters.Add("$kind", SqliteType.Integer);
            var pi = upsert.Parameters.Add("$i", SqliteType.Integer);
            var ps = upsert.Parameters.Add("$s", SqliteType.Text);

            using var delete = connection.CreateCommand();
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
                    StoreFaults.Check(upsert.CommandText);
                    upsert.ExecuteNonQuery();
                }
                else
                {
                    dk.Value = key;
                    StoreFaults.Check(delete.CommandText);
                    delete.ExecuteNonQuery();
                }
            }

            StoreFaults.Check("COMMIT");
            tx.Commit();
        }
        finally
        {
            // After a failed commit SQLite may already have rolled back; the connection is dropped anyway.
            try
            {
                tx.Dispose();
            }
            catch (SqliteException)
            {
            }
        }
    }

    private void ApplyPending()
    {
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

    private void DropConnection()
    {
        var connection = _connection;
        _connection = null;
        if (connection is null)
        {
            return;
        }

        try
        {
            connection.Dispose();
        }
        catch (SqliteException)
        {
        }
    }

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

    private readonly record struct Entry(int Kind, int Int, string? Text);
}
