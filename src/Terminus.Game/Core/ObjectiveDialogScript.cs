using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Core;

/// <summary>The objective panel at the start of a level: its OK starts the level clock.</summary>
public sealed class ObjectiveDialogScript : Behaviour
{
    [SetInScene] public GameObject? ObjectiveDialog;

    public void ShowObjectiveDialog() => ObjectiveDialog!.SetActive(true);

    public void HideObjectiveDialog() => ObjectiveDialog!.SetActive(false);

    public void OkButtonClicked()
    {
        Time.TimeScale = 1f;
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        // Only a level with a camera intro makes Skip a button; elsewhere it would be a label that does nothing.
        if (FindObjectOfType<GameplayScript>()?.skipbutton is { } skip && skip.GetBehaviour<Platform.Ui.Widgets.Button>() != null) skip.SetActive(true);
        GameplayScript.isGameStarted = true;
        HideObjectiveDialog();
    }
}
