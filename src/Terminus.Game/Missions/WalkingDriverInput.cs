using System.Numerics;
using Terminus.Game.Core;
using Terminus.Platform.Characters;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Missions;

/// <summary>
/// The walking-input channel's reader: every physics step the stored joystick values move the
/// character relative to the camera, up away from it along the ground and right to its right. The
/// camera's directions are taken when a push begins and held until it ends, so that a held direction
/// walks a straight line however the camera swings round behind the walker meanwhile.
/// </summary>
public sealed class WalkingDriverInput : Behaviour
{
    /// <summary>A push shorter than this (of the joystick's 1) is no push.</summary>
    public const float DeadZone = 0.05f;

    private ThirdPersonCharacter? _character;
    private Camera? _camera;
    private bool _pushing;
    private Vector3 _forward = -Vector3.UnitZ, _right = Vector3.UnitX;

    /// <summary>Whether the stick is pushed now.</summary>
    public bool IsPushed => _pushing;

    /// <summary>The ground directions that up and right on the stick walk in while it is pushed.</summary>
    public (Vector3 Forward, Vector3 Right) Directions => (_forward, _right);

    protected override void OnEnabled()
    {
        _character = GetBehaviour<ThirdPersonCharacter>();
        _pushing = false;
    }

    protected override void OnPhysicsStep()
    {
        var h = StoredKeys.JoystickX.Read(Settings);
        var v = StoredKeys.JoystickY.Read(Settings);
        var pushing = h * h + v * v > DeadZone * DeadZone;
        if (pushing && !_pushing) TakeCameraDirections();
        _pushing = pushing;
        _character?.Move(pushing ? v * _forward + h * _right : Vector3.Zero);
    }

    private void TakeCameraDirections()
    {
        // The drawing camera is looked up again only when the one in hand stops drawing.
        if (_camera is not { IsActiveAndEnabled: true }) _camera = Camera.Main(GameObject.Scene);
        var forward = _camera?.Transform.Forward ?? -Vector3.UnitZ;
        forward.Y = 0f;
        _forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : -Vector3.UnitZ;
        // Right of the ground-level forward, so that a camera looking down still walks sideways level.
        _right = new Vector3(-_forward.Z, 0f, _forward.X);
    }
}
