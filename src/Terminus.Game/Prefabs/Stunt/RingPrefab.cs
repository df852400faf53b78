using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Stunts;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Stunt;

/// <summary>
/// A ring standing across the track: a coloured frame to aim through and, inside it, the marker (tag
/// "basket") whose zone fills the ring and whose inner glow stays hidden until the bus has passed.
/// </summary>
public static class RingPrefab
{
    public const string MarkerName = "RingMarker";
    public static readonly Color Frame = new(250, 120, 30);
    public static readonly Color Passed = new(80, 230, 110);
    public static readonly Color FrameNight = new(255, 130, 36);
    private const float Tube = 0.7f, ZoneDepth = 2f;

    /// <summary>The material a passed ring takes.</summary>
    public static Material PassedLook() => new(Passed, Passed) { Unlit = true };

    /// <summary>A ring of outer diameter <paramref name="diameter"/> centred at a point, facing along z; returns its marker.</summary>
    public static GameObject Create(Scene scene, Transform parent, string name, Vector3 centre, float diameter)
    {
        var ring = scene.CreateObject(name, parent);
        ring.Transform.Position = centre;
        var upright = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var frame = NightGlow.On(PrefabParts.Mesh(ring, "RingFrame", MeshShape.Torus, new Vector3(diameter, Tube, diameter), Vector3.Zero, Frame, new Color(90, 40, 0)),
            FrameNight);
        frame.Transform.LocalRotation = upright;

        var marker = scene.CreateObject(MarkerName, ring.Transform);
        marker.Tag = StuntTags.Basket;
        marker.Transform.LocalRotation = upright;
        marker.AddBehaviour<BoxCollider>(c =>
        {
            c.Size = new Vector3(diameter, ZoneDepth, diameter);
            c.IsTrigger = true;
        });
        marker.AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = MeshShape.Torus;
            m.Size = new Vector3(diameter - Tube * 1.6f, Tube * 0.9f, diameter - Tube * 1.6f);
            m.Material = new Material(Frame);
            m.Visible = false;
        });
        return marker;
    }
}
