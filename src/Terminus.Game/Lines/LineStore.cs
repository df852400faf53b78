using System.Globalization;

namespace Terminus.Game.Lines;

/// <summary>
/// The player's lines in the data folder, one small file each: <c>lines/7.line</c> for line 7. A file
/// that cannot be used is refused with one line naming it and what is wrong, and the rest still load.
/// A line is written whole or not at all (a new file takes the old one's place in one move).
/// </summary>
public sealed class LineStore
{
    public const string FolderName = "lines";

    private readonly Func<string, string?> _stopNamed;
    private readonly Func<BusLine, string?> _unreachable;

    /// <param name="stopNamed">The city's own name of a stop, or none.</param>
    /// <param name="unreachable">What stop of a line cannot be reached, or none when the bus can drive it all.</param>
    public LineStore(string dataFolder, Func<string, string?> stopNamed, Func<BusLine, string?> unreachable)
    {
        Folder = Path.Combine(dataFolder, FolderName);
        _stopNamed = stopNamed;
        _unreachable = unreachable;
    }

    public string Folder { get; }

    public static string FileName(int number) => number.ToString(CultureInfo.InvariantCulture) + LineFile.Extension;

    public string PathOf(int number) => Path.Combine(Folder, FileName(number));

    /// <summary>Every line of the folder by number, and a line for each file refused.</summary>
    public (List<BusLine> Lines, List<string> Refused) LoadAll()
    {
        var lines = new List<BusLine>();
        var refused = new List<string>();
        if (!Directory.Exists(Folder)) return (lines, refused);
        foreach (var path in Directory.EnumerateFiles(Folder, "*" + LineFile.Extension).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(path);
            var read = int.TryParse(Path.GetFileNameWithoutExtension(path), NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                ? ReadFile(path, number)
                : LineRead.Refused("its name is not a line's number (7.line for line 7)");
            if (read.Line is { } line) lines.Add(line);
            else refused.Add($"{FolderName}/{name}: {read.Problem}");
        }
        lines.Sort((a, b) => a.Number.CompareTo(b.Number));
        return (lines, refused);
    }

    /// <summary>Reads a line's file anywhere; with <paramref name="expectedNumber"/>, the number in it must be that.</summary>
    public LineRead ReadFile(string path, int? expectedNumber = null)
    {
        string text;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return LineRead.Refused("there is no such file");
            if (info.Length > LineFile.MostCharacters * 4L) return LineRead.Refused("it is far too long for a line");
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return LineRead.Refused("it cannot be read: " + e.Message);
        }
        var read = LineFile.Read(text, _stopNamed);
        if (read.Line is not { } line) return read;
        if (expectedNumber is { } expected && line.Number != expected) return LineRead.Refused($"it says number {line.Number}, not {expected}");
        return _unreachable(line) is { } why ? LineRead.Refused(why) : read;
    }

    /// <summary>Writes the line to its file; the problem when it cannot (the line is wrong, or the folder cannot be written).</summary>
    public string? Save(BusLine line)
    {
        if (line.Problem() is { } problem) return problem;
        if (_unreachable(line) is { } why) return why;
        var path = PathOf(line.Number);
        var fresh = path + ".new";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllText(fresh, LineFile.Write(line));
            File.Move(fresh, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(fresh);
            return $"line {line.Number} cannot be saved: {e.Message}";
        }
    }

    public bool Exists(int number) => File.Exists(PathOf(number));

    public bool Delete(int number) => TryDelete(PathOf(number));

    private static bool TryDelete(string path)
    {
        try
        {
            if (!File.Exists(path)) return false;
            File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
