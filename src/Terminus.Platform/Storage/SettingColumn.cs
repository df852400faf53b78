using System.Runtime.InteropServices;

namespace Terminus.Platform.Storage;

/// <summary>
/// The values of one type by key, and which of them changed since they were last taken for the file.
/// Not thread-safe: <see cref="SettingsTable"/> guards it.
/// </summary>
internal sealed class SettingColumn<T> where T : struct
{
    private readonly Dictionary<string, Slot> _slots = new(StringComparer.Ordinal);
    private readonly List<Slot> _pending = new();

    public int PendingCount => _pending.Count;

    public bool TryGet(string key, out T value)
    {
        if (_slots.TryGetValue(key, out var slot))
        {
            value = slot.Value;
            return true;
        }
        value = default;
        return false;
    }

    public bool Contains(string key) => _slots.ContainsKey(key);

    /// <summary>One hash lookup, and no allocation once the key exists.</summary>
    public void Set(string key, T value)
    {
        ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(_slots, key, out _);
        slot ??= new Slot(key);
        slot.Value = value;
        MarkPending(slot);
    }

    /// <summary>A value read from the file: known, but nothing to write back.</summary>
    public void Load(string key, T value) => _slots[key] = new Slot(key) { Value = value };

    /// <summary>Moves every pending key with its current value into <paramref name="into"/>.</summary>
    public void TakePending(List<KeyValuePair<string, T>> into)
    {
        foreach (var slot in _pending)
        {
            into.Add(new KeyValuePair<string, T>(slot.Key, slot.Value));
            slot.Pending = false;
        }
        _pending.Clear();
    }

    /// <summary>Marks keys pending again after a write that failed; their current values go next time.</summary>
    public void Requeue(List<KeyValuePair<string, T>> taken)
    {
        foreach (var entry in taken)
            if (_slots.TryGetValue(entry.Key, out var slot)) MarkPending(slot);
    }

    private void MarkPending(Slot slot)
    {
        if (slot.Pending) return;
        slot.Pending = true;
        _pending.Add(slot);
    }

    private sealed class Slot(string key)
    {
        public string Key { get; } = key;
        public T Value;
        public bool Pending;
    }
}
