namespace Terminus.Platform.Objects;

public abstract partial class Behaviour
{
    /// <summary>A field-for-field clone with the platform's own state reset; fields are re-pointed by the copier.</summary>
    internal Behaviour CloneForCopy()
    {
        var clone = (Behaviour)MemberwiseClone();
        clone._gameObject = null;
        clone.IsCreated = false;
        clone.IsEnabledCalled = false;
        clone.IsStarted = false;
        clone.IsAwaitingFirstFrame = false;
        clone.IsDestroyed = false;
        return clone;
    }
}
