namespace Terminus.Game.Core;

/// <summary>The names of the parts that the level's lighting lights after dark; the town's and the buses' builders name them so.</summary>
public static class NightParts
{
    /// <summary>A street lamp's pool of light on the ground (left out when the graphics settings say so).</summary>
    public const string LampPool = "LampPool";

    /// <summary>A building's window that glows after dark.</summary>
    public const string LitWindow = "LitWindow";

    /// <summary>A bus's windows, its inside and its seats, which glow from within.</summary>
    public const string BusWindows = "Windows", BusInterior = "Interior", BusSeats = "Seats";
}
