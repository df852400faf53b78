using System.Globalization;
using System.Numerics;
using Terminus.Game.Missions;
using Terminus.Game.Prefabs.Town;
using Terminus.Game.Streets;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Ui.Widgets;
using Terminus.Platform.Validation;

namespace Terminus.Game.Lines;

/// <summary>
/// The bay of the next stop of the line being driven, moved to each stop in turn. As at the passenger
/// loop's stops, standing in it fills the gauge, a full gauge takes the bus (snapped in and held, the
/// stop's camera), and the door opens on the door button (by itself at the last stop): the people for
/// this stop get off, then the waiting ones get on, one after another, and the bus is let go.
/// </summary>
[LooksUpTag(VehicleManager.CarsTag)]
public sealed class LineStopBay : Behaviour
{
    public const float DoorDelay = 1.5f, NextPersonAfter = 0.9f;
    public const int MostWaiting = 6, MostAlighting = 6;

    [SetInScene] public LineService? Service;
    [SetInScene] public Image? Gauge;
    [SetInScene] public GameObject? DoorButton;
    [SetInScene] public GameObject? HeldBadge;
    [SetInScene] public Label? HeldText;
    [SetInScene] public GameObject? MainCamera;
    [SetInScene] public GameObject? ParkingCamera;
    public List<GameObject> Buses = new();

    /// <summary>The figures of people waiting to board, then of people getting off.</summary>
    public List<GameObject> WaitingFigures = new();
    public List<GameObject> AlightingFigures = new();

    private readonly List<StopPassenger> _waiting = new(MostWaiting), _alighting = new(MostAlighting);
    private BayPhase _phase;
    private bool _terminus;
    private int _toBoard, _toAlight, _boarded, _started;
    private float _sinceLast;
    private BusStopPlace? _stop;

    private enum BayPhase
    {
        Closed,
        Open,
        Filling,
        Held,
        Doors,
    }

    /// <summary>The bay has the bus (held in it until its people are done).</summary>
    public bool HoldsBus => _phase is BayPhase.Held or BayPhase.Doors;

    public BusStopPlace? Stop => _stop;

    public bool IsOpen => _phase != BayPhase.Closed;

    protected override void OnFirstFrame()
    {
        StopParts.FillBuses(this, Buses);
        Wrap(WaitingFigures, _waiting);
        Wrap(AlightingFigures, _alighting);
        if (_phase == BayPhase.Closed) GameObject.SetActive(false);
    }

    /// <summary>Puts the bay at a stop, with <paramref name="waiting"/> people there to board and <paramref name="alighting"/> on the bus for it.</summary>
    public void Open(BusStopPlace stop, int waiting, int alighting, bool terminus)
    {
        _stop = stop;
        _terminus = terminus;
        _toBoard = Math.Min(waiting, MostWaiting);
        _toAlight = alighting;
        _boarded = _started = 0;
        _phase = BayPhase.Open;
        Transform.SetPositionAndRotation(stop.Bay, EulerAngles.Yaw(stop.YawDegrees));
        // The stop's camera, ahead of the bay over the pavement, looking back at the door.
        var lookAt = Transform.TransformPoint(PassengerStopPrefab.ParkingCameraLooksAt);
        ParkingCamera!.Transform.Position = Transform.TransformPoint(PassengerStopPrefab.ParkingCameraAt);
        ParkingCamera.Transform.LookAt(lookAt);
        // It keeps clear of the scenery between it and this stop's door, not the place the bay was made at.
        if (ParkingCamera.GetBehaviour<ClearView>() is { } clear) clear.LookedAt = lookAt;
        GameObject.SetActive(true);
        Transform.GetChild(0).GameObject.SetActive(true);
        Transform.Find(StopParts.ArrowName)?.GameObject.SetActive(true);
        Wrap(WaitingFigures, _waiting);
        Wrap(AlightingFigures, _alighting);
        for (var i = 0; i < _waiting.Count; i++)
        {
            if (i < _toBoard) _waiting[i].StandAt(Transform, WaitingSpot(i), -Vector3.UnitX);
            else _waiting[i].Hide();
        }
        foreach (var person in _alighting) person.Hide();
        Gauge!.FillAmount = 0f;
        Gauge.GameObject.SetActive(false);
        DoorButton!.SetActive(false);
        HeldBadge!.SetActive(false);
    }

    /// <summary>Takes the bay away (the line ended or was given up); a bus it held is let go.</summary>
    public void Close()
    {
        if (HoldsBus) Release();
        _phase = BayPhase.Closed;
        Gauge!.GameObject.SetActive(false);
        DoorButton!.SetActive(false);
        HeldBadge!.SetActive(false);
        GameObject.SetActive(false);
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (other.GameObject.Tag != StopParts.BusTag || _phase != BayPhase.Open) return;
        _phase = BayPhase.Filling;
        Gauge!.GameObject.SetActive(true);
    }

    protected override void OnZoneLeave(Collider other)
    {
        if (other.GameObject.Tag != StopParts.BusTag || _phase != BayPhase.Filling) return;
        _phase = BayPhase.Open;
        Gauge!.FillAmount = 0f;
        Gauge.GameObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        var dt = Time.DeltaTime;
        switch (_phase)
        {
            case BayPhase.Filling:
                if (Gauge!.FillAmount < 1f) Gauge.FillAmount += dt;
                else Take();
                break;
            case BayPhase.Doors:
                People(dt);
                break;
        }
    }

    private void Take()
    {
        _phase = BayPhase.Held;
        Gauge!.FillAmount = 0f;
        Gauge.GameObject.SetActive(false);
        StopParts.SnapBuses(Transform, Buses);
        MainCamera!.SetActive(false);
        ParkingCamera!.SetActive(true);
        Transform.GetChild(0).GameObject.SetActive(false);
        Transform.Find(StopParts.ArrowName)?.GameObject.SetActive(false);
        StopParts.Driver(GameObject.Scene)?.exitCarButton?.SetActive(false);
        HeldText!.Text = Service!.HeldLine(_stop!, _toBoard, _toAlight);
        HeldBadge!.SetActive(true);
        Service.BayTaken();
        if (_terminus) Invoke(nameof(DoorOpenButtonClicked), DoorDelay);
        else DoorButton!.SetActive(true);
    }

    public void DoorOpenButtonClicked()
    {
        if (_phase != BayPhase.Held) return;
        DoorButton!.SetActive(false);
        _phase = BayPhase.Doors;
        _sinceLast = NextPersonAfter;
        Sound.BusSounds.PlayDoor(GameObject.Scene);
    }

    // People off first, then on: one sets off each little while, and the bus goes once the last is through.
    private void People(float dt)
    {
        _sinceLast += dt;
        var walking = false;
        foreach (var person in _alighting)
            if (!person.Step(dt)) walking |= person.Walking;
        foreach (var person in _waiting)
            if (person.Step(dt)) _boarded++;
            else walking |= person.Walking;

        var shownOff = Math.Min(_toAlight, _alighting.Count);
        if (_sinceLast >= NextPersonAfter && _started < shownOff + _toBoard)
        {
            _sinceLast = 0f;
            if (_started < shownOff) _alighting[_started].StandAt(Transform, AlightingFrom, Vector3.UnitX);
            var walk = _started < shownOff ? AlightingWalk(_started) : BoardingWalk();
            (_started < shownOff ? _alighting[_started] : _waiting[_started - shownOff]).Walk(Transform, walk);
            _started++;
            return;
        }
        if (walking || _started < shownOff + _toBoard) return;
        // Everyone is through: people beyond the figures shown got off with them.
        Release();
        Service!.BayServed(_boarded);
    }

    private void Release()
    {
        HeldBadge!.SetActive(false);
        MainCamera!.SetActive(true);
        ParkingCamera!.SetActive(false);
        StopParts.SetBusesKinematic(Buses, false);
        var driver = StopParts.Driver(GameObject.Scene);
        if (driver?.player is { ActiveSelf: false }) driver.exitCarButton?.SetActive(true);
        _phase = BayPhase.Closed;
    }

    private static void Wrap(List<GameObject> figures, List<StopPassenger> people)
    {
        if (people.Count == figures.Count) return;
        people.Clear();
        foreach (var figure in figures) people.Add(new StopPassenger(figure));
    }

    private static readonly Vector3 Up = new(0f, TownPieces.PavementHeight, 0f);

    // In the bay's axes: the door side is +X, the front −Z; the people wait on the pavement between the kerb and the shelter.
    private static Vector3 WaitingSpot(int i) => new Vector3(4.0f + 0.6f * (i % 2), 0f, -3.6f + 1.1f * i) + Up;

    private static readonly Vector3 AlightingFrom = new(1.9f, 0f, -4.9f);

    private readonly Vector3[] _walk = new Vector3[3];

    private ReadOnlySpan<Vector3> BoardingWalk()
    {
        _walk[0] = new Vector3(3.6f, 0f, -4.9f) + Up;
        _walk[1] = new Vector3(1.7f, 0f, -4.9f);
        return _walk.AsSpan(0, 2);
    }

    private ReadOnlySpan<Vector3> AlightingWalk(int i)
    {
        _walk[0] = new Vector3(4.2f, 0f, -4.9f) + Up;
        _walk[1] = new Vector3(6.4f, 0f, -6f - 1.5f * i) + Up;
        _walk[2] = new Vector3(7.6f, 0f, -12f - 2f * i) + Up;
        return _walk.AsSpan(0, 3);
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{_stop?.Name} ({_phase})");
}
