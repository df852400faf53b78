using Terminus.Platform.Input;

namespace Terminus.Input;

/// <summary>
/// Turns what the window reports of the keys at each poll into the game's presses and releases: whether each
/// key is down now, and every press the window queued since the last poll. Each queued press is a press the
/// game sees: a key let go and pressed again between two polls goes up and down again in that frame, and a
/// second tap between two polls is pressed on the next frame, so a fast double tap counts twice. A press whose
/// key is up again at the poll is held for that frame and let go on the next, so a tap shorter than a frame
/// still counts.
/// </summary>
internal sealed class KeyLatch
{
    private readonly DeviceInput _devices;
    private readonly bool[] _held;
    private readonly int[] _owed;

    public KeyLatch(DeviceInput devices, int keyCount)
    {
        _devices = devices;
        _held = new bool[keyCount];
        _owed = new int[keyCount];
    }

    /// <summary>Whether the game has the key down now.</summary>
    public bool IsHeld(Key key) => _held[(int)key];

    /// <summary>A press the window queued since the last poll, in order.</summary>
    public void Queued(Key key)
    {
        if (key != Key.None) _owed[(int)key]++;
    }

    /// <summary>One poll: whether each key is down now (by any device), after this poll's queued presses.</summary>
    public void Report(bool[] downNow)
    {
        for (var k = 1; k < _held.Length; k++)
        {
            if (_owed[k] > 0)
            {
                // One press a frame: the rest wait for the frames after.
                _owed[k]--;
                if (_held[k]) _devices.ReleaseKey((Key)k);
                _devices.PressKey((Key)k);
                _held[k] = true;
            }
            else if (downNow[k] != _held[k])
            {
                _held[k] = downNow[k];
                if (downNow[k]) _devices.PressKey((Key)k);
                else _devices.ReleaseKey((Key)k);
            }
        }
    }

    /// <summary>Forgets every key and every press still owed (the window lost focus: the runtime lets go itself).</summary>
    public void LetGo()
    {
        Array.Clear(_held);
        Array.Clear(_owed);
    }
}
