using Terminus.Platform.Services;

namespace Terminus;

/// <summary>
/// What the command line's files and folders must be: looked at before anything is made (the checks), then
/// made (the preparations), so a place that cannot be used is found before the run rather than in it.
/// Each returns the problem, to follow the option's name, or none.
/// </summary>
internal static class OptionPaths
{
    /// <summary>Not a file (a folder there, or none yet).</summary>
    public static string? NotAFile(string path) => NativeFiles.KindBehind(path) is FileKind.Regular or FileKind.Special
        ? $"names '{path}', which is a file, not a folder"
        : null;

    /// <summary>Not a folder (a file or a device there, or none yet).</summary>
    public static string? NotAFolder(string path) => NativeFiles.KindBehind(path) == FileKind.Directory
        ? $"names '{path}', which is a folder, not a file"
        : null;

    /// <summary>The folder is there or is made now (a read-only one is fine: the game reads it).</summary>
    public static string? MakeFolder(string path, string option)
    {
        try
        {
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot make the folder '{path}' ({e.Message}); give {option} a folder that can be made";
        }
    }

    /// <summary>The file opens for writing now (made with its folder, its content left for the run to replace).</summary>
    public static string? OpenForWriting(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using var probe = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot write '{path}' ({e.Message})";
        }
    }
}
