using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Terminus.Platform.Services;

namespace Terminus.Platform.Storage;

/// <summary>
/// Stored settings in an SQLite file with a write-behind: reads and writes go to memory, and a background
/// thread writes changed keys to the file, all of one flush in one transaction. A changed integer reaches
/// the file within about <see cref="Tick"/>, a changed float within about <see cref="FloatInterval"/>:
/// floats are the per-frame channels, so they are batched harder. Integers and floats are separate keys.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    /// <summary>How often the writer looks for changes; every changed integer is written at the next look.</summary>
    public static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(25);

    /// <summary>At most one write for floats alone in this time.</summary>
    public static readonly TimeSpan FloatInterval = TimeSpan.FromMilliseconds(500);

    private readonly SettingsTable _table;
    private readonly SettingsDatabase _database;
    private readonly GameLog _log;
    private readonly SettingsBatch _batch = new();
    private readonly Lock _flushGate = new();
    private readonly ManualResetEventSlim _stop = new();
    private readonly Thread _writer;
    private long _lastFlush = Stopwatch.GetTimestamp();
    private bool _failing;
    private bool _closed;
    private int _disposed;

    internal SqliteSettingsStore(SettingsTable table, SettingsDatabase database, GameLog log)
    {
        _table = table;
        _database = database;
        _log = log;
        _writer = new Thread(WriteBehind) { IsBackground = true, Name = "Settings writer" };
        _writer.Start();
    }

    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => _table.SetInt(key, value);

    public float GetFloat(string key, float defaultValue = 0f) => _table.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value) => _table.SetFloat(key, value);

    public bool HasKey(string key) => _table.HasKey(key);

    public void Flush()
    {
        lock (_flushGate)
            if (!_closed) WritePending();
    }

    /// <summary>Stops the writer, writes what is pending and closes the file; later writes stay in memory.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _disposed, 1) != 0) return;
        _stop.Set();
        _writer.Join();
        lock (_flushGate)
        {
            WritePending();
            _database.Dispose();
            _closed = true;
        }
        _stop.Dispose();
    }

    private void WritePending()
    {
        Volatile.Write(ref _lastFlush, Stopwatch.GetTimestamp());
        _table.TakePending(_batch);
        if (_batch.IsEmpty) return;
        try
        {
            _database.Write(_batch);
            _failing = false;
        }
        catch (Exception e) when (e is SqliteException or IOException)
        {
            _table.Requeue(_batch);
            if (!_failing) _log.Write($"Stored settings could not be written to '{_database.Path}' ({e.Message}); keeping them in memory and retrying.");
            _failing = true;
        }
        finally
        {
            _batch.Clear();
        }
    }

    private void WriteBehind()
    {
        while (!_stop.Wait(Tick))
            if (_table.HasPendingInts || (_table.HasPendingFloats && FloatsDue())) Flush();
    }

    private bool FloatsDue() => Stopwatch.GetElapsedTime(Volatile.Read(ref _lastFlush)) >= FloatInterval;
}
