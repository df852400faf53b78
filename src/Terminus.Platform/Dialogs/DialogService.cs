using Terminus.Platform.Hosting;

namespace Terminus.Platform.Dialogs;

/// <summary>
/// The native dialog and toast plug-in: toasts one after another in real time, and modal dialogs,
/// one at a time, that report the pressed button with the dialog's tag.
/// </summary>
public sealed class DialogService : IFrameService
{
    private readonly Queue<Toast> _toasts = new();
    private readonly Queue<Dialog> _dialogs = new();
    private readonly Func<double> _clock;
    private double _toastStarted;

    public DialogService(Func<double> realTime) => _clock = realTime;

    /// <summary>The toast on screen now, if any.</summary>
    public Toast? CurrentToast { get; private set; }

    /// <summary>The dialog on screen now, if any; it blocks the game's input.</summary>
    public Dialog? CurrentDialog => _dialogs.Count > 0 ? _dialogs.Peek() : null;

    public bool IsBlockingInput => CurrentDialog != null;

    /// <summary>Raised with the dialog's tag and the button the player pressed.</summary>
    public event Action<string, DialogButton>? ButtonPressed;

    public void ShowShortToast(string message) => Enqueue(new Toast(message, Toast.ShortSeconds));

    public void ShowLongToast(string message) => Enqueue(new Toast(message, Toast.LongSeconds));

    public void ShowDialog(string title, string message, string positive, string iconName, string tag) =>
        _dialogs.Enqueue(new Dialog(title, message, positive, null, null, iconName, tag));

    public void ShowDialog(string title, string message, string positive, string negative, string iconName, string tag) =>
        _dialogs.Enqueue(new Dialog(title, message, positive, negative, null, iconName, tag));

    public void ShowDialog(string title, string message, string positive, string negative, string neutral, string iconName, string tag) =>
        _dialogs.Enqueue(new Dialog(title, message, positive, negative, neutral, iconName, tag));

    /// <summary>The player pressed a button of the current dialog; false when it has no such button.</summary>
    public bool Press(DialogButton button)
    {
        var dialog = CurrentDialog;
        if (dialog?.TextOf(button) == null) return false;
        _dialogs.Dequeue();
        ButtonPressed?.Invoke(dialog.Tag, button);
        return true;
    }

    /// <summary>Seconds the current toast has been up.</summary>
    public float ToastElapsed => CurrentToast == null ? 0f : (float)(_clock() - _toastStarted);

    public void Update()
    {
        if (CurrentToast != null && ToastElapsed >= CurrentToast.Seconds) CurrentToast = null;
        if (CurrentToast == null && _toasts.Count > 0)
        {
            CurrentToast = _toasts.Dequeue();
            _toastStarted = _clock();
        }
    }

    private void Enqueue(Toast toast)
    {
        _toasts.Enqueue(toast);
        if (CurrentToast == null) Update();
    }
}
