namespace Terminus.Platform.Storage;

/// <summary>
/// The stored settings as the game reads and writes them: the store itself, or, while an overlay is up, the
/// overlay's values over the store's with every write kept in the overlay (a replay plays with the
/// recorded run's settings and leaves the player's progress and choices as they were).
/// </summary>
public sealed class SettingsOverlay(ISettingsStore store) : ISettingsStore
{
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    /// <summary>The store beneath, which the overlay never writes.</summary>
    public ISettingsStore Store { get; } = store;

    public bool IsUp { get; private set; }

    /// <summary>Puts an overlay up with these values over the store's; writes from now on stay in it.</summary>
    public void PutUp(IEnumerable<(string Key, int Value)> ints, IEnumerable<(string Key, float Value)> floats)
    {
        _ints.Clear();
        _floats.Clear();
        foreach (var (key, value) in ints) _ints[key] = value;
        foreach (var (key, value) in floats) _floats[key] = value;
        IsUp = true;
    }

    /// <summary>Takes the overlay down with everything written to it: the store's values are read again.</summary>
    public void TakeDown()
    {
        IsUp = false;
        _ints.Clear();
        _floats.Clear();
    }

    public int GetInt(string key, int defaultValue = 0) =>
        IsUp && _ints.TryGetValue(key, out var value) ? value : Store.GetInt(key, defaultValue);

    public void SetInt(string key, int value)
    {
        if (IsUp) _ints[key] = value;
        else Store.SetInt(key, value);
    }

    public void SetInts(params ReadOnlySpan<(string Key, int Value)> values)
    {
        if (!IsUp)
        {
            Store.SetInts(values);
            return;
        }
        foreach (var (key, value) in values) _ints[key] = value;
    }

    public void SetValues(ReadOnlySpan<(string Key, int Value)> ints, ReadOnlySpan<(string Key, float Value)> floats)
    {
        if (!IsUp)
        {
            Store.SetValues(ints, floats);
            return;
        }
        foreach (var (key, value) in ints) _ints[key] = value;
        foreach (var (key, value) in floats) _floats[key] = value;
    }

    public float GetFloat(string key, float defaultValue = 0f) =>
        IsUp && _floats.TryGetValue(key, out var value) ? value : Store.GetFloat(key, defaultValue);

    public void SetFloat(string key, float value)
    {
        if (IsUp) _floats[key] = value;
        else Store.SetFloat(key, value);
    }

    public bool HasKey(string key) => (IsUp && (_ints.ContainsKey(key) || _floats.ContainsKey(key))) || Store.HasKey(key);

    public string? WriteProblem => Store.WriteProblem;

    public bool HasUnsavedChanges => Store.HasUnsavedChanges;

    public void Flush() => Store.Flush();

    public void Dispose() => Store.Dispose();
}
