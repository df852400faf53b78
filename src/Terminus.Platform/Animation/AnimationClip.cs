using Terminus.Platform.Objects;

namespace Terminus.Platform.Animation;

/// <summary>
/// Something an animation controller plays: it poses transforms for a time and may carry events.
/// A clip with a <see cref="Condition"/> plays only while that boolean parameter is true and goes
/// back to its rest pose when it turns false.
/// </summary>
public abstract class AnimationClip : IDeepCopy
{
    public string Name { get; set; } = "";

    /// <summary>Length of one run in seconds.</summary>
    public float Duration { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>The boolean parameter that gates the clip ("walk"); null plays it always.</summary>
    public string? Condition { get; set; }

    public List<AnimationEvent> Events { get; set; } = new();

    /// <summary>Poses the clip's transforms for a time within one run.</summary>
    public abstract void Sample(float time);

    /// <summary>Puts the transforms back as they were before the clip moved them.</summary>
    public virtual void Rest() { }

    /// <summary>A copy whose transform references point into the copied object.</summary>
    public abstract AnimationClip CopyClip(ObjectMapper mapper);

    protected T CopyBaseTo<T>(T clip, ObjectMapper mapper) where T : AnimationClip
    {
        clip.Name = Name;
        clip.Duration = Duration;
        clip.Loop = Loop;
        clip.Condition = Condition;
        clip.Events = Events.ConvertAll(e => (AnimationEvent)e.Copy(mapper));
        return clip;
    }

    object IDeepCopy.Copy(ObjectMapper mapper) => CopyClip(mapper);
}
