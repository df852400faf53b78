using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Terminus.Platform.Services;

/// <summary>
/// What the base library cannot do on Unix: tell what a path is without following a link (a FIFO or a device
/// apart from a file), open a file refusing a link, and lock a folder itself. Through the runtime's own native
/// shim, which the base library uses for the same calls and whose flags are the same on every Unix; on
/// Windows, where an open file cannot be deleted or replaced, the base library's own answers serve.
/// </summary>
public static partial class NativeFiles
{
    private const string Shim = "libSystem.Native";
    private const int OpenWriteOnly = 0x0001;
    private const int OpenCloseOnExec = 0x0010;
    private const int OpenCreate = 0x0020;
    private const int OpenNoFollow = 0x0200;
    private const int LockExclusive = 2;
    private const int LockNoWait = 4;
    private const int Unlock = 8;
    private const int TypeMask = 0xF000;

    // Whatever the size of the shim's status record, its first two fields are the flags and the mode.
    private const int StatusBytes = 512;

    private static bool IsUnix => !OperatingSystem.IsWindows();

    public static FileKind KindOf(string path)
    {
        if (!IsUnix) return KindByAttributes(path);
        var status = new byte[StatusBytes];
        if (LStat(path, status) != 0) return FileKind.Missing;
        return (BitConverter.ToInt32(status, 4) & TypeMask) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0xA000 => FileKind.Link,
            _ => FileKind.Special,
        };
    }

    /// <summary>What the path names once every link on its end is followed (a link that leads nowhere: missing).</summary>
    public static FileKind KindBehind(string path)
    {
        var kind = KindOf(path);
        if (kind != FileKind.Link) return kind;
        return FinalTarget(path) is { } target ? KindOf(target) : FileKind.Missing;
    }

    /// <summary>The full path a link finally leads to; none when it cannot be followed (a loop).</summary>
    public static string? FinalTarget(string link)
    {
        try
        {
            return File.ResolveLinkTarget(link, returnFinalTarget: true)?.FullName;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// Opens <paramref name="path"/> for writing at its end, making it when missing; a link there is refused
    /// (an <see cref="IOException"/>) rather than followed to wherever it points.
    /// </summary>
    public static FileStream OpenAppendNoFollow(string path)
    {
        FileStream stream;
        if (IsUnix)
        {
            var fd = Open(path, OpenWriteOnly | OpenCreate | OpenCloseOnExec | OpenNoFollow, Convert.ToInt32("644", 8));
            if (fd == -1)
            {
                var errno = Marshal.GetLastPInvokeError();
                if (KindOf(path) == FileKind.Link) throw new IOException($"'{path}' is a symbolic link");
                throw new IOException($"'{path}' cannot be opened ({Marshal.GetPInvokeErrorMessage(errno)})");
            }
            stream = new FileStream(new SafeFileHandle(fd, ownsHandle: true), FileAccess.Write);
        }
        else
        {
            if (KindOf(path) == FileKind.Link) throw new IOException($"'{path}' is a symbolic link");
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite);
        }
        stream.Seek(0, SeekOrigin.End);
        return stream;
    }

    /// <summary>
    /// Takes an exclusive lock on the folder itself (on Windows on <paramref name="windowsLockFile"/> in it,
    /// which cannot be deleted while open), held until the handle is closed or the process ends in any way.
    /// False when another holder has it; throws <see cref="IOException"/> when it cannot be taken at all.
    /// </summary>
    public static bool TryLockFolder(string folder, string windowsLockFile, out SafeHandle? held)
    {
        held = null;
        if (!IsUnix)
        {
            try
            {
                held = new FileStream(Path.Combine(folder, windowsLockFile), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None).SafeFileHandle;
                return true;
            }
            catch (IOException) when (File.Exists(Path.Combine(folder, windowsLockFile)))
            {
                return false;
            }
        }
        var fd = Open(folder, OpenCloseOnExec, 0);
        if (fd == -1) throw new IOException(Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError()));
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (FLock(fd, LockExclusive | LockNoWait) == 0)
        {
            held = handle;
            return true;
        }
        var error = Marshal.GetLastPInvokeError();
        handle.Dispose();
        if (error is 11 or 35) return false; // EWOULDBLOCK (Linux, macOS)
        throw new IOException(Marshal.GetPInvokeErrorMessage(error));
    }

    /// <summary>
    /// Lets go of a lock taken by <see cref="TryLockFolder"/> and closes it. Let go first: a child process
    /// being started at this moment holds a copy of the handle until it runs its program, and the lock
    /// would stay with that copy.
    /// </summary>
    public static void ReleaseFolder(SafeHandle held)
    {
        if (IsUnix && !held.IsClosed) FLock(held.DangerousGetHandle(), Unlock);
        held.Dispose();
    }

    private static FileKind KindByAttributes(string path)
    {
        var info = new FileInfo(path);
        if (!info.Exists && !Directory.Exists(path)) return FileKind.Missing;
        if (info.LinkTarget != null) return FileKind.Link;
        return Directory.Exists(path) ? FileKind.Directory : FileKind.Regular;
    }

    [LibraryImport(Shim, EntryPoint = "SystemNative_LStat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int LStat(string path, [Out] byte[] status);

    [LibraryImport(Shim, EntryPoint = "SystemNative_Open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial nint Open(string path, int flags, int mode);

    [LibraryImport(Shim, EntryPoint = "SystemNative_FLock", SetLastError = true)]
    private static partial int FLock(nint fd, int operation);
}
