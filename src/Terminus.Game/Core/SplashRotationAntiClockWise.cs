using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Game.Core;

/// <summary>Boot-screen decoration: turns about its own forward axis at −100 degrees a second.</summary>
public sealed class SplashRotationAntiClockWise : Behaviour
{
    protected override void OnFrame() =>
        Transform.Rotate(-Vector3.UnitZ, -SplashRotationClockWise.DegreesPerSecond * Time.DeltaTime);
}
