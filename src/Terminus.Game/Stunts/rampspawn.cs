// The name is the one the scenes use; it is kept as it is.
#pragma warning disable CS8981
using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Stunts;

/// <summary>The ramp button: every press drops one more ramp ten metres ahead of the bus, always turned the same way.</summary>
public sealed class rampspawn : Behaviour
{
    public const float Ahead = 10f;
    public static readonly Vector3 RampAngles = new(0f, 0f, 55.5475f);

    [SetInScene] public GameObject? mycar;
    [SetInScene] public GameObject? ramp;

    public void rampspawnclicked()
    {
        var car = mycar!.Transform;
        var at = car.Position + car.Forward * Ahead;
        Instantiate(ramp!, at, EulerAngles.ToQuaternion(RampAngles));
    }
}
