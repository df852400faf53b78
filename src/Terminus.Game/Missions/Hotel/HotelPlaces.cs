using System.Numerics;

namespace Terminus.Game.Missions.Hotel;

/// <summary>Where the hotel's mission happens in its level: the level's layout gives these, the mission puts its parts there.</summary>
/// <param name="DropOff">The middle of the drop-off bay in front of the hotel's canopy (ground level); <paramref name="DropOffBay"/> its size.</param>
/// <param name="ToDropOff">The chevrons' way up the street to the bay.</param>
/// <param name="ValetAt">Where the valet stands (his feet), facing <paramref name="ValetYaw"/> degrees from −Z.</param>
/// <param name="DoorToValet">The green dots from the bus's door to the valet.</param>
/// <param name="FinalBay">The middle of the bay the valet parks in, facing <paramref name="BayYaw"/>; <paramref name="BusBay"/> its size.</param>
/// <param name="ToFinalBay">The chevrons' way from the drop-off into that bay.</param>
public sealed record HotelPlaces(Vector3 DropOff, Vector2 DropOffBay, IReadOnlyList<Vector3> ToDropOff, Vector3 ValetAt, float ValetYaw,
    IReadOnlyList<Vector3> DoorToValet, Vector3 FinalBay, float BayYaw, Vector2 BusBay, IReadOnlyList<Vector3> ToFinalBay);
