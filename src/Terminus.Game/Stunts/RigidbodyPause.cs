using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Vehicles;

namespace Terminus.Game.Stunts;

/// <summary>
/// On the bus: a jump zone hides the reset control for the jump, lets the camera keep behind the bus's
/// own facing while it flies, and 1.9 game seconds after the take-off puts both back and the time scale at 1.
/// Each zone works once: its collider is switched off as the bus enters.
/// </summary>
public sealed class RigidbodyPause : Behaviour
{
    public const float CameraHandOff = 0.4f, LatePhase = 0.9f, Restore = 1.5f;

    private RigidBody? m_rigidbody;
    private VehicleController? m_vehicle;
    private bool iscommove, istimescale, isdistance, isdistancefar;
    private readonly List<WheelCollider> _wheels = new();

    protected override void OnEnabled()
    {
        m_rigidbody = GetBehaviour<RigidBody>();
        m_vehicle = GetBehaviour<VehicleController>();
    }

    protected override void OnZoneEnter(Collider other)
    {
        var zone = other.GameObject;
        if (!zone.CompareTag(StuntTags.Stunt)) return;
        var box = zone.GetBehaviour<BoxCollider>();
        if (box != null) box.Enabled = false;
        FindObjectOfType<GameplayScript>()?.resetbutton?.SetActive(false);
        Invoke(nameof(comMoveStunt), CameraHandOff);
    }

    public void comMoveStunt()
    {
        SetFollowVelocity(false);
        iscommove = true;
        timescalehalf();
    }

    public void timescalehalf()
    {
        isdistance = true;
        Invoke(nameof(DistanceHandler), LatePhase);
        istimescale = true;
        Invoke(nameof(stuntbreak), Restore);
    }

    public void DistanceHandler()
    {
        isdistance = false;
        isdistancefar = true;
    }

    public void stuntbreak()
    {
        Time.TimeScale = 1f;
        istimescale = false;
        SetFollowVelocity(true);
        FindObjectOfType<GameplayScript>()?.resetbutton?.SetActive(true);
    }

    public void EnableWheelColliders() => SwitchWheels(true);

    public void DisableWheelColliders() => SwitchWheels(false);

    private void SwitchWheels(bool on)
    {
        _wheels.Clear();
        Collect(Transform, _wheels);
        foreach (var wheel in _wheels) wheel.Enabled = on;
    }

    private static void Collect(Transform at, List<WheelCollider> into)
    {
        for (var i = 0; i < at.ChildCount; i++)
        {
            var child = at.GetChild(i);
            var wheel = child.GameObject.GetBehaviour<WheelCollider>();
            if (wheel != null) into.Add(wheel);
            Collect(child, into);
        }
    }

    private void SetFollowVelocity(bool on)
    {
        var camera = FindObjectOfType<VehicleCamera>();
        if (camera != null) camera.smoothFollow.followVelocity = on;
    }

    /// <summary>Where the current jump stands, for tests and the scene dump: hand-off done, restore pending, early, late.</summary>
    public (bool CameraHandedOff, bool RestorePending, bool Early, bool Late) Phases => (iscommove, istimescale, isdistance, isdistancefar);
}
