using Terminus.Platform.Hosting;

namespace Terminus.Desktop;

/// <summary>
/// Quitting while progress cannot reach the disk (a full disk that stayed full, a read-only folder): the
/// player is told in the window before it closes, and the log says why. A stop signal is not held up by it.
/// </summary>
internal static class UnsavedProgressDialog
{
    public const string Tag = "UnsavedProgressAtQuit";
    public const string Title = "Progress not saved";
    public const string Message = "Your latest progress could not be saved: the disk is full or the save folder cannot be written. It is lost when the game closes.";

    /// <summary>Writes what is pending; when some of it cannot be written, shows the dialog and runs frames until the player closes it.</summary>
    public static void ShowAtQuit(GameRuntime runtime, Action frame)
    {
        runtime.Settings.Flush();
        if (!runtime.Settings.HasUnsavedChanges || StopSignals.IsRequested) return;
        runtime.Dialogs.ShowDialog(Title, Message, "OK", "", Tag);
        while (runtime.Dialogs.CurrentDialog?.Tag == Tag && !StopSignals.IsRequested) frame();
    }
}
