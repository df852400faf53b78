using System.Numerics;
using Terminus.Game.Stunts;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Stunt;

/// <summary>The balls of the basket course: the giant ball the bus shoves, and the footballs that wait frozen until set free.</summary>
public static class BallPrefab
{
    public const float FootballRadius = 0.6f, FootballMass = 25f, TouchReach = 0.9f;
    public static readonly Color Leather = new(245, 245, 245);
    public static readonly Color Giant = new(236, 120, 40);
    public static readonly Color Seam = new(40, 24, 16);

    /// <summary>The giant ball: a heavy orange ball with seams, free to roll.</summary>
    public static GameObject CreateGiant(Scene scene, Transform parent, string name, Vector3 centre, float radius, float mass)
    {
        var ball = scene.CreateObject(name, parent);
        ball.Transform.Position = centre;
        ball.AddBehaviour<RigidBody>(b =>
        {
            b.Mass = mass;
            // Little damping: rolling on, it should stay within the push of the lightest bus.
            b.AngularDamping = 0.1f;
            b.LinearDamping = 0.02f;
            b.NeverSleeps = true;
        });
        ball.AddBehaviour<SphereCollider>(c =>
        {
            c.Radius = radius;
            // Slippery, so that footballs caught in front of it squeeze out rather than chock it.
            c.Friction = 0.02f;
        });
        ball.AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = MeshShape.Sphere;
            m.Size = new Vector3(radius * 2f);
            m.Material = new Material(Giant);
        });
        var seam = PrefabParts.Mesh(ball, "Seam", MeshShape.Torus, new Vector3(radius * 2.01f, 0.12f, radius * 2.01f), Vector3.Zero, Seam);
        seam.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var across = PrefabParts.Mesh(ball, "Seam", MeshShape.Torus, new Vector3(radius * 2.01f, 0.12f, radius * 2.01f), Vector3.Zero, Seam);
        across.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        return ball;
    }

    /// <summary>
    /// A frozen football (kinematic) carrying a tag. Loose footballs ("football") also carry a touch zone a
    /// little wider than the ball and <see cref="items"/>, so that the bus or a moving ball sets them free.
    /// </summary>
    public static GameObject CreateFootball(Scene scene, Transform parent, Vector3 centre, string tag)
    {
        var ball = scene.CreateObject("Football", parent);
        ball.Tag = tag;
        ball.Transform.Position = centre;
        ball.AddBehaviour<RigidBody>(b =>
        {
            b.Mass = FootballMass;
            b.IsKinematic = true;
            b.AngularDamping = 0.3f;
        });
        ball.AddBehaviour<SphereCollider>(c =>
        {
            c.Radius = FootballRadius;
            c.Friction = 0.02f;
        });
        if (tag == StuntTags.Football)
        {
            ball.AddBehaviour<SphereCollider>(c =>
            {
                c.Radius = FootballRadius + TouchReach;
                c.IsTrigger = true;
            });
            ball.AddBehaviour<items>();
        }
        ball.AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = MeshShape.Sphere;
            m.Size = new Vector3(FootballRadius * 2f);
            m.Material = new Material(Leather);
        });
        return ball;
    }

    /// <summary>A pyramid of loose footballs on a deck top: rows of <paramref name="baseCount"/>, fewer each layer up.</summary>
    public static void FootballPile(Scene scene, Transform parent, Vector3 foot, int baseCount, string tag)
    {
        var d = FootballRadius * 2.02f;
        for (var layer = 0; layer < baseCount; layer++)
        {
            var count = baseCount - layer;
            for (var i = 0; i < count; i++)
                CreateFootball(scene, parent, foot + new Vector3((i - (count - 1) / 2f) * d, FootballRadius + layer * d * 0.87f, 0f), tag);
        }
    }
}
