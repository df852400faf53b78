/*
 * Places the doors along the kerb side from the body kind and the axles, and builds them.
 * DoorPlaces works the list out on first use and keeps it; InDoor and Doors both read it, so any
 * gap left for a door matches the door drawn.
 */
using Terminus.Game.Core;

namespace Terminus.Game.Prefabs.Vehicles;

internal sealed partial class BusModelBuilder
{
    public const string GlassName = NightParts.BusWindows;

    private List<(string Name, float Z, float Width)>? _doors;

    /// <summary>The doors on the kerb side (+X): always one at the front, more along a city bus.</summary>
    private List<(string Name, float Z, float Width)> DoorPlaces()
    {
        // The kept list is handed out itself, so callers must not change it.
        if (_doors != null) return _doors;
        // Only the shuttle's middle door is wider; its front door keeps the standard width.
        var width = _d.Body == BusBody.Shuttle ? 1.8f : BusLayout.DoorWidth;
        var r = _d.Size.WheelRadius;
        var doors = new List<(string, float, float)> { ("FrontDoor", _layout.FrontDoorZ, BusLayout.DoorWidth) };
        switch (_d.Body)
        {
            case BusBody.SingleDeck or BusBody.DoubleDeck or BusBody.OpenTop or BusBody.Trolleybus or BusBody.Electric or BusBody.Shuttle or BusBody.ThreeAxle:
                // Half a metre behind the midpoint of the axles, as +Z is the rear.
                doors.Add(("MiddleDoor", (_layout.FrontAxleZ + _layout.DriveAxleZ) / 2f + 0.5f, width));
                break;
            case BusBody.Coach:
                // The door is 0.96 m wide, so its rear edge stays 0.9 − 0.48 = 0.42 m ahead of the
                // drive wheel.
                doors.Add(("MiddleDoor", _layout.DriveAxleZ - r - 0.9f, BusLayout.DoorWidth * 0.8f));
                break;
        }
        // Needs a tag axle: without one TagAxleZ is NaN.
        if (_d.Body == BusBody.ThreeAxle) doors.Add(("RearDoor", _layout.TagAxleZ + r + 0.85f, width));
        return _doors = doors;
    }

    private bool InDoor(float z, float margin)
    {
        foreach (var (_, at, width) in DoorPlaces())
            if (MathF.Abs(z - at) < width / 2f + margin) return true;
        return false;
    }

    /// <summary>Each door a dark frame with two glass leaves, standing just proud of the side.</summary>
    private void Doors()
    {
        var top = (_d.IsDoubleDeck ? _bands.LowerTop : _bands.GlassTop) - 0.04f;
        foreach (var (name, z, width) in DoorPlaces())
        {
            Box(name, new(Half - 0.01f, Bottom + 0.05f, z - width / 2f), new(Half + 0.02f, top, z + width / 2f), Trim);
            foreach (var leaf in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // A 1.2 m door gets leaves from 0.03 to 0.54 m either side of its middle. The
                // outer edge has the lower z on the −1 side, hence Min and Max below.
                var inner = z + leaf * 0.03f;
                var outer = z + leaf * (width / 2f - 0.06f);
                Box("DoorPane", new(Half + 0.02f, Bottom + 0.25f, MathF.Min(inner, outer)), new(Half + 0.03f, top - 0.1f, MathF.Max(inner, outer)), DoorGlass,
                    sheen: PrefabParts.GlassSheen);
            }
        }
    }
}
