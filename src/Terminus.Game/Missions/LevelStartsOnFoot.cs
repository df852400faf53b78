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

    protected override void OnFirstFrame() => exitCar!.ExitCarClicked();
}
