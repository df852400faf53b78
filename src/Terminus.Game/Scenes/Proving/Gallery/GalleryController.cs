using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Scenes.Proving.Gallery;

/// <summary>The gallery's buttons: a click counter, the modal dialog, and the way back to the main menu.</summary>
public sealed class GalleryController : Behaviour
{
    private int _clicks;

    public Label? ClickLabel;
    public GameObject? Dialog;

    public void CountClick(int step)
    {
        _clicks += step;
        if (ClickLabel != null) ClickLabel.Text = $"Clicked {_clicks} time{(_clicks == 1 ? "" : "s")}";
    }

    public void LevelButtonClicked(int level)
    {
        // Overwrites the click text but leaves _clicks alone, so the next CountClick carries on
        // from the old total.
        if (ClickLabel != null) ClickLabel.Text = $"Level {level} chosen";
    }

    public void OpenDialog() => Dialog?.SetActive(true);

    public void CloseDialog() => Dialog?.SetActive(false);

    public void BackButtonClicked() => Scenes.Load(SceneNames.MainMenu);
}
