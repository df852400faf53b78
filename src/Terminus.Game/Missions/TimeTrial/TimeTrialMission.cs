using System.Numerics;
using Terminus.Game.Guidance;
using Terminus.Game.Guides;
using Terminus.Game.Prefabs.Course;
using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Missions.Stops;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Missions.TimeTrial;

/// <summary>
/// The time trial, put together in one place: every bus passing gates (<see cref="CheckPointScript"/>), the
/// countdown over the bus (<see cref="BusPointerPrefab"/>), the gates under "checkpoints" shown one at a time with
/// their objective line, and the final stop after the last gate (passing it raises the stop).
/// </summary>
public static class TimeTrialMission
{
    public const string FinalStopName = "FinalStop";

    /// <param name="gates">Each gate's centre and yaw (0 across a north–south street), in the order they are passed; <paramref name="gateWidth"/> across the road.</param>
    /// <param name="countdown">Seconds on the clock at the start (each gate adds its own).</param>
    public static void Wire(Scene scene, RouteLevelParts route, Vector3 busStart, float countdown, IReadOnlyList<(Vector3 At, float Yaw)> gates, float gateWidth,
        StopPlace finalStop)
    {
        foreach (var bus in route.Buses) bus.GameObject.AddBehaviour<CheckPointScript>();
        BusPointerPrefab.Create(scene, busStart, countdown);

        var checkpoints = scene.CreateObject(CheckPointScript.CheckpointsName).Transform;
        checkpoints.GameObject.AddBehaviour<GateObjective>(o => o.Gates = gates.Count);
        for (var g = 0; g < gates.Count; g++)
        {
            var gate = CheckpointGatePrefab.Create(scene, checkpoints, "Gate" + (g + 1), gates[g].At, gates[g].Yaw, gateWidth, g + 1);
            gate.SetActive(g == 0);
        }
        var wiring = route.StopWiring();
        var final = PassengerStopPrefab.CreateFinal(scene, finalStop.Name, finalStop.At, finalStop.Yaw, finalStop.Passenger, wiring);
        final.Transform.SetParent(checkpoints);
        final.GameObject.SetActive(false);
        final.Caption = StopsMission.FinalCaption;
    }
}
