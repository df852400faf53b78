using System.Numerics;

namespace Terminus.Platform.Input;

/// <summary>
/// The device's input as the game sees it: keys (went down this frame, held, went up this frame),
/// pointer events in order, and the sideways tilt in g. The host (or a play script) reports what
/// happened between frames; the loop latches it at the start of each frame.
/// </summary>
public sealed class DeviceInput
{
    private readonly HashSet<Key> _held = new();
    private readonly HashSet<Key> _wentDown = new();
    private readonly HashSet<Key> _wentUp = new();
    private readonly List<(Key Key, bool Down)> _pendingKeys = new();
    private readonly List<PointerEvent> _pendingPointer = new();
    private readonly List<PointerEvent> _framePointer = new();
    private readonly List<char> _pendingTyped = new(), _frameTyped = new();
    private float _pendingScroll;
    private readonly List<(Key Key, bool Down)> _frameKeys = new();

    /// <summary>Sideways tilt of the device in g (−1 left … 1 right); set by the host's tilt source or a script.</summary>
    public float Tilt { get; set; }

    /// <summary>How the host turns the pad's stick into steering (its dead zone is the player's).</summary>
    public PadStick Stick { get; } = new();

    /// <summary>The pad's second stick (x right, y down, each −1..1, past its dead zone), for looking about a map or a view; set by the host.</summary>
    public Vector2 Look { get; set; }

    /// <summary>Notches the mouse wheel turned since the last frame (positive away from the player: in, up).</summary>
    public float ScrollWheel { get; private set; }

    /// <summary>The letters typed since the last frame, in order, as the keyboard's layout gives them.</summary>
    public IReadOnlyList<char> Typed => _frameTyped;

    /// <summary>Where the primary pointer last was, in window pixels.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The key presses and releases latched this frame, in the order they came.</summary>
    public IReadOnlyList<(Key Key, bool Down)> FrameKeys => _frameKeys;

    /// <summary>The tilt as the host reported it when this frame was latched (tilt keys turn it later in the frame).</summary>
    public float LatchedTilt { get; private set; }

    /// <summary>Whether the host saw the pad used before this frame.</summary>
    public bool PadUsedThisFrame { get; private set; }

    /// <summary>This frame's pointer events, oldest first.</summary>
    public IReadOnlyList<PointerEvent> PointerEvents => _framePointer;

    /// <summary>What the player used last: a press of the pointer, a key, or a pad button or stick.</summary>
    public InputKind LastUsed { get; private set; } = InputKind.Pointer;

    private bool _padUsedSinceFrame;

    public void PressKey(Key key) => _pendingKeys.Add((key, true));

    /// <summary>The host saw the pad used since the last frame: the keys it pressed came from the pad.</summary>
    public void ReportGamepadUse() => _padUsedSinceFrame = true;

    public void ReleaseKey(Key key) => _pendingKeys.Add((key, false));

    public void Pointer(PointerEvent e) => _pendingPointer.Add(e);

    /// <summary>The host saw the mouse wheel turn (notches, positive away from the player).</summary>
    public void Scroll(float notches) => _pendingScroll += notches;

    /// <summary>The host saw a letter typed (text, not a key: the layout's character).</summary>
    public void Type(char letter) => _pendingTyped.Add(letter);

    public bool GetKey(Key key) => _held.Contains(key);

    public bool GetKeyDown(Key key) => _wentDown.Contains(key);

    public bool GetKeyUp(Key key) => _wentUp.Contains(key);

    /// <summary>Any of the keys is held.</summary>
    public bool GetAnyKey(Key[] keys)
    {
        for (var i = 0; i < keys.Length; i++)
            if (_held.Contains(keys[i])) return true;
        return false;
    }

    /// <summary>Any of the keys went down this frame.</summary>
    public bool GetAnyKeyDown(Key[] keys)
    {
        for (var i = 0; i < keys.Length; i++)
            if (_wentDown.Contains(keys[i])) return true;
        return false;
    }

    /// <summary>The device's Back button; on the desktop it is Escape.</summary>
    public const Key BackKey = Key.Escape;

    /// <summary>The Back button went down this frame.</summary>
    public bool BackPressed => GetKeyDown(BackKey);

    /// <summary>Takes a key's press of this frame so that nothing read later in the frame acts on it too.</summary>
    public bool ConsumeKeyDown(Key key) => _wentDown.Remove(key);

    /// <summary>Every key that is held now.</summary>
    public IReadOnlyCollection<Key> HeldKeys => _held;

    /// <summary>Latches what was reported since the last frame; a press and release between frames counts as both.</summary>
    public void BeginFrame()
    {
        _wentDown.Clear();
        _wentUp.Clear();
        _frameKeys.Clear();
        _frameKeys.AddRange(_pendingKeys);
        LatchedTilt = Tilt;
        PadUsedThisFrame = _padUsedSinceFrame;
        foreach (var (key, down) in _pendingKeys)
        {
            if (down)
            {
                if (_held.Add(key)) _wentDown.Add(key);
            }
            else if (_held.Remove(key))
            {
                _wentUp.Add(key);
            }
        }
        _pendingKeys.Clear();
        _framePointer.Clear();
        _framePointer.AddRange(_pendingPointer);
        _pendingPointer.Clear();
        if (_framePointer.Count > 0) PointerPosition = _framePointer[^1].Position;
        ScrollWheel = _pendingScroll;
        _pendingScroll = 0f;
        _frameTyped.Clear();
        _frameTyped.AddRange(_pendingTyped);
        _pendingTyped.Clear();
        NoteWhatWasUsed();
    }

    private void NoteWhatWasUsed()
    {
        if (_padUsedSinceFrame) LastUsed = InputKind.Gamepad;
        else if (_wentDown.Count > 0) LastUsed = InputKind.Keyboard;
        _padUsedSinceFrame = false;
        for (var i = 0; i < _framePointer.Count; i++)
            if (_framePointer[i].Phase == PointerPhase.Down) LastUsed = InputKind.Pointer;
    }

    /// <summary>
    /// Takes what the host reported since the last frame out of the queue, for someone other than the game
    /// (a replay's viewer, while the game's input is the recording's); whether the pad was used in it.
    /// </summary>
    public bool TakeReported(List<(Key Key, bool Down)> keys, List<PointerEvent> pointer)
    {
        keys.AddRange(_pendingKeys);
        pointer.AddRange(_pendingPointer);
        _pendingKeys.Clear();
        _pendingPointer.Clear();
        var pad = _padUsedSinceFrame;
        _padUsedSinceFrame = false;
        return pad;
    }

    /// <summary>Holds exactly these keys from now on, none of them counted as going down, last used as said (a recorded run as it began).</summary>
    public void HoldOnly(IEnumerable<Key> keys, InputKind lastUsed)
    {
        LastUsed = lastUsed;
        _held.Clear();
        _wentDown.Clear();
        _wentUp.Clear();
        _pendingKeys.Clear();
        _pendingPointer.Clear();
        foreach (var key in keys) _held.Add(key);
    }

    /// <summary>Reports the pad used since the last frame or not (a replay's frame says which).</summary>
    public void ReportGamepadUse(bool used) => _padUsedSinceFrame = used;

    /// <summary>Lets go of everything (the window lost focus).</summary>
    public void ReleaseAll()
    {
        foreach (var key in _held) _pendingKeys.Add((key, false));
    }
}
