using System.Numerics;
using Terminus.Game.Core;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Prefabs.Vehicles;

internal sealed partial class BusModelBuilder
{
    public const string InteriorName = NightParts.BusInterior, SeatsName = NightParts.BusSeats;

    private const float SeatPitch = 0.8f, Aisle = 0.45f;
    private static readonly Color LiningColour = new(214, 212, 204);

    /// <summary>
    /// What the glass shows inside: the lining of the far walls and the ceiling (turned inwards, so that the near
    /// wall does not hide the far one), the rows of seats, and the driver's seat, dashboard and wheel.
    /// </summary>
    private void Interior()
    {
        var b = _bands;
        var floor = _d.Size.Floor;
        var deckTop = _d.IsDoubleDeck ? b.LowerTop : b.GlassTop;
        Lining(b.Belt - 0.2f, deckTop);
        var first = _layout.CabinFrontZ + (_d.Body == BusBody.Minibus ? 1.5f : 1.9f);
        Seats(floor, first, skipDoors: true);
        if (_d.IsDoubleDeck)
        {
            if (_d.Body == BusBody.DoubleDeck) Lining(b.UpperBelt - 0.2f, b.GlassTop);
            Seats(b.UpperFloor + (_d.Body == BusBody.OpenTop ? 0.05f : 0f), _layout.CabinFrontZ + 0.7f, skipDoors: false);
        }

        var cabin = _layout.CabinFrontZ;
        var seatZ = cabin + 1.0f;
        var driverX = -Half + 0.6f;
        Box("DriverSeat", new(driverX - 0.25f, floor + 0.35f, seatZ), new(driverX + 0.25f, floor + 1.25f, seatZ + 0.15f), Trim);
        Box("Dashboard", new(-Half + 0.12f, b.GlassBottom - 0.12f, cabin + 0.12f), new(Half - 0.12f, b.GlassBottom + 0.1f, cabin + 0.5f), Trim);
        var wheel = Shape("DriversWheel", MeshShape.Cylinder, new Vector3(driverX, b.GlassBottom + 0.12f, seatZ - 0.45f), new Vector3(0.45f, 0.05f, 0.45f), Rubber);
        wheel.Transform.LocalEulerAngles = new Vector3(60f, 0f, 0f);
    }

    private void Lining(float bottom, float top)
    {
        var from = _layout.CabinFrontZ + 0.25f;
        var to = _layout.RearZ - 0.12f;
        var inset = Half - 0.08f;
        var length = to - from;
        var middle = (from + to) / 2f;
        var height = top - bottom;
        // Planes face +Y: turned about Z to face into the bus from each side, about X to face down from the ceiling.
        Shape(InteriorName, MeshShape.Plane, new Vector3(-inset, (bottom + top) / 2f, middle), new Vector3(height, 0f, length), LiningColour)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        Shape(InteriorName, MeshShape.Plane, new Vector3(inset, (bottom + top) / 2f, middle), new Vector3(height, 0f, length), LiningColour)
            .Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        Shape(InteriorName, MeshShape.Plane, new Vector3(0f, top - 0.02f, middle), new Vector3(W - 0.16f, 0f, length), LiningColour)
            .Transform.LocalEulerAngles = new Vector3(180f, 0f, 0f);
    }

    /// <summary>Seat pairs either side of the aisle, row after row to the back; none where a door opens on the kerb side.</summary>
    private void Seats(float floor, float first, bool skipDoors)
    {
        var pair = (W - 0.2f - Aisle) / 2f;
        var last = _layout.RearZ - 0.45f;
        for (var z = first; z <= last; z += SeatPitch)
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                if (skipDoors && side > 0f && InDoor(z, 0.35f)) continue;
                var x = side * (Aisle / 2f + pair / 2f);
                Box(SeatsName, new(x - pair / 2f, floor + 0.45f, z - 0.06f), new(x + pair / 2f, floor + 1.05f, z + 0.06f), _d.Paint.Seats);
            }
    }
}
