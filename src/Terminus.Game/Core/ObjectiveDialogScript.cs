using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Core;

/// <summary>The objective panel at the start of a level: its OK starts the level clock.</summary>
[LooksUp(SceneSounds.ButtonClick)]
public sealed class ObjectiveDialogScript : Behaviour
{
    [SetInScene] public GameObject? ObjectiveDialog;

    public void ShowObjectiveDialog() => ObjectiveDialog!.SetActive(true);

    public void HideObjectiveDialog() => ObjectiveDialog!.SetActive(false);

    public void OkButtonClicked()
    {
        Time.TimeScale = 1f;
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        FindObjectOfType<GameplayScript>()?.skipbutton?.SetActive(true);
        GameplayScript.isGameStarted = true;
        HideObjectiveDialog();
    }
}
