namespace Terminus.Tests.Support;

/// <summary>The repository the tests were built from: its README, its play scripts.</summary>
internal static class Repository
{
    public static string Root
    {
        get
        {
            var folder = new DirectoryInfo(AppContext.BaseDirectory);
            while (!File.Exists(Path.Combine(folder.FullName, "Terminus.sln"))) folder = folder.Parent!;
            return folder.FullName;
        }
    }
}
