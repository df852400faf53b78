namespace Terminus.Platform.Ui.Layout;

/// <summary>The enabled canvases of a runtime, kept in draw order: by sort order, then by when they appeared.</summary>
internal sealed class CanvasSet
{
    private readonly List<Canvas> _canvases = new();

    public List<Canvas> Ordered => _canvases;

    public void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    /// <summary>A stable insertion sort: sort orders rarely change, so this is one pass without allocating.</summary>
    public void SortForDrawing()
    {
        _canvases.RemoveAll(static c => c.IsDestroyed);
        for (var i = 1; i < _canvases.Count; i++)
        {
            var item = _canvases[i];
            var j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > item.SortOrder)
            {
                _canvases[j + 1] = _canvases[j];
                j--;
            }
            _canvases[j + 1] = item;
        }
    }
}
