using Terminus.Game.Core;
using System.Globalization;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui;
using Terminus.Platform.Validation;

namespace Terminus.Game.Vehicle;

/// <summary>The speedometer: the stored bus speed (×3) as a number and a needle angle.</summary>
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
    private int _shownNumber = int.MinValue;

    public float FinalAngle => finalAngle;

    protected override void OnFrame()
    {
        BusSpeed = MathF.Abs(StoredKeys.BusSpeed.Read(Settings) * 3f);
        var number = (int)BusSpeed;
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
