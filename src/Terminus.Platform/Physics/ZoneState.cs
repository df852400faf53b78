namespace Terminus.Platform.Physics;

/// <summary>What a zone overlapped at the last step (sorted by registration), and the scratch list for this step.</summary>
internal sealed class ZoneState
{
    public List<Collider> Inside = new();
    public List<Collider> Next = new();

    public void Swap() => (Inside, Next) = (Next, Inside);
}
