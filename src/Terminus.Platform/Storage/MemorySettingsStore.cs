namespace Terminus.Platform.Storage;

/// <summary>Stored settings that live only as long as the process (tests, or a data folder that cannot even be made).</summary>
public sealed class MemorySettingsStore : ISettingsStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private bool _changed;

    /// <param name="writeProblem">Why nothing is saved, when the player was meant to have a file; none for a store that is memory by design.</param>
    public MemorySettingsStore(string? writeProblem = null) => WriteProblem = writeProblem;

    public string? WriteProblem { get; }

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(key, out var v) ? v : defaultValue;

    public bool HasUnsavedChanges => WriteProblem != null && _changed;

    public void SetInt(string key, int value)
    {
        _ints[key] = value;
        _changed = true;
    }

    public void SetInts(params ReadOnlySpan<(string Key, int Value)> values)
    {
        foreach (var (key, value) in values) _ints[key] = value;
        _changed = true;
    }

    public void SetValues(ReadOnlySpan<(string Key, int Value)> ints, ReadOnlySpan<(string Key, float Value)> floats)
    {
        SetInts(ints);
        foreach (var (key, value) in floats) _floats[key] = value;
        _changed |= floats.Length > 0;
    }

    public float GetFloat(string key, float defaultValue = 0f) => _floats.TryGetValue(key, out var v) ? v : defaultValue;

    public void SetFloat(string key, float value)
    {
        _floats[key] = value;
        _changed = true;
    }

    public bool HasKey(string key) => _ints.ContainsKey(key) || _floats.ContainsKey(key);

    public void Flush() { }

    public void Dispose() { }
}
