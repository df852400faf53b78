namespace Terminus.Platform.Storage;

/// <summary>
/// The in-memory settings that every read and write of the game goes to. Integers and floats are
/// separate keys: an integer "A" and a float "A" may both exist and never affect each other.
/// Thread-safe, so that the background writer can take changes while the game keeps writing.
/// </summary>
internal sealed class SettingsTable
{
    private readonly Lock _gate = new();
    private readonly SettingColumn<int> _ints = new();
    private readonly SettingColumn<float> _floats = new();

    public bool HasPendingInts
    {
        get
        {
            lock (_gate) return _ints.PendingCount > 0;
        }
    }

    public bool HasPendingFloats
    {
        get
        {
            lock (_gate) return _floats.PendingCount > 0;
        }
    }

    public int GetInt(string key, int defaultValue)
    {
        lock (_gate) return _ints.TryGet(key, out var value) ? value : defaultValue;
    }

    public float GetFloat(string key, float defaultValue)
    {
        lock (_gate) return _floats.TryGet(key, out var value) ? value : defaultValue;
    }

    public void SetInt(string key, int value)
    {
        lock (_gate) _ints.Set(key, value);
    }

    /// <summary>All under one lock, so the writer takes them in one batch and one transaction.</summary>
    public void SetInts(ReadOnlySpan<(string Key, int Value)> values)
    {
        lock (_gate)
            foreach (var (key, value) in values) _ints.Set(key, value);
    }

    /// <summary>All under one lock, so the writer takes them in one batch and one transaction (an integer among them makes it due at once).</summary>
    public void SetValues(ReadOnlySpan<(string Key, int Value)> ints, ReadOnlySpan<(string Key, float Value)> floats)
    {
        lock (_gate)
        {
            foreach (var (key, value) in ints) _ints.Set(key, value);
            foreach (var (key, value) in floats) _floats.Set(key, value);
        }
    }

    public void SetFloat(string key, float value)
    {
        lock (_gate) _floats.Set(key, value);
    }

    public bool HasKey(string key)
    {
        lock (_gate) return _ints.Contains(key) || _floats.Contains(key);
    }

    public void LoadInt(string key, int value)
    {
        lock (_gate) _ints.Load(key, value);
    }

    public void LoadFloat(string key, float value)
    {
        lock (_gate) _floats.Load(key, value);
    }

    public void TakePending(SettingsBatch batch)
    {
        lock (_gate)
        {
            _ints.TakePending(batch.Ints);
            _floats.TakePending(batch.Floats);
        }
    }

    public void Requeue(SettingsBatch batch)
    {
        lock (_gate)
        {
            _ints.Requeue(batch.Ints);
            _floats.Requeue(batch.Floats);
        }
    }
}
