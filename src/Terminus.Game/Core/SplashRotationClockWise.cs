using System.Numerics;
using Terminus.Platform.Objects;

namespace Terminus.Game.Core;

/// <summary>Boot-screen decoration: turns about its own forward axis at +100 degrees a second.</summary>
public sealed class SplashRotationClockWise : Behaviour
{
    public const float DegreesPerSecond = 100f;

    protected override void OnFrame() =>
        Transform.Rotate(-Vector3.UnitZ, DegreesPerSecond * Time.DeltaTime);
}
