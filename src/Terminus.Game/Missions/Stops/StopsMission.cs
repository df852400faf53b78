using Terminus.Game.Prefabs.Levels;
using Terminus.Game.Prefabs.Town;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Missions.Stops;

/// <summary>
/// A passenger route, put together in one place: a pick-up stop (<see cref="ParkingPositionScript"/>) for every
/// stop but the last, the final stop (<see cref="FinalPositionScript"/>) at the end, each showing the next when
/// its passenger has boarded, only the first shown at the start, and each captioned with its place on the route.
/// </summary>
public static class StopsMission
{
    public const string FinalCaption = "Final stop";

    /// <summary>
    /// The stops in the order the bus calls at them (the final one last), wired to the route level's buses, camera and
    /// screen; what they were wired with, for other stops of the level (a bus line's).
    /// </summary>
    public static PassengerStopPrefab.Wiring Wire(Scene scene, RouteLevelParts route, IReadOnlyList<StopPlace> stops)
    {
        var wiring = route.StopWiring();
        // Made from the last to the first, each pointing at the one after it.
        var last = stops[^1];
        var final = PassengerStopPrefab.CreateFinal(scene, last.Name, last.At, last.Yaw, last.Passenger, wiring);
        final.Caption = FinalCaption;
        var next = final.GameObject;
        var pickUps = new List<ParkingPositionScript>();
        for (var i = stops.Count - 2; i >= 0; i--)
        {
            var stop = stops[i];
            var pickUp = PassengerStopPrefab.CreatePickUp(scene, stop.Name, stop.At, stop.Yaw, stop.Passenger, wiring);
            pickUp.Caption = $"Stop {i + 1} of {stops.Count}";
            pickUp.FinalPosition = next;
            next = pickUp.GameObject;
            pickUps.Add(pickUp);
        }
        foreach (var later in pickUps.Take(pickUps.Count - 1)) later.GameObject.SetActive(false);
        final.GameObject.SetActive(false);
        return wiring;
    }
}
