using System.Reflection;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Terminus.Desktop;

/// <summary>
/// Where raylib is loaded from: the game's own copy beside it, else (on Linux, where no copy is built for
/// every CPU, Arm among them) the system's raylib 5.5, which distributions install by its versioned name.
/// </summary>
internal static class RaylibLibrary
{
    private static readonly string[] SystemNames = ["libraylib.so.550", "libraylib.so.5.5.0", "libraylib.so"];

    public static void FindOnTheSystemToo()
    {
        if (!OperatingSystem.IsLinux()) return;
        NativeLibrary.SetDllImportResolver(typeof(Raylib).Assembly, Resolve);
        // The game calls a few of raylib's functions that Raylib-cs leaves out.
        NativeLibrary.SetDllImportResolver(typeof(RaylibLibrary).Assembly, Resolve);
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        if (name != Raylib.NativeLibName) return IntPtr.Zero;
        if (NativeLibrary.TryLoad(name, assembly, searchPath, out var own)) return own;
        foreach (var system in SystemNames)
            if (NativeLibrary.TryLoad(system, out var handle)) return handle;
        return IntPtr.Zero;
    }
}
