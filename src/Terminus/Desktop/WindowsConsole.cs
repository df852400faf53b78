using System.Runtime.InteropServices;

namespace Terminus.Desktop;

/// <summary>
/// On Windows the game is a GUI program, so no console window opens with it; started from a console (for
/// --help, --version or a script) it writes to that console instead of nowhere.
/// </summary>
internal static partial class WindowsConsole
{
    private const int ParentProcess = -1;

    public static void AttachToParent()
    {
        if (OperatingSystem.IsWindows()) AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
