namespace Terminus.Desktop;

/// <summary>Whether there is a screen to open a window on, and the one line to print when there is not.</summary>
internal static class DisplayCheck
{
    public const string NoDisplayLine =
        "terminus: no display to open a window on; run it under a virtual screen with " +
        "'xvfb-run -a dotnet run --project src/Terminus', or use --headless";

    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
               !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
