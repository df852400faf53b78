using System.Numerics;
using Terminus.Game.Prefabs.Vehicles;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs;

/// <summary>Small builders shared by the prefabs and scenes: a drawn part, a solid block, a light, a wheel.</summary>
internal static class PrefabParts
{
    public static GameObject Mesh(GameObject parent, string name, MeshShape shape, Vector3 size, Vector3 position, Color color,
        Color? emissive = null)
    {
        var part = parent.Scene.CreateObject(name, parent.Transform);
        part.Transform.LocalPosition = position;
        part.AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = shape;
            m.Size = size;
            m.Material = new Material(color, emissive);
        });
        return part;
    }

    /// <summary>Gives a part's paint or glass a sheen (0 matt .. 1 fresh paint); the part is returned.</summary>
    public static GameObject Shine(GameObject part, float sheen)
    {
        part.GetBehaviour<MeshRenderer>()!.Material.Sheen = sheen;
        return part;
    }

    public const float PaintSheen = 0.55f, GlassSheen = 0.85f;

    /// <summary>
    /// A vehicle's root: standing at its ride height over a point of the road, turned by a yaw from −Z, on a
    /// body with explicit mass and inertia and no linear damping (the controller does the rolling losses).
    /// </summary>
    public static GameObject VehicleBody(Scene scene, string name, Vector3 groundPosition, float rideHeight, float yawDegrees,
        float mass, Vector3 inertia, Transform? parent)
    {
        var vehicle = scene.CreateObject(name, parent);
        vehicle.Transform.Position = groundPosition + new Vector3(0f, rideHeight, 0f);
        vehicle.Transform.Rotation = EulerAngles.Yaw(yawDegrees);
        vehicle.AddBehaviour<RigidBody>(b =>
        {
            b.Mass = mass;
            b.Inertia = inertia;
            b.LinearDamping = 0f;
            b.AngularDamping = 0.1f;
        });
        return vehicle;
    }

    /// <summary>Static scenery that is also solid: a box collider and a merged box mesh of the same size.</summary>
    public static GameObject SolidBlock(Scene scene, string name, Vector3 centre, Vector3 size, Quaternion rotation, Color color, Transform? parent = null)
    {
        var block = scene.CreateObject(name, parent);
        block.Transform.Position = centre;
        block.Transform.Rotation = rotation;
        block.AddBehaviour<BoxCollider>(c => c.Size = size);
        block.AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = MeshShape.Box;
            m.Size = size;
            m.Material = new Material(color);
            m.IsStatic = true;
        });
        return block;
    }

    public static GameObject Flare(GameObject parent, string name, Vector3 position, Color color, float size, bool on)
    {
        var flare = parent.Scene.CreateObject(name, parent.Transform);
        flare.Transform.LocalPosition = position;
        flare.AddBehaviour<LightFlare>(f =>
        {
            f.Color = color;
            f.Size = size;
            f.Enabled = on;
        });
        return flare;
    }

    /// <summary>A wheel collider at a hardpoint with its tyre and hub drawn on a child that the controller turns.</summary>
    /// <param name="outset">How far the drawn tyre sits outside the hardpoint, so that it shows beside the body.</param>
    public static WheelCollider Wheel(GameObject body, string name, Vector3 hardpoint, WheelSpec spec, Color tyre, Color hub, float outset = 0f)
    {
        var wheel = Wheel(body, name, hardpoint, spec);
        var visual = wheel.Visual!.GameObject;
        // Cylinders stand on Y; the wheel's axle is X.
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var outward = MathF.Sign(hardpoint.X);
        var tyreObject = Mesh(visual, "Tyre", MeshShape.Cylinder, new Vector3(spec.Radius * 2f, spec.Width, spec.Radius * 2f),
            new Vector3(outward * outset, 0f, 0f), tyre);
        tyreObject.Transform.LocalRotation = lying;
        var hubObject = Mesh(visual, "Hub", MeshShape.Cylinder, new Vector3(spec.Radius * 1.1f, spec.Width * 1.04f, spec.Radius * 1.1f),
            new Vector3(outward * (outset + 0.01f), 0f, 0f), hub);
        hubObject.Transform.LocalRotation = lying;
        return wheel;
    }

    /// <summary>A wheel collider at a hardpoint, with an empty child "Model" that the controller turns and drops with the suspension (the caller draws the wheel on it).</summary>
    public static WheelCollider Wheel(GameObject body, string name, Vector3 hardpoint, WheelSpec spec)
    {
        var wheelObject = body.Scene.CreateObject(name, body.Transform);
        wheelObject.Transform.LocalPosition = hardpoint;
        var visual = body.Scene.CreateObject("Model", wheelObject.Transform);
        return wheelObject.AddBehaviour<WheelCollider>(w =>
        {
            w.Radius = spec.Radius;
            w.SuspensionTravel = spec.FreeLength;
            w.Spring = spec.Spring;
            w.Damper = spec.Damper;
            w.Steers = spec.Steers;
            w.Drives = spec.Drives;
            w.BrakeShare = spec.BrakeShare;
            w.Handbrake = spec.Handbrake;
            w.Axle = spec.Axle;
            w.Visual = visual.Transform;
        });
    }
}
