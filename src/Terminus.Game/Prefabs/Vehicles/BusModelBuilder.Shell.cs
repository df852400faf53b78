using Terminus.Platform.Rendering;

namespace Terminus.Game.Prefabs.Vehicles;

internal sealed partial class BusModelBuilder
{
    private const float Pane = 1.3f, PillarWidth = 0.12f;

    /// <summary>The axles along the body, front to back.</summary>
    private IEnumerable<float> Axles()
    {
        yield return _layout.FrontAxleZ;
        yield return _layout.DriveAxleZ;
        if (!float.IsNaN(_layout.TagAxleZ)) yield return _layout.TagAxleZ;
    }

    private float ArchHalf => _d.Size.WheelRadius + 0.1f;

    /// <summary>The painted shell in bands: skirts between the wheel arches, the body above them, the roof; a double-decker's band between its decks.</summary>
    private void Shell()
    {
        var b = _bands;
        var front = _layout.FrontZ;
        var rear = _layout.RearZ;
        var cabin = _layout.CabinFrontZ;
        var from = front;
        foreach (var axle in Axles())
        {
            if (axle - ArchHalf > from + 0.01f) Paint("Skirt", new(-Half, Bottom, from), new(Half, b.ArchTop, axle - ArchHalf));
            from = axle + ArchHalf;
        }
        Paint("Skirt", new(-Half, Bottom, from), new(Half, b.ArchTop, rear));
        Paint("LowerBody", new(-Half, b.ArchTop, cabin), new(Half, b.GlassBottom, rear));
        if (b.Belt > b.GlassBottom + 0.01f) Paint("BeltPanel", new(-Half, b.GlassBottom, cabin + 0.06f), new(Half, b.Belt, rear));
        var stripe = MathF.Max(b.ArchTop + 0.04f, b.Belt - 0.26f);
        Box("Stripe", new(-Half - 0.012f, stripe, cabin - 0.012f), new(Half + 0.012f, stripe + 0.18f, rear + 0.012f), _d.Accent);

        if (_d.IsDoubleDeck)
        {
            var open = _d.Body == BusBody.OpenTop;
            var bandTop = open ? b.UpperFloor + 0.05f : b.UpperBelt;
            Paint("DeckBand", new(-Half, b.LowerTop, cabin), new(Half, bandTop, rear));
            Box("UpperStripe", new(-Half - 0.012f, b.LowerTop + 0.04f, cabin - 0.012f), new(Half + 0.012f, b.LowerTop + 0.16f, rear + 0.012f), _d.Accent);
            if (open)
            {
                OpenDeck(bandTop);
                return;
            }
        }
        Paint("RoofBand", new(-Half, b.GlassTop, cabin), new(Half, H - BusBands.RoofCap, rear));
        Box("Roof", new(-Half + 0.04f, H - BusBands.RoofCap, cabin + 0.05f), new(Half - 0.04f, H, rear - 0.05f), _d.Roof, MeshShape.RoundedBox, PrefabParts.PaintSheen);
    }

    /// <summary>The open top: low walls round the upper deck, a rail on them, a floor to stand the seats on.</summary>
    private void OpenDeck(float floor)
    {
        var cabin = _layout.CabinFrontZ;
        var rear = _layout.RearZ;
        var wallTop = H - 0.08f;
        const float wall = 0.08f;
        Paint("UpperWall", new(-Half, floor, cabin), new(-Half + wall, wallTop, rear));
        Paint("UpperWall", new(Half - wall, floor, cabin), new(Half, wallTop, rear));
        Paint("UpperWall", new(-Half, floor, cabin), new(Half, wallTop + 0.1f, cabin + wall));
        Paint("UpperWall", new(-Half, floor, rear - wall), new(Half, wallTop, rear));
        Box("UpperFloor", new(-Half + wall, floor, cabin + wall), new(Half - wall, floor + 0.03f, rear - wall), new Color(84, 88, 96));
        Box("Rail", new(-Half - 0.01f, wallTop, cabin + 0.1f), new(-Half + 0.05f, wallTop + 0.08f, rear), Rim);
        Box("Rail", new(Half - 0.05f, wallTop, cabin + 0.1f), new(Half + 0.01f, wallTop + 0.08f, rear), Rim);
    }

    /// <summary>
    /// One see-through box holds every window, windscreen and rear window of the bus: the shell's bands cover it
    /// where there is no glass, and pillars and frames stand on it.
    /// </summary>
    private void Windows()
    {
        var b = _bands;
        var cabin = _layout.CabinFrontZ;
        var rear = _layout.RearZ;
        Box(GlassName, new(-Half + 0.03f, b.GlassBottom, cabin + 0.02f), new(Half - 0.03f, b.GlassTop, rear - 0.02f), GlassTint, MeshShape.Box,
            PrefabParts.GlassSheen);
        var lowerTop = _d.IsDoubleDeck ? b.LowerTop : b.GlassTop;
        Pillars(b.Belt, lowerTop);
        if (_d.Body == BusBody.DoubleDeck) Pillars(b.UpperBelt, b.GlassTop);
        // The windscreen's frame: a rail under it and the corner pillars; a double-decker's upper screen shares the corners.
        Box("WindscreenFrame", new(-Half, b.GlassBottom - 0.02f, cabin - 0.015f), new(Half, b.GlassBottom + 0.06f, cabin + 0.05f), Trim);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Box("WindscreenPillar", new(side * (Half - 0.11f), b.GlassBottom, cabin - 0.012f), new(side * (Half + 0.012f), b.GlassTop, cabin + 0.16f), Trim);
            Box("RearPillar", new(side * (Half - 0.14f), b.GlassBottom, rear - 0.16f), new(side * (Half + 0.012f), b.GlassTop, rear + 0.012f), Trim);
        }
        Box("RearWindowSill", new(-Half, b.GlassBottom - 0.02f, rear - 0.05f), new(Half, b.Belt + 0.25f, rear + 0.015f), _d.Livery, sheen: PrefabParts.PaintSheen);
    }

    /// <summary>Window pillars along both sides, one a pane, none across a door.</summary>
    private void Pillars(float bottom, float top)
    {
        var from = _layout.CabinFrontZ + 1.1f;
        var to = _layout.RearZ - 0.4f;
        var panes = Math.Max(1, (int)MathF.Round((to - from) / Pane));
        var step = (to - from) / panes;
        for (var i = 0; i <= panes; i++)
        {
            var z = from + i * step;
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                if (side > 0f && InDoor(z, PillarWidth)) continue;
                Box("Pillar", new(side * (Half - 0.03f), bottom, z - PillarWidth / 2f), new(side * (Half + 0.012f), top, z + PillarWidth / 2f), Trim);
            }
        }
    }

    /// <summary>The wheel arches: a dark well behind each axle's wheels and a lip over the opening.</summary>
    private void Arches()
    {
        var b = _bands;
        foreach (var axle in Axles())
        {
            var inner = _d.Size.Track / 2f - 0.35f;
            Box("WheelWell", new(-inner, Bottom, axle - ArchHalf + 0.02f), new(inner, b.ArchTop - 0.01f, axle + ArchHalf - 0.02f), Well);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                Box("WheelArch", new(side * (Half - 0.02f), b.ArchTop - 0.05f, axle - ArchHalf - 0.05f), new(side * (Half + 0.025f), b.ArchTop + 0.03f, axle + ArchHalf + 0.05f), Trim);
        }
    }
}
