/*
 * Looks each late frame for the first active model and, when it differs from the one last named,
 * writes its name and place; the place texts are built once at creation.
 */
using System.Globalization;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui;
using Terminus.Platform.Validation;

namespace Terminus.Game.Vehicle;

/// <summary>Names the bus on the turntable: whichever of the garage's models is shown, its name and its place in the line-up.</summary>
public sealed class BusNameplate : Behaviour
{
    [SetInScene] public List<GameObject> models = new();
    /// <summary>
    /// Parallel to models: the name at index i belongs to the model at index i, so reorder both
    /// together.
    /// </summary>
    [SetInScene] public List<string> names = new();
    [SetInScene] public Label? nameText;
    [SetInScene] public Label? placeText;

    private string[] _places = [];
    private int _shown = -1;

    protected override void OnCreated()
    {
        _places = new string[models.Count];
        for (var i = 0; i < models.Count; i++)
            _places[i] = "Bus " + (i + 1).ToString(CultureInfo.InvariantCulture) + " of " + models.Count.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnLateFrame()
    {
        var shown = -1;
        for (var i = 0; i < models.Count; i++)
            if (models[i].ActiveSelf)
            {
                shown = i;
                break;
            }
        // With no model active the last texts stay.
        if (shown == _shown || shown < 0) return;
        _shown = shown;
        nameText!.Text = names[shown];
        placeText!.Text = _places[shown];
    }
}
