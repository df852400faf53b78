using Terminus.Game.Core;
using System.Numerics;
using Terminus.Platform.Characters;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Missions;

/// <summary>
/// The walking-input channel's reader: every physics step the stored joystick values move the
/// character, up being the camera's forward along the ground and right the camera's right.
/// </summary>
public sealed class WalkingDriverInput : Behaviour
{
    private ThirdPersonCharacter? _character;
    private Camera? _camera;

    protected override void OnEnabled() => _character = GetBehaviour<ThirdPersonCharacter>();

    protected override void OnPhysicsStep()
    {
        var h = StoredKeys.JoystickX.Read(Settings);
        var v = StoredKeys.JoystickY.Read(Settings);
        // The drawing camera is looked up again only when the one in hand stops drawing.
        if (_camera is not { IsActiveAndEnabled: true }) _camera = Camera.Main(GameObject.Scene);
        var camera = _camera;
        Vector3 forward, right;
        if (camera != null)
        {
            forward = camera.Transform.Forward;
            forward.Y = 0f;
            forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : -Vector3.UnitZ;
            right = camera.Transform.Right;
        }
        else
        {
            forward = -Vector3.UnitZ;
            right = Vector3.UnitX;
        }
        _character?.Move(v * forward + h * right);
    }
}
