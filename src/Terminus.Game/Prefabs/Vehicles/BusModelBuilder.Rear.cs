using System.Numerics;
using Terminus.Platform.Objects;
using Terminus.Platform.Rendering;

namespace Terminus.Game.Prefabs.Vehicles;

internal sealed partial class BusModelBuilder
{
    /// <summary>
    /// The back: bumper, tail lamps, the engine's grille, the brake lights, and the rear light flares that the
    /// driving input lights when braking or reversing ("BackLightFlare" and its first child).
    /// </summary>
    private (LightFlare Back, LightFlare BrakeLeft, LightFlare BrakeRight) Rear()
    {
        var rear = _layout.RearZ;
        Box("RearBumper", new(-Half + 0.02f, Bottom - 0.03f, rear - 0.08f), new(Half - 0.02f, Bottom + 0.28f, rear + 0.1f), Trim);
        if (!_d.IsElectric && !_d.HasBonnet)
            Box("EngineGrille", new(-Half + 0.45f, Bottom + 0.4f, rear - 0.01f), new(Half - 0.45f, _bands.ArchTop - 0.05f, rear + 0.02f), Trim);
        var lampY = Bottom + 0.62f;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * (Half - 0.22f);
            Box("TailLamp", new(x - 0.14f, lampY - 0.22f, rear - 0.02f), new(x + 0.14f, lampY + 0.22f, rear + 0.025f), TailLamp, glow: TailLamp.Shade(-0.6f));
        }
        var at = new Vector3(-(Half - 0.22f), lampY - 0.1f, rear + 0.06f);
        var back = Flare(_body, "BackLightFlare", at, TailLamp, 0.45f, on: false);
        PrefabParts.Flare(back.GameObject, "BackLightFlareRight", new Vector3(2f * (Half - 0.22f), 0f, 0f), TailLamp, 0.45f, on: false);
        var brakeLeft = Flare(_body, "BrakeLightLeft", new Vector3(-(Half - 0.22f), lampY + 0.12f, rear + 0.07f), TailLamp, 0.55f, on: false);
        var brakeRight = Flare(_body, "BrakeLightRight", new Vector3(Half - 0.22f, lampY + 0.12f, rear + 0.07f), TailLamp, 0.55f, on: false);
        return (back, brakeLeft, brakeRight);
    }

    /// <summary>A city bus's mirrors hang forward from the roof's corners; a van's and a bonneted bus's stand out from the doors.</summary>
    private void Mirrors()
    {
        var cabin = _layout.CabinFrontZ;
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            if (_d.HasBonnet || _d.Body == BusBody.Minibus)
            {
                var y = _bands.GlassBottom + 0.25f;
                Box("MirrorArm", new(side * (Half - 0.02f), y - 0.03f, cabin + 0.1f), new(side * (Half + 0.22f), y + 0.03f, cabin + 0.16f), Trim);
                Box("Mirror", new(side * (Half + 0.16f), y - 0.15f, cabin + 0.06f), new(side * (Half + 0.3f), y + 0.2f, cabin + 0.14f), Trim);
                continue;
            }
            var top = (_d.IsDoubleDeck ? _bands.LowerTop : _bands.GlassTop) - 0.08f;
            Box("MirrorArm", new(side * (Half - 0.04f), top - 0.05f, cabin - 0.42f), new(side * (Half + 0.1f), top, cabin + 0.05f), Trim);
            Box("Mirror", new(side * (Half + 0.05f), top - 0.55f, cabin - 0.5f), new(side * (Half + 0.14f), top - 0.02f, cabin - 0.36f), Trim);
        }
    }

    /// <summary>A tyre with its rim and hub on a mount at the wheel's centre; a driven rear wheel is a wide pair of tyres.</summary>
    public void Wheel(WheelPlace w, Transform mount)
    {
        var outward = MathF.Sign(w.Centre.X);
        var lying = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
        var d = w.Radius * 2f;
        var tyre = Shape("Tyre", MeshShape.Cylinder, Vector3.Zero, new Vector3(d, w.TyreWidth, d), Rubber, under: mount);
        tyre.Transform.LocalRotation = lying;
        var face = outward * (w.TyreWidth / 2f);
        var rim = Shape("Rim", MeshShape.Cylinder, new Vector3(face, 0f, 0f), new Vector3(d * 0.62f, 0.04f, d * 0.62f), Rim, 0.6f, under: mount);
        rim.Transform.LocalRotation = lying;
        var hub = Shape("Hub", MeshShape.Cylinder, new Vector3(face + outward * 0.03f, 0f, 0f), new Vector3(d * 0.26f, 0.06f, d * 0.26f), Trim, under: mount);
        hub.Transform.LocalRotation = lying;
    }
}
