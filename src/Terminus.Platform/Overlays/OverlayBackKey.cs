using Terminus.Platform.Dialogs;
using Terminus.Platform.Hosting;

namespace Terminus.Platform.Overlays;

/// <summary>
/// The device's Back button on an overlay: it answers a dialog (its negative button, or its only one)
/// and closes a full-screen ad when the ad allows it. Either way the press goes no further this frame.
/// </summary>
internal sealed class OverlayBackKey : IFrameService
{
    private readonly GameRuntime _runtime;

    public OverlayBackKey(GameRuntime runtime) => _runtime = runtime;

    public void Update()
    {
        var devices = _runtime.Devices;
        if (!devices.BackPressed) return;
        var dialog = _runtime.Dialogs.CurrentDialog;
        if (dialog != null)
        {
            _runtime.Dialogs.Press(dialog.NegativeText != null ? DialogButton.Negative : DialogButton.Positive);
            devices.ConsumeKeyDown(Input.DeviceInput.BackKey);
            return;
        }
        if (_runtime.Ads.FullScreen == null) return;
        _runtime.Ads.CloseFullScreen();
        devices.ConsumeKeyDown(Input.DeviceInput.BackKey);
    }
}
