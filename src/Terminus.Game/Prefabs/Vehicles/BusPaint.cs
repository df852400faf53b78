using Terminus.Platform.Rendering;

namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>A bus's livery: the body colour, the stripe and trim colour, the roof and the seats' fabric.</summary>
public sealed record BusPaint(Color Livery, Color Accent, Color Roof, Color Seats);
