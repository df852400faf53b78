using Terminus.Platform.Hosting;
using Terminus.Platform.Objects;

namespace Terminus.Platform.Rendering;

/// <summary>
/// What the host draws, kept as it changes: every switched-on renderer, blob shadow, light flare and 3D
/// text of shown objects, so that a frame gathers them without walking the scene. Static renderers the
/// host merges into its scenery are claimed: they leave the list, and any change to one (switched on or
/// off, hidden, moved, reshaped, given another material) is told through <see cref="SceneryChanged"/>.
/// </summary>
public sealed class DrawList
{
    private readonly DrawRoster<MeshRenderer> _renderers = new();
    private readonly DrawRoster<BlobShadow> _shadows = new();
    private readonly DrawRoster<LightFlare> _flares = new();
    private readonly DrawRoster<Text3D> _texts = new();

    /// <summary>
    /// The runtime's draw list. It is only bookkeeping (no device, no stepping), so a runtime set up without
    /// <see cref="Subsystems.Install"/> (a bare test runtime) gets one on first use.
    /// </summary>
    public static DrawList Of(GameRuntime runtime) => runtime.Extensions.Get<DrawList>() ?? Install(runtime);

    /// <summary>Attaches a draw list to a runtime (once).</summary>
    public static DrawList Install(GameRuntime runtime)
    {
        var existing = runtime.Extensions.Get<DrawList>();
        if (existing != null) return existing;
        var list = new DrawList();
        runtime.Extensions.Set(list);
        return list;
    }

    /// <summary>Switched-on renderers of shown objects that are not merged into the scenery.</summary>
    public IReadOnlyList<MeshRenderer> Renderers => _renderers.Items;

    public IReadOnlyList<BlobShadow> Shadows => _shadows.Items;

    public IReadOnlyList<LightFlare> Flares => _flares.Items;

    public IReadOnlyList<Text3D> Texts => _texts.Items;

    /// <summary>A claimed renderer changed in a way its merged copy shows.</summary>
    public event Action<MeshRenderer>? SceneryChanged;

    /// <summary>A renderer claimed as a rigid part moved against its carrier (a wheel turned, a door opened): the transform that moved.</summary>
    public event Action<MeshRenderer, Transform>? PartMoved;

    /// <summary>Takes a renderer into the host's merged scenery: it leaves <see cref="Renderers"/> and its changes are told.</summary>
    public void Claim(MeshRenderer r)
    {
        if (!Take(r)) return;
        var slot = r.Slot;
        slot.Moved ??= MoveTeller(r);
        r.Transform.Moved += slot.Moved;
    }

    /// <summary>
    /// Takes a renderer into a mesh merged in its carrier's space (a vehicle's parts): moving with the carrier
    /// is not a change; a move of the part against it is told through <see cref="PartMoved"/>.
    /// </summary>
    public void ClaimPart(MeshRenderer r, Transform carrier)
    {
        if (!Take(r)) return;
        var slot = r.Slot;
        slot.Carrier = carrier;
        slot.PartMoved ??= PartMoveTeller(r);
        var chain = slot.Chain ??= new List<Transform>();
        chain.Clear();
        for (var t = r.Transform; t != null && t != carrier; t = t.Parent)
        {
            chain.Add(t);
            t.LocallyMoved += slot.PartMoved;
        }
    }

    private bool Take(MeshRenderer r)
    {
        var slot = r.Slot;
        if (slot.IsClaimed) return false;
        _renderers.Remove(r);
        slot.IsClaimed = true;
        slot.List ??= this;
        slot.Told ??= ChangeTeller(r);
        r.Material.Changed += slot.Told;
        return true;
    }

    // The tellers are made in methods of their own: a lambda in the claiming method would have its capture made on
    // every call there, not only on the first, when the slot has none yet.
    private Action<Transform> PartMoveTeller(MeshRenderer r) => moved => PartMoved?.Invoke(r, moved);

    private Action<Transform> MoveTeller(MeshRenderer r) => _ => TellChanged(r);

    private Action ChangeTeller(MeshRenderer r) => () => TellChanged(r);

    /// <summary>Gives a claimed renderer back: drawn on its own again while it is on.</summary>
    public void Release(MeshRenderer r)
    {
        var slot = r.Slot;
        if (!slot.IsClaimed) return;
        slot.IsClaimed = false;
        r.Transform.Moved -= slot.Moved;
        r.Material.Changed -= slot.Told;
        if (slot.Chain != null)
        {
            foreach (var t in slot.Chain) t.LocallyMoved -= slot.PartMoved;
            slot.Chain.Clear();
        }
        slot.Carrier = null;
        if (slot.IsOn) _renderers.Add(r);
    }

    internal void MaterialSwapped(MeshRenderer r, Material old)
    {
        var slot = r.Slot;
        if (!slot.IsClaimed) return;
        old.Changed -= slot.Told;
        r.Material.Changed += slot.Told;
        TellChanged(r);
    }

    internal void SwitchedOn(MeshRenderer r)
    {
        var slot = Enter(r);
        if (slot.IsClaimed) TellChanged(r);
        else _renderers.Add(r);
    }

    internal void SwitchedOff(MeshRenderer r)
    {
        r.Slot.IsOn = false;
        if (r.Slot.IsClaimed) TellChanged(r);
        else _renderers.Remove(r);
    }

    internal void TellChanged(MeshRenderer r)
    {
        if (r.Slot.IsClaimed) SceneryChanged?.Invoke(r);
    }

    internal void SwitchedOn(BlobShadow s) => _shadows.Add(Entered(s));

    internal void SwitchedOff(BlobShadow s) => _shadows.Remove(s);

    internal void SwitchedOn(LightFlare f) => _flares.Add(Entered(f));

    internal void SwitchedOff(LightFlare f) => _flares.Remove(f);

    internal void SwitchedOn(Text3D t) => _texts.Add(Entered(t));

    internal void SwitchedOff(Text3D t) => _texts.Remove(t);

    private DrawSlot Enter(IDrawn d)
    {
        var slot = d.Slot;
        slot.List = this;
        slot.IsOn = true;
        return slot;
    }

    private T Entered<T>(T d) where T : IDrawn
    {
        Enter(d);
        return d;
    }
}
