namespace Terminus.Platform.Storage;

/// <summary>The changed values taken from memory for one write to the file; reused from flush to flush.</summary>
internal sealed class SettingsBatch
{
    public List<KeyValuePair<string, int>> Ints { get; } = new();

    public List<KeyValuePair<string, float>> Floats { get; } = new();

    public bool IsEmpty => Ints.Count == 0 && Floats.Count == 0;

    public void Clear()
    {
        Ints.Clear();
        Floats.Clear();
    }
}
