using System.Text;

namespace Terminus.Platform.Services;

/// <summary>
/// The game's diagnostic log: plain lines. Every line goes to the log file (when one is open) and to a bounded
/// in-memory record that tools and tests read; the console (when asked) shows warnings (<see cref="Warn"/>, on
/// standard error) and the lines a run was asked to show (<see cref="Say"/>), and every other line too when
/// <see cref="Verbose"/> or when there is no log file to keep them. The record keeps every line; the console
/// and the file fold a line repeated back to back into the first one and a count, and the file is kept below
/// <see cref="FileLimit"/> by dropping its oldest part. The file is never a link followed to somewhere else.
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
    private LineKind _lastKind;
    private int _repeats;

    public GameLog(bool echoToConsole = false, long fileLimit = DefaultFileLimit)
    {
        EchoToConsole = echoToConsole;
        _fileLimit = fileLimit;
    }

    private enum LineKind
    {
        Detail,
        Said,
        Warning,
    }

    public bool EchoToConsole { get; set; }

    /// <summary>Every line to the console, not only warnings and the lines asked for.</summary>
    public bool Verbose { get; set; }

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
                Record($"Log file '{path}' cannot be written ({e.Message}); logging to the console only.", LineKind.Warning);
            }
        }
    }

    /// <summary>A line for the log file (and the console only when verbose).</summary>
    public void Write(string line)
    {
        lock (_gate) Record(line, LineKind.Detail);
    }

    /// <summary>A warning or an error: something the player or the developer should know of, on the console too.</summary>
    public void Warn(string line)
    {
        lock (_gate) Record(line, LineKind.Warning);
    }

    /// <summary>A line the run was asked to show (a script's print): on the console whatever the verbosity.</summary>
    public void Say(string line)
    {
        lock (_gate) Record(line, LineKind.Said);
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

    private void Record(string line, LineKind kind)
    {
        if (_lines.Count >= KeptLines) _lines.RemoveRange(0, KeptLines / 4);
        _lines.Add(line);
        if (line == _lastLine && kind == _lastKind)
        {
            _repeats++;
            return;
        }
        EndRepeats();
        _lastLine = line;
        _lastKind = kind;
        Out(line, kind);
    }

    private void EndRepeats()
    {
        if (_repeats == 0) return;
        Out(_repeats == 1 ? "(the line above once more)" : $"(the line above {_repeats} more times)", _lastKind);
        _repeats = 0;
    }

    private void Out(string line, LineKind kind)
    {
        if (EchoToConsole && (kind != LineKind.Detail || Verbose || _file == null))
            (kind == LineKind.Warning ? Console.Error : Console.Out).WriteLine(line);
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

    /// <summary>
    /// Opens the file for appending, first cutting it to its newest half when it has grown past the limit; a
    /// link in its place is refused, so the log never grows a file somewhere else.
    /// </summary>
    private void OpenTrimmed()
    {
        var path = _filePath!;
        var kind = NativeFiles.KindOf(path);
        if (kind is not (FileKind.Regular or FileKind.Missing)) throw new IOException($"it is a {Describe(kind)}, not a file of its own");
        if (kind == FileKind.Regular && new FileInfo(path).Length > _fileLimit) KeepNewest(path, _fileLimit / 2);
        var stream = NativeFiles.OpenAppendNoFollow(path);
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
        // Made afresh (a link left in its place is removed, not written through).
        File.Delete(kept);
        using (var write = new FileStream(kept, FileMode.CreateNew, FileAccess.Write))
        {
            write.Write("(older lines dropped to keep the log small)\n"u8);
            write.Write(tail, start, tail.Length - start);
        }
        File.Move(kept, path, overwrite: true);
    }

    private static string Describe(FileKind kind) => kind switch
    {
        FileKind.Link => "symbolic link",
        FileKind.Directory => "folder",
        _ => "device or pipe",
    };
}
