using System.Numerics;
using Terminus.Game.Core;
using Terminus.Game.Stunts;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Stunt;

/// <summary>
/// A breakable barrier across the track (tag "barrier"): two striped halves, its first two children,
/// held still (kinematic) until the bus breaks them, under a zone that reaches a little ahead of them
/// so that they are free before the bus touches them.
/// </summary>
public static class BarrierPrefab
{
    public const float HalfMass = 60f, Height = 1.1f, Thickness = 0.35f, ZoneReach = 3f;
    public static readonly Color Stripe = new(250, 250, 245);
    public static readonly Color Red = new(225, 40, 40);

    public static GameObject Create(Scene scene, Transform parent, string name, Vector3 foot, float width)
    {
        var barrier = scene.CreateObject(name, parent);
        barrier.Tag = StuntTags.Barrier;
        barrier.Transform.Position = foot;
        barrier.AddBehaviour<BoxCollider>(c =>
        {
            c.Size = new Vector3(width, Height + 2f, Thickness + 2f * ZoneReach);
            c.Center = new Vector3(0f, (Height + 2f) / 2f, 0f);
            c.IsTrigger = true;
        });
        var half = width / 2f;
        for (var i = 0; i < 2; i++)
        {
            var side = i == 0 ? -1f : 1f;
            var piece = scene.CreateObject("BarrierHalf" + i, barrier.Transform);
            piece.Transform.LocalPosition = new Vector3(side * half / 2f, Height / 2f, 0f);
            piece.AddBehaviour<RigidBody>(b =>
            {
                b.Mass = HalfMass;
                b.IsKinematic = true;
                b.AngularDamping = 0.3f;
            });
            piece.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(half - 0.1f, Height, Thickness));
            piece.AddBehaviour<MeshRenderer>(m =>
            {
                m.Shape = MeshShape.Box;
                m.Size = new Vector3(half - 0.1f, Height, Thickness);
                m.Material = new Material(Stripe);
            });
            NightGlow.On(piece, StuntPieces.RailNight);
            for (var s = 0; s < 3; s++)
                NightGlow.On(PrefabParts.Mesh(piece, "Band", MeshShape.Box, new Vector3((half - 0.1f) / 6f, Height + 0.02f, Thickness + 0.02f),
                    new Vector3((s - 1) * (half - 0.1f) / 3f, 0f, 0f), Red), StuntPieces.BandNight);
        }
        return barrier;
    }
}
