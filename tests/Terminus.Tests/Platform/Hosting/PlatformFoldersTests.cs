/*
 * Checks where PlatformFolders puts the data and pictures folders under the Linux, Windows and
 * macOS conventions. On passes in the platform, home, environment and known pictures folder, so
 * the cases don't depend on the machine that runs them. The Linux pictures test alone writes to
 * disk: a user-dirs.dirs file in a temporary folder that XDG_CONFIG_HOME points to.
 */
using System.Runtime.InteropServices;
using Terminus.Platform.Hosting;
using Terminus.Tests.Support;

namespace Terminus.Tests.Platform.Hosting;

public sealed class PlatformFoldersTests
{
    /// <summary>
    /// A name missing from the dictionary reads as null, just as an unset environment variable
    /// does.
    /// </summary>
    private static PlatformFolders On(string os, string home, Dictionary<string, string> environment, string? knownPictures = null) =>
        new(OSPlatform.Create(os), home, name => environment.GetValueOrDefault(name), () => knownPictures);

    [Theory]
    [InlineData("LINUX", "", "/home/ann/.local/share/terminus")]
    [InlineData("LINUX", "XDG_DATA_HOME=/data/ann", "/data/ann/terminus")]
    [InlineData("LINUX", "XDG_DATA_HOME=relative/data", "/home/ann/.local/share/terminus")]
    [InlineData("WINDOWS", "APPDATA=/users/ann/AppData/Roaming", "/users/ann/AppData/Roaming/Terminus")]
    [InlineData("WINDOWS", "", "/home/ann/AppData/Roaming/Terminus")]
    [InlineData("OSX", "XDG_DATA_HOME=/data/ann", "/home/ann/Library/Application Support/Terminus")]
    public void The_data_folder_follows_the_desktops_convention(string os, string variable, string expected)
    {
        // A case gives at most one variable as NAME=value; its value can't hold another '=', since
        // only the first two pieces are kept.
        var environment = variable == "" ? [] : new Dictionary<string, string> { [variable.Split('=')[0]] = variable.Split('=')[1] };

        // Separators are evened out because the joined path may hold backslashes when the tests
        // run on Windows.
        Assert.Equal(expected, On(os, "/home/ann", environment).Data("Terminus").Replace('\\', '/'));
    }

    [Theory]
    [InlineData(null, "/home/ann/Pictures")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/home/ann/Bilder")]
    [InlineData("XDG_PICTURES_DIR=\"/media/photos/\"", "/media/photos")]
    // A folder the user turned off is written as the home itself: screenshots go to ~/Pictures, not loose in the home.
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", "/home/ann/Pictures")]
    [InlineData("XDG_DESKTOP_DIR=\"$HOME/Desktop\"", "/home/ann/Pictures")]
    public void Linux_pictures_are_where_xdg_user_dirs_puts_them(string? line, string expected)
    {
        var config = TempFolder.Make();
        // A null line leaves the file out altogether, which covers the fall back to Pictures in
        // the home.
        if (line != null) File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), $"# written by xdg-user-dirs-update\n{line}\n");
        var folders = On("LINUX", "/home/ann", new() { ["XDG_CONFIG_HOME"] = config });

        Assert.Equal(expected, folders.Pictures());
    }

    [Fact]
    public void Windows_pictures_are_the_shells_and_macos_pictures_are_in_the_home()
    {
        Assert.Equal(@"D:\OneDrive\Pictures", On("WINDOWS", @"C:\Users\ann", [], knownPictures: @"D:\OneDrive\Pictures").Pictures());
        Assert.Equal("/Users/ann/Pictures", On("OSX", "/Users/ann", []).Pictures());
    }
}
