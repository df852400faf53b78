using System.Numerics;
using Terminus.Game.Controls;
using Terminus.Game.Core;
using Terminus.Game.Lines;
using Terminus.Game.Streets;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Map;

/// <summary>
/// The city's map screen (M, the pad's right stick, the pause panel's Map): the whole city from its street
/// graph with the bus, the cars, the signals and the stops, panned by dragging, WASD or the pad's right stick
/// and zoomed by the wheel, + and − or the bumpers; and the player's lines beside it — listed, driven,
/// edited, renamed and deleted, and made new by tapping stops in order. The level waits while it is open.
/// </summary>
public sealed partial class MapScreen : Behaviour
{
    /// <summary>Reference pixels a second that the keys and the stick pan; how much a notch or a press zooms; zooming while held, a second.</summary>
    public const float PanSpeed = 520f, ZoomStep = 1.25f, ZoomPerSecond = 2.2f;

    [SetInScene] public GameObject? Panel;
    [SetInScene] public MapView? View;
    [SetInScene] public LineService? Lines;
    [SetInScene] public Label? Status;
    [SetInScene] public GameObject? PausePanel;

    private float _timeScaleBefore = 1f;
    private int _shownVersion = -1;

    public bool IsOpen => Panel!.ActiveSelf;

    private StreetMap Map => Lines!.Map!;

    // The panel starts hidden: this runs the first time it opens.
    protected override void OnFirstFrame()
    {
        if (View!.GameObject.GetBehaviour<PointerHandler>() is { } drag) drag.Dragged += Dragged;
    }

    /// <summary>Opens the map over the level, which waits meanwhile (from the HUD's map, its key, or the pause panel).</summary>
    public void MapButtonClicked()
    {
        if (IsOpen || !GameplayScript.isGameStarted) return;
        if (PausePanel is { ActiveSelf: true })
        {
            PausePanel.SetActive(false);
            _timeScaleBefore = 1f;
        }
        else _timeScaleBefore = Time.TimeScale;
        Time.TimeScale = 0f;
        PauseMenuScript.isGamePaused = true;
        Panel!.SetActive(true);
        ShowList();
        // The whole city at first, whatever it was zoomed to before.
        View!.Projection.Centre = Vector3.Zero;
        View.Projection.Scale = View.MinScale / 0.9f;
        Say(Lines!.Refused.Count > 0 ? $"{Lines.Refused.Count} line file(s) refused: {Lines.Refused[0]}" : Hint);
    }

    public const string Hint = "Drag, WASD or the right stick to move · the wheel, + and - or the bumpers to zoom · arrows and Return pick";

    public void CloseClicked()
    {
        if (!IsOpen) return;
        Panel!.SetActive(false);
        PauseMenuScript.isGamePaused = false;
        Time.TimeScale = _timeScaleBefore > 0f ? _timeScaleBefore : 1f;
    }

    public void ZoomInClicked() => View!.ZoomAbout(ZoomStep, View.Size * 0.5f);

    public void ZoomOutClicked() => View!.ZoomAbout(1f / ZoomStep, View.Size * 0.5f);

    /// <summary>A stop tapped on the map: added to the line being made, or named.</summary>
    public void StopClicked(int index)
    {
        if (index < 0 || index >= Map.Stops.Count) return;
        var stop = Map.Stops[index];
        if (_draft != null)
        {
            AddToDraft(stop);
            return;
        }
        var lines = Lines!.Lines.Where(l => l.Stops.Contains(stop.Name)).Select(l => l.Number.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Say(stop.Describe() + (lines.Count > 0 ? " · lines " + string.Join(", ", lines) : ""));
    }

    protected override void OnFrame()
    {
        if (!IsOpen) return;
        if (KeysClose()) return;
        var dt = Time.UnscaledDeltaTime;
        if (!(_nameField?.Editing ?? false)) PanAndZoomByKeys(dt);
        var wheel = Runtime.Devices.ScrollWheel;
        if (wheel != 0f) View!.ZoomAbout(MathF.Pow(ZoomStep, wheel), PointerOnView() ?? View.Size * 0.5f);
        // The focus walking the stops with the arrows brings the one it is on into view.
        if (UiSystem.Of(Runtime).Events.Focused is { } focused)
            foreach (var dot in View!.StopDots)
                if (dot.Widget == focused) View.KeepInView(dot.A, 60f);
        ShowRoutes();
    }

    // Back (Escape, the pad's B) closes what is on top: the question, the editor, then the map; the map's
    // own key (M, the right stick) closes the map, unless a line is being made.
    private bool KeysClose()
    {
        var devices = Runtime.Devices;
        if (devices.ConsumeKeyDown(DeviceInput.BackKey))
        {
            if (ConfirmGroup!.ActiveSelf) KeepClicked();
            else if (IsEditing) CancelClicked();
            else CloseClicked();
            return true;
        }
        if (IsEditing) return false;
        var keys = KeyBindings.Of(Runtime).Keys(GameAction.Map);
        if (!devices.GetAnyKeyDown(keys)) return false;
        foreach (var key in keys) devices.ConsumeKeyDown(key);
        CloseClicked();
        return true;
    }

    private void PanAndZoomByKeys(float dt)
    {
        var devices = Runtime.Devices;
        var pan = devices.Look;
        if (devices.GetKey(Key.A)) pan.X -= 1f;
        if (devices.GetKey(Key.D)) pan.X += 1f;
        if (devices.GetKey(Key.W)) pan.Y -= 1f;
        if (devices.GetKey(Key.S)) pan.Y += 1f;
        // The keys and the stick move the view over the map (the map goes the other way).
        if (pan != Vector2.Zero) View!.PanBy(-pan * PanSpeed * dt, Map.HalfSize);
        var zoom = (devices.GetKey(Key.Plus) ? 1 : 0) - (devices.GetKey(Key.Minus) ? 1 : 0);
        if (zoom != 0 && !devices.GetKeyDown(Key.Plus) && !devices.GetKeyDown(Key.Minus))
            View!.ZoomAbout(MathF.Pow(ZoomPerSecond, zoom * dt), View.Size * 0.5f);
    }

    private void Dragged(in PointerEventData e)
    {
        var scale = MathF.Max(1e-4f, UiGeometry.Resolve(View!.GameObject, Runtime.Host.ScreenWidth, Runtime.Host.ScreenHeight).CanvasScale);
        View.PanBy(e.Delta / scale, Map.HalfSize);
    }

    private Vector2? PointerOnView()
    {
        var placement = UiGeometry.Resolve(View!.GameObject, Runtime.Host.ScreenWidth, Runtime.Host.ScreenHeight);
        var at = Runtime.Devices.PointerPosition;
        if (!placement.ScreenRect.Contains(at)) return null;
        return (at - new Vector2(placement.ScreenRect.X, placement.ScreenRect.Y)) / placement.CanvasScale;
    }

    // The line being made or the one picked, else the one being driven with the way ahead.
    private void ShowRoutes()
    {
        var version = Lines!.Version * 1000 + _draftVersion;
        if (version == _shownVersion) return;
        _shownVersion = version;
        if (_draft != null)
        {
            View!.ShowRoute(_draftLegs, _draft.Colour, _draftVersion);
            View.MarkTarget(null);
            MarkStops(_draft.Stops.Select(s => s.Name), _draft.Colour);
        }
        else if (_picked != null && LinePlan.Make(Map, _picked).Plan is { } plan)
        {
            View!.ShowRoute(plan.Legs, _picked.Colour, version);
            View.MarkTarget(null);
            MarkStops(_picked.Stops, _picked.Colour);
        }
        else if (Lines.Run is { } run)
        {
            View!.ShowRoute(run.Plan.Legs, run.Line.Colour, version);
            View.MarkTarget(run.NextStop?.Bay);
            MarkStops(run.Line.Stops, run.Line.Colour);
        }
        else
        {
            View!.ShowRoute(null, Color.White);
            View.MarkTarget(null);
            MarkStops([], Color.White);
        }
    }

    // The stops of the line shown take its colour.
    private void MarkStops(IEnumerable<string> names, Color colour)
    {
        var on = new HashSet<string>(names);
        for (var i = 0; i < View!.StopDots.Count && i < Map.Stops.Count; i++)
            View.StopDots[i].Widget.GetBehaviour<Image>()!.Color = on.Contains(Map.Stops[i].Name) ? colour : MapColours.Stop;
    }

    private void Say(string text) => Status!.Text = text;
}
