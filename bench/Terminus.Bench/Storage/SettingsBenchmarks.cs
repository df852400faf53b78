/*
 * Times single writes and reads of two keys on a settings store in a fresh temporary folder. Setup
 * accepts only the SQLite store, then seeds both keys and flushes, so the writes hit existing keys
 * and the reads have a value to find. Cleanup disposes the store before it deletes the folder
 * under it.
 */
using BenchmarkDotNet.Attributes;
using Terminus.Platform.Services;
using Terminus.Platform.Storage;

namespace Terminus.Bench.Storage;

/// <summary>A settings write to an existing key and a read, on the SQLite store with its writer running behind.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class SettingsBenchmarks
{
    private string _folder = null!;
    private ISettingsStore _store = null!;
    private int _counter;
    private float _speed;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "terminus-bench", Guid.NewGuid().ToString("N"));
        _store = SettingsStores.Open(_folder, new GameLog());
        if (_store is not SqliteSettingsStore) throw new InvalidOperationException($"No SQLite store in '{_folder}'.");
        _store.SetInt("UserCash", 1);
        _store.SetFloat("BusSpeed", 1f);
        _store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Incremented before the call, so a write never repeats the value of the one before it.
    /// </summary>
    [Benchmark]
    public void SetInt() => _store.SetInt("UserCash", ++_counter);

    [Benchmark]
    public void SetFloat() => _store.SetFloat("BusSpeed", _speed += 0.25f);

    [Benchmark]
    public int GetInt() => _store.GetInt("UserCash");

    [Benchmark]
    public float GetFloat() => _store.GetFloat("BusSpeed");
}
