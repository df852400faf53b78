using System.Runtime.InteropServices;
using Terminus.Platform.Services;

namespace Terminus.Platform.Hosting;

/// <summary>
/// One running copy of the game per data folder: an exclusive lock on the folder itself (on Windows on
/// "terminus.lock" in it, which cannot be deleted while it is open), held until disposed. The operating
/// system drops it when the process ends in any way, a crash or a kill included. Nothing in the folder can
/// be deleted or swapped to let a second copy in, and a lock that cannot be taken is refused, never skipped.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The file locked on Windows.</summary>
    public const string FileName = "terminus.lock";

    private SafeHandle? _held;

    private DataFolderLock(SafeHandle? held) => _held = held;

    /// <summary>No lock: for a folder that does not exist.</summary>
    public static DataFolderLock None => new(null);

    /// <summary>True while this lock guards the folder.</summary>
    public bool IsHeld => _held != null;

    /// <summary>
    /// Takes the folder's lock; throws <see cref="DataFolderInUseException"/> when another copy holds it or
    /// when it cannot be taken (then nothing would keep a second copy out).
    /// </summary>
    public static DataFolderLock Acquire(string folder)
    {
        try
        {
            if (NativeFiles.TryLockFolder(folder, FileName, out var held)) return new DataFolderLock(held);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderInUseException(folder, $"cannot be locked ({e.Message}), so a second copy of the game could write it at the same time; check the folder's permissions", e);
        }
        throw new DataFolderInUseException(folder);
    }

    public void Dispose()
    {
        if (_held != null) NativeFiles.ReleaseFolder(_held);
        _held = null;
    }
}
