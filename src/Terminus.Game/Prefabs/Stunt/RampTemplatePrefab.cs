using System.Numerics;
using Terminus.Game.Stunts;
using Terminus.Platform.Objects;
using Terminus.Platform.Physics;
using Terminus.Platform.Rendering;
using Terminus.Platform.Scenes;

namespace Terminus.Game.Prefabs.Stunt;

/// <summary>
/// The ramp the ramp button drops. Every copy stands at the bus's height turned by the button's fixed
/// world angles, so the slab inside is turned back from them: the copy is a ramp on the deck rising
/// towards −Z, its foot under the point where it is dropped.
/// </summary>
public static class RampTemplatePrefab
{
    public const float Length = 11f, Angle = 11f, Width = 7f, Thickness = 0.5f;

    /// <param name="dropHeight">How far above the deck the copy's origin lands (the bus's ride height).</param>
    public static GameObject Create(Scene scene, Transform templates, float dropHeight)
    {
        var ramp = scene.CreateObject("DroppedRamp", templates);
        var dropped = EulerAngles.ToQuaternion(rampspawn.RampAngles);
        var undo = Quaternion.Inverse(dropped);

        var angle = Angle * MathF.PI / 180f;
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
        var normal = Vector3.Transform(Vector3.UnitY, tilt);
        var run = Length * MathF.Cos(angle);
        var rise = Length * MathF.Sin(angle);
        var slabCentre = new Vector3(0f, -dropHeight + rise / 2f, -run / 2f) - normal * (Thickness / 2f);

        var slab = scene.CreateObject("RampSlab", ramp.Transform);
        slab.Transform.LocalPosition = Vector3.Transform(slabCentre, undo);
        slab.Transform.LocalRotation = undo * tilt;
        slab.AddBehaviour<BoxCollider>(c => c.Size = new Vector3(Width, Thickness, Length));
        slab.AddBehaviour<MeshRenderer>(m =>
        {
            m.Shape = MeshShape.Box;
            m.Size = new Vector3(Width, Thickness, Length);
            m.Material = new Material(StuntPieces.RampColor);
        });
        PrefabParts.Mesh(slab, "RampStripe", MeshShape.Box, new Vector3(0.5f, Thickness + 0.02f, Length), Vector3.Zero, new Color(40, 40, 40));
        return ramp;
    }
}
