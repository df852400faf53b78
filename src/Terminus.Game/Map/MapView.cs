using System.Numerics;
using Terminus.Game.Streets;
using Terminus.Game.Traffic;
using Terminus.Game.Vehicle;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Game.Map;

/// <summary>
/// A view of the city's map in a clipped rectangle of the screen: blocks, streets, stops and signals
/// drawn once as widgets and placed each frame by the projection, with the bus, the cars and the signal
/// lights as they are now, and a route drawn in its line's colour. It can follow the bus (the mini-map),
/// turning with it or north up. Widgets outside the view are hidden; nothing is made or dropped per frame.
/// </summary>
public sealed class MapView : Behaviour
{
    public MapProjection Projection = new() { Scale = 1f };

    /// <summary>The nearest and farthest zoom, reference pixels a metre.</summary>
    public float MinScale = 0.5f, MaxScale = 6f;

    /// <summary>Keeps the bus at <see cref="BusAnchor"/> (a fraction of the view), turned to its heading when <see cref="TurnWithBus"/>.</summary>
    public bool FollowBus;
    public bool TurnWithBus;
    public Vector2 BusAnchor = new(0.5f, 0.5f);

    /// <summary>Every shape, drawn in this order; the pools below are among them.</summary>
    public List<MapShape> Shapes = new();
    public List<MapShape> RouteBands = new();
    public List<MapShape> Cars = new();
    public List<(MapShape Dot, Vector3 At)> SignalDots = new();
    public MapShape? Bus;
    public MapShape? Target;

    /// <summary>The stops' marks, in the order of the map's stops.</summary>
    public List<MapShape> StopDots = new();

    private readonly List<TrafficSpacing> _traffic = new(64);
    private readonly List<TrafficSignal> _signals = new(8);
    private VehicleStandardInput? _input;
    private object? _routeShown;
    private int _routeVersion = -1;

    public static readonly Color SignalGo = new(67, 160, 71), SignalAmber = new(255, 179, 0), SignalStop = new(229, 57, 53);

    /// <summary>The view's size in reference pixels.</summary>
    public Vector2 Size => Rect.SizeDelta;

    private UiRect Rect => GetBehaviour<UiRect>()!;

    /// <summary>Where the bus stands, and its heading; none before the level has one.</summary>
    public Transform? BusTransform => _input?.target?.Transform;

    protected override void OnFirstFrame()
    {
        _input = GameObject.Scene.FindShownOfType<VehicleStandardInput>();
        GameObject.Scene.FindAllOfTypeIncludingHidden(_traffic);
        GameObject.Scene.FindAllOfTypeIncludingHidden(_signals);
    }

    /// <summary>Shows every stretch of the routes (a line's legs, or the way ahead) in a colour; none hides the route. Kept while the same list and version are given.</summary>
    public void ShowRoute(IReadOnlyList<Route>? legs, Color colour, int version = 0)
    {
        if (ReferenceEquals(legs, _routeShown) && version == _routeVersion) return;
        _routeShown = legs;
        _routeVersion = version;
        var used = 0;
        if (legs != null)
            foreach (var leg in legs)
            {
                var points = leg.Points;
                for (var i = 1; i < points.Count && used < RouteBands.Count; i++)
                {
                    // One band for a straight run of points.
                    var end = i;
                    while (end + 1 < points.Count && Straight(points[i - 1], points[end], points[end + 1])) end++;
                    var band = RouteBands[used++];
                    band.A = points[i - 1];
                    band.B = points[end];
                    band.InUse = true;
                    band.Widget.GetBehaviour<Image>()!.Color = colour;
                    i = end;
                }
            }
        for (var i = used; i < RouteBands.Count; i++) RouteBands[i].InUse = false;
    }

    private static bool Straight(Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var bc = c - b;
        var cross = ab.X * bc.Z - ab.Z * bc.X;
        return Vector3.Dot(ab, bc) > 0f && MathF.Abs(cross) <= 0.002f * ab.Length() * bc.Length();
    }

    /// <summary>Marks a place (the next stop), or none.</summary>
    public void MarkTarget(Vector3? at)
    {
        if (Target == null) return;
        Target.InUse = at.HasValue;
        if (at is { } point) Target.A = point;
    }

    /// <summary>Zooms by a factor about a point of the view (reference pixels), keeping that point's ground where it is.</summary>
    public void ZoomAbout(float factor, Vector2 viewPoint)
    {
        var before = Projection.ToWorld(viewPoint);
        Projection.Scale = Math.Clamp(Projection.Scale * factor, MinScale, MaxScale);
        var after = Projection.ToWorld(viewPoint);
        Projection.Centre += before - after;
    }

    /// <summary>Moves the map by reference pixels of the view (the ground under the finger goes with it).</summary>
    public void PanBy(Vector2 viewPixels, float halfSize)
    {
        var (sin, cos) = MathF.SinCos(Projection.Bearing * MathF.PI / 180f);
        var dx = (viewPixels.X * cos - viewPixels.Y * sin) / Projection.Scale;
        var dz = (viewPixels.X * sin + viewPixels.Y * cos) / Projection.Scale;
        var c = Projection.Centre - new Vector3(dx, 0f, dz);
        Projection.Centre = new Vector3(Math.Clamp(c.X, -halfSize, halfSize), 0f, Math.Clamp(c.Z, -halfSize, halfSize));
    }

    /// <summary>Brings a ground point into the middle part of the view, if it is not there already.</summary>
    public void KeepInView(Vector3 world, float margin)
    {
        var at = Projection.ToView(world);
        var size = Size;
        var shift = new Vector2(
            at.X < margin ? margin - at.X : at.X > size.X - margin ? size.X - margin - at.X : 0f,
            at.Y < margin ? margin - at.Y : at.Y > size.Y - margin ? size.Y - margin - at.Y : 0f);
        if (shift != Vector2.Zero) PanBy(shift, float.MaxValue);
    }

    protected override void OnLateFrame()
    {
        var size = Size;
        if (FollowBus && BusTransform is { } bus)
        {
            Projection.Centre = bus.Position;
            Projection.Anchor = size * BusAnchor;
            Projection.Bearing = TurnWithBus ? MapProjection.CompassOf(bus.Forward) : 0f;
        }
        else Projection.Anchor = size * 0.5f;
        PlaceMovers();
        for (var i = 0; i < Shapes.Count; i++) Place(Shapes[i], size);
    }

    private void PlaceMovers()
    {
        if (Bus != null && BusTransform is { } bus)
        {
            Bus.A = bus.Position;
            Bus.B = bus.Forward;
        }
        for (var i = 0; i < Cars.Count; i++)
        {
            var car = Cars[i];
            car.InUse = i < _traffic.Count && _traffic[i].IsActiveAndEnabled;
            if (!car.InUse) continue;
            car.A = _traffic[i].Transform.Position;
            car.B = _traffic[i].Transform.Forward;
        }
        for (var i = 0; i < SignalDots.Count; i++)
        {
            var (dot, at) = SignalDots[i];
            var image = dot.Widget.GetBehaviour<Image>()!;
            var state = Nearest(at)?.State ?? SignalState.Go;
            image.Color = state switch { SignalState.Stop => SignalStop, SignalState.Amber => SignalAmber, _ => SignalGo };
        }
    }

    private TrafficSignal? Nearest(Vector3 at)
    {
        TrafficSignal? best = null;
        var bestDistance = 30f;
        foreach (var signal in _signals)
        {
            var d = Vector3.Distance(signal.Transform.Position, at);
            if (d >= bestDistance) continue;
            bestDistance = d;
            best = signal;
        }
        return best;
    }

    /// <summary>A turn that keeps text reading left to right: within a quarter turn of level.</summary>
    private static float Upright(float degrees)
    {
        degrees = ((degrees % 360f) + 540f) % 360f - 180f;
        return degrees > 90f ? degrees - 180f : degrees < -90f ? degrees + 180f : degrees;
    }

    private void Place(MapShape shape, Vector2 size)
    {
        if (!shape.InUse)
        {
            if (shape.Widget.ActiveSelf) shape.Widget.SetActive(false);
            return;
        }
        var p = Projection;
        Vector2 centre, extent;
        float turn;
        switch (shape.Kind)
        {
            case MapShapeKind.Area:
                centre = p.ToView((shape.A + shape.B) * 0.5f);
                extent = new Vector2(MathF.Abs(shape.B.X - shape.A.X), MathF.Abs(shape.B.Z - shape.A.Z)) * p.Scale;
                turn = -p.Bearing;
                break;
            case MapShapeKind.Band:
                var along = shape.B - shape.A;
                centre = p.ToView((shape.A + shape.B) * 0.5f);
                extent = new Vector2(MathF.Max(along.Length() * p.Scale + MathF.Max(shape.Width * p.Scale, shape.Pixels.Y) * 0.5f, 1f),
                    MathF.Max(shape.Width * p.Scale, shape.Pixels.Y));
                turn = p.Angle(along) - 90f;
                break;
            case MapShapeKind.Vehicle:
                centre = p.ToView(shape.A);
                extent = new Vector2(MathF.Max(shape.Width * p.Scale, shape.Pixels.X), MathF.Max(shape.Length * p.Scale, shape.Pixels.Y));
                turn = p.Angle(shape.B);
                break;
            case MapShapeKind.Label:
                centre = p.ToView(shape.A) + shape.Offset;
                extent = shape.Pixels;
                turn = shape.B == Vector3.Zero ? 0f : Upright(p.Angle(shape.B) - 90f);
                break;
            default:
                centre = p.ToView(shape.A);
                extent = shape.Pixels;
                turn = 0f;
                break;
        }
        // Hidden when wholly outside the view (a turned shape is judged by the circle round it).
        var reach = turn == 0f ? extent * 0.5f : new Vector2(extent.Length() * 0.5f);
        var visible = centre.X + reach.X > 0f && centre.X - reach.X < size.X && centre.Y + reach.Y > 0f && centre.Y - reach.Y < size.Y;
        if (visible != shape.Widget.ActiveSelf) shape.Widget.SetActive(visible);
        if (!visible) return;
        shape.Rect.AnchoredPosition = centre;
        shape.Rect.SizeDelta = extent;
        // A widget's roll turns it anticlockwise on the screen.
        shape.Widget.Transform.LocalEulerAngles = new Vector3(0f, 0f, -turn);
    }
}
