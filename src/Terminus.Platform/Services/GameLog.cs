namespace Terminus.Platform.Services;

/// <summary>
/// The game's diagnostic log: plain lines, no levels. Every line goes to the console (when asked),
/// to the log file (when one is open) and to a bounded in-memory record that tools and tests read.
/// </summary>
public sealed class GameLog : IDisposable
{
    private const int KeptLines = 20_000;
    private readonly List<string> _lines = new();
    private readonly object _gate = new();
    private TextWriter? _file;

    public GameLog(bool echoToConsole = false) => EchoToConsole = echoToConsole;

    public bool EchoToConsole { get; set; }

    /// <summary>Every line written since start (the oldest are dropped past a bound).</summary>
    public IReadOnlyList<string> Lines
    {
        get
        {
            lock (_gate) return _lines.ToArray();
        }
    }

    public int LineCount
    {
        get
        {
            lock (_gate) return _lines.Count;
        }
    }

    /// <summary>Also writes every line to this file from now on; a file that cannot be opened is reported once.</summary>
    public void OpenFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _file = TextWriter.Synchronized(new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"Log file '{path}' cannot be written ({e.Message}); logging to the console only.");
        }
    }

    public void Write(string line)
    {
        lock (_gate)
        {
            if (_lines.Count >= KeptLines) _lines.RemoveRange(0, KeptLines / 4);
            _lines.Add(line);
        }
        if (EchoToConsole) Console.Out.WriteLine(line);
        try
        {
            _file?.WriteLine(line);
        }
        catch (IOException)
        {
            _file = null;
        }
    }

    public bool Contains(string fragment)
    {
        lock (_gate)
        {
            for (var i = 0; i < _lines.Count; i++)
                if (_lines[i].Contains(fragment, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }
}
