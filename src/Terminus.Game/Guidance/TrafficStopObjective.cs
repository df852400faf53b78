using System.Numerics;
using Terminus.Game.Missions;
using Terminus.Platform.Objects;
using Terminus.Platform.Paths;
using Terminus.Platform.Validation;

namespace Terminus.Game.Guidance;

/// <summary>
/// The traffic stop's objective: at the wheel, catch up with the police car and stop it; once the driver is
/// out, walk to the officer (ranked above getting back on the bus, which is not wanted here); nothing once the
/// fine is paid and the ending runs. The arrow to the police car leads along the lane it drives (the roads, round
/// the corners, the shorter way round), a little ahead of the bus, until the car is that near.
/// </summary>
public sealed class TrafficStopObjective : Behaviour, ILevelObjective
{
    public const string StopTheCar = "Stop the police car", SeeTheOfficer = "Walk to the officer";

    [SetInScene] public GameObject? PoliceCar;
    [SetInScene] public GameObject? Driver;
    [SetInScene] public ExitCarScript? ExitCar;

    /// <summary>The lane the police car drives round.</summary>
    [SetInScene] public WaypointPath? Lane;

    public Vector3 Officer;

    public bool TryGetObjective(out LevelObjective objective)
    {
        objective = ExitCar!.FinePaid ? LevelObjective.NothingMore
            : Driver!.ActiveInHierarchy
            ? new LevelObjective(SeeTheOfficer, Officer, PlayerSitInCar.OnFootRank + 1)
            : new LevelObjective(StopTheCar, PoliceCar!.Transform.Position, Toward: AlongTheLane(PoliceCar.Transform.Position));
        return true;
    }

    // LookAhead along the lane from the bus's nearest point of it, towards the car whichever way round is shorter.
    private Vector3? AlongTheLane(Vector3 car)
    {
        if (Lane == null || PlayerWhereabouts.Of(GameObject.Scene) is not { } player) return null;
        var length = Lane.Length;
        var from = Lane.DistanceNearest(player.Position);
        var ahead = ((Lane.DistanceNearest(car) - from) % length + length) % length;
        var way = ahead <= length / 2f ? ahead : ahead - length;
        if (MathF.Abs(way) <= GuideObjective.LookAhead) return null;
        Lane.Evaluate(from + MathF.CopySign(GuideObjective.LookAhead, way), out var point, out _);
        return point;
    }
}
