namespace Terminus.Game.Prefabs.Vehicles;

/// <summary>
/// The heights of a bus's body, bottom to top, in metres above the road: the top of the wheel arches, the
/// bottom of the glass (the windscreen's lower edge), the side windows' lower edge (the belt), and the top of
/// the glass; a double-decker adds the lower deck's window top and the upper deck's floor and belt. A bonnet
/// ends at the windscreen's lower edge.
/// </summary>
public sealed record BusBands(float ArchTop, float GlassBottom, float Belt, float GlassTop, float LowerTop, float UpperFloor, float UpperBelt)
{
    public const float RoofCap = 0.12f;

    public static BusBands Of(BusDesign d)
    {
        var s = d.Size;
        var archTop = 2f * s.WheelRadius + 0.08f;
        var glassBottom = d.Body switch
        {
            BusBody.SchoolBus => 1.5f,
            BusBody.Vintage => 1.45f,
            BusBody.Minibus => 1.12f,
            _ => archTop + 0.06f,
        };
        var belt = MathF.Max(glassBottom, s.Floor + d.Body switch { BusBody.Coach => 0.62f, BusBody.SchoolBus or BusBody.Minibus => 0.8f, _ => 1f });
        if (!d.IsDoubleDeck)
            return new BusBands(archTop, glassBottom, belt, s.Height - (d.Body == BusBody.Coach ? 0.3f : 0.34f), float.NaN, float.NaN, float.NaN);
        var lowerTop = s.Floor + 1.95f;
        var upperFloor = lowerTop + 0.3f;
        var upperBelt = upperFloor + 0.45f;
        // The open top's glass ends with the lower deck; its upper deck has walls and a rail.
        var glassTop = d.Body == BusBody.OpenTop ? lowerTop : s.Height - 0.3f;
        return new BusBands(archTop, glassBottom, belt, glassTop, lowerTop, upperFloor, upperBelt);
    }
}
