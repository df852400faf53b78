namespace Terminus.Platform.Dialogs;

/// <summary>A modal dialog with a title, a message, one to three buttons, an icon name and the caller's tag.</summary>
public sealed record Dialog(string Title, string Message, string PositiveText, string? NegativeText, string? NeutralText, string IconName, string Tag)
{
    public int ButtonCount => 1 + (NegativeText != null ? 1 : 0) + (NeutralText != null ? 1 : 0);

    public string? TextOf(DialogButton button) => button switch
    {
        DialogButton.Positive => PositiveText,
        DialogButton.Negative => NegativeText,
        _ => NeutralText,
    };
}
