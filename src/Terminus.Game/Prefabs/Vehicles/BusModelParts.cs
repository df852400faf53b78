using Terminus.Game.Vehicle;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>What a built bus model hands to the level's bus: the rear lights the driving input switches, the brake lights and the destination display.</summary>
public sealed record BusModelParts(LightFlare BackLight, LightFlare BrakeLeft, LightFlare BrakeRight, DestinationDisplay Destination);
