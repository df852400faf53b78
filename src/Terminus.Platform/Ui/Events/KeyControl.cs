using System.Numerics;
using Terminus.Platform.Input;
using Terminus.Platform.Objects;
using Terminus.Platform.Ui.Layout;
using Terminus.Platform.Ui.Widgets;

namespace Terminus.Platform.Ui.Events;

/// <summary>
/// Keys that work a control as a finger would: the event system presses, moves and lifts a virtual
/// finger on the control's object through the same path as a pointer, so the control cannot tell
/// the difference. Only a shown control that a pointer could reach at that point is pressed.
/// </summary>
public abstract class KeyControl : Behaviour
{
    internal int FingerId { get; set; }

    internal bool FingerDown { get; set; }

    internal Vector2 FingerPosition { get; set; }

    /// <summary>Whether a key-driven finger is on the control now.</summary>
    public bool IsFingerDown => FingerDown;

    protected override void OnEnabled() => UiSystem.Of(Runtime).KeyControls.Add(this);

    protected override void OnDisabled() => UiSystem.Of(Runtime).KeyControls.Remove(this);

    /// <summary>Runs once a frame in the event system, after the pointer events.</summary>
    internal abstract void Step(UiEventSystem events, DeviceInput devices, float realDeltaTime);

    /// <summary>The control's placement now (a point of it in window pixels, and its frame).</summary>
    internal UiPlacement Placement() => UiGeometry.Resolve(GameObject, Runtime.Host.ScreenWidth, Runtime.Host.ScreenHeight);

    /// <summary>Where a finger takes hold: the pointer handler's grab point, else the centre.</summary>
    internal Vector2 GrabPoint => GameObject.GetBehaviour<PointerHandler>()?.GrabPoint ?? new Vector2(0.5f, 0.5f);

    protected static bool AnyHeld(DeviceInput devices, Key[] keys)
    {
        for (var i = 0; i < keys.Length; i++)
            if (devices.GetKey(keys[i])) return true;
        return false;
    }

    protected static bool AnyWentDown(DeviceInput devices, Key[] keys)
    {
        for (var i = 0; i < keys.Length; i++)
            if (devices.GetKeyDown(keys[i])) return true;
        return false;
    }
}
