using Terminus.Platform.Objects;

namespace Terminus.Platform.Physics;

/// <summary>A zone overlap that began, lasted or ended, told to <see cref="Receiver"/>'s side about <see cref="Other"/>.</summary>
internal readonly record struct ZoneEvent(ZoneEventKind Kind, Collider Receiver, Collider Other) : IContactEvent
{
    public string Hook => Kind switch
    {
        ZoneEventKind.Enter => "zone enter",
        ZoneEventKind.Stay => "zone stay",
        _ => "zone leave",
    };

    public void Tell(Behaviour behaviour)
    {
        switch (Kind)
        {
            case ZoneEventKind.Enter: behaviour.RunZoneEnter(Other); break;
            case ZoneEventKind.Stay: behaviour.RunZoneStay(Other); break;
            default: behaviour.RunZoneLeave(Other); break;
        }
    }

    /// <summary>The same event told to the other side.</summary>
    public ZoneEvent Reversed => new(Kind, Other, Receiver);
}
