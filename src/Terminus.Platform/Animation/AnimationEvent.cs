using Terminus.Platform.Objects;

namespace Terminus.Platform.Animation;

/// <summary>A named operation called when a clip's playback passes a time.</summary>
public sealed class AnimationEvent : IDeepCopy
{
    public AnimationEvent(float time, OperationBinding call)
    {
        Time = time;
        Call = call;
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; }

    public OperationBinding Call { get; }

    public object Copy(ObjectMapper mapper) => new AnimationEvent(Time, (OperationBinding)Call.Copy(mapper));
}
