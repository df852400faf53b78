using Terminus.Platform.Hosting;
using Terminus.Platform.Ui.Layout;

namespace Terminus.Desktop;

/// <summary>
/// Keeps a file describing the screen (see <see cref="UiReport"/>) while the window runs: rewritten, whole,
/// at most ten times a second and only when what it says has changed, so that a reader never sees half of it.
/// </summary>
internal sealed class UiReportWriter
{
    private const double Every = 0.1;

    private readonly GameRuntime _runtime;
    private readonly string _path;
    private string _written = "";
    private double _next;

    public UiReportWriter(GameRuntime runtime, string path)
    {
        _runtime = runtime;
        _path = Path.GetFullPath(path);
        runtime.FrameShown += Write;
    }

    private void Write()
    {
        if (_runtime.Clock.RealTime < _next || _runtime.ActiveScene == null) return;
        _next = _runtime.Clock.RealTime + Every;
        var text = UiReport.Describe(_runtime);
        if (text == _written) return;
        var part = _path + ".part";
        try
        {
            File.WriteAllText(part, text);
            File.Move(part, _path, overwrite: true);
            _written = text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _runtime.Log.Write($"UI report not written: {_path} ({e.Message})");
            _next = double.MaxValue;
        }
    }
}
