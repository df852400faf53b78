/*
 * Identifies a dialog's pressed button; DialogService.Press refuses one whose text is null.
 */
namespace Terminus.Platform.Dialogs;

public enum DialogButton
{
    Positive,
    Negative,
    Neutral,
}
