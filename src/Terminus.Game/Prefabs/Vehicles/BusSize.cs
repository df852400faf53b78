namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// A bus's outside measures and where its wheels stand, in metres: length, height and width of the body, the
/// body ahead of the front axle, the wheelbase to the driven axle, a tag axle that far behind it (0 for none),
/// the wheels' radius and track, and the floor's height above the road.
/// </summary>
public sealed record BusSize(float Length, float Height, float Width, float FrontOverhang, float Wheelbase, float TagAxle,
    float WheelRadius, float Track, float Floor)
{
    /// <summary>The body behind the last axle.</summary>
    public float RearOverhang => Length - FrontOverhang - Wheelbase - TagAxle;
}
