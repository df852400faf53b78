using System.Diagnostics;
using Microsoft.Data.Sqlite;
using Terminus.Platform.Services;

namespace Terminus.Platform.Storage;

/// <summary>
/// Stored settings in an SQLite file with a write-behind: reads and writes go to memory, and a background
/// thread writes changed keys to the file, all of one flush in one transaction. A changed integer reaches
/// the file within about <see cref="Tick"/>, a changed float within about <see cref="FloatInterval"/>:
/// floats are the per-frame channels, so they are batched harder. Integers and floats are separate keys.
/// While the file cannot be written (a read-only folder, a full disk) changes wait in memory and the
/// writer tries again every <see cref="RetryInterval"/>.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore
{
    /// <summary>How often the writer looks for changes; every changed integer is written at the next look.</summary>
    public static readonly TimeSpan Tick = TimeSpan.FromMilliseconds(25);

    /// <summary>At most one write for floats alone in this time.</summary>
    public static readonly TimeSpan FloatInterval = TimeSpan.FromMilliseconds(500);

    /// <summary>How often a file that could not be written is tried again.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(1);

    private readonly SettingsTable _table;
    private readonly string _path;
    private readonly GameLog _log;
    private readonly SettingsBatch _batch = new();
    private readonly Lock _flushGate = new();
    private readonly ManualResetEventSlim _stop = new();
    private readonly Thread _writer;
    private SettingsDatabase? _database;
    private long _lastFlush = Stopwatch.GetTimestamp();
    private long _lastAttempt;
    private string? _writeProblem;
    private bool _closed;
    private int _disposed;

    internal SqliteSettingsStore(SettingsTable table, SettingsDatabase database, GameLog log)
        : this(table, database.Path, database, null, log)
    {
    }

    /// <summary>A store whose file could not be opened for writing: it writes as soon as it can.</summary>
    internal SqliteSettingsStore(SettingsTable table, string path, string writeProblem, GameLog log)
        : this(table, path, null, writeProblem, log)
    {
    }

    private SqliteSettingsStore(SettingsTable table, string path, SettingsDatabase? database, string? writeProblem, GameLog log)
    {
        _table = table;
        _path = path;
        _database = database;
        _writeProblem = writeProblem;
        _lastAttempt = writeProblem == null ? 0 : Stopwatch.GetTimestamp();
        _log = log;
        _writer = new Thread(WriteBehind) { IsBackground = true, Name = "Settings writer" };
        _writer.Start();
    }

    public string? WriteProblem => Volatile.Read(ref _writeProblem);

    public bool HasUnsavedChanges => WriteProblem != null && (_table.HasPendingInts || _table.HasPendingFloats);

    /// <summary>
    /// Raised on the writer's thread each time a transaction has reached the file, with the integers and
    /// floats it wrote (valid during the call only): what a process killed after this moment keeps.
    /// </summary>
    public event Action<IReadOnlyList<KeyValuePair<string, int>>, IReadOnlyList<KeyValuePair<string, float>>>? Committed;

    public int GetInt(string key, int defaultValue = 0) => _table.GetInt(key, defaultValue);

    public void SetInt(string key, int value) => _table.SetInt(key, value);

    public void SetInts(params ReadOnlySpan<(string Key, int Value)> values) => _table.SetInts(values);

    public void SetValues(ReadOnlySpan<(string Key, int Value)> ints, ReadOnlySpan<(string Key, float Value)> floats) => _table.SetValues(ints, floats);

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
            _database?.Dispose();
            _closed = true;
        }
        _stop.Dispose();
    }

    private void WritePending()
    {
        Volatile.Write(ref _lastFlush, Stopwatch.GetTimestamp());
        if (_database == null && !TryReopen()) return;
        _table.TakePending(_batch);
        if (_batch.IsEmpty) return;
        try
        {
            _database!.Write(_batch);
        }
        catch (Exception e) when (e is SqliteException or IOException)
        {
            _table.Requeue(_batch);
            _batch.Clear();
            ReportProblem(e);
            return;
        }
        if (_writeProblem != null) _log.Warn($"Stored settings are written to '{_path}' again.");
        Volatile.Write(ref _writeProblem, null);
        try
        {
            Committed?.Invoke(_batch.Ints, _batch.Floats);
        }
        finally
        {
            _batch.Clear();
        }
    }

    /// <summary>Opens the file that could not be opened for writing before; what is in memory is newer than what it holds.</summary>
    private bool TryReopen()
    {
        _lastAttempt = Stopwatch.GetTimestamp();
        try
        {
            _database = SettingsDatabase.Open(_path, null, _log);
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or UnreadableSettingsFileException)
        {
            return false;
        }
    }

    private void ReportProblem(Exception e)
    {
        _lastAttempt = Stopwatch.GetTimestamp();
        if (_writeProblem != null) return;
        _log.Warn($"Stored settings could not be written to '{_path}' ({e.Message}); keeping them in memory and retrying.");
        Volatile.Write(ref _writeProblem, e.Message);
    }

    private void WriteBehind()
    {
        while (!_stop.Wait(Tick))
            if (Due()) Flush();
    }

    private bool Due()
    {
        if (!_table.HasPendingInts && !(_table.HasPendingFloats && FloatsDue())) return false;
        return _writeProblem == null || Stopwatch.GetElapsedTime(_lastAttempt) >= RetryInterval;
    }

    private bool FloatsDue() => Stopwatch.GetElapsedTime(Volatile.Read(ref _lastFlush)) >= FloatInterval;
}
