using System.Numerics;
using Terminus.Game.Missions;
using Terminus.Platform.Objects;
using Terminus.Platform.Validation;

namespace Terminus.Game.Guidance;

/// <summary>
/// The traffic stop's objective: at the wheel, catch up with the police car and stop it; once the driver is
/// out, walk to the officer (ranked above getting back on the bus, which is not wanted here); nothing once the
/// fine is paid and the ending runs.
/// </summary>
public sealed class TrafficStopObjective : Behaviour, ILevelObjective
{
    public const string StopTheCar = "Stop the police car", SeeTheOfficer = "Walk to the officer";

    [SetInScene] public GameObject? PoliceCar;
    [SetInScene] public GameObject? Driver;
    [SetInScene] public ExitCarScript? ExitCar;
    public Vector3 Officer;

    public bool TryGetObjective(out LevelObjective objective)
    {
        objective = ExitCar!.FinePaid ? LevelObjective.NothingMore
            : Driver!.ActiveInHierarchy
            ? new LevelObjective(SeeTheOfficer, Officer, PlayerSitInCar.OnFootRank + 1)
            : new LevelObjective(StopTheCar, PoliceCar!.Transform.Position);
        return true;
    }
}
