using System.ComponentModel;
using System.Diagnostics;
using Terminus.Platform.Services;

namespace Terminus.Services;

/// <summary>
/// Hands a web link to the desktop's opener (xdg-open; open on macOS), started directly with the link
/// as its one argument so that nothing in the link is ever read by a shell.
/// </summary>
internal sealed class LinkOpener
{
    private readonly GameLog _log;
    private readonly string? _searchPath;

    /// <param name="searchPath">Where to look for the opener; the process's PATH when none.</param>
    public LinkOpener(GameLog log, string? searchPath = null)
    {
        _log = log;
        _searchPath = searchPath;
    }

    public static string OpenerName => OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>Starts the opener; false (and one log line) when there is none or it cannot start.</summary>
    public bool Open(string url)
    {
        var opener = Find(OpenerName, _searchPath ?? Environment.GetEnvironmentVariable("PATH"));
        if (opener == null)
        {
            _log.Warn($"Open link: no {OpenerName} found to open {url}");
            return false;
        }
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            _log.Write($"Open link: {url}");
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            _log.Warn($"Open link: {OpenerName} could not be started for {url} ({e.Message})");
            return false;
        }
    }

    /// <summary>The first executable file of that name in the folders of a PATH-style list.</summary>
    public static string? Find(string program, string? searchPath)
    {
        if (string.IsNullOrEmpty(searchPath)) return null;
        foreach (var folder in searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate) && IsExecutable(candidate)) return candidate;
        }
        return null;
    }

    private static bool IsExecutable(string path) =>
        OperatingSystem.IsWindows() || (File.GetUnixFileMode(path) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0;
}
