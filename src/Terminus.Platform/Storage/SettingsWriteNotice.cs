using Terminus.Platform.Dialogs;
using Terminus.Platform.Hosting;

namespace Terminus.Platform.Storage;

/// <summary>Tells the player once, with a toast, when progress stops reaching the disk (the log says why).</summary>
public sealed class SettingsWriteNotice(ISettingsStore settings, DialogService dialogs) : IFrameService
{
    public const string Message = "Progress cannot be saved right now. It is kept while the game runs and saved as soon as it can be.";

    private bool _shown;

    public void Update()
    {
        if (_shown || settings.WriteProblem == null) return;
        _shown = true;
        dialogs.ShowLongToast(Message);
    }
}
