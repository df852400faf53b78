using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Missions;

/// <summary>
/// For levels that begin with the driver on foot beside his bus: on the first frame, once the bus is
/// in play, the level is put in the walking state exactly as getting off the bus leaves it.
/// </summary>
public sealed class LevelStartsOnFoot : Behaviour
{
    [SetInScene] public ExitCarScript? exitCar;

    /// <summary>Where the driver stands, and which way he faces (degrees from −Z), when the level opens.</summary>
    public Vector3 standAt;
    public float facing;

    protected override void OnFirstFrame()
    {
        exitCar!.ExitCarClicked();
        exitCar.player!.Transform.SetPositionAndRotation(standAt, EulerAngles.Yaw(facing));
    }
}
