namespace Terminus.Platform.Hosting;

/// <summary>
/// One running copy of the game per data folder: an exclusive lock on "terminus.lock" in it, held until
/// disposed. The operating system drops the lock when the process ends in any way (a crash or a kill
/// included), so a lock file left behind never blocks a later start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "terminus.lock";

    private FileStream? _file;

    /// <summary>No lock: for a folder that does not exist.</summary>
    public static DataFolderLock None => new(null);

    private DataFolderLock(FileStream? file) => _file = file;

    /// <summary>
    /// Takes the folder's lock; throws <see cref="DataFolderInUseException"/> when another copy holds it. A
    /// folder where the lock file cannot be made (read-only, missing) is not locked: no copy can write it.
    /// </summary>
    public static DataFolderLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None takes an exclusive advisory lock on the open file, which ends with the process.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (IOException e) when (File.Exists(path) && IsHeldElsewhere(path))
        {
            throw new DataFolderInUseException(folder, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
    }

    /// <summary>True while this lock guards the folder (false over a folder that could not be locked).</summary>
    public bool IsHeld => _file != null;

    public void Dispose()
    {
        _file?.Dispose();
        _file = null;
    }

    /// <summary>A lock held by someone else refuses even a reader; a file we may not open at all is only unwritable.</summary>
    private static bool IsHeldElsewhere(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
