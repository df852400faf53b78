using System.Numerics;
using Terminus.Platform.Input;

namespace Terminus.Input;

/// <summary>
/// Turns what the window reports of the mouse at each poll into the finger's down, move and up events:
/// from the server's queue of presses and releases when there is one, else from the button's state. A press
/// whose release came before the poll is down for this frame and lets go on the next, so a click shorter
/// than a frame still presses (and clicks) what is under it.
/// </summary>
internal sealed class PointerLatch
{
    private readonly DeviceInput _devices;
    private bool _down;
    private bool _releaseNext;
    private Vector2 _last;

    public PointerLatch(DeviceInput devices) => _devices = devices;

    /// <summary>Whether the finger is down now.</summary>
    public bool IsDown => _down;

    /// <summary>
    /// One poll: the pointer's position, whether the button is down now, and the presses (true) and releases
    /// (false) queued since the last poll, oldest first (none known: <paramref name="queued"/> is false).
    /// </summary>
    public void Poll(Vector2 at, bool downNow, IReadOnlyList<bool> changes, bool queued)
    {
        if (_releaseNext)
        {
            _releaseNext = false;
            Up(_last);
        }
        if (_down && at != _last) _devices.Pointer(new PointerEvent(0, PointerPhase.Move, at));
        if (queued) Replay(at, changes);
        else if (downNow != _down)
        {
            if (downNow) Down(at);
            else Up(at);
        }
        _last = at;
    }

    private void Replay(Vector2 at, IReadOnlyList<bool> changes)
    {
        var pressedNow = false;
        for (var i = 0; i < changes.Count; i++)
        {
            if (changes[i] == _down) continue;
            if (changes[i])
            {
                Down(at);
                pressedNow = true;
            }
            else if (pressedNow && i == changes.Count - 1)
            {
                // Pressed and let go since the last frame: held through this one.
                _releaseNext = true;
            }
            else
            {
                Up(at);
            }
        }
    }

    /// <summary>Lets go of the finger at once (the window lost focus).</summary>
    public void LetGo()
    {
        _releaseNext = false;
        if (_down) Up(_last);
    }

    private void Down(Vector2 at)
    {
        _down = true;
        _devices.Pointer(new PointerEvent(0, PointerPhase.Down, at));
    }

    private void Up(Vector2 at)
    {
        _down = false;
        _devices.Pointer(new PointerEvent(0, PointerPhase.Up, at));
    }
}
