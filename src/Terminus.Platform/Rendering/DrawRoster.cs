namespace Terminus.Platform.Rendering;

/// <summary>One kind of drawable in switch-on order, taken out in constant time (the last one fills the gap).</summary>
internal sealed class DrawRoster<T> where T : class, IDrawn
{
    public readonly List<T> Items = new();

    public void Add(T item)
    {
        var slot = item.Slot;
        if (slot.Index >= 0) return;
        slot.Index = Items.Count;
        Items.Add(item);
    }

    public void Remove(T item)
    {
        var slot = item.Slot;
        var at = slot.Index;
        if (at < 0 || at >= Items.Count || Items[at] != item) return;
        var last = Items.Count - 1;
        if (at != last)
        {
            Items[at] = Items[last];
            Items[at].Slot.Index = at;
        }
        Items.RemoveAt(last);
        slot.Index = -1;
    }

    public void Clear()
    {
        foreach (var item in Items) item.Slot.Index = -1;
        Items.Clear();
    }
}
