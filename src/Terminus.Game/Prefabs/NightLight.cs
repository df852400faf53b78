using System.Numerics;
using Terminus.Game.Core;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Prefabs;

/// <summary>
/// Light that only shows after dark: a pool of light on the ground (rings of faint unlit colour, brightest
/// in the middle), a beam ahead of a headlight, a glow round a lamp. Each is built switched off and marked
/// <see cref="NightOnly"/>; the level's environment switches them on in the evening and at night.
/// </summary>
internal static class NightLight
{
    private static readonly (float Radius, byte Alpha)[] PoolRings = [(1f, 30), (0.66f, 34), (0.36f, 40)];
    private static readonly (float Width, float Length, byte Alpha)[] BeamLayers = [(1f, 1f, 26), (0.72f, 0.62f, 30), (0.5f, 0.3f, 36)];

    public static GameObject Pool(GameObject parent, string name, Vector3 at, float radius, Color colour)
    {
        var pool = Hidden(parent, name, at);
        foreach (var (share, alpha) in PoolRings)
            Layer(pool, MeshShape.Cylinder, new Vector3(radius * 2f * share, 0.01f, radius * 2f * share), Vector3.Zero, colour.WithAlpha(alpha));
        return pool;
    }

    /// <summary>A beam on the road from <paramref name="at"/> forwards (−Z), <paramref name="width"/> wide at its far end.</summary>
    public static GameObject Beam(GameObject parent, string name, Vector3 at, float width, float length, Color colour)
    {
        var beam = Hidden(parent, name, at);
        foreach (var (w, l, alpha) in BeamLayers)
            Layer(beam, MeshShape.Plane, new Vector3(width * w, 0f, length * l), new Vector3(0f, 0f, -length * l / 2f), colour.WithAlpha(alpha));
        return beam;
    }

    public static GameObject Glow(GameObject parent, Vector3 at, Color colour, float size)
    {
        var glow = Hidden(parent, "NightGlow", at);
        glow.AddBehaviour<LightFlare>(f =>
        {
            f.Color = colour;
            f.Size = size;
            f.Brightness = 0.7f;
        });
        return glow;
    }

    private static GameObject Hidden(GameObject parent, string name, Vector3 at)
    {
        var holder = parent.Scene.CreateObject(name, parent.Transform);
        holder.Transform.LocalPosition = at;
        holder.AddBehaviour<NightOnly>();
        holder.SetActive(false);
        return holder;
    }

    private static void Layer(GameObject holder, MeshShape shape, Vector3 size, Vector3 at, Color colour)
    {
        var layer = PrefabParts.Mesh(holder, "Light", shape, size, at, colour);
        var material = layer.GetBehaviour<MeshRenderer>()!.Material;
        material.Unlit = true;
    }
}
