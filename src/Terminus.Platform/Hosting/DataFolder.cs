namespace Terminus.Platform.Hosting;

/// <summary>Where settings, logs and the lock live: the given folder, else the desktop's data folder for the game (see <see cref="PlatformFolders"/>).</summary>
public static class DataFolder
{
    public static string Resolve(string? explicitFolder)
    {
        if (!string.IsNullOrWhiteSpace(explicitFolder)) return Path.GetFullPath(explicitFolder);
        return PlatformFolders.Current.Data("Terminus");
    }
}
