using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Scenes.Prefabs;

/// <summary>Small builders shared by the prefabs: a drawn part, a light, a wheel.</summary>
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
        var wheelObject = body.Scene.CreateObject(name, body.Transform);
        wheelObject.Transform.LocalPosition = hardpoint;
        var visual = body.Scene.CreateObject("Model", wheelObject.Transform);
        // Cylinders stand on Y; the wheel's axle is X.
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var outward = MathF.Sign(hardpoint.X);
        var tyreObject = Mesh(visual, "Tyre", MeshShape.Cylinder, new Vector3(spec.Radius * 2f, spec.Width, spec.Radius * 2f),
            new Vector3(outward * outset, 0f, 0f), tyre);
        tyreObject.Transform.LocalRotation = lying;
        var hubObject = Mesh(visual, "Hub", MeshShape.Cylinder, new Vector3(spec.Radius * 1.1f, spec.Width * 1.04f, spec.Radius * 1.1f),
            new Vector3(outward * (outset + 0.01f), 0f, 0f), hub);
        hubObject.Transform.LocalRotation = lying;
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
