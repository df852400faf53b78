using System.Globalization;
using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Vehicle;

/// <summary>The speedometer: the stored bus speed (×3) as a number in the chosen unit and a needle angle.</summary>
public sealed class SpeedMeter : Behaviour
{
    private float BusSpeed;
    public float minSpeed;
    public float maxSpeed = 100f;
    public float minangle;
    public float maxAngle = -160f;
    private float finalAngle;
    [SetInScene] public Label? busSpeedText;
    [SetInScene] public Transform? needle;
    /// <summary>Shows the unit the number is in; the stored choice "SpeedUnit" is 0 for km/h, 1 for mph.</summary>
    public Label? unitText;
    private int _shownNumber = int.MinValue;
    private int _shownUnit = -1;

    public const string UnitKey = "SpeedUnit";
    public const int Kilometres = 0, Miles = 1;
    private const float MilesPerKilometre = 0.621371f;

    public float FinalAngle => finalAngle;

    protected override void OnFrame()
    {
        BusSpeed = MathF.Abs(StoredKeys.BusSpeed.Read(Settings) * 3f);
        var unit = Settings.GetInt(UnitKey, Kilometres) == Miles ? Miles : Kilometres;
        if (unit != _shownUnit && unitText != null)
        {
            _shownUnit = unit;
            unitText.Text = unit == Miles ? "mph" : "km/h";
        }
        var number = (int)(unit == Miles ? BusSpeed * MilesPerKilometre : BusSpeed);
        // The label changes only when the number does, so a steady speed costs no new text.
        if (number != _shownNumber)
        {
            _shownNumber = number;
            busSpeedText!.Text = number.ToString(CultureInfo.InvariantCulture);
        }
        finalAngle = BusSpeed / maxSpeed * maxAngle * 0.5f;
        needle!.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, finalAngle);
    }
}
