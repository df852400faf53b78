using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;

namespace Terminus.Platform.Rendering;

/// <summary>
/// On a camera that stands at a place of its own (a scene's set view, swayed or not): it keeps in front of
/// any solid scenery between it and the point it looks at, as the follow camera does (see <see cref="CameraClearance"/>).
/// </summary>
public sealed class ClearView : Behaviour
{
    /// <summary>The world point the camera looks at.</summary>
    public Vector3 LookedAt;

    private readonly CameraClearance _clearance = new();
    private Vector3 _home, _placed;
    private bool _placing;

    protected override void OnEnabled()
    {
        _placing = false;
        _clearance.Reset();
    }

    protected override void OnLateFrame()
    {
        // Where the camera was put this frame (by the scene or a sway) is where it would stand; once it has not
        // been moved since the last placing, that place still holds.
        var at = Transform.Position;
        if (!_placing || at != _placed) _home = at;
        _placing = true;
        _placed = _clearance.Place(Runtime.Extensions.Get<PhysicsWorld>(), LookedAt, _home, Time.DeltaTime);
        Transform.Position = _placed;
    }
}
