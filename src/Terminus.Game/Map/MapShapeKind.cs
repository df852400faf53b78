namespace Terminus.Game.Map;

/// <summary>How a shape of a map view follows the map.</summary>
public enum MapShapeKind
{
    /// <summary>A rectangle of the ground (a block), turning with the map.</summary>
    Area,
    /// <summary>A band between two ground points (a street, a stretch of route), its width in metres, turning with the map.</summary>
    Band,
    /// <summary>A mark of fixed size at a ground point (a stop, a signal), upright.</summary>
    Dot,
    /// <summary>A name at a ground point, upright, offset on the view.</summary>
    Label,
    /// <summary>Something that moves and faces a way (the bus, a car): at its point, turned to its heading.</summary>
    Vehicle,
}
