using System.Numerics;

namespace Terminus.Platform.Ui.Events;

// The fingers that keys put on controls: pressed, moved and lifted through the pointer path.
public sealed partial class UiEventSystem
{
    private void StepKeyControls()
    {
        // A snapshot: a press may hide controls, which leave the set while we go through it.
        _keyControls.Clear();
        _keyControls.AddRange(_system.KeyControls);

        // A control hidden while its keys were held lets go of its finger.
        for (var i = _keyFingers.Count - 1; i >= 0; i--)
        {
            var control = _keyFingers[i];
            if (_keyControls.Contains(control)) continue;
            _keyFingers.RemoveAt(i);
            LiftFinger(control);
        }

        // The newest first: a dialog that opened over a screen takes a key they share (Back) before the screen.
        var dt = Runtime.Clock.UnscaledDeltaTime;
        for (var i = _keyControls.Count - 1; i >= 0; i--)
        {
            _keyControls[i].EnsureFirstFrame();
            _keyControls[i].Step(this, Runtime.Devices, dt);
        }
    }

    /// <summary>A key-driven finger goes down at a window point, if a pointer there would reach the control itself.</summary>
    internal bool PressFinger(KeyControl control, Vector2 position)
    {
        if (control.FingerId == 0) control.FingerId = _nextKeyFinger++;
        RefreshLayout();
        if (HitTest(position).Handler != control.GameObject) return false;
        Press(control.FingerId, position);
        control.FingerPosition = position;
        control.FingerDown = true;
        if (!_keyFingers.Contains(control)) _keyFingers.Add(control);
        return true;
    }

    internal void MoveFinger(KeyControl control, Vector2 position)
    {
        if (!control.FingerDown) return;
        control.FingerPosition = position;
        Move(control.FingerId, position);
    }

    internal void LiftFinger(KeyControl control)
    {
        if (!control.FingerDown) return;
        control.FingerDown = false;
        _keyFingers.Remove(control);
        Release(control.FingerId, control.FingerPosition);
    }
}
