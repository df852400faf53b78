using System.Globalization;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;

namespace Terminus.Game.Core;

/// <summary>
/// Saves the screen on the F key as "Image" + n + ".png" in the screenshot folder (else the data folder's "screenshots"), at
/// <see cref="resolutionX"/> times the screen size, numbering on from the last one ("ImageName").
/// </summary>
public sealed class ScreenShotScript : Behaviour
{
    public const string FolderName = "screenshots";

    /// <summary>How many times the screen resolution the image is saved at.</summary>
    public int resolutionX = 1;

    private int imageName;

    protected override void OnFirstFrame()
    {
        imageName = StoredKeys.ImageName.Read(Settings);
    }

    protected override void OnFrame()
    {
        if (!Runtime.Devices.GetKeyDown(Key.F)) return;
        imageName += 1;
        StoredKeys.ImageName.Write(Settings, imageName);
        var file = "Image" + imageName.ToString(CultureInfo.InvariantCulture) + ".png";
        var folder = Services.ScreenshotFolder ?? Path.Combine(Services.DataFolder, FolderName);
        Services.SaveScreenshot(Path.Combine(folder, file), resolutionX);
    }
}
