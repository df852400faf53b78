using Terminus.Platform.Hosting;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Physics;

/// <summary>
/// Who hears of a collider's zone and collision events: the behaviours of its own object and of the object carrying
/// its body, each started first and skipped while switched off; one that throws is reported and the rest still hear.
/// </summary>
internal static class ContactEvents
{
    public static void Send<T>(GameRuntime runtime, in T contact) where T : struct, IContactEvent
    {
        var own = contact.Receiver.GameObject;
        Send(runtime, own, contact);
        var carrier = contact.Receiver.AttachedBody?.GameObject;
        if (carrier != null && carrier != own) Send(runtime, carrier, contact);
    }

    private static void Send<T>(GameRuntime runtime, GameObject target, in T contact) where T : struct, IContactEvent
    {
        var behaviours = target.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            b.EnsureFirstFrame();
            if (!b.IsActiveAndEnabled) continue;
            try
            {
                contact.Tell(b);
            }
            catch (Exception e)
            {
                runtime.ReportError(b, contact.Hook, e);
            }
        }
    }
}
