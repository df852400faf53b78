using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Traffic;

/// <summary>
/// The lights of a signalled crossing: green, amber, red in a fixed cycle. On red its stop zones are
/// down on the road (a car reaching one halts); on green they are lifted clear, so the waiting cars
/// leave them and drive on.
/// </summary>
public sealed class TrafficSignal : Behaviour
{
    /// <summary>How far a lifted stop zone stands above its place on the road.</summary>
    public static readonly Vector3 Lifted = new(0f, 40f, 0f);

    public float goSeconds = 14f, amberSeconds = 2.5f, stopSeconds = 9f;

    /// <summary>Seconds into the cycle at the level's start, so that neighbouring crossings are out of step.</summary>
    public float startAt;

    public List<GameObject> stopZones = new();
    public List<LightFlare> greenLamps = new();
    public List<LightFlare> amberLamps = new();
    public List<LightFlare> redLamps = new();

    /// <summary>People who cross the street each time the cars have red.</summary>
    public List<CrossingWalker> walkers = new();

    private readonly List<Vector3> _zoneRest = new();
    private float _time;

    public SignalState State { get; private set; }

    public float Cycle => goSeconds + amberSeconds + stopSeconds;

    protected override void OnFirstFrame()
    {
        _zoneRest.Clear();
        foreach (var zone in stopZones) _zoneRest.Add(zone.Transform.LocalPosition);
        _time = startAt % Cycle;
        Show(StateAt(_time));
    }

    protected override void OnFrame()
    {
        _time = (_time + Time.DeltaTime) % Cycle;
        var state = StateAt(_time);
        if (state != State) Show(state);
    }

    private SignalState StateAt(float t) =>
        t < goSeconds ? SignalState.Go : t < goSeconds + amberSeconds ? SignalState.Amber : SignalState.Stop;

    private void Show(SignalState state)
    {
        var turnedRed = state == SignalState.Stop && State != SignalState.Stop;
        State = state;
        SetLamps(greenLamps, state == SignalState.Go);
        SetLamps(amberLamps, state == SignalState.Amber);
        SetLamps(redLamps, state == SignalState.Stop);
        for (var i = 0; i < stopZones.Count && i < _zoneRest.Count; i++)
            stopZones[i].Transform.LocalPosition = state == SignalState.Stop ? _zoneRest[i] : _zoneRest[i] + Lifted;
        if (!turnedRed) return;
        foreach (var walker in walkers) walker.Cross();
    }

    private static void SetLamps(List<LightFlare> lamps, bool on)
    {
        foreach (var lamp in lamps) lamp.Enabled = on;
    }
}
