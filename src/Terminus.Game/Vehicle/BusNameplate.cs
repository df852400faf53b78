using System.Globalization;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Vehicle;

/// <summary>
/// Tells what the bus on the turntable is: whichever of the garage's models is shown, its name and its place in
/// the line-up, and on its card its kind, what sets it apart, and its four bars (speed, acceleration, braking,
/// handling) with the figures behind them, worked out from the very values the bus drives with in a level.
/// </summary>
public sealed class BusNameplate : Behaviour
{
    public const int Bars = 4;

    [SetInScene] public List<GameObject> models = new();
    [SetInScene] public List<string> names = new();
    [SetInScene] public Label? nameText;
    [SetInScene] public Label? placeText;
    [SetInScene] public Label? kindText;
    [SetInScene] public Label? traitText;

    /// <summary>Speed, acceleration, braking and handling, in that order.</summary>
    [SetInScene] public List<Image> barImages = new();
    [SetInScene] public List<Label> figureTexts = new();

    private string[] _places = [];
    private int _shown = -1;
    private int _unit = -1;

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
        var unit = Settings.GetInt(SpeedMeter.UnitKey, SpeedMeter.Kilometres);
        if ((shown == _shown && unit == _unit) || shown < 0) return;
        _shown = shown;
        _unit = unit;
        nameText!.Text = names[shown];
        placeText!.Text = _places[shown];
        ShowCard(shown + 1, unit == SpeedMeter.Miles);
    }

    private void ShowCard(int bus, bool miles)
    {
        if (kindText == null || traitText == null || barImages.Count < Bars || figureTexts.Count < Bars) return;
        var design = BusCatalogue.Design(bus);
        var performance = BusCatalogue.Performance(bus);
        var ratings = BusRatings.Of(performance);
        kindText.Text = design.Kind;
        traitText.Text = design.Trait;
        for (var bar = 0; bar < Bars; bar++) barImages[bar].FillAmount = MathF.Max(ShortestBar, ratings[bar]);
        var c = CultureInfo.InvariantCulture;
        figureTexts[0].Text = miles
            ? (performance.TopSpeed * 3.6f * MilesPerKilometre).ToString("0", c) + " mph"
            : (performance.TopSpeed * 3.6f).ToString("0", c) + " km/h";
        figureTexts[1].Text = "0–50 " + performance.ZeroToFifty.ToString("0.0", c) + " s";
        figureTexts[2].Text = performance.BrakingDistance.ToString("0", c) + " m stop";
        figureTexts[3].Text = performance.TurningCircle.ToString("0", c) + " m turn";
    }

    /// <summary>The least a bar shows, so that an empty one still reads as a bar.</summary>
    public const float ShortestBar = 0.06f;

    private const float MilesPerKilometre = 0.621371f;
}
