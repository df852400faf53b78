// The name is the one the scenes use; it is kept as it is.
#pragma warning disable CS8981
using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Vehicle;

/// <summary>Spins a vehicle's four wheel models at a fixed rate while enabled, whatever the vehicle does.</summary>
public sealed class wheelrotation : Behaviour
{
    public const float DegreesPerSecond = 1000f;

    [SetInScene] public GameObject? wheelFR;
    [SetInScene] public GameObject? wheelFL;
    [SetInScene] public GameObject? wheelRR;
    [SetInScene] public GameObject? wheelRL;

    protected override void OnFrame()
    {
        var turn = DegreesPerSecond * Time.DeltaTime;
        wheelFR!.Transform.Rotate(Vector3.UnitX, turn);
        wheelFL!.Transform.Rotate(Vector3.UnitX, turn);
        wheelRR!.Transform.Rotate(Vector3.UnitX, turn);
        wheelRL!.Transform.Rotate(Vector3.UnitX, turn);
    }
}
