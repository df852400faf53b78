using Terminus.Game.Core;
using Terminus.Game.Options;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Menus;

/// <summary>
/// A settings page of steppers and switches (Display, Driving): each arrow or switch stores its setting's
/// next choice at once, and the page shows every value as stored. Back closes the page.
/// </summary>
public sealed class OptionsPageScript : Behaviour
{
    [SetInScene] public GameObject? page;

    /// <summary>The settings shown as ‹ value ›, each with its value's label (same order).</summary>
    public List<IOption> steppers = new();
    public List<Label> values = new();

    /// <summary>The on-or-off settings, each with its tick.</summary>
    public List<OptionChoice> switches = new();
    public List<GameObject> ticks = new();

    /// <summary>A page this one leads to (Display's Graphics page), opened over it; none for most pages.</summary>
    public GameObject? nextPage;

    protected override void OnEnabled() => Refresh();

    public void NextPageClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        nextPage!.SetActive(true);
    }

    public void OptionDown(string name) => Step(name, -1);

    public void OptionUp(string name) => Step(name, 1);

    public void OptionToggled(string name)
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        foreach (var option in switches)
            if (option.Name == name) option.Toggle(Settings);
        Refresh();
    }

    public void PageBackClicked()
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        page!.SetActive(false);
    }

    private void Step(string name, int by)
    {
        SceneSounds.Play(GameObject.Scene, SceneSounds.ButtonClick);
        foreach (var option in steppers)
            if (option.Name == name) option.Step(Settings, by);
        Refresh();
    }

    private void Refresh()
    {
        for (var i = 0; i < steppers.Count; i++) values[i].Text = steppers[i].Text(Settings);
        for (var i = 0; i < switches.Count; i++) ticks[i].SetActive(switches[i].IsOn(Settings));
    }
}
