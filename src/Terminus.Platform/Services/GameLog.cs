using System.Text;

namespace Terminus.Platform.Services;

/// <summary>
/// The game's diagnostic log: plain lines, no levels. Every line goes to the console (when asked),
/// to the log file (when one is open) and to a bounded in-memory record that tools and tests read.
/// The record keeps every line; the console and the file fold a line repeated back to back into the
/// first one and a count, and the file is kept below <see cref="FileLimit"/> by dropping its oldest part.
/// </summary>
public sealed class GameLog : IDisposable
{
    /// <summary>The default bound of the log file.</summary>
    public const long DefaultFileLimit = 4 * 1024 * 1024;

    private const int KeptLines = 20_000;
    private readonly List<string> _lines = new();
    private readonly object _gate = new();
    private readonly long _fileLimit;
    private TextWriter? _file;
    private string? _filePath;
    private long _fileBytes;
    private string? _lastLine;
    private int _repeats;

    public GameLog(bool echoToConsole = false, long fileLimit = DefaultFileLimit)
    {
        EchoToConsole = echoToConsole;
        _fileLimit = fileLimit;
    }

    public bool EchoToConsole { get; set; }

    /// <summary>The size the log file is kept below; past it the oldest half goes.</summary>
    public long FileLimit => _fileLimit;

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

    /// <summary>
    /// Also writes every line to this file from now on, after <paramref name="runHeading"/> (a line for the
    /// file alone: which run the lines below belong to); a file that cannot be opened is reported once.
    /// </summary>
    public void OpenFile(string path, string? runHeading = null)
    {
        lock (_gate)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                _filePath = path;
                OpenTrimmed();
                if (runHeading != null) ToFile(runHeading);
                return;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _file = null;
                _filePath = null;
                Record($"Log file '{path}' cannot be written ({e.Message}); logging to the console only.");
            }
        }
    }

    public void Write(string line)
    {
        lock (_gate) Record(line);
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
        lock (_gate)
        {
            EndRepeats();
            _file?.Dispose();
            _file = null;
        }
    }

    private void Record(string line)
    {
        if (_lines.Count >= KeptLines) _lines.RemoveRange(0, KeptLines / 4);
        _lines.Add(line);
        if (line == _lastLine)
        {
            _repeats++;
            return;
        }
        EndRepeats();
        _lastLine = line;
        Out(line);
    }

    private void EndRepeats()
    {
        if (_repeats == 0) return;
        Out(_repeats == 1 ? "(the line above once more)" : $"(the line above {_repeats} more times)");
        _repeats = 0;
    }

    private void Out(string line)
    {
        if (EchoToConsole) Console.Out.WriteLine(line);
        ToFile(line);
    }

    private void ToFile(string line)
    {
        if (_file == null) return;
        try
        {
            _file.WriteLine(line);
            _fileBytes += Encoding.UTF8.GetByteCount(line) + 1;
            if (_fileBytes > _fileLimit)
            {
                _file.Dispose();
                OpenTrimmed();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _file = null;
        }
    }

    /// <summary>Opens the file for appending, first cutting it to its newest half when it has grown past the limit.</summary>
    private void OpenTrimmed()
    {
        var path = _filePath!;
        if (File.Exists(path) && new FileInfo(path).Length > _fileLimit) KeepNewest(path, _fileLimit / 2);
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _fileBytes = stream.Length;
        _file = new StreamWriter(stream) { AutoFlush = true };
    }

    /// <summary>Keeps the last <paramref name="bytes"/> of the file, from the first whole line in them.</summary>
    private static void KeepNewest(string path, long bytes)
    {
        byte[] tail;
        using (var read = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            if (read.Length <= bytes) return;
            read.Seek(-bytes, SeekOrigin.End);
            tail = new byte[bytes];
            read.ReadExactly(tail);
        }
        var start = Array.IndexOf(tail, (byte)'\n') + 1;
        var kept = Path.Combine(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".trim");
        using (var write = new FileStream(kept, FileMode.Create, FileAccess.Write))
        {
            write.Write("(older lines dropped to keep the log small)\n"u8);
            write.Write(tail, start, tail.Length - start);
        }
        File.Move(kept, path, overwrite: true);
    }
}
