using System.Numerics;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;

namespace Terminus.Platform.Vehicles;

/// <summary>
/// The camera that follows the driven vehicle, on the camera's object. Modes: 0 fixed at the driver
/// anchor, 1 smooth follow, 2 orbit by pointer drag; other numbers go to <see cref="UpdateOtherMode"/>
/// for the game to add. It moves in the late frame step; a change of mode resets the follow state first.
/// </summary>
public class VehicleCamera : Behaviour
{
    public const int FixedMode = 0;
    public const int SmoothFollowMode = 1;
    public const int OrbitMode = 2;

    /// <summary>What the camera looks at and follows; nothing moves while it is null.</summary>
    public Transform? target;

    public int mode = SmoothFollowMode;

    /// <summary>The fixed (mode 0) view's anchor, from the vehicle's view settings.</summary>
    public Transform? driverAnchor;

    public SmoothFollowSettings smoothFollow = new();

    public OrbitSettings orbit = new();

    private int _lastMode = int.MinValue;
    private bool _followStarted;
    private float _yaw;
    private float _height;
    private Transform? _bodyOf;
    private RigidBody? _targetBody;
    private Characters.ThirdPersonCharacter? _targetWalker;
    private bool _dragging;
    private int _dragPointer;
    private Vector2 _dragFrom;

    /// <summary>The mode the last late frame ran.</summary>
    public int LastMode => _lastMode;

    /// <summary>Forgets the smoothed heading and height: the next follow update starts behind the target.</summary>
    public void ResetFollow()
    {
        _followStarted = false;
        Clearance.Reset();
    }

    /// <summary>Keeps the follow and orbit views in front of the scenery between the camera and its target.</summary>
    public CameraClearance Clearance { get; } = new();

    /// <summary>Takes a vehicle's views when the vehicle switcher selects it; the game adds its own views here.</summary>
    public virtual void ApplyViewSettings(VehicleViewSettings view)
    {
        target = view.cameraTarget ?? view.Transform;
        driverAnchor = view.driverView;
        if (view.followDistance > 0f) smoothFollow.distance = view.followDistance;
        if (view.followHeight != 0f) smoothFollow.height = view.followHeight;
        ResetFollow();
    }

    protected override void OnLateFrame()
    {
        if (mode != _lastMode)
        {
            ResetFollow();
            _lastMode = mode;
        }
        UpdateMode(mode);
    }

    /// <summary>Runs the view of a mode; unknown modes go to <see cref="UpdateOtherMode"/>.</summary>
    protected virtual void UpdateMode(int current)
    {
        switch (current)
        {
            case FixedMode: UpdateFixed(); break;
            case SmoothFollowMode: UpdateSmoothFollow(); break;
            case OrbitMode: UpdateOrbit(); break;
            default: UpdateOtherMode(current); break;
        }
    }

    /// <summary>The game's own modes (the front view); nothing by default.</summary>
    protected virtual void UpdateOtherMode(int current) { }

    /// <summary>Pins the camera to an anchor's world position and rotation.</summary>
    protected void PinTo(Transform anchor) => Transform.SetPositionAndRotation(anchor.Position, anchor.Rotation);

    protected void UpdateFixed()
    {
        var anchor = driverAnchor ?? target;
        if (anchor != null) PinTo(anchor);
    }

    protected void UpdateSmoothFollow()
    {
        if (target == null) return;
        var settings = smoothFollow;
        var wantedYaw = HeadingYaw(settings);
        var wantedHeight = target.Position.Y + settings.height;
        var dt = Time.DeltaTime;
        if (!_followStarted)
        {
            _yaw = wantedYaw;
            _height = wantedHeight;
            _followStarted = true;
        }
        else
        {
            var damping = settings.rotationDamping;
            if (TargetWalker() != null)
            {
                // Behind a walker the camera swings slowly, and not at all while the walker comes towards it.
                damping = settings.walkerRotationDamping;
                if (MathF.Abs(AngleBetween(_yaw, wantedYaw)) > settings.walkerHoldDegrees * MathF.PI / 180f) wantedYaw = _yaw;
            }
            _yaw = LerpAngle(_yaw, wantedYaw, 1f - MathF.Exp(-damping * dt));
            _height += (wantedHeight - _height) * (1f - MathF.Exp(-settings.heightDamping * dt));
        }
        var behind = new Vector3(MathF.Sin(_yaw), 0f, MathF.Cos(_yaw));
        var position = target.Position + behind * settings.distance;
        position.Y = _height;
        var lookedAt = target.Position + new Vector3(0f, settings.lookHeight, 0f);
        Transform.Position = Clearance.Place(Runtime.Extensions.Get<PhysicsWorld>(), lookedAt, position, Time.DeltaTime);
        Transform.LookAt(lookedAt);
    }

    /// <summary>The yaw (radians) that puts the camera behind the direction of travel or the target's facing.</summary>
    private float HeadingYaw(SmoothFollowSettings settings)
    {
        var direction = target!.Forward;
        if (settings.followVelocity)
        {
            var velocity = TargetBody()?.Velocity ?? Vector3.Zero;
            velocity.Y = 0f;
            if (velocity.Length() > settings.velocityThreshold) direction = velocity;
        }
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-8f) direction = -Vector3.UnitZ;
        // Behind is opposite to the heading: yaw of the vector from the target to the camera.
        return MathF.Atan2(-direction.X, -direction.Z);
    }

    private RigidBody? TargetBody()
    {
        Refresh();
        return _targetBody;
    }

    private Characters.ThirdPersonCharacter? TargetWalker()
    {
        Refresh();
        return _targetWalker;
    }

    private void Refresh()
    {
        if (_bodyOf == target) return;
        _bodyOf = target;
        _targetBody = target?.GameObject.GetBehaviourInParent<RigidBody>();
        _targetWalker = target?.GameObject.GetBehaviourInParent<Characters.ThirdPersonCharacter>();
    }

    private bool OnInterface(Vector2 windowPoint)
    {
        var hit = Ui.UiSystem.Of(Runtime).HitTest(windowPoint);
        return hit.Widget != null || hit.BlockedBy != null || hit.GuiButton >= 0;
    }

    protected void UpdateOrbit()
    {
        if (target == null) return;
        var o = orbit;
        var events = Runtime.Devices.PointerEvents;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            switch (e.Phase)
            {
                case PointerPhase.Down:
                    // A finger on a control (pedal, wheel, button) drives that control, not the view.
                    if (OnInterface(e.Position)) break;
                    _dragging = true;
                    _dragPointer = e.PointerId;
                    _dragFrom = e.Position;
                    break;
                case PointerPhase.Move when _dragging && e.PointerId == _dragPointer:
                case PointerPhase.Up when _dragging && e.PointerId == _dragPointer:
                    var delta = e.Position - _dragFrom;
                    _dragFrom = e.Position;
                    o.yaw += delta.X * o.sensitivity;
                    var rise = o.invertPitch ? -delta.Y : delta.Y;
                    o.pitch = Math.Clamp(o.pitch + rise * o.sensitivity, o.minPitch, o.maxPitch);
                    if (e.Phase == PointerPhase.Up) _dragging = false;
                    break;
            }
        }
        const float rad = MathF.PI / 180f;
        var yaw = o.yaw * rad;
        var pitch = o.pitch * rad;
        var offset = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch)) * o.distance;
        Transform.Position = Clearance.Place(Runtime.Extensions.Get<PhysicsWorld>(), target.Position, target.Position + offset, Time.DeltaTime);
        Transform.LookAt(target.Position);
    }

    private static float LerpAngle(float from, float to, float t) => from + AngleBetween(from, to) * t;

    /// <summary>The signed turn from one angle to another, the short way round (radians).</summary>
    private static float AngleBetween(float from, float to) => MathF.IEEERemainder(to - from, MathF.Tau);
}
