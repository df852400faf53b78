/*
 * Takes write access away in the constructor and gives it back in `Dispose`, which undoes just
 * what the two lists recorded. A trial write, not the mode bits, decides whether the lock holds,
 * and `chattr` runs only when that write still succeeds. Subfolders keep their modes, since
 * `GetFiles` does not descend.
 */
using System.Diagnostics;

namespace Terminus.Tests.Support;

/// <summary>
/// Makes a folder and the files in it read-only for this process until disposed: their mode bits, and
/// where those do not bind (running as root) the immutable attribute, which binds root too.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal sealed class ReadOnlyFolder : IDisposable
{
    private const UnixFileMode ReadAndEnter = UnixFileMode.UserRead | UnixFileMode.UserExecute | UnixFileMode.GroupRead |
        UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private readonly List<(string Path, UnixFileMode Mode)> _changed = new();
    private readonly List<string> _immutable = new();

    public ReadOnlyFolder(string path)
    {
        foreach (var entry in Directory.GetFiles(path).Append(path))
        {
            // The old mode is noted before it is changed, so `Dispose` can restore it.
            _changed.Add((entry, File.GetUnixFileMode(entry)));
            File.SetUnixFileMode(entry, ReadAndEnter);
        }
        if (!IsWritable(path)) return;
        foreach (var (entry, _) in _changed)
            if (Run("chattr", "+i", entry)) _immutable.Add(entry);
        // Every entry must have taken the attribute: a folder with two files needs three
        // successes.
        if (_immutable.Count == _changed.Count && !IsWritable(path)) return;
        // A constructor that throws leaves the caller nothing to dispose, so the changes are
        // undone here.
        Dispose();
        throw new InvalidOperationException($"'{path}' cannot be made read-only on this machine.");
    }

    public void Dispose()
    {
        // The attribute goes first, because an immutable file refuses a mode change even from
        // root.
        foreach (var entry in _immutable) Run("chattr", "-i", entry);
        _immutable.Clear();
        foreach (var (entry, mode) in _changed) File.SetUnixFileMode(entry, mode);
        _changed.Clear();
    }

    private static bool IsWritable(string folder)
    {
        var probe = Path.Combine(folder, ".write-probe");
        try
        {
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool Run(string tool, string flag, string path)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(tool, [flag, path]) { RedirectStandardError = true, UseShellExecute = false })!;
            WaitFor.Exit(process, $"running {tool} {flag} {path}");
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // `Process.Start` throws this when the tool is not installed; it counts as a failed
            // run.
            return false;
        }
    }
}
