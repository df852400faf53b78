using System.Runtime.InteropServices;

namespace Terminus.Platform.Hosting;

/// <summary>
/// The folders each desktop keeps for a program by its own convention: the data folder (XDG on Linux,
/// %APPDATA% on Windows, Application Support on macOS) and the pictures folder screenshots go to.
/// </summary>
public sealed class PlatformFolders(OSPlatform os, string home, Func<string, string?> environment, Func<string?>? knownPictures = null)
{
    public static PlatformFolders Current { get; } = new(CurrentOs(), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetEnvironmentVariable, () => Environment.GetFolderPath(Environment.SpecialFolder.MyPictures));

    /// <summary>The folder the program <paramref name="name"/> keeps its data in (lower-cased on Linux, as its folders are).</summary>
    public string Data(string name)
    {
        if (os == OSPlatform.Windows) return Path.Combine(Rooted(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"), name);
        if (os == OSPlatform.OSX) return Path.Combine(home, "Library", "Application Support", name);
        var data = Rooted(environment("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share");
        return Path.Combine(data, name.ToLowerInvariant());
    }

    /// <summary>The user's pictures folder: XDG's (user-dirs.dirs) on Linux, the shell's on Windows, ~/Pictures otherwise.</summary>
    public string Pictures()
    {
        var known = knownPictures?.Invoke();
        if (os == OSPlatform.Windows && !string.IsNullOrWhiteSpace(known)) return known;
        if (os != OSPlatform.Windows && os != OSPlatform.OSX)
        {
            var config = Rooted(environment("XDG_CONFIG_HOME")) ?? Path.Combine(home, ".config");
            if (UserDirectory(Path.Combine(config, "user-dirs.dirs"), "XDG_PICTURES_DIR") is { } xdg) return xdg;
        }
        return Path.Combine(home, "Pictures");
    }

    /// <summary>One folder of xdg-user-dirs' file (lines like XDG_PICTURES_DIR="$HOME/Pictures"); none when unset, unreadable or the home itself.</summary>
    private string? UserDirectory(string file, string key)
    {
        try
        {
            if (!File.Exists(file)) return null;
            foreach (var raw in File.ReadLines(file))
            {
                var line = raw.Trim();
                if (!line.StartsWith(key + "=", StringComparison.Ordinal)) continue;
                var value = line[(key.Length + 1)..].Trim('"');
                if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value[5..];
                var folder = Rooted(value)?.TrimEnd('/');
                // xdg-user-dirs writes the home itself for a folder the user turned off.
                return folder == null || folder == home.TrimEnd('/') ? null : folder;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
        return null;
    }

    private static string? Rooted(string? path) => !string.IsNullOrWhiteSpace(path) && Path.IsPathRooted(path) ? path : null;

    private static OSPlatform CurrentOs() =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;
}
