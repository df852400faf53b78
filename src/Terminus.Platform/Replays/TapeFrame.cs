using Terminus.Platform.Input;

namespace Terminus.Platform.Replays;

/// <summary>One recorded frame, read back into lists that are used again frame after frame.</summary>
public sealed class TapeFrame
{
    /// <summary>The real seconds the frame lasted.</summary>
    public float Seconds;

    /// <summary>The tilt the host reported.</summary>
    public float Tilt;

    /// <summary>Whether the host saw the pad used before the frame.</summary>
    public bool Pad;

    public readonly List<(Key Key, bool Down)> Keys = new();

    public readonly List<TapePointer> Pointers = new();
}
