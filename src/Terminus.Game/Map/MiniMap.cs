using System.Globalization;
using System.Numerics;
using Terminus.Game.Guidance;
using Terminus.Game.Lines;
using Terminus.Game.Options;
using Terminus.Game.Streets;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Map;

/// <summary>
/// The HUD's mini-map in free roam (the Driving settings: off, north up, or turning with the bus): the
/// streets round the bus with the route ahead — the line's way to its next stop, or the way to the stop the
/// objective line points at — and, on a line, the next stop and whether the bus is early, on time or late.
/// It is the map's button (M): off, a small map button stands in its place. Its route is found again only
/// when the stop ahead changes or the bus leaves the way; nothing is made per frame.
/// </summary>
public sealed class MiniMap : Behaviour
{
    public const float SettingCheck = 0.5f, RouteCheck = 1f, OffRoute = 15f, StopNear = 3f;

    [SetInScene] public MapView? View;
    [SetInScene] public GameObject? Frame;
    [SetInScene] public GameObject? MapButton;
    [SetInScene] public GameObject? NextBadge;
    [SetInScene] public Label? NextText;
    [SetInScene] public LineService? Lines;

    private readonly List<Route> _ahead = new(1);
    private readonly string?[] _nextTexts = new string?[3];
    private int _textsFor = -1, _textsLine = -1;
    private int _mode = -1, _routeVersion;
    private float _sinceSetting = SettingCheck, _sinceRoute = RouteCheck;
    private Vector3? _routeTo;
    private ObjectiveLine? _objective;

    protected override void OnFirstFrame() => _objective = GameObject.Scene.FindShownOfType<ObjectiveLine>();

    protected override void OnFrame()
    {
        _sinceSetting += Time.UnscaledDeltaTime;
        if (_sinceSetting >= SettingCheck)
        {
            _sinceSetting = 0f;
            var mode = GameOptions.MiniMap.Read(Settings);
            if (mode != _mode)
            {
                _mode = mode;
                Frame!.SetActive(mode != 0);
                MapButton!.SetActive(mode == 0);
                View!.TurnWithBus = mode == 2;
                View.BusAnchor = mode == 2 ? new Vector2(0.5f, 0.64f) : new Vector2(0.5f, 0.5f);
            }
        }
        if (_mode == 0) return;
        _sinceRoute += Time.DeltaTime;
        if (Lines!.Run is { } run) FollowLine(run);
        else FollowObjective();
    }

    private void FollowLine(LineRun run)
    {
        var ahead = Lines!.RouteAhead;
        if (ahead != (_ahead.Count > 0 ? _ahead[0] : null))
        {
            _ahead.Clear();
            if (ahead != null) _ahead.Add(ahead);
            _routeVersion++;
        }
        View!.ShowRoute(_ahead, run.Line.Colour, _routeVersion);
        View.MarkTarget(run.NextStop?.Bay);
        NextBadge!.SetActive(true);
        NextText!.Text = NextLine(run);
        _routeTo = null;
    }

    // Without a line, the way to the stop the objective line points at, when it is one of the city's stops.
    private void FollowObjective()
    {
        NextBadge!.SetActive(false);
        var target = _objective?.Current?.Target;
        var stop = target is { } at ? StopAt(at) : null;
        View!.MarkTarget(stop?.Bay);
        if (stop == null)
        {
            if (_ahead.Count > 0) Forget();
            return;
        }
        var changed = _routeTo != stop.Bay;
        if (!changed && (_sinceRoute < RouteCheck || !OffTheWay())) return;
        _sinceRoute = 0f;
        _routeTo = stop.Bay;
        _ahead.Clear();
        if (View.BusTransform is { } bus && Lines!.Map!.Graph.PlaceOf(bus.Position, bus.Forward) is { } from &&
            RouteFinder.Find(Lines.Map.Graph, from, stop.Place) is { } route)
            _ahead.Add(route);
        _routeVersion++;
        View.ShowRoute(_ahead, MapColours.Ahead, _routeVersion);
    }

    private void Forget()
    {
        _ahead.Clear();
        _routeTo = null;
        _routeVersion++;
        View!.ShowRoute(null, Color.White, _routeVersion);
    }

    private bool OffTheWay()
    {
        if (_ahead.Count == 0 || View!.BusTransform is not { } bus) return _ahead.Count == 0;
        var points = _ahead[0].Points;
        var at = new Vector2(bus.Position.X, bus.Position.Z);
        for (var i = 1; i < points.Count; i++)
        {
            var a = new Vector2(points[i - 1].X, points[i - 1].Z);
            var ab = new Vector2(points[i].X, points[i].Z) - a;
            var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(at - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
            if (Vector2.Distance(at, a + ab * t) < OffRoute) return false;
        }
        return true;
    }

    private BusStopPlace? StopAt(Vector3 at)
    {
        var stops = Lines!.Map!.Stops;
        for (var i = 0; i < stops.Count; i++)
        {
            var stop = stops[i];
            if (Vector2.Distance(new Vector2(stop.Bay.X, stop.Bay.Z), new Vector2(at.X, at.Z)) < StopNear) return stop;
        }
        return null;
    }

    private string NextLine(LineRun run)
    {
        if (_textsFor != run.Next || _textsLine != run.Line.Number)
        {
            Array.Clear(_nextTexts);
            _textsFor = run.Next;
            _textsLine = run.Line.Number;
        }
        var punctuality = Lines!.Expected();
        return _nextTexts[(int)punctuality] ??= string.Create(CultureInfo.InvariantCulture,
            $"{run.NextStop?.Name} · {Timetable.Say(punctuality)}");
    }
}
