using Terminus.Platform.Objects;

namespace Terminus.Platform.Physics;

/// <summary>A zone or collision event for one collider's side, as <see cref="ContactEvents"/> hands it to behaviours.</summary>
internal interface IContactEvent
{
    Collider Receiver { get; }

    /// <summary>The hook's name in an error report.</summary>
    string Hook { get; }

    void Tell(Behaviour behaviour);
}
