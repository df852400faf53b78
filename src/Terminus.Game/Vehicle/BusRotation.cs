using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Game.Vehicle;

/// <summary>The garage's turntable: turns slowly about its own up axis under the bus on show.</summary>
public sealed class BusRotation : Behaviour
{
    public const float DegreesPerSecond = 8f;

    protected override void OnFrame() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime);
}
