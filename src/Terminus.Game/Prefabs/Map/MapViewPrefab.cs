using System.Numerics;
using Terminus.Game.Map;
using Terminus.Game.Streets;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Prefabs.Map;

/// <summary>
/// A map view of the city in a rectangle: the ground, the blocks and landmarks, the streets with their
/// names, the signals, the stops (buttons bound to an operation on the big map, small marks on the
/// mini-map) with their names, the route pool, the cars, the bus and the target ring, in drawing order.
/// </summary>
public static class MapViewPrefab
{
    /// <summary>What a view shows and how: the big map names streets and stops and takes taps on stops.</summary>
    /// <param name="StopTap">The stops' buttons call this operation (with the stop's index) on the behaviour; none makes them plain marks.</param>
    public sealed record Look(bool Names, float StopPixels, float RoutePixels, int RoutePool, float StreetTextSize = 16f, Behaviour? StopTarget = null,
        string? StopTap = null);

    public const int CarPool = 48;

    public static MapView Create(GameObject parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, StreetMap map, Look look)
    {
        var view = parent.UiChild(name, anchor, size, offset);
        view.WithImage(MapColours.Ground).RaycastTarget = true;
        view.AddBehaviour<ClipRect>();
        var mapView = view.AddBehaviour<MapView>();

        var edge = map.HalfSize;
        foreach (var area in map.Areas)
        {
            var shape = Shape(view, mapView, "MapArea", MapShapeKind.Area, MapColours.Of(area.Kind));
            shape.A = new Vector3(area.X0, 0f, area.Z0);
            shape.B = new Vector3(area.X1, 0f, area.Z1);
        }
        foreach (var street in map.Streets)
        {
            var shape = Shape(view, mapView, "MapStreet", MapShapeKind.Band, MapColours.Street);
            shape.A = street.From - Vector3.Normalize(street.To - street.From) * street.HalfWidth;
            shape.B = street.To + Vector3.Normalize(street.To - street.From) * street.HalfWidth;
            shape.Width = 2f * street.HalfWidth;
            shape.Pixels = new Vector2(0f, 3f);
        }
        if (look.Names)
        {
            var stopNames = StopNameFrames(map, look);
            foreach (var street in map.Streets)
            {
                // Along the street, halfway between two crossings, clear of every stop's mark and name; a street with no such place goes unnamed.
                var label = Label(view, mapView, "MapStreetName", street.Name, look.StreetTextSize, MapColours.Ground, TextAlignment.Center, bold: true);
                label.B = street.To - street.From;
                if (ClearOfStops(street, map, label.Pixels, stopNames, size, edge) is { } at) label.A = at;
                else label.InUse = false;
            }
            foreach (var area in map.Areas)
            {
                if (area.Label.Length == 0) continue;
                var label = Label(view, mapView, "MapPlaceName", area.Label, look.StreetTextSize, MapColours.Text, TextAlignment.Center);
                label.A = area.Centre;
            }
        }
        foreach (var at in map.Signals)
        {
            var dot = Shape(view, mapView, "MapSignal", MapShapeKind.Dot, MapView.SignalGo, Sprite.Circle);
            dot.A = at;
            dot.Pixels = new Vector2(look.StopPixels * 0.6f);
            mapView.SignalDots.Add((dot, at));
        }
        for (var i = 0; i < look.RoutePool; i++)
        {
            var band = Shape(view, mapView, "MapRoute", MapShapeKind.Band, Color.White);
            band.Pixels = new Vector2(0f, look.RoutePixels);
            band.Width = 0f;
            band.InUse = false;
            mapView.RouteBands.Add(band);
        }
        for (var i = 0; i < map.Stops.Count; i++)
        {
            var stop = map.Stops[i];
            var dot = Shape(view, mapView, "MapStop" + i, MapShapeKind.Dot, MapColours.Stop, Sprite.Circle);
            dot.A = stop.Bay;
            dot.Pixels = new Vector2(look.StopPixels);
            if (look.StopTarget != null && look.StopTap != null)
            {
                dot.Widget.GetBehaviour<Image>()!.RaycastTarget = true;
                dot.Widget.WithButton(look.StopTarget, look.StopTap, OperationArg.Of(i));
            }
            var ring = dot.Widget.UiFill("MapStopCentre", look.StopPixels * 0.28f).WithImage(MapColours.StopRing, Sprite.Circle);
            ring.RaycastTarget = false;
            mapView.StopDots.Add(dot);
            if (!look.Names) continue;
            // On a dark plate, so the name reads over a street as well as over a block.
            var label = Label(view, mapView, "MapStopName", stop.Name, look.StreetTextSize + 2f, MapColours.Text, TextAlignment.Center, bold: true,
                plate: MapColours.Plate);
            label.A = stop.Bay;
            label.Offset = new Vector2(label.Pixels.X / 2f + look.StopPixels * 0.7f, 0f);
        }
        for (var i = 0; i < CarPool; i++)
        {
            var car = Shape(view, mapView, "MapCar", MapShapeKind.Vehicle, MapColours.Car);
            car.Width = 2f;
            car.Length = 4.4f;
            car.Pixels = new Vector2(3f, 5f);
            car.InUse = false;
            mapView.Cars.Add(car);
        }
        var target = Shape(view, mapView, "MapTarget", MapShapeKind.Dot, MapColours.Bus, Sprite.Ring(3f));
        target.Pixels = new Vector2(look.StopPixels * 1.8f);
        target.InUse = false;
        mapView.Target = target;
        var bus = Shape(view, mapView, "MapBus", MapShapeKind.Vehicle, MapColours.Bus, Sprite.Icon(IconNames.ArrowUp));
        bus.Width = 2.5f;
        bus.Length = 12f;
        bus.Pixels = new Vector2(look.StopPixels * 1.3f);
        mapView.Bus = bus;

        mapView.Projection = new MapProjection { Scale = MathF.Min(size.X, size.Y) / (2f * edge), Centre = Vector3.Zero, Anchor = size * 0.5f };
        mapView.MinScale = mapView.Projection.Scale * 0.9f;
        return mapView;
    }

    /// <summary>Each stop's mark and name plate, in reference pixels about its bay, as the stops' loop below lays them.</summary>
    private static List<(Vector3 Bay, Rect Frame)> StopNameFrames(StreetMap map, Look look)
    {
        var size = look.StreetTextSize + 2f;
        var frames = new List<(Vector3, Rect)>(map.Stops.Count);
        foreach (var stop in map.Stops)
        {
            var plate = LabelPixels(stop.Name, size);
            var dot = look.StopPixels;
            frames.Add((stop.Bay, new Rect(-dot / 2f, -MathF.Max(dot, plate.Y) / 2f, dot * 0.7f + plate.X + dot / 2f, MathF.Max(dot, plate.Y))));
        }
        return frames;
    }

    /// <summary>
    /// The middle of a stretch of the street between two crossings (or, failing that, any sixteenth of it) where its name lies
    /// clear of every stop's mark and name at the zooms a player sees most (names are drawn in pixels, the streets in metres):
    /// the one farthest from the stops; none when no place is clear.
    /// </summary>
    private static Vector3? ClearOfStops(MapStreet street, StreetMap map, Vector2 name, List<(Vector3 Bay, Rect Frame)> stops, Vector2 viewSize, float edge)
    {
        var fit = MathF.Min(viewSize.X, viewSize.Y) / (2f * edge);
        ReadOnlySpan<float> zooms = [0.9f, 1f, 2f, 4f];
        Vector3? best = null;
        var bestGap = -1f;
        for (var pass = 0; pass < 2 && best == null; pass++)
            for (var t = pass == 0 ? 0.125f : 0.0625f; t < 1f; t += pass == 0 ? 0.25f : 0.0625f)
            {
                var at = Vector3.Lerp(street.From, street.To, t);
                var clear = true;
                foreach (var zoom in zooms)
                {
                    var p = new MapProjection { Scale = fit * zoom };
                    var along = p.ToView(street.To) - p.ToView(street.From);
                    var (w, h) = MathF.Abs(along.X) >= MathF.Abs(along.Y) ? (name.X, name.Y) : (name.Y, name.X);
                    var centre = p.ToView(at);
                    var frame = new Rect(centre.X - w / 2f, centre.Y - h / 2f, w, h);
                    foreach (var (bay, plate) in stops)
                    {
                        var b = p.ToView(bay);
                        var overlap = frame.Intersect(new Rect(b.X + plate.X, b.Y + plate.Y, plate.Width, plate.Height));
                        if (overlap.Width > 0f && overlap.Height > 0f) clear = false;
                    }
                }
                if (!clear) continue;
                var gap = float.MaxValue;
                foreach (var stop in map.Stops) gap = MathF.Min(gap, Vector3.Distance(stop.Bay, at));
                if (gap <= bestGap) continue;
                bestGap = gap;
                best = at;
            }
        return best;
    }

    private static Vector2 LabelPixels(string text, float size) => new(text.Length * size * 0.56f + 8f, size * 1.4f);

    private static MapShape Shape(GameObject view, MapView map, string name, MapShapeKind kind, Color colour, Sprite? sprite = null)
    {
        var widget = view.UiChild(name, Vector2.Zero, Vector2.One);
        widget.WithImage(colour, sprite).RaycastTarget = false;
        var shape = new MapShape(widget, kind);
        map.Shapes.Add(shape);
        return shape;
    }

    private static MapShape Label(GameObject view, MapView map, string name, string text, float size, Color colour, TextAlignment alignment, bool bold = false,
        Color? plate = null)
    {
        var widget = view.UiChild(name, Vector2.Zero, Vector2.One);
        if (plate is { } under) widget.AddImage(under, Sprite.Rounded(6f)).RaycastTarget = false;
        widget.WithLabel(text, size, colour, alignment, bold);
        var shape = new MapShape(widget, MapShapeKind.Label) { Pixels = LabelPixels(text, size) };
        map.Shapes.Add(shape);
        return shape;
    }
}
