using Terminus.Game.Controls;
using Terminus.Game.Core;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Vehicle;

/// <summary>
/// Turns the level's on-screen controls into the vehicle controller's inputs every physics step: the
/// pedals' race value, the steering value from buttons, wheel or tilt. It also pulls the follow camera
/// in while the brake is held, lights the rear flares while reversing, and asks for resets.
/// </summary>
public sealed class VehicleStandardInput : Behaviour
{
    public VehicleController? target;
    public bool continuousForwardAndReverse = true;
    public string steerAxis = "Horizontal";
    public string throttleAndBrakeAxis = "Vertical";
    public string handbrakeAxis = "Jump";
    /// <summary>The keyboard's reset key, kept in step with the player's binding (the pad's Select resets too).</summary>
    public Key resetVehicleKey = Key.Enter;
    private Key[] _resetKeys = [];
    private float MyRaceInput;
    private float MySteerInput;
    private bool _leftHeld, _rightHeld;
    private bool _brakeHeld;
    private float _throttleHeld;
    private float myhandbrakeinput;
    public static bool istilt
    {
        get => ProcessWide.Current.TiltSteering;
        set => ProcessWide.Current.TiltSteering = value;
    }
    private bool isbrakecamera;
    public float cameramaxval;
    public float cameraminval;
    private SmoothFollowSettings? cameradistance;
    private bool m_doReset;
    private readonly RoadMemory _road = new();

    public const float BrakeCameraRate = 0.6f;

    /// <summary>The race and steer values last given by the controls.</summary>
    public (float Race, float Steer) Inputs => (MyRaceInput, MySteerInput);

    public bool IsBrakeCamera => isbrakecamera;

    protected override void OnCreated() => cameradistance = GameObject.Scene.FindShownOfType<VehicleCamera>()?.smoothFollow;

    protected override void OnEnabled()
    {
        target ??= GetBehaviour<VehicleController>();
        _resetKeys = KeyBindings.Of(Runtime).Keys(GameAction.Reset);
    }

    protected override void OnFirstFrame()
    {
        istilt = false;
        MyRaceInput = MySteerInput = myhandbrakeinput = 0f;
        _leftHeld = _rightHeld = _brakeHeld = false;
        _throttleHeld = 0f;
        isbrakecamera = false;
    }

    protected override void OnFrame()
    {
        if (cameradistance != null)
        {
            var dt = Time.DeltaTime;
            if (isbrakecamera) cameradistance.distance -= BrakeCameraRate * dt;
            if (cameradistance.distance < cameraminval) cameradistance.distance = cameraminval;
            if (!isbrakecamera) cameradistance.distance += BrakeCameraRate * dt;
            if (cameradistance.distance > cameramaxval && !isbrakecamera) cameradistance.distance = cameramaxval;
        }
        if (istilt) MySteerInput = Runtime.Devices.Tilt;
        if (_resetKeys.Length > 0) resetVehicleKey = _resetKeys[0];
        if (target != null && (Runtime.Devices.GetKeyDown(resetVehicleKey) || Runtime.Devices.GetAnyKeyDown(_resetKeys))) m_doReset = true;
    }

    protected override void OnPhysicsStep()
    {
        if (target == null) return;
        var steer = Math.Clamp(MySteerInput, -1f, 1f);
        var forward = Math.Clamp(MyRaceInput, 0f, 1f);
        var reverse = Math.Clamp(-MyRaceInput, 0f, 1f);
        var handbrake = myhandbrakeinput;
        var (throttle, brake) = Translate(forward, reverse, target.ForwardSpeed);
        target.steerInput = steer;
        target.throttleInput = throttle;
        target.brakeInput = brake;
        target.handbrakeInput = handbrake;
        if (m_doReset)
        {
            _road.PutBack(target);
            m_doReset = false;
        }
        _road.Observe(GameObject.Scene, target);
    }

    /// <summary>Forward and reverse pedal values to throttle and brake, given the signed forward speed.</summary>
    public (float Throttle, float Brake) Translate(float forward, float reverse, float speed)
    {
        if (!continuousForwardAndReverse)
        {
            var devices = Runtime.Devices;
            return devices.GetKey(Key.LeftControl) || devices.GetKey(Key.RightControl) ? (-reverse, 0f) : (forward, reverse);
        }
        if (speed > 0.1f) return (forward, reverse);
        if (reverse > 0.1f) return (-reverse, 0f);
        if (forward > 0.1f) return speed < -0.1f ? (0f, forward) : (forward, 0f);
        return (0f, 0f);
    }

    public void SetRaceInput(float race)
    {
        // The throttle's release (0) leaves a brake that is still held braking.
        _throttleHeld = race > 0f ? race : 0f;
        MyRaceInput = race == 0f && _brakeHeld ? -1f : race;
        var body = target?.Transform.FindInDescendants("body");
        var backLights = body?.FindInDescendants("BackLightFlare");
        if (backLights == null) return;
        var on = race < 0f;
        var flare = backLights.GameObject.GetBehaviour<LightFlare>();
        if (flare != null) flare.Enabled = on;
        if (backLights.ChildCount > 0)
        {
            var second = backLights.GetChild(0).GameObject.GetBehaviour<LightFlare>();
            if (second != null) second.Enabled = on;
        }
    }

    public void brakedown()
    {
        _brakeHeld = true;
        MyRaceInput = -1f;
        isbrakecamera = true;
    }

    /// <summary>The brake let go: a throttle still held drives on (a player rolling from one pedal to the other).</summary>
    public void brakeup()
    {
        _brakeHeld = false;
        MyRaceInput = _throttleHeld > 0f ? _throttleHeld : 0f;
        isbrakecamera = false;
    }

    public void SetSteerInput(float steer)
    {
        istilt = false;
        MySteerInput = steer;
        // A full-lock value is a steering button held; anything else (the wheel, a release) holds neither.
        _leftHeld = steer == -1f || (_leftHeld && steer == 1f);
        _rightHeld = steer == 1f || (_rightHeld && steer == -1f);
    }

    /// <summary>
    /// A steering button let go: a player rolling from one key to the other keeps the other's lock, and
    /// only the button steering now straightens the wheels.
    /// </summary>
    public void ReleaseSteerInput(float steer)
    {
        if (steer < 0f) _leftHeld = false;
        else _rightHeld = false;
        if (_leftHeld || _rightHeld) MySteerInput = _leftHeld ? -1f : 1f;
        else if (MySteerInput == steer) MySteerInput = 0f;
    }

    public void SetTilt()
    {
        istilt = true;
        MySteerInput = Runtime.Devices.Tilt;
    }

    public void ResetCar() => m_doReset = true;

    /// <summary>Puts the bus back on the road at once, wherever it is (it fell below the world).</summary>
    public void RecoverBus()
    {
        if (target == null) return;
        _road.PutBack(target);
        m_doReset = false;
    }
}
