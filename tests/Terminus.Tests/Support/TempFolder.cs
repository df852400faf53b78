/*
 * Gives each call its own new GUID-named directory, so callers do not share files.
 */
namespace Terminus.Tests.Support;

internal static class TempFolder
{
    public static string Make()
    {
        var path = Path.Combine(Path.GetTempPath(), "terminus-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }
}
