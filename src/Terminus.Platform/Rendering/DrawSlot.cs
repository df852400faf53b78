using Terminus.Platform.Objects;

namespace Terminus.Platform.Rendering;

/// <summary>A drawable's place in the draw list; a copy made from a template starts with none.</summary>
internal sealed class DrawSlot : IDeepCopy
{
    public DrawList? List;
    public int Index = -1;
    public bool IsOn;

    /// <summary>Merged into the host's static scenery: out of the list, its changes reported instead.</summary>
    public bool IsClaimed;

    public Action? Told;
    public Action<Transform>? Moved;

    /// <summary>When claimed as a rigid part: the transforms from it up to its carrier (not included), watched for local moves.</summary>
    public Transform? Carrier;
    public List<Transform>? Chain;
    public Action<Transform>? PartMoved;

    public object Copy(ObjectMapper mapper) => new DrawSlot();
}
